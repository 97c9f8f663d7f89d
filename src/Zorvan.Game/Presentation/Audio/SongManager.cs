namespace Zorvan.Presentation;

/// <summary>Plays the music: a song for each map, jingles for the special stages and songs for the story.</summary>
public sealed class SongManager : Singleton<SongManager>
{
    // In percent; they apply until the player has chosen volumes.
    public const double defaultMainMusicVolume = 50;
    public const double defaultMinigamesMusicVolume = 50;
    public const double defaulTitleScreenVolume = 100;

    /// <summary>Source volume lost per second.</summary>
    private const double fadeSpeed = 0.8;

    private const double ZoneMusicDelay = 1;

    private readonly Dictionary<BaseMap, AudioSource> mapSongs = [];
    private readonly Dictionary<string, AudioSource> jingles = [];
    private readonly Dictionary<string, AudioSource> miscSongs = [];
    private readonly List<(AudioSource source, bool isMinigame)> tracks = [];
    private Func<BaseMap> selectedMap = null!;

    /// <summary>While set, all music fades away; the next song or jingle clears it.</summary>
    public bool fadeOut;

    /// <summary>The music that was started last.</summary>
    public AudioSource? currentPlayingSource { get; private set; }

    /// <summary>The game's real time at which the start of <see cref="currentPlayingSource"/>'s clip is, or would have been, heard.</summary>
    private double currentStartedAt;

    public double mainMusicVolume { get; private set; } = defaultMainMusicVolume;

    public double minigamesMusicVolume { get; private set; } = defaultMinigamesMusicVolume;

    /// <summary>Only kept for the settings: the title scene plays its own music.</summary>
    public double titleScreenMusicVolume { get; private set; } = defaulTitleScreenVolume;

    public static Entity Create() => new("Song Manager", new SongManager(), new BackgroundAudio());

    public void Init(IEnumerable<BaseMap> maps, Func<BaseMap> selectedMap)
    {
        this.selectedMap = selectedMap;
        foreach (var map in maps)
        {
            if (map.song is { } song)
                mapSongs[map] = AddTrack(song, loop: true, map.IsMinigame);
        }
        foreach (var clip in Clips.MusicIn("jingles"))
            jingles[clip.Name] = AddTrack(clip, clip.Loops, isMinigame: true);
        foreach (var clip in Clips.MusicIn("misc"))
            miscSongs[clip.Name] = AddTrack(clip, clip.Loops, isMinigame: false);
    }

    public void StartZoneMusic() => PlayCurrentMapSong(ZoneMusicDelay);

    public void PlayCurrentMapSong(double delay)
    {
        StopRoutines();
        Run(PlayCurrentMapSongDelayed(delay));
    }

    /// <summary>Plays a jingle; without <paramref name="resetVolume"/>, over the music that is playing.</summary>
    public void Play(string name, bool resetVolume) => Start(FindJingle(name), resetVolume);

    /// <summary>
    /// Plays a jingle from the sample at which the bars of another, just started, end: a fanfare's loop joins it. With that
    /// one not playing, it starts at once, as a plain jingle would, rather than being lost.
    /// </summary>
    public void PlayAfter(string name, string jingle)
    {
        var delay = currentPlayingSource is { Clip: { } first } && first == GetClip(jingle)
            ? Math.Max(0, first.Length - (Time.RealNow - currentStartedAt))
            : 0;
        Start(FindJingle(name), resetVolume: false, delay);
    }

    /// <summary>
    /// Plays a jingle in place of the one that plays, from the next bar line and at the bar of its own tune that comes next,
    /// so that the tune goes on rather than breaking off; with nothing to follow, it starts at once.
    /// </summary>
    public void ChangeAtBar(string name)
    {
        var (from, to) = (currentPlayingSource, FindJingle(name));
        if (to?.Clip is not { BarLines.Count: > 0 } next || from is not { IsPlaying: true, Clip: { BarLines.Count: > 0 } playing })
        {
            Play(name, resetVolume: true);
            return;
        }
        var heard = Time.RealNow - currentStartedAt;
        var into = heard < 0 ? 0 : heard % playing.Length;
        var bar = Enumerable.Range(0, playing.BarLines.Count).FirstOrDefault(index => playing.BarLines[index] > into + 1e-6, -1);
        var wait = (bar < 0 ? playing.Length : playing.BarLines[bar]) - into;
        var bars = heard < 0 ? 0 : (int)Math.Floor(heard / playing.Length) * playing.BarLines.Count + (bar < 0 ? playing.BarLines.Count : bar);
        StopRoutines();
        fadeOut = false;
        foreach (var (source, _) in tracks)
        {
            if (source != from)
                source.Stop();
        }
        from.Stop(wait);
        Start(to, resetVolume: false, wait, next.BarLines[bars % next.BarLines.Count]);
    }

