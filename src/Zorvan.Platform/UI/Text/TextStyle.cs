namespace Zorvan.Platform.UI;

/// <summary>How a label's text looks before any tag changes it.</summary>
public sealed record TextStyle
{
    public Color Color { get; init; } = Color.White;

    /// <summary>Canvas units to a pixel of the font; one line is twelve times as tall.</summary>
    public int Scale { get; init; } = 2;

    public bool Bold { get; init; }

    public Color? Outline { get; init; }

    public Color? Shadow { get; init; }

    /// <summary>Multiplies the colour of the lower half of each letter.</summary>
    public Color? LowerTint { get; init; }

    /// <summary>The sheet of labels that have none of their own.</summary>
    public TextSprites? Sprites { get; init; }
}
