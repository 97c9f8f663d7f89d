/*
 * Serves sprites by key from two kinds of source: pictures, which each get a texture of their own,
 * and text sprites, which are composed in palette characters and packed on a shared atlas. The
 * constructor indexes all files, and those tables do not change afterwards, so they are read
 * without the lock. Find makes a sprite on its first request and caches it under the full key,
 * variants included. A text key is a folder and name followed by variants, as in
 * "folder/name:first:second", and Compose resolves it recursively through parts.
 */
using StbImageSharp;

namespace Zorvan.Platform.Graphics;

/// <summary>Everything under content/Art, read once and turned into sprites on first use. Safe on any thread.</summary>
public sealed class SpriteLibrary
{
    private const string Root = "Art/";
    private const int DeepestNesting = 16;

    /// <summary>
    /// Guards the sprite cache and the atlas. Find holds it while Draw reaches Pack, which takes it
    /// again; a Lock lets the same thread do so.
    /// </summary>
    private readonly Lock gate = new();
    private readonly Atlas atlas = new();
    private readonly Dictionary<string, SpriteSource> sources = [];
    private readonly Dictionary<string, SpriteVariant> variants = [];
    private readonly Dictionary<string, string> pictures = [];
    private readonly Dictionary<string, Sprite> sprites = [];

    internal SpriteLibrary()
    {
        Palette = new(Root + "palette.txt");
        foreach (var path in Content.List(Root, "*.sprites"))
            Read(path);
        // "Art/ui/logo.png" gets the key "ui/logo".
        foreach (var path in Content.List(Root, "*.png"))
            pictures[path[Root.Length..^".png".Length]] = path;

        // The middle of a small white block, so that stretching it never reaches a neighbour.
        var (texture, block) = atlas.Add(3, 3, [.. Enumerable.Repeat(uint.MaxValue, 9)]);
        Pixel = new("pixel", texture, block.Grown(-1)) { Pivot = new(0.5, 0.5) };
    }

    public Palette Palette { get; }

    public Sprite Pixel { get; }

    /// <summary>The sprites written as text, in the order of their files.</summary>
    public IEnumerable<string> DrawnKeys => sources.Keys;

    public IEnumerable<string> PictureKeys => pictures.Keys;

    public bool Has(string key)
    {
        var names = key.Split(':');
        // Only text sprites take variants, and each one named must exist; a picture's key has to
        // match whole.
        return sources.ContainsKey(names[0]) ? names.Skip(1).All(variants.ContainsKey) : pictures.ContainsKey(key);
    }

    public Sprite? Find(string key)
    {
        lock (gate)
        {
            // An unknown key gives null and is not cached.
            if (!sprites.TryGetValue(key, out var sprite) && Has(key))
                sprite = sprites[key] = pictures.TryGetValue(key, out var path) ? Decode(key, path) : Draw(key);
            return sprite;
        }
    }

    /// <summary>A text sprite in palette characters, for painters to build on.</summary>
    public PixelGrid GridOf(string key) => Has(key) ? Compose(key, [], 0) : throw new ContentException($"There is no sprite \"{key}\".");

    /// <summary>Puts a picture made by code on the atlas.</summary>
    public Sprite Add(string key, PixelGrid grid, Vec2 pivot = default, Insets slice = default) =>
        Pack(key, grid.Width, grid.Height, Palette.PixelsOf(grid), pivot, slice);

    internal Sprite Pack(string key, int width, int height, uint[] pixels, Vec2 pivot = default, Insets slice = default)
    {
        lock (gate)
        {
            var (texture, region) = atlas.Add(width, height, pixels);
            return new(key, texture, region) { Pivot = pivot, Slice = slice };
        }
    }

    internal Sprite SilhouetteOf(Sprite sprite)
    {
        var (left, top, width, height) = ((int)sprite.Region.X, (int)sprite.Region.Y, (int)sprite.Size.X, (int)sprite.Size.Y);
        var pixels = new uint[width * height];
        // The top byte is alpha; multiplying copies it into all four bytes, so alpha 128 becomes
        // 0x80808080, half-clear white.
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = (sprite.Texture.Pixels[(top + i / width) * sprite.Texture.Width + left + i % width] >> 24) * 0x01010101;
        return Pack(sprite.Key + " silhouette", width, height, pixels, sprite.Pivot, sprite.Slice);
    }

    /// <summary>
    /// Keeps the last slash: "a/b/c" gives "a/b/", and a key without a slash gives an empty folder.
    /// </summary>
    private static string FolderOf(string key) => key[..(key.LastIndexOf('/') + 1)];

    private static Sprite Decode(string key, string path)
    {
        ImageInfo? size;
        try
        {
            // Only the dimensions are read here; the pixels are decoded when the texture is first
            // asked for them.
            size = ImageInfo.FromStream(new MemoryStream(Content.ReadBytes(path)));
        }
        catch (Exception exception)
        {
            throw new ContentException($"{path}: not a PNG picture ({exception.Message})");
        }
        if (size is null)
            throw new ContentException($"{path}: not a PNG picture");
        return new(key, new(size.Value.Width, size.Value.Height, () => PixelsOf(path)), new(0, 0, size.Value.Width, size.Value.Height))
        {
            // Integer division keeps the pivot on a whole pixel: a width of 15 gives 7.
            Pivot = new(size.Value.Width / 2, size.Value.Height / 2),
        };
    }

