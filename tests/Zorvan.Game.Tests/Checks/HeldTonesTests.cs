using Zorvan.Tools;

namespace Zorvan.Game.Tests;

/// <summary>The held tone of a mix: a stream of one note fuses into one, a dull noise is no tone, and a note asked for is not counted.</summary>
public sealed class HeldTonesTests
{
    private const int Rate = 44_100;

    /// <summary>A rumble or a thud fills the lows with noise; its chance maxima come and go and are heard as no pitch.</summary>
    [Theory]
    [InlineData(500)]
    [InlineData(1000)]
    [InlineData(2000)]
    public void A_dull_noise_holds_no_tone(double cutoff)
    {
        var (seconds, _, _) = HeldTones.Unasked(Noise(cutoff, 0.3, 2), [], Rate);
        Assert.InRange(seconds, 0, 0.1);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.3)]
    public void A_stream_of_one_short_note_is_held_beyond_what_the_note_asks_for_even_over_a_noise(double noise)
    {
        var note = Tone(880, 0.2, 0.04);
        var stream = Mix(Enumerable.Range(0, 33).Select(i => (i * 0.06, note)).Append((0.0, Noise(1000, noise, 2))));

        var (seconds, hertz, at) = HeldTones.Unasked(stream, [note], Rate);

        Assert.InRange(seconds, 1.7, 2.1);
        Assert.InRange(hertz, 860, 900);
        Assert.InRange(at, 0, 0.1);
    }

    [Fact]
    public void A_long_note_that_a_sound_asks_for_is_not_counted()
    {
        var note = Tone(660, 0.2, 1.5);
        var mix = Mix([(0.5, note), (0, Noise(1000, 0.1, 2.5))]);
        // A note recorded alone begins with its recording, so the mix sees a few more hops of it.
        Assert.InRange(HeldTones.Unasked(mix, [note], Rate).Seconds, 0, 0.15);
        Assert.InRange(HeldTones.Unasked(mix, [], Rate).Seconds, 1.3, 1.7);
    }

    /// <summary>A sine with short fades, so that it neither clicks nor spreads.</summary>
    private static (float Left, float Right)[] Tone(double hertz, double amplitude, double seconds)
    {
        var length = (int)(seconds * Rate);
        var fade = Rate / 200.0;
        return
        [
            .. Enumerable.Range(0, length).Select(i =>
            {
                var sample = (float)(amplitude * Math.Min(1, Math.Min(i, length - 1 - i) / fade) * Math.Sin(Math.Tau * hertz * i / Rate));
                return (sample, sample);
            }),
        ];
    }

    /// <summary>White noise through two gentle lowpasses, the same every time.</summary>
    private static (float Left, float Right)[] Noise(double cutoff, double amplitude, double seconds)
    {
        var random = new Random(3);
        var share = 1 - Math.Exp(-Math.Tau * cutoff / Rate);
        var (first, second) = (0.0, 0.0);
        var samples = new (float, float)[(int)(seconds * Rate)];
        foreach (ref var sample in samples.AsSpan())
        {
            first += share * (random.NextDouble() * 2 - 1 - first);
            second += share * (first - second);
            sample = ((float)(amplitude * second), (float)(amplitude * second));
        }
        return samples;
    }

    private static (float Left, float Right)[] Mix(IEnumerable<(double At, (float Left, float Right)[] Samples)> parts)
    {
        var list = parts.ToList();
        var mix = new (float Left, float Right)[list.Max(part => (int)(part.At * Rate) + part.Samples.Length)];
        foreach (var (at, samples) in list)
        {
            for (var i = 0; i < samples.Length; i++)
                mix[(int)(at * Rate) + i] = (mix[(int)(at * Rate) + i].Left + samples[i].Left, mix[(int)(at * Rate) + i].Right + samples[i].Right);
        }
        return mix;
    }
}
