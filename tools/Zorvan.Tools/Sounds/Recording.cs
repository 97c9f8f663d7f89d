namespace Zorvan.Tools;

/// <summary>A clip played once through at its own volume, with no limiter, to be measured or saved.</summary>
internal sealed class Recording
{
    /// <summary>A loop is recorded this many seconds into its second round, so that its seam can be heard.</summary>
    private const double Overlap = 4;

    /// <summary>What is quieter than this, in decibels below full scale, has not yet begun.</summary>
    private const double Threshold = -40;

    /// <summary>A sound has risen once its power over this many seconds comes within 3 dB of its loudest.</summary>
    private const double RiseWindow = 0.005;

    /// <summary>The last moment, in seconds: a sound that is still loud in it stops with a click.</summary>
    private const double EdgeSeconds = 0.001;

    /// <summary>A clip that is loud within its first few samples has leapt there out of silence.</summary>
    private const int StepSamples = 3;

    private readonly (float Left, float Right)[] samples;

    public Recording(AudioClip clip)
    {
        var performer = new Performer();
        performer.Begin(clip, loop: clip.Loops);
        samples = new (float, float)[(int)((clip.Loops ? clip.Length + Overlap : clip.RingingLength) * Mixer.SampleRate)];
        foreach (ref var sample in samples.AsSpan())
        {
            var (left, right) = performer.Next();
            sample = (left * (float)clip.Volume, right * (float)clip.Volume);
        }
        var peak = samples.Max(Height);
        Peak = Decibels(peak);

        Loudness = Tools.Loudness.Integrated(samples, Mixer.SampleRate);
        Rms = 10 * Math.Log10(samples.Average(Power));
        Offset = Decibels(Math.Max(Math.Abs(samples.Average(sample => sample.Left)), Math.Abs(samples.Average(sample => sample.Right))));

        var start = Array.FindIndex(samples, sample => Decibels(Height(sample)) > Threshold);
        var envelope = samples.Chunk((int)(RiseWindow * Mixer.SampleRate)).Select(chunk => chunk.Average(Power)).ToList();
        Rise = envelope.FindIndex(power => power >= envelope.Max() / 2) * RiseWindow;
        Heard = envelope.FindIndex(power => power >= envelope.Max() / 10) * RiseWindow;
        LeadIn = (start < 0 ? samples.Length : start) / (double)Mixer.SampleRate;
        var edge = (int)(EdgeSeconds * Mixer.SampleRate);
        StartJump = Decibels(samples.Take(StepSamples).Max(Height));

        // A loop rings on into its next round, and a sound is cut off at its end.
        EndJump = clip.Loops ? double.NegativeInfinity : Decibels(samples.TakeLast(edge).Max(Height));
    }

    /// <summary>Left and right, at the clip's own volume.</summary>
    public IReadOnlyList<(float Left, float Right)> Samples => samples;

    /// <summary>Decibels below full scale.</summary>
    public double Peak { get; }

    /// <summary>K-weighted and gated, in LUFS, over the whole recording.</summary>
    public double Loudness { get; }

    /// <summary>Mean power in decibels over the whole recording.</summary>
    public double Rms { get; }

    /// <summary>The mean sample of the louder side, in decibels below full scale: a sound held off its centre.</summary>
    public double Offset { get; }

    /// <summary>Seconds before the clip is first heard.</summary>
    public double LeadIn { get; }

    /// <summary>Seconds until it comes within 3 dB of its loudest.</summary>
    public double Rise { get; }

    /// <summary>Seconds until it comes within 10 dB of its loudest, as the first layer of a sound that marks an action has to.</summary>
    public double Heard { get; }

    /// <summary>How loud a clip is already in its first moment, in decibels: a jump out of silence clicks.</summary>
    public double StartJump { get; }

    /// <summary>How loud a sound still is in its last moment, in decibels, when it is cut off there.</summary>
    public double EndJump { get; }

    public static bool IsSong(AudioClip clip) => clip.Loops && clip.Key.StartsWith(Clips.MusicPrefix, StringComparison.Ordinal);

    public void Save(string path) => Save(path, samples);

    /// <summary>Writes a 16-bit stereo WAV.</summary>
    public static void Save(string path, IReadOnlyList<(float Left, float Right)> samples)
    {
        const short Uncompressed = 1, Channels = 2, FrameBytes = 4, Bits = 16;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(36 + samples.Count * FrameBytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write(Uncompressed);
        file.Write(Channels);
        file.Write(Mixer.SampleRate);
        file.Write(Mixer.SampleRate * FrameBytes);
        file.Write(FrameBytes);
        file.Write(Bits);
        file.Write("data"u8);
        file.Write(samples.Count * FrameBytes);
        foreach (var (left, right) in samples)
        {
            file.Write((short)(Math.Clamp(left, -1, 1) * short.MaxValue));
            file.Write((short)(Math.Clamp(right, -1, 1) * short.MaxValue));
        }
    }

    private static double Decibels(double amplitude) => 20 * Math.Log10(amplitude);

    private static double Height((float Left, float Right) sample) => Math.Max(Math.Abs(sample.Left), Math.Abs(sample.Right));

    private static double Power((float Left, float Right) sample) => (sample.Left * sample.Left + sample.Right * sample.Right) / 2;
}
