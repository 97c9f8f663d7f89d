/*
 * Holds the state of a save and turns it into JSON and back. ToJson writes one object with four
 * arrays, whose entries each have a "Key" and a "Value"; FromJson fills a new model from the same
 * shape and returns it only once everything was read. SaveFormat calls both and adds the
 * scrambling, and FileBasedPrefs reads and changes the dictionaries directly.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zorvan.Core;

/// <summary>A whole save: four typed lists of keys and values, each in the order in which its keys were first set.</summary>
public sealed class FileBasedPrefsSaveFileModel
{
    private static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // A member written twice is no save that this game wrote: a second, empty "IntData" would silently lose every number.
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>
    /// These property names are also the member names in the file, through nameof: after a
    /// renaming, existing saves would be rejected for a missing member.
    /// </summary>
    internal OrderedDictionary<string, SavedText> StringData { get; } = [];
    internal OrderedDictionary<string, int> IntData { get; } = [];
    internal OrderedDictionary<string, float> FloatData { get; } = [];
    internal OrderedDictionary<string, bool> BoolData { get; } = [];

    internal bool IsEmpty => StringData.Count + IntData.Count + FloatData.Count + BoolData.Count == 0;

    /// <summary>Throws a <see cref="FormatException"/> for anything but a complete save.</summary>
    internal static FileBasedPrefsSaveFileModel FromJson(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json, Strict);
            var (root, model) = (document.RootElement, new FileBasedPrefsSaveFileModel());
            Read(root.GetProperty(nameof(StringData)), model.StringData, value => new(TextOf(value)));
            Read(root.GetProperty(nameof(IntData)), model.IntData, value => value.GetInt32());
            // A number too large for a float, such as 1e40, is read as infinity and so becomes
            // zero.
            Read(root.GetProperty(nameof(FloatData)), model.FloatData, value => Utils.FiniteOrZero(value.GetSingle()));
            Read(root.GetProperty(nameof(BoolData)), model.BoolData, value => value.GetBoolean());
            return model;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            // Bad syntax, a value of the wrong kind and a missing member all end here, so callers
            // need to catch only one type. An int out of range already throws a FormatException.
            throw new FormatException(exception.Message, exception);
        }
    }

    internal string ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var writer = new Utf8JsonWriter(buffer, Compact);
        writer.WriteStartObject();
        Write(writer, nameof(StringData), StringData, value => writer.WriteStringValue(value.Text));
        Write(writer, nameof(IntData), IntData, writer.WriteNumberValue);
        Write(writer, nameof(FloatData), FloatData, writer.WriteNumberValue);
        Write(writer, nameof(BoolData), BoolData, writer.WriteBooleanValue);
        writer.WriteEndObject();
        // The writer holds back what it wrote last; without the flush, the text would be cut
        // short.
        writer.Flush();
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void Read<T>(JsonElement items, OrderedDictionary<string, T> list, Func<JsonElement, T> readValue)
    {
        // The first entry of a repeated key wins: 5 and then 7 under one key give 5. The later
        // value must still be readable, as it is read before TryAdd drops it.
        foreach (var item in items.EnumerateArray())
            list.TryAdd(TextOf(item.GetProperty("Key")), readValue(item.GetProperty("Value")));
    }

    private static string TextOf(JsonElement element) => element.GetString() ?? throw new FormatException("A text is null.");

    private static void Write<T>(Utf8JsonWriter writer, string name, OrderedDictionary<string, T> list, Action<T> writeValue)
    {
        writer.WriteStartArray(name);
        foreach (var (key, value) in list)
        {
            writer.WriteStartObject();
            writer.WriteString("Key", key);
            writer.WritePropertyName("Value");
            // Must write exactly one value, because the property name before it is still waiting
            // for one.
            writeValue(value);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }
}
