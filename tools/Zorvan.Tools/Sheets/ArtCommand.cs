/*
 * Draws contact sheets as PNG files and prints each sheet's name and number of keys. Without
 * prefixes the drawn keys are split by folder; with them, the keys that Matching finds share one
 * sheet, named by SheetName. Each group then goes through ContactSheet.Draw to Png.Save.
 */
namespace Zorvan.Tools;

/// <summary>The "art" verb: contact sheets of every sprite and clip, a sheet per folder.</summary>
internal static class ArtCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR");
        var only = new Argument<string[]>("PREFIX")
        {
            Description = "Draws one sheet of the keys that start so, named after them (enemies/ gives enemies.png); \"hero/run:ember\" applies a variant.",
        };
        var zoom = new Option<int>("--zoom") { DefaultValueFactory = _ => 3 };
        var command = new Command("art", "Draws contact sheets of every sprite and clip.") { folder, only, zoom };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder), parsed.GetValue(only) ?? [], parsed.GetValue(zoom)));
        return command;
    }

    private static void Run(string folder, string[] prefixes, int zoom)
    {
        using var engine = new TestEngine();
        // Grouping by a constant name puts the keys of all prefixes on one sheet; otherwise
        // "a/b/c" goes to sheet "a-b". The query runs only in the loop, but GroupBy reads its
        // whole source before giving the first group, so a prefix without a match throws before a
        // file is written.
        var sheets = prefixes.Length > 0
            ? prefixes.SelectMany(Matching).GroupBy(_ => SheetName(prefixes))
            : Art.Library.DrawnKeys.GroupBy(key => key[..key.LastIndexOf('/')].Replace('/', '-'));
        foreach (var sheet in sheets)
        {
            Png.Save(Path.Combine(folder, $"{sheet.Key}.png"), ContactSheet.Draw(sheet, zoom));
            Console.WriteLine($"{sheet.Key}\t{sheet.Count()}");
        }
    }

    /// <summary>A file name made of the prefixes, as "enemies" or "hero-run-ember+icons".</summary>
    internal static string SheetName(string[] prefixes) =>
        string.Join('+', prefixes.Select(prefix => string.Join('-', prefix.Split('/', ':', '\\').Where(part => part.Length > 0))));

    private static IEnumerable<string> Matching(string prefix)
    {
        // Only the part before the first colon is matched, and the rest is put back on each key
        // found: "hero/run:ember" turns "hero/run_1" into "hero/run_1:ember".
        var start = prefix.Split(':')[0];
        var keys = Art.Library.DrawnKeys.Where(key => key.StartsWith(start, StringComparison.Ordinal)).ToList();
        return keys.Count > 0 ? keys.Select(key => key + prefix[start.Length..]) : throw new ContentException($"No sprite starts with \"{start}\".");
    }
}
