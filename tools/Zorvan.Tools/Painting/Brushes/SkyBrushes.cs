/*
 * Builds the backdrop strip and paints the things that hang in it. Sky creates the Canvas; the
 * other brushes paint onto one that they are given, so the caller's order decides what covers
 * what. Stars reads the colours already there and therefore has to follow the sky. Cloud assembles
 * a table of puffs through Puff, which does the shading and the flat cut.
 */
using static Zorvan.Tools.Painting.Canvas;
using static Zorvan.Tools.Painting.Tones;

namespace Zorvan.Tools.Painting;

/// <summary>Skies and what hangs in them.</summary>
internal static class SkyBrushes
{
    public const int SkyWidth = 480;
    public const int SkyCentre = SkyWidth / 2;

    // A cloud's puffs from back to front: x, height above the base, radius.
    private static readonly (int X, int Lift, int Radius)[][] Clouds =
    [
        [(-4, 17, 9), (7, 13, 7), (-15, 10, 7), (17, 7, 6), (-25, 4, 5), (-5, 5, 8), (26, 3, 4), (8, 2, 6), (-33, 1,
            3), (-17, 0, 5)],
        [(10, 7, 6), (-9, 5, 5), (0, 3, 5), (19, 3, 4), (-18, 1, 3), (9, 0, 4), (-25, 0, 2), (26, 0, 2)],
        [(-14, 17, 8), (-4, 13, 6), (13, 9, 7), (-23, 8, 7), (2, 4, 7), (23, 3, 5), (-12, 3, 7), (-33, 1, 4), (32, 0, 3)],
    ];

    /// <summary>Bands that bend around the light instead of lying flat; each letter of the ramp is one band deep.</summary>
    public static Canvas Sky(string ramp, double lightX, double lightY, double bandDepth, double bend = .3, double seam = .45)
    {
        var sky = new Canvas(SkyWidth);
        sky.Band(Top, Bottom, (x, y) =>
        {
            // The sine makes the distance meet itself at the seam: near the light it is about x -
            // lightX, and half a strip away it peaks at 480 / pi, some 153 columns. With a bend of
            // .3 that counts as 46 rows, or 2.3 bands of depth 20.
            var across = Math.Sin((x - lightX) * Math.PI / SkyWidth) * SkyWidth / Math.PI;
            return Blend(ramp, double.Hypot(across * bend, y - lightY) / bandDepth, x, y, seam);
        });
        return sky;
    }

    /// <summary>
    /// Solid core to .58 of the radius, solid halo to .8, then a checkered rim that lets the sky
    /// through.
    /// </summary>
    public static void Sun(this Canvas canvas, int cx, int cy, double radius, char core, char halo) =>
        canvas.Oval(cx, cy, radius, radius, (x, y, reach) => reach < .58 ? core : reach < .8 || Checker(x, y) ? halo : None);

    /// <summary>A full moon. Ramp: seas, shaded limb, face.</summary>
    public static void Moon(this Canvas canvas, int cx, int cy, double radius, string ramp)
    {
        // A second disc of the same size, shifted a fifth of the radius up and right, marks the
        // face; what it misses becomes the shaded limb at the lower left.
        canvas.Oval(cx, cy, radius, radius,
            (x, y, _) => double.Hypot(x - cx - radius * .2, y - cy + radius * .2) > radius ? ramp[1] : ramp[2]);
        foreach (var (dx, dy, size) in new[]
        {
            (-.35, -.3, .24), (-.1, -.42, .15), (.3, .25, .2), (-.25, .45, .13), (.5, -.25, .1),
        })
        {
            // The fill takes the limb tone, and only the outer rim towards the upper right takes
            // ramp[0]. The diagonal test starts size * radius beyond the patch's own centre.
            canvas.Oval(cx + dx * radius, cy + dy * radius, size * radius * 1.15, size * radius,
                (x, y, reach) => reach > .6 && x - y > cx - cy + (dx - dy + size) * radius ? ramp[0] : ramp[1]);
        }
    }

