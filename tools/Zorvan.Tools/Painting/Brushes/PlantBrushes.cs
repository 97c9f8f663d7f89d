/*
 * Paints pines, leafy trees and hedges straight onto a Canvas, where later strokes cover earlier
 * ones. Tree draws a trunk and two boughs with Limb, then lays the Crown clumps over them with
 * Foliage; Hedge builds its row from the same Foliage. Random choices are seeded from the position
 * or from a given seed, so the same arguments repeat the same plant.
 */
using static Zorvan.Tools.Painting.Canvas;
using static Zorvan.Tools.Painting.Tones;

namespace Zorvan.Tools.Painting;

/// <summary>Trees and bushes.</summary>
internal static class PlantBrushes
{
    private static readonly PixelGrid Leaf = Stamp(".##.. ####. ##### ..##.");
    private static readonly PixelGrid SmallLeaf = Stamp(".## ### #..");

    // A broad crown's clumps from back to front, in units of its spread.
    private static readonly (double X, double Y, double Radius, double Light)[] Crown =
    [
        (-.4, 1, .34, -.3), (.36, 1, .34, -.3), (0, .6, .5, -.25), (0, 1.05, .26, -.3), (-.06, .2, .33, .14),
        (-.52, .42, .3, .02), (.42, .36, .3, .16), (.74, .66, .25, .12), (-.82, .8, .27, -.06), (.04, .62, .3, .06),
        (-.4, .86, .26, -.06), (.42, .88, .25, .04), (.88, 1.06, .19, .06), (-.74, 1.14, .18, -.1),
    ];

    /// <summary>Ramp: body, lit tips.</summary>
    public static void Pine(this Canvas canvas, int x, double foot, int height, string ramp)
    {
        // Goes down first: the needles end at foot - 1 and cover its upper two pixels.
        canvas.Rect(x, foot - 2, 1, 4, ramp[0]);
        for (var row = 0; row < height; row++)
        {
            // From row 4 on, each tier of four rows starts narrow again and widens: rows 4 to 7
            // give 0, 1, 2, 3 and rows 8 to 11 give 1, 2, 3, 4.
            var half = row < 4 ? row / 2 : row / 4 + row % 4 - 1;
            for (var i = -half; i <= half; i++)
                canvas[x + i, foot - height + row] = ramp[i > 0 && i >= half - 1 && row % 4 is 1 or 2 ? 1 : 0];
        }
    }

    /// <summary>Leaf stamps take their tone from a sphere lit at the upper right; the dark ones go down first.</summary>
    public static void Foliage(this Canvas canvas, double cx, double cy, double radius, string ramp, double light = 0)
    {
        var random = new Random(Floor(cx * 31 + cy));
        var leaves = new List<(double Tone, int X, int Y)>();
        // The brush does two jobs: it returns the body tone and, on one pixel in six, may queue a
        // leaf. Leaves wait until the oval is done, or its later rows would paint over them.
        canvas.Oval(cx, cy + 1, radius, radius * .75, (x, y, _) =>
        {
            var tone = .42 + light + (x - cx) / radius * .24 - (y - 1 - cy) / radius * .58 + random.Between(-.07, .07);
            if ((x + y) % 3 == 0 && y % 2 == 0 && random.NextDouble() < .8)
                leaves.Add((tone, x + random.Next(-1, 2), y - 1));
            return Pick(ramp, tone * ramp.Length - 1.2);
        });
        var leaf = radius > 7 ? Leaf : SmallLeaf;
        // Tuples sort by tone first, so light leaves land on dark ones. Leaves skip the body's
        // -1.2: with five tones and a tone of .5, the body asks for 1.3 and the leaf for 2.5.
        foreach (var (tone, x, y) in leaves.Order())
            canvas.Put(leaf.Recoloured("#", $"{Pick(ramp, tone * ramp.Length)}"), x - leaf.Width / 2, y - leaf.Height / 2);
    }

    /// <summary>An unbroken row of bushes: the quiet band behind the running lane.</summary>
    public static void Hedge(this Canvas canvas, int y, string ramp, int seed)
    {
        var random = new Random(seed);
        canvas.Band(y, Bottom, (_, _) => ramp[0]);
        for (var x = 0; x < canvas.Width; x += 12)
            canvas.Foliage(x + random.Next(-3, 4), y + random.Next(-3, 3), random.Next(8, 12), ramp, -.1);
    }

    /// <summary>A trunk or bough that tapers as it rises, with its grain lit from the right.</summary>
    public static void Limb(this Canvas canvas, (double X, int Y, double Girth) from, (double X, int Y, double Girth) to,
        string ramp, double flare = 0)
    {
        var seed = Floor(from.X + to.X);
        // Rows run downwards from to.Y, so from must be the lower end; up is 0 there and 1 at the
        // tip.
        for (var y = to.Y; y <= from.Y; y++)
        {
            var up = (double)(from.Y - y) / (from.Y - to.Y);
            var centre = double.Lerp(from.X, to.X, up) + Noise(y / 14.0, seed) * 2;
            // The flare reaches nine rows up and fades by the square: full at the foot, .44 of it
            // three rows higher.
            var half = double.Lerp(from.Girth, to.Girth, up) / 2 + flare * Math.Pow(Math.Max(0, 1 - (from.Y - y) / 9.0), 2);
            for (var x = Round(centre - half); x <= Round(centre + half); x++)
            {
                var across = (x - centre + half) / (2 * half);
                // The 5.2 suits a ramp of about six tones, such as Tree's default bark.
                // Whole-number y / 5 keeps the grain unchanged for five rows, then shifts it.
                canvas[x, y] = Pick(ramp, across * 5.2 + Noise(across * 7 + y / 5 * 1.7, seed + 9) * .8 - up * 1.2);
            }
        }
    }

    public static void Tree(this Canvas canvas, int x, int height, int spread, string leaves, string bark = "aabbcd",
        int foot = Ground + 1)
    {
        var top = foot - height;
        canvas.Limb((x, foot, spread * .26), (x + 1, top + Floor(spread * .6), spread * .14), bark, spread * .16);
        foreach (var side in (int[])[-1, 1])
            canvas.Limb((x, top + Floor(spread * 1.6) + side * 3, 3), (x + side * spread * .65, top + spread, 2), bark);
        foreach (var (dx, dy, radius, light) in Crown)
            canvas.Foliage(x + dx * spread, top + dy * spread, radius * spread, leaves, light);
    }
}
