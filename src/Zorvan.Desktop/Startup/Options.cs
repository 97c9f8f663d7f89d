/*
 * Turns the arguments into a data folder, a help flag and a dictionary of raw setting texts. Parse
 * checks only the option names and that a value is present; SettingsLayers.Load later judges the
 * values and applies them over both settings files. The setting options come from
 * SettingsLayers.Keys, so a new property of Settings gets its option and its help line without a
 * change here.
 */
using System.Text.Json;

namespace Zorvan.Desktop;

/// <summary>The command line: where the data folder is, and any setting under its own name in kebab case.</summary>
internal sealed class Options
{
    private const string DataFolderOption = "--data-dir";

    public static string Help =>
        $"""
        Usage: Zorvan.Desktop [OPTION VALUE]...

          {DataFolderOption} FOLDER    where saves, preferences and the log are kept
                               (otherwise {DefaultDataFolder})

        These override {SettingsLayers.FileName}:
          {string.Join("\n  ", SettingsLayers.Keys.Select(key => $"{OptionFor(key)} TEXT"))}
        """;

    public bool WantsHelp { get; private set; }

    public string DataFolder { get; private set; } = DefaultDataFolder;

    /// <summary>Values by their keys in the settings file.</summary>
    public Dictionary<string, string> Settings { get; } = [];

    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Zorvan");

    /// <summary>
    /// For example, saveCodeword becomes --save-codeword.
    /// </summary>
    public static string OptionFor(string key) => "--" + JsonNamingPolicy.KebabCaseLower.ConvertName(key);

    public static Options Parse(string[] arguments)
    {
        var options = new Options();
        for (var i = 0; i < arguments.Length; i++)
        {
            // Splits at the first = only, so --server=a=b gives the value a=b.
            var parts = arguments[i].Split('=', 2);
            if (parts[0] is "--help" or "-h")
                options.WantsHelp = true;
            else if (parts[0] == DataFolderOption)
                options.DataFolder = Value() is { Length: > 0 } folder ? Path.GetFullPath(folder) : throw NoValue();
            else if (SettingsLayers.Keys.FirstOrDefault(key => OptionFor(key) == parts[0]) is { } key)
                options.Settings[key] = Value();
            else
                throw new LaunchException($"Unknown option \"{parts[0]}\". Try --help.");

            // Moves the loop's own index on when the value is a separate argument, so it may be
            // called only once per option. A separate value can't start with --, but one after =
            // can.
            string Value() =>
                parts.Length == 2 ? parts[1]
                : ++i < arguments.Length && !arguments[i].StartsWith("--", StringComparison.Ordinal) ? arguments[i]
                : throw NoValue();

            LaunchException NoValue() => new($"The option {parts[0]} needs a value. Try --help.");
        }
        return options;
    }
}
