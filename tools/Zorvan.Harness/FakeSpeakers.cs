namespace Zorvan.Harness;

/// <summary>An audio output that only remembers what it was told, for tests to ask what was heard.</summary>
public sealed class FakeSpeakers : IAudioOutput
{
    /// <summary>Runs that last for game days must not hoard every coin.</summary>
    private const int MostRemembered = 10_000;

    private readonly Dictionary<object, Playback> channels = [];

    /// <summary>The game's real time at which a channel that was told to stop later falls silent.</summary>
    private readonly Dictionary<object, double> stopsAt = [];

    /// <summary>The latest plays, oldest first, muted ones too. A test may clear it.</summary>
    /// <remarks>Its room is taken at once, so that a measured run does not count the list's growth as the game's garbage.</remarks>
    public List<Playback> Played { get; } = new(MostRemembered);

    public bool IsPaused { get; private set; }

    /// <summary>The keys of the clips that can be heard at this moment.</summary>
    public IEnumerable<string> Audible => Sounding.Where(playback => playback.Volume > 0).Select(playback => playback.Clip.Key);

    private IEnumerable<Playback> Sounding =>
        from channel in channels
        let playback = channel.Value
        let age = Time.RealNow - playback.Asked - playback.Delay
        where !IsPaused && age >= 0 && (playback.Loop || age < (playback.Clip.Length - playback.From) / playback.Pitch)
            && Time.RealNow < stopsAt.GetValueOrDefault(channel.Key, double.PositiveInfinity)
        select playback;

    /// <summary>Whether a clip, such as "sounds/Coin", has been started aloud.</summary>
    public bool Heard(string key) => Played.Exists(playback => playback.Clip.Key == key && playback.Volume > 0);

    /// <summary>How loud a clip is at this moment; 0 when it is not playing.</summary>
    public double VolumeOf(string key) => Sounding.Where(playback => playback.Clip.Key == key).Sum(playback => playback.Volume);

    public void Play(object channel, Playback playback)
    {
        if (Played.Count == MostRemembered)
            Played.RemoveRange(0, MostRemembered / 2);
        Played.Add(playback);
        channels[channel] = playback;
        stopsAt.Remove(channel);
    }

    public void SetVolume(object channel, double volume) => channels[channel] = channels[channel] with { Volume = volume };

    public void Stop(object channel, double asked = 0, double delay = 0)
    {
        if (delay > 0)
            stopsAt[channel] = asked + delay;
        else
            channels.Remove(channel);
    }

    public void SetPaused(bool paused) => IsPaused = paused;
}
