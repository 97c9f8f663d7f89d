/*
 * Turns names from the command line into PNG files. Create builds the command from the Painters
 * table, whose keys serve both as the accepted names and as the default list, so a new entry needs
 * no other change in this class. Run looks up the painter for a name and saves its pictures one by
 * one, at the path spelled by the picture's own key rather than the name.
 */
namespace Zorvan.Tools.Painting;

/// <summary>The "paint" verb: repaints the large pictures under content/Art.</summary>
internal static class PaintCommand
{
    private static readonly Dictionary<string, Func<IEnumerable<Picture>>> Painters = new()
    {
        ["logo"] = Logo.Paint,
        ["binoculars"] = Binoculars.Paint,
        ["hills"] = Hills.Paint,
        ["hills_night"] = Hills.PaintNight,
        ["city"] = City.Paint,
        ["dunes"] = Dunes.Paint,
        ["glacier"] = Glacier.Paint,
        ["marsh"] = Marsh.Paint,
        ["caldera"] = Caldera.Paint,
        ["ruins"] = Ruins.Paint,
        ["victor_hall"] = VictorHall.Paint,
        ["village"] = Village.Paint,
        ["village_tiles"] = VillageTiles.Paint,
        ["interiors"] = Interiors.Paint,
        ["ashfall"] = Ashfall.Paint,
        ["forest"] = Forest.Paint,
        ["underground"] = Underground.Paint,
        ["antechamber"] = Underground.PaintAntechamber,
        ["temple"] = Temple.Paint,
        ["intro"] = Dreams.PaintIntro,
        ["flashback"] = Dreams.PaintFlashback,
        ["passed_out"] = Dreams.PaintPassedOut,
        ["skyway"] = BonusStages.PaintSkyway,
        ["grotto"] = BonusStages.PaintGrotto,
        ["clockwork"] = BonusStages.PaintClockwork,
        ["lilypond"] = BonusStages.PaintLilypond,
    };

    public static Command Create()
    {
        var names = new Argument<string[]>("NAME") { Description = "What to paint; everything if none is given, and a wrong name lists them.", HelpName = "NAME" };
        names.AcceptOnlyFromAmong([.. Painters.Keys]);
        var command = new Command("paint", "Repaints the large pictures under content/Art.") { names };
        // A missing or empty list fails the length test, so the whole table is painted.
        command.SetAction(parsed => Run(parsed.GetValue(names) is { Length: > 0 } chosen ? chosen : Painters.Keys));
        return command;
    }

    private static void Run(IEnumerable<string> names)
    {
        // Must outlive the loop, because the painting itself happens inside it.
        using var engine = new TestEngine();
        // SelectMany is lazy: a painter runs only when the loop reaches its name, so earlier files
        // are already written if a later painter throws.
        foreach (var (key, grid) in names.SelectMany(name => Painters[name]()))
        {
            Png.Save(Path.Combine(Repository.ContentFolder, "Art", $"{key}.png"), grid);
            Console.WriteLine($"{key}\t{grid.Width}\t{grid.Height}");
        }
    }
}
