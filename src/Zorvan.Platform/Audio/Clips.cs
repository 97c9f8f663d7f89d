namespace Zorvan.Platform.Audio;

/// <summary>The game's audio by key: "sounds/Coin" is a recipe, "music/hills" a score. Safe on any thread.</summary>
public static class Clips
{
    public const string SoundPrefix = "sounds/";
    public const string MusicPrefix = "music/";

    private static ClipLibrary library = new();
    private static string? loadedFolder;

    /// <summary>Every sound effect.</summary>
    public static IEnumerable<AudioClip> Sounds => library.Sounds.Values;

    /// <summary>Every song and jingle.</summary>
    public static IEnumerable<AudioClip> Music => library.MusicKeys.Select(Get);

    /// <summary>The scores in one folder of content/Music.</summary>
    public static IEnumerable<AudioClip> MusicIn(string folder) =>
        library.MusicKeys.Where(key => key.StartsWith($"{MusicPrefix}{folder}/", StringComparison.Ordinal)).Select(Get);

    public static AudioClip? Find(string key) => library.Find(key);

    public static AudioClip Get(string key) => Find(key) ?? throw new ContentException($"There is no audio clip \"{key}\".");

    // Clips never change, so a restarted engine keeps those of the same folder.
    internal static void Reset()
    {
        if (loadedFolder != Content.Folder)
            (loadedFolder, library) = (Content.Folder, new());
    }
}
