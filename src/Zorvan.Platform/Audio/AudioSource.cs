namespace Zorvan.Platform.Audio;

/// <summary>A channel that plays one clip at a time, and falls silent when its entity is switched off or destroyed.</summary>
public sealed class AudioSource : Component
{
    private const double LowestPitch = 0.05;

    private double endTime = double.NegativeInfinity;

    /// <summary>What the next play starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the next play goes round until it is stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>The speed of the next play: 2 is an octave up and half as long.</summary>
    public double Pitch
    {
        get;
        set => field = Math.Max(value, LowestPitch);
    } = 1;

    /// <summary>From 0 to 1; a change is heard at once.</summary>
    public double Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            SendVolume();
        }
    } = 1;

    /// <summary>A muted source plays on unheard.</summary>
    public bool Mute
    {
        get;
        set
        {
            field = value;
            SendVolume();
        }
    }

    /// <summary>Also true while a delayed play waits. It follows the game's clock, so it is the same without a device.</summary>
    public bool IsPlaying => Time.RealNow < endTime;

    /// <summary>The output has had a play and no stop since. Echoes outlast <see cref="IsPlaying"/>.</summary>
    private bool MayBeHeard => !double.IsNegativeInfinity(endTime);

    private double HeardVolume => Mute ? 0 : Volume;

    /// <summary>
    /// Starts from the beginning, or from <paramref name="from"/> seconds into the clip. Delays are exact to the sample, so an
    /// intro can join its loop.
    /// </summary>
    public void Play(double delay = 0, double from = 0)
    {
        if (Clip is null || Entity is not { IsActive: true })
            return;
        endTime = Loop ? double.PositiveInfinity : Time.RealNow + delay + Math.Max(0, Clip.Length - from) / Pitch;
        App.Host.Audio?.Play(this, new(Clip, HeardVolume, Pitch, Loop, Time.RealNow, delay, from));
    }

    /// <summary>Stops at once, or after <paramref name="delay"/> seconds, to the sample.</summary>
    public void Stop(double delay = 0)
    {
        if (delay > 0 && IsPlaying)
        {
            App.Host.Audio?.Stop(this, Time.RealNow, delay);
            endTime = Math.Min(endTime, Time.RealNow + delay);
            return;
        }
        if (MayBeHeard)
            App.Host.Audio?.Stop(this);
        endTime = double.NegativeInfinity;
    }

    protected override void OnDisable() => Stop();

    private void SendVolume()
    {
        if (MayBeHeard)
            App.Host.Audio?.SetVolume(this, HeardVolume);
    }
}
