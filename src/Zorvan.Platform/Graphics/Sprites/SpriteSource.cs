namespace Zorvan.Platform.Graphics;

/// <summary>One "@" block of a sprite file: rows of pixels, or parts to lay over each other.</summary>
internal sealed class SpriteSource(string file, int line, string name)
{
    public string Name => name;
    public Vec2? Size { get; set; }
    public Vec2? Pivot { get; set; }
    public Insets Slice { get; set; }
    public List<string> Rows { get; } = [];
    public List<SpritePart> Parts { get; } = [];

    public PixelGrid DrawRows() => PixelGrid.Generate(Rows[0].Length, Rows.Count, (x, y) => Rows[y][x]);

    public ContentException Mistake(string problem) => new(file, line, $"{name}: {problem}");
}

/// <summary>A "+" line: another sprite, reshaped and placed by its top left.</summary>
internal sealed record SpritePart(string Key, int X, int Y, string[] Changes);

/// <summary>An "=" line: a named way to redraw any sprite, with other colours and other parts.</summary>
internal sealed record SpriteVariant(string Name, Dictionary<char, char> Colours, Dictionary<string, string> Parts);
