/*
 * Paints a desert as seven separate canvases, which Paint hands to Picture.Scenery as named
 * layers. Each layer method makes its own canvas, fills it from back to front and returns it, so
 * the order of calls inside a method decides what covers what. The smaller helpers draw straight
 * onto the canvas or figure they are given. Small variations come from Hash, Noise and Wave keyed
 * on position rather than from a random generator.
 */
using static Zorvan.Tools.Painting.Canvas;
using static Zorvan.Tools.Painting.SkyBrushes;
using static Zorvan.Tools.Painting.Tones;

namespace Zorvan.Tools.Painting;

/// <summary>An amber desert at noon, where a stone king has sunk to his chin.</summary>
internal static class Dunes
{
    /// <summary>
    /// The '#' is only a placeholder tone that Far recolours before it stands the shape on the
    /// sand.
    /// </summary>
    private static readonly PixelGrid Camel =
        Stamp("...#....... ...##....## ..####...#. .#########. #.######... ..#...#.... .#.#..##... .#.#..#.#..");

    public static IEnumerable<Picture> Paint() => Picture.Scenery("dunes",
        ("sky", Noon()), ("clouds", Clouds()), ("mesas", Mesas()), ("colossus", Colossus()), ("far", Far()), ("near", Near()),
        ("palms", Palms()));

    private static Canvas Noon()
    {
        var sky = Sky("HHIIIIfffuttttoo", SkyCentre, 112, 8.6, .2, seam: .9);
        // The two strings pair tones of the sky ramp with their replacements, so the glow needs
        // the sky beneath it and must come before the sun's disc.
        sky.Glow(SkyCentre + 52, 28, 25, 25, "tuf", "uzz");
        sky.Sun(SkyCentre + 52, 28, 17, '7', 'z');
        return sky;
    }

    private static Canvas Clouds()
    {
        var clouds = new Canvas(660);
        foreach (var (x, y, size) in new[]
        {
            (76, 26, .9), (330, 22, .7), (500, 24, 1.1), (120, -20, 1.2), (250, -56, .8), (420, -26, 1), (590, -50, 1.3),
        })
            clouds.Cloud(x, y, 1, size, "IIf7");
        for (var x = 10; x < clouds.Width; x += 66)
        {
            clouds.Streak(x, -84 + Hash(x, 1) * 80, 30 + Hash(x, 2) * 24, 't');
            clouds.Streak(x, 44 + Hash(x, 3) * 24, 26, 'z');
        }
        foreach (var (x, y) in new[] { (200, -22), (222, -34), (180, 14), (450, 4), (470, -6) })
            clouds.Put(Stamp("Z.Z.......Z.Z .ZZZZ...ZZZZ. ...ZZZZZZZ... .....ZZZ..... ......Z......"), x, y);
        return clouds;
    }

    private static Canvas Mesas()
    {
        var mesas = new Canvas(580);
        foreach (var (x, top, half) in new[]
        {
            (50, 70, 20), (80, 80, 7), (20, 84, 9), (330, 66, 6), (352, 74, 18), (470, 78, 26), (505, 68, 4),
        })
        {
            // The skirt of fallen rock goes from half + 30 at row 110 to half at row 92. The cliff
            // then runs down to 94, so the two overlap without a gap.
            mesas.Polygon(x, 110, [-half - 30, 0, -half, -18, half, -18, half + 30, 0], 'H');
            mesas.Cliff(x, top, 94, half, "GHz", .14);
            mesas.Polygon(x, 110, [-half - 30, 0, -half - 2, -18, 0, -18, -8, 0], 'G');
        }
        for (var step = 0; step < 6; step++)
        {
            var half = 5 + step * 5;
            // Shade is tested first, so only the lit side gets a bright top row on each step. The
            // shade's edge moves left as the steps widen, from 257 at half 5 to 248 at half 30.
            mesas.Rect(258 - half, 70 + step * 6, half * 2, 6, (x, y) => x < 258 - half / 3 ? 'G' : (y - 70) % 6 == 0 ? 'z' : 'H');
        }
        mesas.Arch(260, 72, 1, 76, 'F');
        // Painted last, around row 102, to bury the skirts that end at 110 and the lowest step.
        mesas.Hill(x => 102 + 2 * mesas.Wave(x, 40, 1), "Hz", 1, 1);
        return mesas;
    }

    private static Canvas Colossus()
    {
        var sands = new Canvas(640);
        Head(new(sands, 150, 32, .17));
        Hand(sands, 215, 104);
        Obelisk(new(sands, 430, 106, -.2, .8));
        Obelisk(new(sands, 470, 112, .1, .6));
        // The dunes follow the statues so that sand covers their feet.
        foreach (var (x, y) in new[] { (20, 96), (108, 92), (400, 94), (580, 96), (250, 100), (500, 100), (184, 100) })
            Dune(sands, x, y, 64, "GHI");
        return sands;
    }

