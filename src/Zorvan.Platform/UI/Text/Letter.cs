namespace Zorvan.Platform.UI;

/// <summary>One character, picture or gap of a text, with what its tags say of it and its place in the line.</summary>
internal struct Letter
{
    /// <summary>Stands for a picture in the plain text.</summary>
    public const char Picture = '\ufffc';

    /// <summary>Stands for a space tag in the plain text.</summary>
    public const char Gap = '\u2003';

    public char Character;
    public Sprite? Sprite;
    public Color? Color;

    /// <summary>Relative to the label's size.</summary>
    public double Size;

    /// <summary>Of a gap, in pixels of the font.</summary>
    public double GapWidth;

    public bool Bold, Underlined, Unbreakable;

    // Filled in by the layout.
    public Glyph? Glyph;
    public int Scale;
    public double X, Width;

    public readonly double Advance => Width + Scale;
}
