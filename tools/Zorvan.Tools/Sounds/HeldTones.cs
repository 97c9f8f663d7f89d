using System.Numerics;

namespace Zorvan.Tools;

/// <summary>
/// Finds the longest tone that a recording holds at one pitch: a stream of short sounds at the same pitch fuses into such a
/// tone, and the ear hears it as a drone that no single sound asked for.
/// </summary>
internal static class HeldTones
{
    private const int Size = 4096, Hop = 1024;

    /// <summary>A peak stands this many decibels above the median of its frame, and at most this far below the frame's loudest.</summary>
    private const double Prominence = 15, Depth = 25;

    /// <summary>Quieter than this, in decibels of amplitude, is not heard over a game.</summary>
    private const double Floor = -60;

    /// <summary>Frames that a tone may skip and still count as held, as the ear bridges short gaps.</summary>
    private const int Bridge = 2;

    private const double LowestHertz = 100, HighestHertz = 8000;

    /// <summary>The seconds and the frequency of the longest held tone.</summary>
    public static (double Seconds, double Hertz) Longest(IReadOnlyList<(float Left, float Right)> samples, int sampleRate)
    {
        var (low, high) = ((int)(LowestHertz * Size / sampleRate), (int)(HighestHertz * Size / sampleRate));
        var runs = new (int Length, int Missed)[Size / 2];
        var best = (Frames: 0, Bin: 0);
        var window = Enumerable.Range(0, Size).Select(i => 0.5 - 0.5 * Math.Cos(Math.Tau * i / Size)).ToArray();
        var spectrum = new Complex[Size];
        var decibels = new double[Size / 2];
        var peaks = new bool[Size / 2 + 1];
        for (var start = 0; start + Size <= samples.Count; start += Hop)
        {
            for (var i = 0; i < Size; i++)
                spectrum[i] = window[i] * (samples[start + i].Left + samples[start + i].Right) / 2;
            Transform(spectrum);
            for (var bin = 0; bin < Size / 2; bin++)
                decibels[bin] = 20 * Math.Log10(spectrum[bin].Magnitude * 4 / Size + 1e-12);
            var median = decibels[low..high].Order().ElementAt((high - low) / 2);
            var loudest = decibels[low..high].Max();
            for (var bin = low; bin < high; bin++)
            {
                peaks[bin] = decibels[bin] >= decibels[bin - 1] && decibels[bin] >= decibels[bin + 1]
                    && decibels[bin] > Floor && decibels[bin] > median + Prominence && decibels[bin] > loudest - Depth;
            }
            for (var bin = low; bin < high; bin++)
            {
                // A tone with vibrato wanders into the bins beside its own.
                var held = peaks[bin - 1] || peaks[bin] || peaks[bin + 1];
                runs[bin] = held ? (runs[bin].Length + 1 + runs[bin].Missed, 0)
                    : runs[bin].Missed < Bridge && runs[bin].Length > 0 ? (runs[bin].Length, runs[bin].Missed + 1) : (0, 0);
                if (runs[bin].Length > best.Frames)
                    best = (runs[bin].Length, bin);
            }
        }
        return (best.Frames == 0 ? 0 : (best.Frames - 1) * (double)Hop / sampleRate + (double)Size / sampleRate / 2, best.Bin * (double)sampleRate / Size);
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
