using System.Numerics;

namespace Zorvan.Tools;

/// <summary>
/// Finds the longest tone that a recording holds at one pitch: a stream of short sounds at the same pitch fuses into such a
/// tone, and the ear hears it as a drone that no single sound asked for.
/// </summary>
internal static class HeldTones
{
    private const int Size = 4096, Hop = 1024;

    /// <summary>A peak stands this many decibels above the median of the bins around it, and at most this far below the frame's loudest.</summary>
    private const double Prominence = 15, Depth = 25;

    /// <summary>
    /// The bins either side whose median a peak must stand over, beyond the two that its own tone spreads into. Against the
    /// whole frame's median, a dull noise such as a thud or a rumble would stand out wherever it has its energy, and each of its
    /// chance maxima would count as a tone.
    /// </summary>
    private const int Around = 10, OwnSpread = 2;

    /// <summary>Quieter than this, in decibels of amplitude, is not heard over a game.</summary>
    private const double Floor = -60;

    /// <summary>Frames that a tone may skip and still count as held, as the ear bridges short gaps.</summary>
    private const int Bridge = 2;

    private const double LowestHertz = 100, HighestHertz = 8000;

    /// <summary>Bins either side within which a sound's own tone counts as the one held in the mix.</summary>
    private const int Reach = 2;

    /// <summary>
    /// The tone of a mix held longest beyond what any one of its sounds holds at that pitch by itself: its seconds beyond that,
    /// its frequency and the second at which it began. A stream of sounds that fuses into a drone shows here; a long note
    /// that a sound asks for does not.
    /// </summary>
    public static (double Seconds, double Hertz, double At) Unasked(
        IReadOnlyList<(float Left, float Right)> mix, IEnumerable<IReadOnlyList<(float Left, float Right)>> sounds, int sampleRate)
    {
        var asked = new double[Size / 2];
        foreach (var runs in sounds.Select(sound => Runs(sound, sampleRate)))
        {
            for (var bin = Reach; bin < Size / 2 - Reach; bin++)
            {
                for (var near = bin - Reach; near <= bin + Reach; near++)
                    asked[bin] = Math.Max(asked[bin], runs[near].Seconds);
            }
        }
        var held = Runs(mix, sampleRate);
        var worst = Enumerable.Range(0, Size / 2).MaxBy(bin => held[bin].Seconds - asked[bin]);
        return (Math.Max(0, held[worst].Seconds - asked[worst]), worst * (double)sampleRate / Size, held[worst].At);
    }

    /// <summary>For each frequency bin, the longest that a tone is held in it, and the second at which that began.</summary>
    private static (double Seconds, double At)[] Runs(IReadOnlyList<(float Left, float Right)> samples, int sampleRate)
    {
        var (low, high) = ((int)(LowestHertz * Size / sampleRate), (int)(HighestHertz * Size / sampleRate));
        var runs = new (int Length, int Missed)[Size / 2];
        var longest = new (double Seconds, double At)[Size / 2];
        var window = Enumerable.Range(0, Size).Select(i => 0.5 - 0.5 * Math.Cos(Math.Tau * i / Size)).ToArray();
        var spectrum = new Complex[Size];
        var decibels = new double[Size / 2];
        var peaks = new bool[Size / 2 + 1];
        var around = new double[2 * (Around - OwnSpread)];
        // A sound shorter than one transform is padded with silence.
        for (var start = 0; start == 0 || start + Size <= samples.Count; start += Hop)
        {
            for (var i = 0; i < Size; i++)
                spectrum[i] = start + i < samples.Count ? window[i] * (samples[start + i].Left + samples[start + i].Right) / 2 : 0;
            Transform(spectrum);
            for (var bin = 0; bin < Size / 2; bin++)
                decibels[bin] = 20 * Math.Log10(spectrum[bin].Magnitude * 4 / Size + 1e-12);
            var loudest = decibels[low..high].Max();
            for (var bin = low; bin < high; bin++)
            {
                peaks[bin] = decibels[bin] >= decibels[bin - 1] && decibels[bin] >= decibels[bin + 1]
                    && decibels[bin] > Floor && decibels[bin] > loudest - Depth && decibels[bin] > Surround(decibels, bin, around) + Prominence;
            }
            for (var bin = low; bin < high; bin++)
            {
                // A tone with vibrato wanders into the bins beside its own.
                var held = peaks[bin - 1] || peaks[bin] || peaks[bin + 1];
                runs[bin] = held ? (runs[bin].Length + 1 + runs[bin].Missed, 0)
                    : runs[bin].Missed < Bridge && runs[bin].Length > 0 ? (runs[bin].Length, runs[bin].Missed + 1) : (0, 0);
                var seconds = (runs[bin].Length - 1) * (double)Hop / sampleRate + (double)Size / sampleRate / 2;
                if (runs[bin].Length > 0 && seconds > longest[bin].Seconds)
                    longest[bin] = (seconds, (start + Size / 2.0) / sampleRate - seconds);
            }
        }
        return longest;
    }

    /// <summary>The median of the bins around one, leaving out those that its own tone spreads into.</summary>
    private static double Surround(double[] decibels, int bin, double[] around)
    {
        var count = 0;
        for (var near = Math.Max(1, bin - Around); near <= Math.Min(decibels.Length - 1, bin + Around); near++)
        {
            if (Math.Abs(near - bin) > OwnSpread)
                around[count++] = decibels[near];
        }
        Array.Sort(around, 0, count);
        return around[count / 2];
    }

    /// <summary>An in-place radix-2 fast Fourier transform.</summary>
    private static void Transform(Complex[] values)
    {
        var n = values.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (values[i], values[j]) = (values[j], values[i]);
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -Math.Tau / length);
            for (var i = 0; i < n; i += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var (a, b) = (values[i + k], values[i + k + length / 2] * w);
                    (values[i + k], values[i + k + length / 2]) = (a + b, a - b);
                    w *= turn;
                }
            }
        }
    }
}
