/*
 * Turns one sprite file into SpriteSource blocks and variants, doing all its work in the
 * constructor. The first characters of a trimmed line choose its reader, and part and pixel lines
 * go to the block opened last, so a header must come before them. Colours, numbers and row widths
 * are checked here, because SpriteLibrary later looks them up without checking again. Whether a
 * named part exists is left to the library, which knows the other files.
 */
using System.Globalization;

namespace Zorvan.Platform.Graphics;

/// <summary>Reads the text format of sprites and glyphs, which content/Art/README.md describes.</summary>
internal sealed class SpriteFile
{
    private readonly string path;
    private readonly Palette palette;
    private int lineNumber;

    public SpriteFile(string path, Palette palette)
    {
        (this.path, this.palette) = (path, palette);
        foreach (var line in Content.ReadText(path).Split('\n', StringSplitOptions.TrimEntries))
        {
            // Counted before the line is handled, so that Mistake names the current line, starting
            // from 1.
            lineNumber++;
            switch (line)
            {
                case "" or ['#', ..]: break;
                // The line is trimmed, so something other than a space follows "@ " and the reader
                // can rely on words[0]; a bare "@" falls through to ReadRow.
                case ['@', ' ', .. var rest]: ReadHeader(Words(rest)); break;
                case ['+', ' ', .. var rest]: ReadPart(Words(rest)); break;
                case ['=', ' ', .. var rest]: ReadVariant(Words(rest)); break;
                default: ReadRow(line); break;
            }
        }
        // Only now is each block complete. The error carries the block's own line, as lineNumber
        // already stands at the end of the file.
        if (Sprites.Find(sprite => sprite.Rows.Count == 0 && sprite.Parts.Count == 0 && sprite.Size is null) is { } blank)
            throw blank.Mistake("has no rows, no parts and no size");
    }

    public List<SpriteSource> Sprites { get; } = [];

    public List<(SpriteVariant Variant, int Line)> Variants { get; } = [];

    private SpriteSource Current => Sprites.Count > 0 ? Sprites[^1] : throw Mistake("expected \"@ name\" first");

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private void ReadHeader(string[] words)
    {
        var sprite = new SpriteSource(path, lineNumber, words[0]);
        Sprites.Add(sprite);
        foreach (var option in words[1..])
        {
            switch (option.Split('=', ','))
            {
                // A size of zero or less fails this guard and ends as an unknown option.
                case ["size", var width, var height] when Number(width) > 0 && Number(height) > 0:
                    sprite.Size = new(Number(width), Number(height));
                    break;
                case ["pivot", var x, var y]:
                    sprite.Pivot = new(Number(x), Number(y));
                    break;
                case ["slice", var all]:
                    sprite.Slice = new(Number(all));
                    break;
                case ["slice", var left, var top, var right, var bottom]:
                    sprite.Slice = new(Number(left), Number(top), Number(right), Number(bottom));
                    break;
                default:
                    throw Mistake($"unknown option \"{option}\"");
            }
        }
    }

    private void ReadPart(string[] words)
    {
        if (words is not [var key, var x, var y, .. var changes] || changes.Any(change => change is not ("mirror" or "flip" or "turn")))
            throw Mistake("expected \"+ sprite x y\", then any of mirror, flip and turn");
        Current.Parts.Add(new(key, Number(x), Number(y), changes));
    }

    private void ReadVariant(string[] words)
    {
        var variant = new SpriteVariant(words[0], [], []);
        Variants.Add((variant, lineNumber));
        foreach (var swap in words[1..])
        {
            switch (swap.Split('>'))
            {
                // A slash on the left marks a swap of sprites, so the replaced sprite is written
                // with its folder.
                case [var part, var other] when part.Contains('/'):
                    variant.Parts[part] = other;
                    break;
                case [var before, var after] when before.Length == after.Length:
                    CheckColours(before + after);
                    // "ab>cd" turns a into c and b into d; if a character is repeated on the left,
                    // its last pair counts.
                    foreach (var (from, to) in before.Zip(after))
                        variant.Colours[from] = to;
                    break;
                default:
                    throw Mistake($"\"{swap}\" should be two ramps of one length, or two sprites, joined by \">\"");
            }
        }
    }

    private void ReadRow(string row)
    {
        CheckColours(row);
        // SpriteSource.DrawRows takes its width from the first row and indexes the others by it.
        if (Current.Rows is [var first, ..] && first.Length != row.Length)
            throw Mistake($"this row of {Current.Name} is {row.Length} wide, its first is {first.Length}");
        Current.Rows.Add(row);
    }

    private void CheckColours(string symbols)
    {
        foreach (var symbol in symbols)
        {
            if (!palette.Has(symbol))
                throw Mistake($"'{symbol}' is not in the palette");
        }
    }

    private int Number(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw Mistake($"\"{text}\" is not a whole number");

    private ContentException Mistake(string problem) => new(path, lineNumber, problem);
}
