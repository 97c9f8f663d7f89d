namespace Zorvan.Tools;

/// <summary>
/// The real mixer, fed what the game asks for and rolled on with the game's frames; the music and the effects are also mixed
/// apart, so that each can be measured against the other.
/// </summary>
internal sealed class MixTape : IAudioOutput
{
    private readonly Mixer all = new(), music = new(), effects = new();
    private readonly List<(float, float)> mixed = [], musicOnly = [], effectsOnly = [];

    /// <summary>How many times each effect was started.</summary>
    public Dictionary<AudioClip, int> Counts { get; } = [];

    public IReadOnlyList<(float Left, float Right)> Mixed => mixed;

    public IReadOnlyList<(float Left, float Right)> Music => musicOnly;

    public IReadOnlyList<(float Left, float Right)> Effects => effectsOnly;

    public bool Recording { get; set; }

    public void Play(object channel, Playback playback)
    {
        all.Play(channel, playback);
        if (playback.Clip.Key.StartsWith(Clips.MusicPrefix, StringComparison.Ordinal))
        {
            music.Play(channel, playback);
            effects.Stop(channel);
        }
        else
        {
            effects.Play(channel, playback);
            music.Stop(channel);
            // From the start: a sound begun before the recording may still ring in it.
            Counts[playback.Clip] = Counts.GetValueOrDefault(playback.Clip) + 1;
        }
    }

    public void SetVolume(object channel, double volume)
    {
        foreach (var mixer in new[] { all, music, effects })
            mixer.SetVolume(channel, volume);
    }

    public void Stop(object channel, double asked = 0, double delay = 0)
    {
        foreach (var mixer in new[] { all, music, effects })
            mixer.Stop(channel, asked, delay);
    }

    public void SetPaused(bool paused)
    {
        foreach (var mixer in new[] { all, music, effects })
            mixer.SetPaused(paused);
    }

    /// <summary>Mixes the samples of one frame of the game.</summary>
    public void Roll(double seconds)
    {
        var buffer = new float[2 * (int)Math.Round(seconds * Mixer.SampleRate)];
        foreach (var (mixer, tape) in new[] { (all, mixed), (music, musicOnly), (effects, effectsOnly) })
        {
            mixer.Mix(buffer);
            if (!Recording)
                continue;
            for (var i = 0; i < buffer.Length; i += 2)
                tape.Add((buffer[i], buffer[i + 1]));
        }
    }
}