    private static void Head(Figure king)
    {
        king.Pair("cS", 0, 14, 22, 14, 30, 34, 33, 80, 0, 80);
        // The stripes widen with the headcloth until they stop at 33, its half-width at the
        // bottom. Near the top their inner ends at 20 vanish under the face, which is painted
        // next.
        for (var y = 26; y < 76; y += 7)
            king.Pair("Se", 20, y, 26 + Math.Min(7, (y - 20) * .2), y, 27 + Math.Min(6, (y - 18) * .2), y + 4, 20, y + 4);
        king.Pair("cc", 0, 22, 21, 22, 22, 48, 17, 64, 12, 80, 0, 80);
        king.Pair("ee", 0, 22, 19, 22, 20, 46, 16, 60, 8, 69, 0, 70);
        king.Facet('S', -19, 22, 19, 22, 19, 25, -11, 26, -14, 41, -9, 49, -11, 58, -4, 70, -8, 69, -16, 60, -20, 46);
        king.Facet('f', 8, 42, 18, 40, 17, 47, 12, 48);
        king.Pair("SS", 3, 33, 9, 30, 17, 32, 18, 37, 10, 40, 4, 38);
        king.Pair("ef", 2, 31, 9, 28, 18, 30, 18, 32, 9, 30, 3, 33);
        king.Pair("cc", 5, 36, 8, 33.5, 13, 33.5, 17, 36, 12, 38, 8, 38);
        king.Box('t', 9, 34, 4, 3.4);
        king.Facet('S', -3, 32, 0, 32, 0, 48, 5, 49, 2, 53, -7, 52);
        king.Facet('f', 0, 31, 2, 31, 4, 48, 0, 48);
        king.Pair("cc", 0, 49.5, 5, 48.5, 4, 50.5, 0, 51.5);
        king.Pair("SS", 0, 56, 3, 55, 9, 58, 0, 58);
        king.Line('c', -9, 58, -3, 57, 3, 57, 8, 58);
        king.Line('f', -1, 59, 5, 59);
        king.Box('S', -5, 61, 9, 2);
        king.Line('c', -9, 38, -7, 43, -11, 47, -10, 53);
        foreach (var (x, tall) in new[] { (-19, 11), (19, 4), (-10, 15), (10, 15), (0, 21) })
        {
            king.Facet('S', x - 5, 15, x * 1.15 - 1, 14 - tall, x, 15);
            // A point shorter than 6 gets a blunt top 5 wide instead of 1, so the one at x 19
            // looks snapped off. The brow band painted afterwards hides all the bases.
            king.Facet('e', x, 15, x * 1.15 - 1, 14 - tall, x * 1.15 + (tall < 6 ? 4 : 0), 15 - tall, x + 5, 15);
        }
        king.Pair("Se", 0, 14, 24, 14, 23, 22, 0, 22);
        king.Box('e', -11, 14, 12, 8);
        king.Line('f', -8, 14, 23, 14);
        king.Line('c', -23, 22, 22, 22);
        for (var x = -18; x <= 18; x += 9)
            king.Facet(x < -10 ? 'K' : 'W', x - 3, 18.5, x, 15.5, x + 3, 18.5, x, 21.5);
    }

    private static void Hand(Canvas sands, int x, int y)
    {
        foreach (var (dx, tipX, tipY) in new[] { (-8, -12, -32), (-3, -4, -39), (3, 4, -41), (8, 12, -35) })
            new Curve(x + dx, y - 20, x + tipX * 1.2, y + tipY + 10, x + tipX, y + tipY).Paint(sands, 3.8, 3.2, "cSSeeef");
        new Curve(x + 5, y - 10, x + 19, y - 12, x + 20, y - 21).Paint(sands, 5, 3.2, "cSSeeef");
        // The palm comes after the fingers and thumb to cover their roots.
        new Curve(x - 3, y + 6, x, y - 8, x, y - 17).Paint(sands, 9, 11.5, "SSeeeee");
        new Figure(sands, x, y).Line('S', -5, -20, 0, -19, 7, -22);
        new Figure(sands, x, y).Line('S', 8, -18, 3, -14, 2, -9);
    }

    private static void Obelisk(Figure stone)
    {
        stone.Pair("Se", 0, -66, 5, -58, 8, 6, 0, 6);
        stone.Facet('f', 0, -66, 5, -58, 0, -57);
        // The marks are keyed on y alone, so both obelisks carry the same pattern.
        for (var y = -52; y < -4; y += 6)
            stone.Box('S', 2, y, 2 + Hash(y, 1) * 2, 1 + Hash(y, 2) * 3);
    }

