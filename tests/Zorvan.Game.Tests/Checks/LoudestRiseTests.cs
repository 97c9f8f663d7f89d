using Zorvan.Tools;

namespace Zorvan.Game.Tests;

/// <summary>How far the effects of a mix rise over its music: over music that plays, and not over a fade or a stop.</summary>
public sealed class LoudestRiseTests
{
    private const int Rate = Mixer.SampleRate;

    /// <summary>
    /// Ten seconds of music, then a second's fade to near silence, then none; the effects stay 6 dB over the music and a loud
    /// second of them comes at the given second.
    /// </summary>
    [Theory]
    [InlineData(4, 15.5, 16.5)]
    [InlineData(12, 5.5, 6.6)]
    public void A_loud_effect_rises_over_the_music_that_plays_under_it_but_not_over_a_fade(double loudAt, double least, double most)
    {
        var music = Samples(15, t => t < 10 ? 0.05 : t < 11 ? 0.05 * Math.Pow(0.001, t - 10) : 0);
        var effects = Samples(15, t => t >= loudAt && t < loudAt + 1 ? 0.5 : 0.1);

        Assert.InRange(LongPlay.LoudestRise(music, effects), least, most);
    }

    private static (float Left, float Right)[] Samples(double seconds, Func<double, double> amplitude) =>
    [
        .. Enumerable.Range(0, (int)(seconds * Rate)).Select(i =>
        {
            var sample = (float)(amplitude(i / (double)Rate) * Math.Sin(Math.Tau * 1000 * i / Rate));
            return (sample, sample);
        }),
    ];
}
