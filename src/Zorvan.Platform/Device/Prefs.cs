/*
 * Keeps preferences in one in-memory table and mirrors it to a JSON file in the host's data
 * folder. Reset reads through App.Files, so it has to run after App.Reset. From then on the
 * setters touch only the table and raise a flag, and Flush, which the engine calls at the end of a
 * frame that runs, rewrites the whole file if the flag is up. An IOException from the file is
 * logged, and play goes on.
 */
using System.Buffers;
using System.Text.Json;

namespace Zorvan.Platform.Device;

/// <summary>The player's settings and other choices that belong to the device rather than to a save.</summary>
public static class Prefs
{
    public const string FileName = "preferences.json";

    private static readonly Dictionary<string, Value> Values = [];
    private static bool changed;
    private static bool lastWriteFailed;

    public static bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// The cast drops the fraction, so a stored 2.9 reads as 2.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => (int)GetFloat(key, fallback);

    /// <summary>
    /// An entry that holds text counts as missing here, just as a number does in GetString.
    /// </summary>
    public static double GetFloat(string key, double fallback = 0) =>
        Values.TryGetValue(key, out var value) && value.Text is null ? value.Number : fallback;

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key).Text ?? fallback;

    public static void SetInt(string key, int value) => Set(key, new(value, null));

    /// <summary>
    /// JSON has no form for NaN or infinity and the writer would throw on them, so they are stored
    /// as 0.
    /// </summary>
    public static void SetFloat(string key, double value) => Set(key, new(double.IsFinite(value) ? value : 0, null));

    public static void SetString(string key, string value) => Set(key, new(0, value));

    public static void DeleteKey(string key) => changed |= Values.Remove(key);

    internal static void Reset(IReadOnlyDictionary<string, int> firstStartValues)
    {
        Values.Clear();
        changed = lastWriteFailed = false;
        try
        {
            if (App.Files.Exists(FileName))
                Parse(App.Files.Read(FileName));
        }
        catch (Exception exception) when (exception is IOException or JsonException or InvalidOperationException)
        {
            // Drops the members that were read before the bad one, so that no half-loaded set
            // remains.
            Values.Clear();
            Log.Warning($"{FileName} can't be read, so the default preferences are used: {exception.Message}");
        }
        // TryAdd lets values from the file win. It leaves the flag down, so these reach the disk
        // only with a later write.
        foreach (var (key, value) in firstStartValues)
            Values.TryAdd(key, new(value, null));
    }

    /// <summary>A write that failed waits for the next change or for <paramref name="retry"/>, not for the next frame.</summary>
    /// <remarks>A retry, at a pause and at quit, also writes the file again when it has gone (the data folder was deleted under
    /// the game), so that the player's settings are not lost with it.</remarks>
    internal static void Flush(bool retry = false)
    {
        if (!changed && !(retry && (lastWriteFailed || IsGone())))
            return;
        changed = lastWriteFailed = false;
        try
        {
            App.Files.WriteAtomically(FileName, ToJson());
        }
        catch (IOException exception)
        {
            lastWriteFailed = true;
            Log.Error($"{FileName} can't be written: {exception.Message}");
        }
    }

    private static bool IsGone()
    {
        try
        {
            return !App.Files.Exists(FileName);
        }
        catch (IOException)
        {
            return true;
        }
    }

    private static void Set(string key, Value value)
    {
        // Setting an equal value raises no flag, so code may set the same preference every frame
        // without causing writes.
        changed |= !Values.TryGetValue(key, out var old) || old != value;
        Values[key] = value;
    }

    private static void Parse(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (member.Value.ValueKind == JsonValueKind.String)
                SetString(member.Name, member.Value.GetString()!);
            else
                SetFloat(member.Name, member.Value.GetDouble());
        }
        // The setters above raised the flag for values that came from the file itself.
        changed = false;
    }

    private static byte[] ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var writer = new Utf8JsonWriter(buffer, new() { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in Values)
        {
            if (value.Text is null)
                writer.WriteNumber(key, value.Number);
            else
                writer.WriteString(key, value.Text);
        }
        writer.WriteEndObject();
        // The writer holds back bytes until it is flushed, and its disposal would come only after
        // the buffer is copied.
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// A null Text marks a number.
    /// </summary>
    private readonly record struct Value(double Number, string? Text);
}
