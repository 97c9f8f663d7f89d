namespace Zorvan.Tools;

/// <summary>A clip played once through at its own volume, with no limiter, to be measured or saved.</summary>
internal sealed class Recording
{
    /// <summary>A loop is recorded this many seconds into its second round, so that its seam can be heard.</summary>
    private const double Overlap = 4;

    /// <summary>About how long the ear takes to judge a short sound.</summary>
    private const double EarSeconds = 0.1;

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
        Peak = 20 * Math.Log10(samples.Max(sample => Math.Max(Math.Abs(sample.Left), Math.Abs(sample.Right))));

        var window = (int)(EarSeconds * Mixer.SampleRate);
        var powers = samples.Chunk(window).Select(chunk => chunk.Sum(Power) / window);
        Loudness = 10 * Math.Log10(IsSong(clip) ? powers.Average() : powers.Max());
    }

    /// <summary>Decibels below full scale.</summary>
    public double Peak { get; }

    /// <summary>Mean power in decibels: of the whole of a song, of the loudest moment of anything else.</summary>
    public double Loudness { get; }

    public static bool IsSong(AudioClip clip) => clip.Loops && clip.Key.StartsWith(Clips.MusicPrefix, StringComparison.Ordinal);

    /// <summary>Writes a 16-bit stereo WAV.</summary>
    public void Save(string path)
    {
        const short Uncompressed = 1, Channels = 2, FrameBytes = 4, Bits = 16;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(36 + samples.Length * FrameBytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write(Uncompressed);
        file.Write(Channels);
        file.Write(Mixer.SampleRate);
        file.Write(Mixer.SampleRate * FrameBytes);
        file.Write(FrameBytes);
        file.Write(Bits);
        file.Write("data"u8);
        file.Write(samples.Length * FrameBytes);
        foreach (var (left, right) in samples)
        {
            file.Write((short)(Math.Clamp(left, -1, 1) * short.MaxValue));
            file.Write((short)(Math.Clamp(right, -1, 1) * short.MaxValue));
        }
    }

    private static double Power((float Left, float Right) sample) => (sample.Left * sample.Left + sample.Right * sample.Right) / 2;
}
