/*
 * Walks the text once with a single position, which the row and cell readers advance in turn, each
 * leaving it at the first character it has not consumed. The line number moves along with it, so
 * that rows and mistakes can name the line on which they start. Neither is ever reset, so Parse
 * makes a new instance for each text.
 */
using System.Text;

namespace Zorvan.Presentation;

/// <summary>Reads comma-separated text, in which a quoted cell may hold commas, line breaks and doubled quotes.</summary>
public sealed class CSVParser
{
    private readonly string data;
    private readonly string file;
    private readonly StringBuilder cell = new();
    private int position;
    private int line = 1;

    private CSVParser(string data, string file) => (this.data, this.file) = (data.ReplaceLineEndings("\n"), file);

    private bool AtEndOfCell => position == data.Length || data[position] is ',' or '\n';

    /// <summary>The rows, without blank lines; <paramref name="file"/> names the text where it has a mistake.</summary>
    public static List<Row> Parse(string data, string file) => new CSVParser(data, file).ReadSheet();

    private List<Row> ReadSheet()
    {
        var sheet = new List<Row>();
        // Counts the line break that ends a row or a blank line; ReadQuotedCell counts those
        // inside quotes.
        for (; position < data.Length; line++)
        {
            if (!Skip('\n'))
                sheet.Add(ReadRow());
        }
        return sheet;
    }

    private Row ReadRow()
    {
        var row = new Row(line, []);
        // A comma promises another cell, even an empty one: "a," gives the two cells "a" and "".
        do
        {
            row.Cells.Add(Skip('"') ? ReadQuotedCell() : ReadPlainCell());
        }
        while (Skip(','));
        Skip('\n');
        return row;
    }

    private string ReadPlainCell()
    {
        var start = position;
        while (!AtEndOfCell)
            position++;
        return data[start..position];
    }

    private string ReadQuotedCell()
    {
        var firstLine = line;
        cell.Clear();
        while (position < data.Length)
        {
            var character = data[position++];
            // Skip consumes the second of two quotes and the first is appended, so "a""b" reads as
            // a"b; a single quote ends the cell.
            if (character == '"' && !Skip('"'))
            {
                return AtEndOfCell
                    ? cell.ToString()
                    : throw new ContentException(file, firstLine, "the text goes on after its closing quote; double inner quotes");
            }
            if (character == '\n')
                line++;
            cell.Append(character);
        }
        throw new ContentException(file, firstLine, "the text has no closing quote");
    }

    private bool Skip(char character)
    {
        var found = position < data.Length && data[position] == character;
        if (found)
            position++;
        return found;
    }

    public readonly record struct Row(int Line, List<string> Cells);
}
