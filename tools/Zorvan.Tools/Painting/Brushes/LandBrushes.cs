using static Zorvan.Tools.Painting.Canvas;
using static Zorvan.Tools.Painting.Tones;

namespace Zorvan.Tools.Painting;

/// <summary>Mountains, hills, cliffs and water.</summary>
internal static class LandBrushes
{
    /// <summary>
    /// A wandering spine splits the lit face from the shaded one, and the foot melts into haze.
    /// Ramp: shade, light, haze, shaded snow, lit snow.
    /// </summary>
    public static void Mountain(this Canvas canvas, int peakX, int peakY, int foot, double slope, string ramp, int snow = 0)
    {
        var seed = peakX * 3;
        for (var y = peakY; y < foot; y++)
        {
            double down = y - peakY, rough = Math.Min(1, down / 8);
            var left = peakX - down * slope - rough * (3 * Noise(down / 5, seed) + Noise(down / 2, seed));
            var right = peakX + down * slope + rough * (3 * Noise(50 + down / 5, seed) + Noise(90 + down / 2, seed));
            var spine = peakX + Noise(down / 4, seed + 1) * Math.Min(5, down * .4) + down * .12;
            for (var x = Floor(left); x <= right; x++)
            {
                var slant = Math.CopySign(down * slope / 6.5, x - spine);
                var fold = Noise((x - peakX) / 4.0 - slant + Noise(down / 3, seed + 1) * .3, seed + 2);
                var sunny = x > spine ? fold < .5 : fold > .78 && down > 8;
                var snowy = snow > 0 && down < snow + 4 * Noise(x / 2.2, seed + 2);
                var rock = ramp[(snowy ? 3 : 0) + (sunny ? 1 : 0)];
                canvas[x, y] = Blend($"{rock}{ramp[2]}", (y - foot + 14) / 8.0, x, y, .9);
            }
        }
    }

    /// <summary>Fills below a crest, which catches the light in level brush strokes. Ramp: body, rim.</summary>
    public static void Hill(this Canvas canvas, Func<double, double> crest, string ramp, double rimDepth, int seed)
    {
        for (var x = 0; x < canvas.Width; x++)
        {
            var top = Round(crest(x));
            var lit = rimDepth * (.6 + Math.Clamp((crest(x + 4) - crest(x - 4)) * .6, -.4, 1.2));
            canvas.Rect(x, top, 1, Bottom - top, (_, y) => ramp[y - top < lit ? 1 : 0]);
        }
        var random = new Random(seed);
        for (var i = 0; i < canvas.Width / 7; i++)
        {
            var start = random.Next(canvas.Width);
            canvas.Rect(start, crest(start) + random.Between(2, 9), random.Next(3, 10), 1,
                (x, y) => canvas[x, y] == ramp[0] ? ramp[1] : None);
        }
    }

    /// <summary>A flat-topped stack of rock. Ramp: body, lit side, lit top.</summary>
    public static void Cliff(this Canvas canvas, int cx, int top, int foot, double half, string ramp, double spread = .25)
    {
        for (var y = top; y < foot; y++)
        {
            var down = y - top;
            var girth = half + down * spread - Math.Max(0, 3 - down);
            var (left, right) = (cx - girth + Noise(y / 2.0 + cx, 5), cx + girth + Noise(y / 2.0 - cx, 5) * 1.5);
            for (var x = Floor(left); x < Floor(right); x++)
            {
                var crack = Noise(x / 1.2 + down / 4 * .6, 5) > .45 && down % 16 is > 1 and < 11 && x > cx - 3;
                canvas[x, y] = ramp[down == 0 && x > cx ? 2 : down == 0 || crack || x > right - 3 - Noise(y, 5) ? 1 : 0];
            }
        }
    }

    /// <summary>Water on which a light lays a broken path. Ramp: from the path outwards; glints: far, near, aside.</summary>
    public static void Lake(this Canvas canvas, int shore, int lightX, string ramp, string glints)
    {
        canvas.Band(shore, Bottom,
            (x, y) => Pick(ramp, Math.Abs(canvas.Offset(x, lightX) + 9 * Noise(y * 1.3, 5)) / 11 + (y - shore) * .08));
        var random = new Random(shore);
        for (var y = shore; y < Bottom; y += 2)
        {
            canvas.Rect(lightX + random.Next(-11, -2), y, random.Next(9, 18), 1, glints[y < shore + 7 ? 0 : 1]);
            canvas.Rect(lightX - random.Next(18, 50), y, random.Next(4, 10), 1, glints[2]);
            canvas.Rect(lightX + random.Next(18, 50), y, random.Next(4, 10), 1, glints[2]);
            for (var i = 0; i < 5; i++)
                canvas.Rect(lightX + random.Next(60, canvas.Width - 60), y, random.Next(5, 16), 1, ramp[^2]);
        }
    }

    /// <summary>Steps the colours in an oval along a ramp, as a lamp would.</summary>
    public static void Glow(this Canvas canvas, double cx, double cy, double rx, double ry, string before, string after) =>
        canvas.Oval(cx, cy, rx, ry, (x, y, reach) => reach < .8 || Checker(x, y) ? Swap(canvas[x, y], before, after) : None);
}