    // A knife-edged crest snakes down from the peak, with the lee side in shade. Ramp: shade, light, crest.
    private static void Dune(Canvas canvas, int peakX, int peakY, int reach, string ramp) =>
        canvas.Rect(peakX - reach * 2, peakY, reach * 4, Bottom - peakY, (x, y) =>
        {
            double across = x - peakX, down = y - peakY;
            // The outline is 0 at the peak and levels off towards reach * .7. With reach 64 it has
            // dropped 22.4 at 64 to the left, but needs 83.2 to the right, so the left flank is
            // steeper.
            var surface = reach * .7 * (1 - 1 / (1 + Math.Pow(Math.Abs(across) / (across < 0 ? reach : reach * 1.3), 1.45)));
            // The swing grows with depth while the whole line drifts left.
            var crest = Math.Sin(down / 3.6) * (5 + down * .7) - down * .4;
            var ripple = y % 3 == 0 && Noise(x / 7.0 + y * 3.1, peakX) > .55;
            // Shade wins over the rim and the ripples, which therefore show only on the light
            // side.
            return down < surface ? None : ramp[across < crest ? 0 : across < crest + 2.5 || down < surface + 1 || ripple ? 2 : 1];
        });

    private static Canvas Far()
    {
        var far = new Canvas(720);
        foreach (var (x, y) in new[] { (50, 100), (290, 101), (620, 102), (460, 105), (170, 108), (380, 112), (700, 112) })
            Dune(far, x, y, 74, "SeI");
        // Summit reads what is already painted, so the dunes must come first. The extra 3 sinks
        // the feet into the slope.
        for (var x = 298; x < 340; x += 14)
            far.Stand(Camel.Recoloured("#", "c"), x, far.Summit(x - 3) + 3);
        return far;
    }

    private static Canvas Near()
    {
        var near = new Canvas(540);
        near.Hill(x => 121 + 5 * near.Wave(x, 54, 8), "dx", 1.6, 3);
        near.Hill(x => 130 + 4 * near.Wave(x, 44, 5), "cw", 1.6, 4);
        return near;
    }

    private static Canvas Palms()
    {
        var oasis = new Canvas(940);
        foreach (var (x, lean, height) in new[] { (8, 16, 86), (22, 26, 56), (310, -14, 70), (760, 12, 92), (748, -20, 62) })
            Palm(oasis, x, lean, height);
        for (var rib = 0; rib < 5; rib++)
        {
            // The second rib is the tallest: 43, 52, 43, 34, 25.
            var (x, tall) = (500 + rib * 13, 52 - Math.Abs(rib - 1) * 9);
            new Curve(x, 142, x - 14, 138 - tall * .8, x + 12, 138 - tall).Paint(oasis, 3.4, 1.2, "bdef");
        }
        // Subtracting the radius rests every bush on row 143, whatever its size.
        foreach (var (x, radius) in new[] { (2, 9), (28, 7), (316, 8), (754, 9), (770, 7) })
            oasis.Foliage(x, 143 - radius, radius, "hiijk");
        return oasis;
    }

    private static void Palm(Canvas canvas, int x, int lean, int height)
    {
        var trunk = new Curve(x, Ground + 2, x, Ground - height * .6, x + lean, Ground - height);
        trunk.Paint(canvas, 4, 2.4, "abcd");
        // Dividing by the height keeps the rings about 4 pixels apart on any palm. Each ring
        // shifts the trunk's own tones one step down the ramp, so the trunk must be painted first.
        for (var share = .04; share < 1; share += 4.0 / height)
            canvas.Rect(trunk.At(share).X - 4, trunk.At(share).Y, 9, 1, (i, y) => Swap(canvas[i, y], "bcd", "abc"));
        // Later fronds overlap earlier ones, so the hanging ones in the lower tones come first.
        // The - 11 lifts each rib's middle into an arch.
        foreach (var (dx, dy, ramp) in new[]
        {
            (-15, 20, "ghi"), (16, 21, "ghi"), (-27, 12, "hij"), (28, 13, "hij"), (-10, -15, "hij"), (-27, -4, "ijk"),
            (14, -16, "ijk"), (29, -2, "ijl"),
        })
            Frond(canvas,
                new(trunk.ToX, trunk.ToY, trunk.ToX + dx * .6, trunk.ToY + dy * .5 - 11, trunk.ToX + dx, trunk.ToY + dy), ramp);
        canvas.Put(Stamp(".cd.cd bccbcc .bbcd. ..bcc."), trunk.ToX - 3, trunk.ToY + 1);
    }

    private static void Frond(Canvas canvas, Curve rib, string ramp)
    {
        for (var step = 0; step <= 60; step++)
        {
            var (x, y) = rib.At(step / 60.0);
            // The sine runs from 0 to 3 radians, just short of a half turn, so leaflets are 1 long
            // at the stem, up to 7 midway and under 2 at the tip. Every third column is shorter,
            // which notches the edge.
            var droop = Math.Sin(step / 20.0) * (Mod(Round(x), 3) == 0 ? 3 : 6) + 1;
            canvas.Line(x, y, x, y + droop, ramp[0]);
            canvas.Line(x, y, x, y + droop / 2, ramp[1]);
            canvas[x + .5, y + .5] = ramp[2];
        }
    }
}
