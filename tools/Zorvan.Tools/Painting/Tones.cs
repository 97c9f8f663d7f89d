using static Zorvan.Tools.Painting.Canvas;

namespace Zorvan.Tools.Painting;

/// <summary>The arithmetic that all brushes share: noise, dithering and stepping along ramps.</summary>
internal static class Tones
{
    private static readonly double[,] Thresholds = { { .125, .625 }, { .875, .375 } };

    public static int Floor(double value) => (int)Math.Floor(value);

    public static int Round(double value) => Floor(value + .5);

    public static int Mod(int value, int period) => (value % period + period) % period;

    public static bool Checker(int x, int y) => ((x + y) & 1) == 0;

    public static char Pick(string ramp, double index) => ramp[Math.Clamp(Floor(index), 0, ramp.Length - 1)];

    /// <summary>Picks from a ramp; only a narrow seam between two bands is patterned.</summary>
    public static char Blend(string ramp, double index, int x, int y, double seam = .3) =>
        Pick(ramp, index + (Thresholds[y & 1, x & 1] - .5) * seam);

    /// <summary>The counterpart of a colour in another ramp, or no colour if it has none.</summary>
    public static char Swap(char colour, string before, string after) => before.IndexOf(colour) is var i and >= 0 ? after[i] : None;

    /// <summary>A repeatable number in 0..1 for a pair of whole numbers.</summary>
    public static double Hash(int a, int b)
    {
        var bits = (uint)a * 0x9E3779B1 + (uint)b * 0x85EBCA77 + 0x165667B1;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6D;
        bits = (bits ^ bits >> 12) * 0x297A2D39;
        return (bits ^ bits >> 15) / 4294967296.0;
    }

    /// <summary>Smooth noise in -1..1, with a new knot at every whole t.</summary>
    public static double Noise(double t, int seed, int period = 4096)
    {
        var (knot, share) = (Floor(t), t - Floor(t));
        return double.Lerp(Hash(Mod(knot, period), seed), Hash(Mod(knot + 1, period), seed),
            share * share * (3 - 2 * share)) * 2 - 1;
    }

    public static double Between(this Random random, double low, double high) => double.Lerp(low, high, random.NextDouble());

    public static PixelGrid Drawn(string key) => Art.Library.GridOf(key);

    /// <summary>A small stamp written in place, its rows parted by spaces.</summary>
    public static PixelGrid Stamp(string picture)
    {
        var rows = picture.Split(' ');
        return PixelGrid.Generate(rows[0].Length, rows.Length, (x, y) => rows[y][x]);
    }

    public static PixelGrid Recoloured(this PixelGrid grid, string before, string after) =>
        grid.Recoloured(before.Zip(after).ToDictionary());
}
