namespace Zorvan.Platform.Graphics;

/// <summary>The colours that all art is made of, each with a character and a name.</summary>
public sealed class Palette
{
    private readonly Dictionary<char, uint> packed = new() { [PixelGrid.Empty] = 0 };
    private readonly Dictionary<string, Color> named = [];

    /// <summary>Reads lines such as "y #fdcf4f gold".</summary>
    internal Palette(string path)
    {
        var lines = Content.ReadText(path).Split('\n', StringSplitOptions.TrimEntries);
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i] is "" or ['#', ..])
                continue;
            if (lines[i].Split(' ') is not [[var symbol], var hex, var name] || !Color.TryParse(hex, out var color))
                throw new ContentException(path, i + 1, "expected a character, a colour and a name");
            if (!packed.TryAdd(symbol, color.Pack()) || !named.TryAdd(name, color))
                throw new ContentException(path, i + 1, "the character or the name is taken");
        }
    }

    public Color this[string name] => named[name];

    public bool TryGet(string name, out Color color) => named.TryGetValue(name, out color);

    public bool Has(char symbol) => packed.ContainsKey(symbol);

    /// <summary>The grid as a texture holds it.</summary>
    public uint[] PixelsOf(PixelGrid grid)
    {
        var pixels = new uint[grid.Width * grid.Height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = packed[grid[i % grid.Width, i / grid.Width]];
        return pixels;
    }
}
