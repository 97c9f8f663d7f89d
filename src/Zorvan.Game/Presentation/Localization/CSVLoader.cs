/*
 * Turns a table's name into a path, reads the text there and builds a dictionary from the rows
 * that CSVParser finds in it. A malformed row or a repeated key stops the load with an exception
 * that names the file and the line.
 */
namespace Zorvan.Presentation;

/// <summary>Reads a translation table: one row for each key and its text, without a header.</summary>
public static class CSVLoader
{
    public const string SourceTable = "Source/source";

    public static string PathOf(string table) => $"Translations/{table}.csv";

    public static Dictionary<string, string> GetDictionaryValues(string table) =>
        ToDictionary(Content.ReadText(PathOf(table)), PathOf(table));

    public static Dictionary<string, string> ToDictionary(string data, string file)
    {
        var texts = new Dictionary<string, string>();
        foreach (var (line, cells) in CSVParser.Parse(data, file))
        {
            // The text may be empty but the key may not, and cells after the second are ignored.
            if (cells is not [{ Length: > 0 } key, var text, ..])
                throw new ContentException(file, line, "expected a key, a comma and a text");
            if (!texts.TryAdd(key, text))
                throw new ContentException(file, line, $"the key \"{key}\" is already taken");
        }
        return texts;
    }
}
