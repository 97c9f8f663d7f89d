namespace Zorvan.Platform.Graphics;

/// <summary>A character ready to be drawn, in white; its outline starts one pixel further up and left.</summary>
internal sealed record Glyph(Sprite Face, Sprite Outline);

/// <summary>A pixel font: the shape of each character, all of one height.</summary>
public sealed class Font
{
    /// <summary>The rows of a glyph: three for accents, eight for capitals and two for descenders.</summary>
    public const int Height = 13;

    /// <summary>The first row below the capitals.</summary>
    public const int Baseline = 11;

    private const string BoldPrefix = "bold_";

    private static readonly Dictionary<string, Font> Loaded = [];

    private readonly Dictionary<(char Character, bool Bold), PixelGrid> shapes = [];
    private readonly Dictionary<(char Character, bool Bold), Glyph> glyphs = [];
    private readonly SpriteLibrary library = Art.Library;

    /// <summary>Reads a sprite file whose sprites are named after their characters, as in "m" and "bold_m".</summary>
    public Font(string path)
    {
        foreach (var glyph in new SpriteFile(path, Art.Palette).Sprites)
        {
            var bold = glyph.Name.StartsWith(BoldPrefix, StringComparison.Ordinal);
            var name = bold ? glyph.Name[BoldPrefix.Length..] : glyph.Name;
            if (name is not ("space" or [_]) || glyph.Rows.Count != Height)
                throw glyph.Mistake($"a glyph is {Height} rows of pixels, named after its one character");
            shapes[(name == "space" ? ' ' : name[0], bold)] = glyph.DrawRows();
        }
    }

    /// <summary>The font of a content file, which is read only once.</summary>
    public static Font Load(string path) =>
        Loaded.TryGetValue(path, out var font) && font.library == Art.Library ? font : Loaded[path] = new(path);

    public bool Has(char character) => shapes.ContainsKey((StandIn(character), false));

    public PixelGrid ShapeOf(char character) => ShapeOf(character, bold: false);

    /// <summary>Bold widens every stroke by a pixel, except in the glyphs that the font draws in bold itself.</summary>
    public PixelGrid ShapeOf(char character, bool bold)
    {
        character = Has(character) ? StandIn(character) : '?';
        if (shapes.TryGetValue((character, bold), out var shape))
            return shape;
        var thin = shapes[(character, false)];
        var wide = new PixelGrid(thin.Width + 1, thin.Height);
        wide.Put(thin, 0, 0);
        wide.Put(thin, 1, 0);
        return wide;
    }

    internal Glyph GlyphOf(char character, bool bold)
    {
        character = Has(character) ? character : '?';
        if (glyphs.TryGetValue((character, bold), out var glyph))
            return glyph;
        var shape = ShapeOf(character, bold);

        // The outline is two pixels deep underneath, which serves as its shadow.
        var outline = new PixelGrid(shape.Width + 2, shape.Height + 3);
        for (var i = 0; i < 12; i++)
            outline.Put(shape, i % 3, i / 3);
        return glyphs[(character, bold)] = new(Pack($"glyph {character}", shape), Pack($"outline {character}", outline));
    }

    /// <summary>Typographic characters, such as those in some cultures' numbers, that look like plain ones at this size.</summary>
    private static char StandIn(char character) => character switch
    {
        '\u00a0' or '\u202f' or '\u2009' or '\t' => ' ',
        '\u2212' or '\u2010' or '\u2011' => '-',
        _ => character,
    };

    private Sprite Pack(string key, PixelGrid shape)
    {
        var pixels = new uint[shape.Width * shape.Height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = shape[i % shape.Width, i / shape.Width] == PixelGrid.Empty ? 0 : uint.MaxValue;
        return library.Pack(key, shape.Width, shape.Height, pixels);
    }
}
