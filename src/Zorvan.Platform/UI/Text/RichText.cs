/*
 * Turns a tagged string into a flat list of letters, each carrying the style in force where it
 * stands. Parse resets one shared reader and has Read walk the characters; ReadTag sends a tag to
 * ReadSwitch or, if it holds an equals sign, to ReadSetting. Those change the open styles or add a
 * letter, and a false from them makes Read show the tag as plain text. Places and glyphs are not
 * set here.
 */
using System.Globalization;

namespace Zorvan.Platform.UI;

/// <summary>Reads tags: one left open lasts to the end, a stray closing one is dropped, and anything else is text.</summary>
public sealed class RichText
{
    /// <summary>The font's pixels in an "em", which is also what an absolute size measures.</summary>
    private const double Em = 12;

    /// <summary>
    /// Also bounds the stack buffer in ReadTag.
    /// </summary>
    private const int LongestTag = 64;
    private const double LargestSize = 8;

    /// <summary>
    /// Its state is shared by every call, so two parses must not overlap.
    /// </summary>
    private static readonly RichText Reader = new();

    /// <summary>Everyday names for the palette's colours, whose own names work too.</summary>
    private static readonly Dictionary<string, string> ColorNames = new()
    {
        ["yellow"] = "gold",
        ["green"] = "lime",
        ["blue"] = "azure",
        ["orange"] = "amber",
        ["purple"] = "lilac",
        ["grey"] = "steel",
        ["black"] = "ink",
    };

    /// <summary>
    /// Colours and sizes are stacked so that a closing tag brings back the outer value; the
    /// switches need only a depth.
    /// </summary>
    private readonly Stack<Color> colors = new();
    private readonly Stack<double> sizes = new();
    private int bold, underlined, unbreakable;
    private List<Letter> letters = [];
    private TextSprites? sprites;
    private int scale;

    private RichText()
    {
    }

    /// <summary>Makes text from outside safe to put among tags: it is shown exactly as it is.</summary>
    public static string Escape(string text) => text.Replace("<", "<lt>");

    /// <summary>
    /// Empties the given list and fills it in place; nothing is returned.
    /// </summary>
    internal static void Parse(string text, bool readTags, int scale, TextSprites? sprites, List<Letter> letters)
    {
        letters.Clear();
        Reader.colors.Clear();
        Reader.sizes.Clear();
        Reader.bold = Reader.underlined = Reader.unbreakable = 0;
        (Reader.letters, Reader.sprites, Reader.scale) = (letters, sprites, scale);
        Reader.Read(text, readTags);
    }

    /// <summary>
    /// Accepts digits and a decimal point before the unit, but no sign, exponent or spaces. An
    /// empty unit matches any text, so all of it must then be a number.
    /// </summary>
    private static bool TryNumber(ReadOnlySpan<char> text, string unit, out double number)
    {
        number = 0;
        return text.EndsWith(unit)
            && double.TryParse(text[..^unit.Length], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out number)
            && double.IsFinite(number);
    }

    private static bool TryColor(ReadOnlySpan<char> text, out Color color)
    {
        if (text is ['#', ..])
            return Color.TryParse(text, out color);
        var name = text.ToString();
        return Art.Palette.TryGet(ColorNames.GetValueOrDefault(name, name), out color);
    }

    private void Read(ReadOnlySpan<char> text, bool readTags)
    {
        for (var i = 0; i < text.Length; i++)
        {
            // Gives 0 for an ordinary character, -1 for an unclosed tag and 1 for an empty one;
            // all three fall through to plain text.
            var end = readTags && text[i] == '<' ? text[i..].IndexOf('>') : 0;
            // For "<b>" end is 2: one character is read as the tag, i moves to the closing
            // bracket, and the loop steps past it.
            if (end is > 1 and <= LongestTag && ReadTag(text.Slice(i + 1, end - 1)))
                i += end;
            else if (text[i] == '\r')
                AddUnless(text[(i + 1)..] is ['\n', ..], '\n');
            else
                AddUnless(readTags && char.GetUnicodeCategory(text[i]) == UnicodeCategory.Format, text[i]);
        }

        // Skips a carriage return that a line feed follows, so the pair makes one break, while a
        // lone one becomes a line feed. Invisible format characters are dropped only when tags are
        // read.
        void AddUnless(bool skipped, char character)
        {
            if (!skipped)
                Add(character);
        }
    }