    private static uint[] PixelsOf(string path)
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(Content.ReadBytes(path), ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception exception)
        {
            throw new ContentException($"{path}: not a PNG picture ({exception.Message})");
        }
        var pixels = new uint[image.Width * image.Height];
        for (var i = 0; i < pixels.Length; i++)
        {
            uint r = image.Data[4 * i], g = image.Data[4 * i + 1], b = image.Data[4 * i + 2], a = image.Data[4 * i + 3];
            // Colours are multiplied by alpha, so red 200 at alpha 128 is stored as 100. Red lands
            // in the lowest byte and alpha in the highest.
            pixels[i] = r * a / 255 | g * a / 255 << 8 | b * a / 255 << 16 | a << 24;
        }
        return pixels;
    }

    private void Read(string path)
    {
        var file = new SpriteFile(path, Palette);
        foreach (var source in file.Sprites)
        {
            // The file's own name is not part of the key, so all sprite files in one folder share
            // their names.
            if (!sources.TryAdd(FolderOf(path[Root.Length..]) + source.Name, source))
                throw source.Mistake("this folder already has a sprite of that name");
        }
        foreach (var (variant, line) in file.Variants)
        {
            // Variant names have no folder and must be unique across all files.
            if (!variants.TryAdd(variant.Name, variant))
                throw new ContentException(path, line, $"there is already a variant \"{variant.Name}\"");
        }
    }

    private Sprite Draw(string key)
    {
        // Pivot and slice come from the sprite named in the key, even when a variant replaces its
        // picture with another sprite.
        var (source, grid) = (sources[key.Split(':')[0]], GridOf(key));
        return Add(key, grid, source.Pivot ?? new(grid.Width / 2, grid.Height / 2), source.Slice);
    }

    // A variant's colours apply to the sprite's own pixels; a part that the variant brings in keeps the colours it was drawn in.
    private PixelGrid Compose(string key, SpriteVariant[] inherited, int depth)
    {
        var names = key.Split(':');
        var source = sources[names[0]];
        // The key's own variants come before those handed down from the sprite that contains it,
        // and they are applied in that order.
        SpriteVariant[] applied = [.. names.Skip(1).Select(name => variants[name]), .. inherited];
        // Parts that lead back to themselves would recurse without end; the depth limit turns that
        // into an error.
        if (depth > DeepestNesting)
            throw source.Mistake("is a part of itself");

        // The first variant that replaces this sprite wins, and only those after it are passed on:
        // if the second of three replaces it, the new sprite gets just the third. Dropping the
        // replacing variant also keeps it from replacing its own result again.
        if (Array.FindIndex(applied, variant => variant.Parts.ContainsKey(names[0])) is var replacing and >= 0)
            return Part(applied[replacing].Parts[names[0]], applied[(replacing + 1)..]);

        var layers = new List<(PixelGrid Grid, int X, int Y)>();
        // The sprite's own rows form the bottom layer. Recolouring runs variant by variant, so
        // "a>b" followed by "b>c" turns a into c.
        if (source.Rows.Count > 0)
            layers.Add((applied.Aggregate(source.DrawRows(), (grid, variant) => grid.Recoloured(variant.Colours)), 0, 0));
        foreach (var part in source.Parts)
        {
            // A part named without a slash is looked up in the folder of the sprite that uses it.
            var grid = Part(part.Key.Contains('/') ? part.Key : FolderOf(names[0]) + part.Key, applied);
            // Changes run in the order written, which matters: a turn and then a mirror differs
            // from a mirror and then a turn.
            layers.Add((part.Changes.Aggregate(grid, Reshape), part.X, part.Y));
        }

        // Without a written size, the picture reaches to the furthest right and bottom edges of
        // its layers. Whatever a negative offset puts left of or above the origin is cut off, as
        // Put ignores cells outside the grid. SpriteFile refuses a block with neither layers nor
        // size, so Max has something to measure.
        var size = source.Size ?? new(layers.Max(layer => layer.X + layer.Grid.Width), layers.Max(layer => layer.Y + layer.Grid.Height));
        var whole = new PixelGrid((int)size.X, (int)size.Y);
        foreach (var (grid, x, y) in layers)
            whole.Put(grid, x, y);
        return whole;

        PixelGrid Part(string partKey, SpriteVariant[] passedOn) =>
            Has(partKey) && !pictures.ContainsKey(partKey)
                ? Compose(partKey, passedOn, depth + 1)
                : throw source.Mistake($"there is no sprite \"{partKey}\"");

        // The default arm is "turn", as SpriteFile lets no other word through.
        static PixelGrid Reshape(PixelGrid grid, string change) => change switch
        {
            "mirror" => grid.Mirrored(),
            "flip" => grid.Flipped(),
            _ => grid.Turned(),
        };
    }
}
