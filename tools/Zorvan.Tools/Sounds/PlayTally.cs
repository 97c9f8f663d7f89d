namespace Zorvan.Tools;

/// <summary>An audio output that counts what the game asks for, on a clock that runs on when the game is started again.</summary>
internal sealed class PlayTally(Func<double> now) : IAudioOutput
{
    private readonly Dictionary<object, (string Key, int Index)> channels = [];

    /// <summary>Every play of each sound effect, in order.</summary>
    public Dictionary<string, List<Start>> Plays { get; } = [];

    public void Play(object channel, Playback playback)
    {
        var key = playback.Clip.Key;
        if (!key.StartsWith(Clips.SoundPrefix, StringComparison.Ordinal))
            return;
        var at = now() + playback.Delay;
        if (channels.TryGetValue(channel, out var last) && Plays[last.Key][last.Index] is var before && before.Ends > at)
            Plays[last.Key][last.Index] = before with { Cut = true };
        var plays = Plays.TryGetValue(key, out var list) ? list : Plays[key] = [];
        plays.Add(new(at, at + playback.Clip.Length / playback.Pitch, playback.Pitch, playback.Volume, Cut: false));
        channels[channel] = (key, plays.Count - 1);
    }

    public void SetVolume(object channel, double volume)
    {
    }

    public void Stop(object channel, double asked = 0, double delay = 0) => channels.Remove(channel);

    public void SetPaused(bool paused)
    {
    }

    /// <summary>One play: when it began and would have ended, at what pitch and level, and whether the next cut it short.</summary>
    public readonly record struct Start(double At, double Ends, double Pitch, double Volume, bool Cut);
}
