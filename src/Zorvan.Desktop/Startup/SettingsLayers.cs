/*
 * Fills one Settings object layer by layer, each overwriting single values of the one before.
 * Files and command line alike end in Apply, which finds the property by reflection and has
 * ProblemWith judge the text before it is set. The problem comes back as a text, which the caller
 * wraps: a file's in a ContentException with path and line, an option's in a LaunchException with
 * the option's name.
 */
using System.Reflection;
using System.Text;
using System.Text.Json;
using Zorvan.Platform.Assets;
using Zorvan.Platform.Device;

namespace Zorvan.Desktop;

/// <summary>Reads the settings beside the executable, then those in the data folder, then the options; the last word holds.</summary>
internal static class SettingsLayers
{
    public const string FileName = "settings.json";

    /// <summary>
    /// Keys are property names in camel case and are matched exactly. Apply puts a string into
    /// whichever it finds, so each public property of Settings must be a writable string.
    /// </summary>
    private static readonly Dictionary<string, PropertyInfo> Properties =
        typeof(Settings).GetProperties().ToDictionary(property => JsonNamingPolicy.CamelCase.ConvertName(property.Name));

    public static IEnumerable<string> Keys => Properties.Keys;

    public static Settings Load(string installFolder, Options options)
    {
        var settings = new Settings();
        var (shipped, own) = (Path.Combine(installFolder, FileName), Path.Combine(options.DataFolder, FileName));
        // The shipped file has to exist, as ReadBytes turns a missing one into a ContentException;
        // the player's own is optional.
        ApplyFile(settings, shipped);
        if (File.Exists(own))
            ApplyFile(settings, own);
        foreach (var (key, value) in options.Settings)
        {
            if (Apply(settings, key, value) is { } problem)
                throw new LaunchException($"{Options.OptionFor(key)} {problem}");
        }
        // Checked only after the last layer, so that any of them may supply the codeword.
        return settings.SaveCodeword != "" ? settings : throw new ContentException($"{shipped}: \"saveCodeword\" is missing");
    }

    private static void ApplyFile(Settings settings, string path)
    {
        var json = ReadBytes(path);
        var reader = new Utf8JsonReader(json, new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw Mistake(reader.TokenStartIndex, "the settings must be inside { and }");
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var (key, at) = (reader.GetString()!, reader.TokenStartIndex);
                // Null stands for a value that isn't a string, which Apply refuses, so the loop
                // never has to step over a nested object or array.
                var value = reader.Read() && reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
                if (Apply(settings, key, value) is { } problem)
                    throw Mistake(at, $"\"{key}\" {problem}");
            }

            // Fails on anything after the closing brace.
            reader.Read();
        }
        catch (JsonException exception)
        {
            throw new ContentException(path, (exception.LineNumber ?? 0) + 1, "this is not valid JSON");
        }
        catch (InvalidOperationException)
        {
            throw Mistake(reader.TokenStartIndex, "this text is not valid Unicode");
        }

        ContentException Mistake(long offset, string problem) =>
            new(path, json.AsSpan(0, (int)offset).Count((byte)'\n') + 1, problem);
    }

    // Read as text first, so that whatever byte order mark an editor left is understood.
    private static byte[] ReadBytes(string path)
    {
        try
        {
            return Encoding.UTF8.GetBytes(File.ReadAllText(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{path}: can't be read ({exception.Message})");
        }
    }

    /// <summary>Sets a value, or returns what is wrong with it.</summary>
    private static string? Apply(Settings settings, string key, string? value)
    {
        if (!Properties.TryGetValue(key, out var property))
            return $"is not a setting; there are {string.Join(", ", Keys)}";
        var problem = value is null ? "must be a text in double quotes" : ProblemWith(property.Name, value);
        if (problem is null)
            property.SetValue(settings, value);
        return problem;
    }

    /// <summary>
    /// An empty Server or link passes, so a later layer can clear what an earlier one set; with an
    /// empty Server, Launcher plays without the online services.
    /// </summary>
    private static string? ProblemWith(string name, string value) => name switch
    {
        nameof(Settings.SaveCodeword) when value == "" => "can't be empty",
        nameof(Settings.Server) when value != "" && !HttpWebService.Accepts(value) =>
            "must be an https:// address (http:// only reaches this machine)",
        _ when name.EndsWith("Link", StringComparison.Ordinal) && value != "" && WebAddress.Parse(value) is null =>
            "must be an http:// or https:// address",
        _ => null,
    };
}
