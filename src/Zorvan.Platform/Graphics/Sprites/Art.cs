namespace Zorvan.Platform.Graphics;

/// <summary>The game's sprites by key: "folder/name", then any variants, as in "icons/sword:bronze".</summary>
public static class Art
{
    private static Lazy<SpriteLibrary> library = new(() => new());
    private static string? loadedFolder;

    public static SpriteLibrary Library => library.Value;

    public static Palette Palette => Library.Palette;

    /// <summary>One white pixel, for plain rectangles and sparks.</summary>
    public static Sprite Pixel => Library.Pixel;

    public static Sprite Get(string key)
    {
        if (Library.Find(key) is { } sprite)
            return sprite;
        Log.Error($"There is no sprite \"{key}\".");
        return Pixel;
    }

    /// <summary>The frames "name_0", "name_1" and so on of a key, variants included; a lone sprite is a clip of one frame.</summary>
    public static Sprite[] Frames(string key) => FindFrames(key) ?? [Get(key)];

    internal static Sprite[]? FindFrames(string key)
    {
        var nameLength = key.IndexOf(':') is var colon and >= 0 ? colon : key.Length;
        var frames = new List<Sprite>();
        while (Library.Find(key.Insert(nameLength, $"_{frames.Count}")) is { } frame)
            frames.Add(frame);
        return frames.Count > 0 ? [.. frames] : Library.Find(key) is { } lone ? [lone] : null;
    }

    // Sprites never change, so a restarted engine keeps those of the same folder.
    internal static void Reset()
    {
        if (loadedFolder != Content.Folder)
            (loadedFolder, library) = (Content.Folder, new(() => new()));
    }
}
