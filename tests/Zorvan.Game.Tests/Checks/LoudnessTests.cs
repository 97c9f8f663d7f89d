/*
 * Checks Loudness.Integrated against known readings of generated sines. Sine fills only the left
 * channel, so a full-scale 1000 Hz tone reads -3.0, and a tenth of the amplitude reads 20 lower.
 */
using Zorvan.Tools;

namespace Zorvan.Game.Tests;

public sealed class LoudnessTests
{
    private const int Rate = 48_000;

    [Theory]
    [InlineData(1000, 1, -3.0)]
    [InlineData(1000, 0.1, -23.0)]
    // The ear's weighting: about 4 dB more in the highs, far less in the deepest lows.
    [InlineData(10_000, 1, 0.3)]
    [InlineData(25, 1, -14.1)]
    public void A_steady_sine_on_one_side_reads_as_the_standard_meter_does(double hertz, double amplitude, double lufs) =>
        Assert.Equal(lufs, Loudness.Integrated(Sine(hertz, amplitude, 5), Rate), 0.1);

    [Fact]
    public void Silence_and_quiet_stretches_are_gated_out_of_the_whole()
    {
        var tone = Sine(1000, 0.1, 5);
        // The quiet stretch has a hundredth of the tone's amplitude, 40 dB less, so counting it or
        // the silence would pull the average down.
        var withPauses = tone.Concat(new (float, float)[Rate * 10]).Concat(Sine(1000, 0.001, 10)).Concat(tone).ToArray();
        Assert.Equal(Loudness.Integrated(tone, Rate), Loudness.Integrated(withPauses, Rate), 0.2);
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated(new (float, float)[Rate], Rate));
    }

    [Fact]
    public void A_sound_shorter_than_a_block_is_heard_within_one()
    {
        var (blip, block) = (Sine(1000, 0.1, 0.1), Sine(1000, 0.1, 0.4));
        // The blip fills 0.1 s of a 0.4 s block, a quarter of the energy: 10 × log10(1/4) = -6.02
        // dB.
        Assert.Equal(Loudness.Integrated(block, Rate) - 6.02, Loudness.Integrated(blip, Rate), 0.2);
    }

    private static (float Left, float Right)[] Sine(double hertz, double amplitude, double seconds) =>
        [.. Enumerable.Range(0, (int)(seconds * Rate)).Select(i => ((float)(amplitude * Math.Sin(Math.Tau * hertz * i / Rate)), 0f))];
}
