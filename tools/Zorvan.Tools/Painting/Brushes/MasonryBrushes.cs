using static Zorvan.Tools.Painting.Canvas;
using static Zorvan.Tools.Painting.Tones;

namespace Zorvan.Tools.Painting;

/// <summary>Walls, arches, towers and what is strung between them.</summary>
internal static class MasonryBrushes
{
    /// <summary>Courses of staggered blocks. Ramp: joints, face, the odd lighter block.</summary>
    public static Func<int, int, char> Bricks(string ramp, int length = 8, int course = 4) => (x, y) =>
    {
        var row = Floor((double)y / course);
        var along = x + row * length / 2;
        var joint = Mod(y, course) == course - 1 || Mod(along, length) == 0;
        return ramp[joint ? 0 : Hash(Floor((double)along / length), row) < .25 ? 2 : 1];
    };

    /// <summary>Shades something round from its left edge to its right.</summary>
    public static Func<int, int, char> Rounded(string ramp, double cx, double half) =>
        (x, _) => Pick(ramp, (x + .5 - cx + half) / (2 * half) * ramp.Length);

    /// <summary>A round-headed opening.</summary>
    public static void Arch(this Canvas canvas, double cx, double top, double half, double foot, char colour) =>
        canvas.Rect(cx - half, top, 2 * half, foot - top,
            (x, y) => y >= top + half || double.Hypot(x + .5 - cx, y + .5 - top - half) < half ? colour : None);

    /// <summary>Knocks a round-headed opening through whatever is painted.</summary>
    public static void Archway(this Canvas canvas, double cx, double top, double half, double foot) =>
        canvas.Arch(cx, top, half, foot, Eraser);

    public static void Dome(this Canvas canvas, int cx, int foot, double half, double rise, string ramp)
    {
        for (var up = 0; up < rise; up++)
        {
            var girth = Round(half * Math.Sqrt(1 - Math.Pow(up / rise, 2)));
            canvas.Rect(cx - girth, foot - 1 - up, 2 * girth, 1, Rounded(ramp, cx, girth));
        }
        canvas.Rect(cx - 1, foot - rise - 2, 2, 2, ramp[0]);
        canvas.Rect(cx, foot - rise - 5, 1, 3, ramp[0]);
    }

    public static void Spire(this Canvas canvas, int cx, int foot, double half, int rise, string ramp)
    {
        for (var up = 0; up < rise; up++)
        {
            var girth = Math.Max(.5, Round(half * Math.Pow(1 - (double)up / rise, 1.4)));
            canvas.Rect(cx - girth, foot - 1 - up, 2 * girth, 1, Rounded(ramp, cx, girth));
        }
    }

    /// <summary>A sagging rope, with a thing hung from it every so often.</summary>
    public static void Rope(this Canvas canvas, (int X, int Y) from, (int X, int Y) to, char colour, int gap = 1,
        params PixelGrid[] hung)
    {
        var span = to.X - from.X;
        double Height(int i) => double.Lerp(from.Y, to.Y, (double)i / span) + Math.Sin(i * Math.PI / span) * span / 10;
        for (var i = 0; i < span; i++)
            canvas.Line(from.X + i, Floor(Height(i)), from.X + i + 1, Floor(Height(i + 1)), colour);
        for (var n = 0; hung.Length > 0 && (n + 1) * gap < span - 2; n++)
            canvas.Put(hung[n % hung.Length], from.X + 3 + n * gap, Height(n * gap + 5) + 1);
    }

    /// <summary>Striped cloth with a scalloped hem. Ramp: shaded stripe, stripe, shaded ground, ground.</summary>
    public static void Awning(this Canvas canvas, int left, int top, int width, int drop, int stripe, string ramp)
    {
        for (var row = 0; row < drop + 3; row++)
        {
            var inset = Math.Max(0, drop - row) / 2;
            for (var i = inset; i < width - inset; i++)
            {
                var along = (i - inset) * width / (width - 2 * inset);
                if (row < drop + 2 || along % stripe > 0 && along % stripe < Math.Max(2, stripe - 1))
                    canvas[left + i, top + row] = ramp[along / stripe % 2 * 2 + (row < drop ? 1 : 0)];
            }
        }
    }

    /// <summary>Mirrors what stands above a waterline into rippled water. Ramp: dark, open water, light.</summary>
    public static void Reflect(this Canvas canvas, int waterline, string ramp, string lightColours)
    {
        canvas.Band(waterline, Bottom, (x, y) =>
        {
            var depth = y - waterline;
            var mirrored = canvas[x + Noise(y, 3) * (1 + depth * .2), waterline - 1 - depth * 1.5];
            var broken = mirrored == None || canvas.Wave(x + y * 53, 22, y) < depth / 7.0 - 1.1;
            return ramp[broken ? 1 : lightColours.Contains(mirrored) ? 2 : 0];
        });
    }
}
