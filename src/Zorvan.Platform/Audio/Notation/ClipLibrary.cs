/*
 * Looks clips up by key, reading text only when a key calls for it. Find tries the index of scores
 * first and then the sound effects. A song is parsed by itself and cached, while the first look at
 * the sounds reads all recipe files, since only their headings tell which keys they hold.
 */
using System.Collections.Concurrent;

namespace Zorvan.Platform.Audio;

/// <summary>The clips of one content folder, each file being read when it is first needed.</summary>
internal sealed class ClipLibrary
{
    private const string InstrumentFile = "Music/instruments.txt";
    private const string ScoreExtension = ".score";

    /// <summary>
    /// Lazy runs its factory once for all threads and keeps an exception too, so a mistake in the
    /// file is thrown again at each later use.
    /// </summary>
    private readonly Lazy<Instruments> instruments = new(() => new(Lines(InstrumentFile)));
    private readonly Lazy<Dictionary<string, string>> scoreFiles = new(FindScores);
    private readonly Lazy<Dictionary<string, AudioClip>> sounds;
    private readonly ConcurrentDictionary<string, AudioClip> songs = new();

    public ClipLibrary() => sounds = new(ReadSounds);

    public IReadOnlyDictionary<string, AudioClip> Sounds => sounds.Value;

    public IEnumerable<string> MusicKeys => scoreFiles.Value.Keys;

    public AudioClip? Find(string key) =>
        scoreFiles.Value.TryGetValue(key, out var file)
            ? songs.GetOrAdd(key, _ => ScoreFile.Read(key, file, Content.ReadText(file), instruments.Value))
            : Sounds.GetValueOrDefault(key);

    private static IEnumerable<TextLine> Lines(string file) => TextLine.Split(file, Content.ReadText(file));

    /// <summary>
    /// Turns "Music/hills.score" into "music/hills"; deeper folders stay in the key, which
    /// Clips.MusicIn relies on.
    /// </summary>
    private static Dictionary<string, string> FindScores() =>
        Content.List("Music", "*" + ScoreExtension)
            .ToDictionary(file => Clips.MusicPrefix + file[(file.IndexOf('/') + 1)..^ScoreExtension.Length]);

    private Dictionary<string, AudioClip> ReadSounds()
    {
        var read = new Dictionary<string, AudioClip>();
        var files = Content.List("Sounds", "*.sounds");
        foreach (var (clip, heading) in files.SelectMany(file => RecipeFile.Read(Lines(file), instruments.Value)))
        {
            if (!read.TryAdd(clip.Key, clip))
                throw heading.Mistake($"there already is a \"{clip.Key}\"");
        }
        return read;
    }
}