    public void PlayMiscSong(string name) => Start(FindMiscSong(name), resetVolume: true);

    public bool IsPlayingMiscSong(string name) => FindMiscSong(name) is { IsPlaying: true };

    public AudioClip? GetClip(string name) => FindJingle(name)?.Clip;

    public void StopSong(double delay) => Run(StopSongDelayed(delay));

    public IEnumerable<Wait> StopSongDelayed(double delay)
    {
        yield return Wait.Seconds(delay);
        fadeOut = true;
    }

    public void StopWithoutFade()
    {
        fadeOut = true;
        foreach (var (source, _) in tracks)
            source.Volume = 0;
    }

    /// <summary>Stops all music and restores its levels.</summary>
    public void ResetVolume()
    {
        // A stopped song must not pass for the current one, or returning to its map would leave that silent.
        currentPlayingSource = null;
        foreach (var (source, isMinigame) in tracks)
        {
            source.Stop();
            source.Volume = Level(isMinigame);
        }
    }

    public void SetOverallVolume(double volume)
    {
        mainMusicVolume = volume;
        ApplyLevel(toMinigames: false);
    }

    public void SetMinigamesMusicVolume(double volume)
    {
        minigamesMusicVolume = volume;
        ApplyLevel(toMinigames: true);
    }

    public void SetTitleScreenMusicVolume(double volume) => titleScreenMusicVolume = volume;

    protected override void OnFrame()
    {
        if (!fadeOut)
            return;
        foreach (var (source, _) in tracks)
        {
            if (source.Volume > 0)
                source.Volume -= fadeSpeed * Time.Delta;
        }
    }

    private static AudioSource? Find(Dictionary<string, AudioSource> sources, string kind, string name)
    {
        if (!sources.TryGetValue(name, out var source))
            Log.Warning($"{kind}: {name} not found.");
        return source;
    }

    private AudioSource? FindJingle(string name) => Find(jingles, "Sound", name);

    private AudioSource? FindMiscSong(string name) => Find(miscSongs, "Song", name);

    private IEnumerable<Wait> PlayCurrentMapSongDelayed(double delay)
    {
        var map = selectedMap();
        if (currentPlayingSource is not null && currentPlayingSource.Clip == map.song)
            yield break;
        fadeOut = false;
        ResetVolume();
        if (!mapSongs.TryGetValue(map, out var source))
            yield break;
        yield return Wait.Seconds(delay);
        source.Play();
        (currentPlayingSource, currentStartedAt) = (source, Time.RealNow);
    }

    private void Start(AudioSource? source, bool resetVolume, double delay = 0, double from = 0)
    {
        StopRoutines();
        fadeOut = false;
        if (source is null)
            return;
        if (resetVolume)
            ResetVolume();
        // Without a reset, an earlier fade would have left it inaudible.
        source.Volume = Level(tracks.Contains((source, true)));
        source.Play(delay, from);
        (currentPlayingSource, currentStartedAt) = (source, Time.RealNow + delay - from);
    }

    private AudioSource AddTrack(AudioClip clip, bool loop, bool isMinigame)
    {
        var source = new AudioSource { Clip = clip, Loop = loop, Volume = Level(isMinigame), Mute = BackgroundAudio.IsSilenced };
        tracks.Add((Entity.Add(source), isMinigame));
        return source;
    }

    private double Level(bool isMinigame) => (isMinigame ? minigamesMusicVolume : mainMusicVolume) / 100;

    private void ApplyLevel(bool toMinigames)
    {
        var level = Level(toMinigames);
        foreach (var (source, isMinigame) in tracks)
        {
            // Music that has faded stays away, rather than flaring up to fade again.
            if (isMinigame == toMinigames)
                source.Volume = fadeOut ? Math.Min(source.Volume, level) : level;
        }
    }
}
