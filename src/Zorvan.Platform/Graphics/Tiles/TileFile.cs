/*
 * Reads a tile map and the files it uses into one legend, one list of rows and one list of
 * decorations, from which TileLayout builds its cells. The constructor does all the reading; a
 * "use" line re-enters Read at that point, so the used file adds to the same collections as if its
 * lines stood there. Order therefore matters: a character needs its meaning before a row shows it.
 * Sprites are looked up in Art.Library during reading, so a missing one is reported with its line.
 */
using System.Globalization;

namespace Zorvan.Platform.Graphics;

/// <summary>Reads the text format of tile maps, which content/TileMaps/README.md describes.</summary>
internal sealed class TileFile
{
    private const char Empty = '.';

    /// <summary>The files being read, the innermost on top.</summary>
    private readonly Stack<string> open = [];

    private int lineNumber;
    private int? surfaceRow;

    public TileFile(string name) => Read(PathOf(name));

    public Dictionary<char, LegendEntry> Legend { get; } = [];
    public List<string> Rows { get; } = [];
    public List<Decoration> Decorations { get; } = [];
    public int Left { get; private set; }
    public bool RepeatsBottom { get; private set; }

    /// <summary>The row whose top is at ground level; with none marked, all rows stand on the ground.</summary>
    public int SurfaceRow => surfaceRow ?? Rows.Count;

    private static string PathOf(string name) => $"TileMaps/{name}.tiles";

    private void Read(string path)
    {
        // A used file counts its own lines; the outer count is put back afterwards, so that later
        // mistakes name the right line.
        var outerLine = lineNumber;
        open.Push(path);
        lineNumber = 0;
        foreach (var line in Content.ReadText(path).Split('\n', StringSplitOptions.TrimEntries))
        {
            lineNumber++;
            switch (line)
            {
                case "" or ['#', ..]: break;
                case ['|' or '>', .. var cells]: ReadRow(cells, isSurface: line[0] == '>'); break;
                default: ReadStatement(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)); break;
            }
        }
        open.Pop();
        lineNumber = outerLine;
    }

    private void ReadStatement(string[] words)
    {
        switch (words)
        {
            case ["use", var name]: Use(PathOf(name)); break;
            case ["left", var x]: Left = Number(x); break;
            case ["repeat-bottom"]: RepeatsBottom = true; break;
            // The discard demands at least one key, so the variants are not empty when TileLayout
            // picks one by remainder.
            case ["solid", [var symbol], _, ..]: Define(symbol, new Tile(Variants(words[2..]), IsSolid: true)); break;
            case ["tile", [var symbol], _, ..]: Define(symbol, new Tile(Variants(words[2..]), IsSolid: false)); break;
            case ["prop", [var symbol], _, ..]: Define(symbol, new Prop(Variants(words[2..]))); break;
            case ["marker", [var symbol], _, ..]: Define(symbol, new Marker(string.Join(' ', words[2..]))); break;
            case ["decor", var key, var x, var y, .. var rest] when rest is [] or ["mirror"]:
                // Written in pixels from the ground's surface and stored in units from the map's
                // entity: "0 0" becomes (0, -2).
                var place = new Vec2(Number(x), Number(y)) / Sprite.PixelsPerUnit + new Vec2(0, TileLayout.GroundLevel);
                Decorations.Add(new(SpriteOf(key), place, Mirrored: rest.Length > 0));
                break;
            default:
                throw Mistake("expected a row, or use, left, repeat-bottom, solid, tile, prop, marker or decor with its values");
        }
    }

    private void Use(string path)
    {
        // Only files still being read count as a loop. One that is finished can be read again, but
        // a character it defines would then clash in Define.
        if (open.Contains(path))
            throw Mistake($"{path} uses itself");
        if (!Content.Exists(path))
            throw Mistake($"there is no {path}");
        Read(path);
    }

    private void Define(char symbol, LegendEntry entry)
    {
        // '.' is reserved for empty cells, and a used file's meanings cannot be overridden.
        if (symbol == Empty || !Legend.TryAdd(symbol, entry))
            throw Mistake($"'{symbol}' already has a meaning");
    }

    private void ReadRow(string cells, bool isSurface)
    {
        foreach (var symbol in cells)
        {
            if (symbol != Empty && !Legend.ContainsKey(symbol))
                throw Mistake($"'{symbol}' is not in the legend");
        }
        // TileLayout sizes its columns by the first row and indexes every row by them.
        if (Rows is [var first, ..] && first.Length != cells.Length)
            throw Mistake($"this row is {cells.Length} wide, the first is {first.Length}");
        // Rows.Count is this row's index, as the row is added below. With index 2 of 5 rows,
        // TileLayout puts the bottom at -5 and the top at 0, so this row's top is at -2, the
        // ground level.
        if (isSurface)
            surfaceRow = surfaceRow is null ? Rows.Count : throw Mistake("only one row can be marked \">\"");
        Rows.Add(cells);
    }

    /// <summary>
    /// "-" is a variant that shows nothing, so "a a -" leaves roughly a third of the cells bare; a
    /// solid tile stays solid there.
    /// </summary>
    private Sprite?[] Variants(string[] keys) => [.. keys.Select(key => key == "-" ? null : SpriteOf(key))];

    private Sprite SpriteOf(string key) => Art.Library.Find(key) ?? throw Mistake($"there is no sprite \"{key}\"");

    private int Number(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw Mistake($"\"{text}\" is not a whole number");

    /// <summary>
    /// The innermost open file is the one that lineNumber belongs to.
    /// </summary>
    private ContentException Mistake(string problem) => new(open.Peek(), lineNumber, problem);
}
