using System.Runtime.InteropServices;

namespace Zorvan.Platform.UI;

/// <summary>The letters of a text, broken into lines for one width and one size, and kept until either changes.</summary>
internal sealed class TextLayout
{
    /// <summary>Smaller text can't be read in a small window.</summary>
    public const int SmallestScale = 2;

    // A line's box reaches as far above the capitals as below them, so that text centred in a box looks centred.
    private const int Ascent = 10, Descent = 2, Leading = 1;

    /// <summary>The middle of the capitals, in pixels above the baseline; pictures are centred on it.</summary>
    public const int Midline = 4;

    private readonly List<Line> lines = [];
    private (Font Font, int Scale, bool Bold)? shapedFor;
    private double? brokenFor;
    private bool wrapped;

    public List<Letter> Letters { get; } = [];

    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);

    public Vec2 Size { get; private set; }

    /// <summary>A word was too long for a line of its own.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>To be called when the letters have changed.</summary>
    public void Forget() => shapedFor = null;

    public void Arrange(Font font, int scale, bool bold, double width)
    {
        if (shapedFor != (font, scale, bold))
        {
            (shapedFor, brokenFor) = ((font, scale, bold), null);
            foreach (ref var letter in CollectionsMarshal.AsSpan(Letters))
                Shape(ref letter, font, scale, bold);
        }
        if (brokenFor is null || (brokenFor != width && (wrapped || width < Size.X)))
            Break(width, scale);
    }

    private static void Shape(ref Letter letter, Font font, int scale, bool bold)
    {
        letter.Scale = Math.Max(Math.Min(scale, SmallestScale), (int)Math.Round(scale * letter.Size));
        if (letter.Sprite is { } sprite)
        {
            var nearest = Math.Round((double)Font.Height * letter.Scale / sprite.Size.Y);
            letter.Width = sprite.Size.X * Math.Clamp(nearest, 1, letter.Scale);
        }
        else if (letter.Character == '\n' || letter.GapWidth > 0)
        {
            letter.Width = Math.Round((letter.GapWidth - 1) * letter.Scale);
        }
        else
        {
            letter.Glyph = font.GlyphOf(letter.Character == Letter.Gap ? ' ' : letter.Character, bold || letter.Bold);
            letter.Width = letter.Glyph.Face.Size.X * letter.Scale;
        }
    }

    private void Break(double width, int scale)
    {
        lines.Clear();
        (brokenFor, wrapped, SplitsWord, Size) = (width, false, false, Vec2.Zero);
        var letters = CollectionsMarshal.AsSpan(Letters);
        var start = 0;
        do
        {
            var end = EndOfLine(letters, start, width);
            AddLine(letters, start, end, scale);
            start = end;
        }
        while (start < letters.Length);
    }

    /// <summary>Places letters until the line is full, and returns the first one of the next.</summary>
    private int EndOfLine(Span<Letter> letters, int start, double width)
    {
        var (x, afterSpace, afterAnySpace, afterSlash) = (0.0, 0, 0, 0);
        for (var i = start; i < letters.Length; i++)
        {
            letters[i].X = x;
            if (letters[i].Character == '\n')
                return i + 1;
            if (letters[i].Character == ' ')
            {
                afterAnySpace = i + 1;
                afterSpace = letters[i].Unbreakable ? afterSpace : i + 1;
            }
            else if (i > start && x + letters[i].Width > width)
            {
                // An unbreakable run that is longer than a whole line is better broken than cut off; a path, at a slash.
                wrapped = true;
                SplitsWord |= afterAnySpace == 0 && afterSlash == 0;
                return afterSpace > 0 ? afterSpace : afterAnySpace > 0 ? afterAnySpace : afterSlash > 0 ? afterSlash : i;
            }
            else if (letters[i].Character == '/' && i > start)
            {
                afterSlash = i + 1;
            }
            x += letters[i].Advance;
        }
        return letters.Length;
    }

    private void AddLine(Span<Letter> letters, int start, int end, int scale)
    {
        var (width, largest, overhang) = (0.0, start == end ? scale : 0, 0.0);
        foreach (ref var letter in letters[start..end])
        {
            largest = Math.Max(largest, letter.Scale);
            if (letter.Character is not (' ' or '\n'))
                width = letter.X + letter.Width;
            if (letter.Sprite is { } sprite)
                overhang = Math.Max(overhang, letter.Width / sprite.Size.X * sprite.Size.Y - Font.Height * letter.Scale);
        }

        // Tall pictures push lines apart but not the label's edge, so that a row keeps its height with or without one.
        var top = lines.Count == 0 ? 0 : Size.Y + Leading * largest + Math.Ceiling((overhang + lines[^1].Overhang) / 2);
        lines.Add(new(start, end, width, top + Ascent * largest, overhang));
        Size = new(Math.Max(Size.X, width), top + (Ascent + Descent) * largest);
    }

    public readonly record struct Line(int Start, int End, double Width, double Baseline, double Overhang);
}
