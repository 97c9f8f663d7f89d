namespace Zorvan.Platform.Graphics;

/// <summary>A pixel font: the shape of each character, all of one height.</summary>
public sealed class Font
{
    private readonly Dictionary<char, PixelGrid> shapes = [];

    /// <summary>Reads a sprite file whose sprites are named after their characters.</summary>
    public Font(string path)
    {
        foreach (var glyph in new SpriteFile(path, Art.Palette).Sprites)
        {
            if (glyph.Name is not ("space" or [_]) || glyph.Rows.Count == 0)
                throw glyph.Mistake("a glyph is rows of pixels, named after its one character");
            shapes[glyph.Name == "space" ? ' ' : glyph.Name[0]] = glyph.DrawRows();
        }
    }

    public PixelGrid ShapeOf(char character) => shapes.GetValueOrDefault(character) ?? shapes['?'];
}
