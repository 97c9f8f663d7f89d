namespace Zorvan.Platform.Audio;

/// <summary>Where the sound commands go. A channel is any object that stands for one thing playing at a time.</summary>
public interface IAudioOutput
{
    /// <summary>Replaces whatever the channel was playing.</summary>
    void Play(object channel, Playback playback);

    void SetVolume(object channel, double volume);

    /// <summary>Stops the channel at once, or <paramref name="delay"/> seconds after the game's real time <paramref name="asked"/>.</summary>
    void Stop(object channel, double asked = 0, double delay = 0);

    /// <summary>Holds every channel where it is, or lets them all go on.</summary>
    void SetPaused(bool paused);
}

/// <summary>One play of a clip, asked for at the game's real time <paramref name="Asked"/>, from <paramref name="From"/> seconds into it.</summary>
public readonly record struct Playback(
    AudioClip Clip, double Volume = 1, double Pitch = 1, bool Loop = false, double Asked = 0, double Delay = 0, double From = 0);