    /// <summary>Scatters stars over the given sky colours only. Ramp: faint to bright.</summary>
    public static void Stars(this Canvas canvas, int count, string over, string ramp, int seed)
    {
        var random = new Random(seed);
        // The count is of attempts, not stars: a spot whose colour is not in over is skipped and
        // not drawn again.
        for (var i = 0; i < count; i++)
        {
            var (x, y) = (random.Next(canvas.Width), random.Next(Top + 4, Ground));
            if (!over.Contains(canvas[x, y]))
                continue;
            // Attempts 0, 19, 38 and so on become crosses. The others square their draw, which
            // favours faint tones: .5 in a ramp of four asks for 1.
            if (i % 19 == 0)
                canvas.Put(Stamp(".a. aba .a.").Recoloured("ab", $"{ramp[0]}{ramp[^1]}"), x, y);
            else
                canvas[x, y] = Pick(ramp, Math.Pow(random.NextDouble(), 2) * ramp.Length);
        }
    }

    /// <summary>A falling star with its head at (x, y). Ramp: tail to head.</summary>
    public static void Meteor(this Canvas canvas, int x, int y, int length, string ramp)
    {
        // Runs from the head up and to the right, one row for every two columns. Halfway along,
        // the brightness is down to a quarter.
        for (var i = 0; i < length; i++)
            canvas[x + i, y - i / 2] = Pick(ramp, Math.Pow(1 - (double)i / length, 2) * ramp.Length);
    }

    /// <summary>A few unequal puffs, cut flat below. Ramp: underside, hollow, body, lit crescent.</summary>
    public static void Cloud(this Canvas canvas, int cx, int foot, int shape, double size, string ramp, int litSide = 1)
    {
        foreach (var (dx, lift, radius) in Clouds[shape])
            canvas.Puff(cx + dx * size * litSide, foot - lift * size, radius * size, foot, ramp, litSide);
        // Relies on the last puff but one being the farthest left in its table, so keep that order
        // when adding puffs. For shape 0 at size 1 this gives 33 + 6 = 39, a base 78 wide.
        var reach = Math.Abs(Clouds[shape][^2].X) * size + 6;
        canvas.Rect(cx - reach, foot + 1, reach * 2, 1, ramp[2]);
        canvas.Rect(cx - reach * .3, foot + 2, reach * .9, 1, ramp[2]);
    }

    public static void Puff(this Canvas canvas, double cx, double cy, double radius, int foot, string ramp, int litSide = 1) =>
        canvas.Oval(cx, cy, radius * 1.25 + .3, radius + .3, (x, y, _) =>
        {
            // Flipping across by litSide mirrors the shading as well as the outline. The crescent
            // lies outside a disc shifted down and away from the light, the hollow outside one
            // shifted up and towards it.
            var (across, down) = ((x - cx) / 1.25 * litSide / radius, (y - cy) / radius);
            var crescent = double.Hypot(across + .24, down - .36) > 1.02 && down < .3;
            var hollow = double.Hypot(across - .25, down + .4) > 1;
            // The crescent wins over the underside, which takes the last two rows down to foot, or
            // three where the sine is negative.
            return y > foot ? None : ramp[crescent ? 3 : y > foot - 2 + Math.Sin(x / 3.5) ? 0 : hollow ? 1 : 2];
        });

    /// <summary>
    /// Three overlapping strokes: for a length of 40 the middle spans 0 to 40, the upper 8 to 26
    /// and the lower 20 to 46.
    /// </summary>
    public static void Streak(this Canvas canvas, double x, double y, double length, char colour)
    {
        canvas.Rect(x, y, length, 1, colour);
        canvas.Rect(x + length * .2, y - 1, length * .45, 1, colour);
        canvas.Rect(x + length * .5, y + 1, length * .65, 1, colour);
    }

    public static void Birds(this Canvas canvas, int x, int y, int count, char colour)
    {
        for (var i = 0; i < count; i++)
        {
            // Every third bird has the other wing pose. Both are drawn in '3', which the
            // recolouring relies on.
            var bird = i % 3 == 2 ? Stamp(".33.33. 3..3..3") : Drawn("props/bird");
            // The bird at count / 2 flies highest and the rest trail 4 rows lower per place,
            // before the hashed jitter.
            canvas.Put(bird.Recoloured("3", $"{colour}"), x + i * 9, y + Math.Abs(i - count / 2) * 4 + Hash(x, i) * 5);
        }
    }
}
