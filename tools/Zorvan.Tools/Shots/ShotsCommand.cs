using System.CommandLine.Parsing;
using System.Globalization;
using Zorvan.Desktop;

namespace Zorvan.Tools;

/// <summary>The "shots" verb: named moments of the real game through the real renderer, in both orientations.</summary>
internal static class ShotsCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR");
        var names = new Argument<string[]>("NAME") { Description = "The moments to take; all of them when none is named, and a wrong name lists them.", HelpName = "NAME" };
        names.AcceptOnlyFromAmong([.. Moments.All.Select(moment => moment.Name)]);
        var size = new Option<Vec2>("--size")
        {
            Description = "The window's size as WxH; it is turned for the other orientation.",
            DefaultValueFactory = _ => FakeDevice.Landscape,
            CustomParser = ParseSize,
        };
        var language = new Option<string>("--language")
        {
            Description = "The language of the machine that the game starts on: a file of content/Languages/languages.yaml, as es; en by default.",
            HelpName = "FILE",
            DefaultValueFactory = _ => "en",
        };
        language.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string>() is { } file && !Machines.ContainsKey(file))
                result.AddError($"\"{file}\" is no language of languages.yaml; it has {string.Join(", ", Machines.Keys)}.");
        });
        var command = new Command("shots", "Takes pictures of the game, in one language; needs a display (xvfb-run -a gives one).")
        {
            folder, names, size, language,
        };
        command.SetAction(parsed => Run(
            parsed.GetRequiredValue(folder), parsed.GetValue(names) ?? [], parsed.GetValue(size), Machines[parsed.GetRequiredValue(language)]));
        return command;
    }

    /// <summary>A machine set up in each enabled language of the content, by the language's file.</summary>
    internal static IReadOnlyDictionary<string, Machine> Machines => machines ??= LoadMachines();

    private static Dictionary<string, Machine>? machines;

    /// <summary>A machine whose system speaks the language, in a region where its table is the one chosen, with that region's numbers.</summary>
    internal static Machine MachineFor(LanguageObject language)
    {
        if (language.IsSource)
            return new("en-GB", "GB", CultureInfo.InvariantCulture);
        var tag = SystemLanguages.TagOf(language.language);
        var culture = SpecificCulture(language.file) is { } own && SystemLanguages.FromTag(own.Name) == language.language ? own
            : SpecificCulture(tag) ?? CultureInfo.InvariantCulture;
        var region = culture.Name.Split('-').Skip(1).FirstOrDefault(part => part.Length == 2) ?? "";
        return new(culture.Name is "" ? tag : culture.Name, region, culture);
    }

    private static Dictionary<string, Machine> LoadMachines()
    {
        // The languages are read from the content folder, which only an engine knows; a running one is left alone.
        using var engine = Engine.Current is null ? new TestEngine() : null;
        return Catalog.Load<LanguageObject>("Languages").Where(language => !language.disabled).OrderBy(language => !language.IsSource)
            .ToDictionary(language => language.file, MachineFor);
    }

    private static CultureInfo? SpecificCulture(string name)
    {
        try
        {
            return name == "" ? null : CultureInfo.CreateSpecificCulture(name);
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }

    private static Vec2 ParseSize(ArgumentResult result)
    {
        if (result.Tokens[0].Value.Split('x') is [var first, var second]
            && int.TryParse(first, out var width) && int.TryParse(second, out var height) && width > 0 && height > 0)
            return new(Math.Max(width, height), Math.Min(width, height));
        result.AddError("A size looks like 1280x720.");
        return default;
    }

    private static void Run(string folder, string[] names, Vec2 wide, Machine machine)
    {
        using var photographer = Photographer.Open();
        foreach (var moment in Moments.All.Where(moment => names.Length == 0 || names.Contains(moment.Name)))
        {
            Take(photographer, moment, machine, wide, Path.Combine(folder, $"{moment.Name}-landscape.png"));
            Take(photographer, moment, machine, new(wide.Y, wide.X), Path.Combine(folder, $"{moment.Name}-portrait.png"));
        }
    }

    /// <summary>Plays to the moment on a machine of that language, in a window of that size or, where it is forced, of the other.</summary>
    internal static TestGame Reach(Moment moment, Machine machine, Vec2 size)
    {
        var game = new TestGame(host =>
        {
            var device = (FakeDevice)host.Window;
            device.ViewSize = View.Fit(size, WindowShape.Free).Area.Size;
            (device.LanguageTag, device.Region, CultureInfo.CurrentCulture) = machine;
            return moment.Adjust?.Invoke(host) ?? host;
        });
        try
        {
            moment.Reach(game);

            // A place that forces its orientation is shown as a window that can't be reshaped would show it.
            var view = View.Fit(size, game.Device.Shape);
            if (game.Device.ViewSize != view.Area.Size)
            {
                (game.Device.ViewSize, game.Device.Bars) = (view.Area.Size, view.Bars);
                game.Frames();
            }
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private static void Take(Photographer photographer, Moment moment, Machine machine, Vec2 size, string path)
    {
        using var game = Reach(moment, machine, size);
        Png.Save(path, (int)size.X, (int)size.Y, photographer.Take(game.Draw(), View.Fit(size, game.Device.Shape)));
        Console.WriteLine(path);
    }

    internal sealed record Machine(string LanguageTag, string Region, CultureInfo Culture);
}
