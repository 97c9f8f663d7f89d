namespace Zorvan.Tools;

/// <summary>
/// Loudness as listeners hear it: both sides weighted for the ear (a rise in the highs, a cut of the deep lows), their power
/// taken over overlapping 400 ms blocks, and the blocks that are near silence, or far quieter than the rest, left out.
/// </summary>
internal static class Loudness
{
    private const double BlockSeconds = 0.4;
    private const int BlockSteps = 4;

    /// <summary>Blocks quieter than this, in LUFS, are silence; then those 10 LU below the mean of the rest are dropped.</summary>
    private const double AbsoluteGate = -70, RelativeGate = -10;

    /// <summary>Makes a full-scale 1 kHz sine on one side read as -3 LUFS, its decibels of power.</summary>
    private const double Calibration = -0.691;

    /// <summary>In LUFS; a sound shorter than a block is heard within one block, with silence after it.</summary>
    public static double Integrated(ReadOnlySpan<(float Left, float Right)> samples, int sampleRate)
    {
        var weighted = Weighted(samples, sampleRate);
        var (block, hop) = ((int)(BlockSeconds * sampleRate), (int)(BlockSeconds * sampleRate) / BlockSteps);
        var powers = new List<double>();
        for (var start = 0; start == 0 || start + block <= weighted.Length; start += hop)
        {
            var sum = 0.0;
            for (var i = start; i < Math.Min(start + block, weighted.Length); i++)
                sum += weighted[i];
            powers.Add(sum / block);
        }
        var audible = powers.Where(power => Lufs(power) > AbsoluteGate).ToList();
        if (audible.Count == 0)
            return double.NegativeInfinity;
        var threshold = Lufs(audible.Average()) + RelativeGate;
        var kept = audible.Where(power => Lufs(power) > threshold).ToList();
        return Lufs(kept.Average());
    }

    private static double Lufs(double power) => Calibration + 10 * Math.Log10(power);

    /// <summary>The sum of both sides' weighted squares, sample by sample.</summary>
    private static double[] Weighted(ReadOnlySpan<(float Left, float Right)> samples, int sampleRate)
    {
        var (shelfLeft, shelfRight) = (Shelf(sampleRate), Shelf(sampleRate));
        var (cutLeft, cutRight) = (LowCut(sampleRate), LowCut(sampleRate));
        var squares = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var left = cutLeft.Next(shelfLeft.Next(samples[i].Left));
            var right = cutRight.Next(shelfRight.Next(samples[i].Right));
            squares[i] = left * left + right * right;
        }
        return squares;
    }

    /// <summary>About 4 dB more above 1.7 kHz, where the head lets more in.</summary>
    private static Biquad Shelf(int sampleRate)
    {
        const double Gain = 3.999843853973347, Q = 0.7071752369554196, Corner = 1681.974450955533;
        var k = Math.Tan(Math.PI * Corner / sampleRate);
        var (high, band) = (Math.Pow(10, Gain / 20), Math.Pow(Math.Pow(10, Gain / 20), 0.4996667741545416));
        var a0 = 1 + k / Q + k * k;
        return new((high + band * k / Q + k * k) / a0, 2 * (k * k - high) / a0, (high - band * k / Q + k * k) / a0, 2 * (k * k - 1) / a0, (1 - k / Q + k * k) / a0);
    }

    /// <summary>Hardly anything below 40 Hz is heard as loud.</summary>
    private static Biquad LowCut(int sampleRate)
    {
        const double Q = 0.5003270373238773, Corner = 38.13547087602444;
        var k = Math.Tan(Math.PI * Corner / sampleRate);
        var a0 = 1 + k / Q + k * k;
        return new(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / Q + k * k) / a0);
    }

    /// <summary>A second-order filter, in its direct form.</summary>
    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double x1, x2, y1, y2;

        public double Next(double x)
        {
            var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }
    }
}