    private bool ReadTag(ReadOnlySpan<char> written)
    {
        Span<char> tag = stackalloc char[written.Length];
        written.ToLowerInvariant(tag);
        var equals = tag.IndexOf('=');
        return equals < 0 ? ReadSwitch(tag) : ReadSetting(tag[..equals], tag[(equals + 1)..].Trim("\" "));
    }

    private bool ReadSwitch(ReadOnlySpan<char> name)
    {
        switch (name)
        {
            case "br" or "br/": Add('\n'); break;
            case "lt": Add('<'); break;
            case "b": bold++; break;
            case "u": underlined++; break;
            case "nobr": unbreakable++; break;
            // Held at zero, or a stray closing tag would cancel the next opening one.
            case "/b": bold = Math.Max(0, bold - 1); break;
            case "/u": underlined = Math.Max(0, underlined - 1); break;
            case "/nobr": unbreakable = Math.Max(0, unbreakable - 1); break;
            case "/color": colors.TryPop(out _); break;
            case "/size": sizes.TryPop(out _); break;
            default: return false;
        }
        return true;
    }

    /// <summary>
    /// A value that cannot be read fails its case's condition and ends in the default, so the tag
    /// is shown as written.
    /// </summary>
    private bool ReadSetting(ReadOnlySpan<char> name, ReadOnlySpan<char> value)
    {
        switch (name)
        {
            case "color" when TryColor(value, out var color): colors.Push(color); break;
            case "size" when TryEms(value, out var size): sizes.Push(Math.Min(size, LargestSize)); break;
            case "space" when TryEms(value, out var width): Add(Letter.Gap, gapWidth: width * Em); break;
            case "sprite" or "sprite index" or "sprite name": AddSprite(value); break;
            default: return false;
        }
        return true;
    }

    /// <summary>
    /// Percentages are relative and plain or px numbers absolute, so these are divided by the
    /// label's scale: "150%" gives 1.5, and "24" at scale 2 gives 24 / (12 * 2) = 1.
    /// </summary>
    private bool TryEms(ReadOnlySpan<char> text, out double ems)
    {
        if (TryNumber(text, "%", out ems))
            ems /= 100;
        else if (TryNumber(text, "", out ems) || TryNumber(text, "px", out ems))
            ems /= Em * scale;
        else
            return TryNumber(text, "em", out ems);
        return true;
    }

    private void AddSprite(ReadOnlySpan<char> indexOrName)
    {
        // The label's sheet is searched before the library. A miss adds no letter, yet the tag
        // still counts as read and is not shown.
        if ((sprites?.Find(indexOrName) ?? Art.Library.Find(indexOrName.ToString())) is { } sprite)
            Add(Letter.Picture, sprite);
        else
            Log.Warning($"The label's sheet has no sprite \"{indexOrName}\".");
    }

    /// <summary>
    /// Copies the innermost open styles into the letter; without a colour tag it stays null and the
    /// label's own colour is used when painting.
    /// </summary>
    private void Add(char character, Sprite? sprite = null, double gapWidth = 0) => letters.Add(new()
    {
        Character = character,
        Sprite = sprite,
        GapWidth = gapWidth,
        Color = colors.TryPeek(out var color) ? color : null,
        Size = sizes.TryPeek(out var size) ? size : 1,
        Bold = bold > 0,
        Underlined = underlined > 0,
        Unbreakable = unbreakable > 0,
    });
}
