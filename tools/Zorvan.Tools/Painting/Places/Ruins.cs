/*
 * Paints the layers of the floating ruins and hands them by name to Picture.Scenery. CloudSea
 * serves two of them, with other levels and tones. The land is built from shared parts: Isle hangs
 * a rock below a given row, and Temple and Column build upwards from such a row, so a building
 * must get the same row as its isle. Rocks come first and what stands on them after, since later
 * strokes cover earlier ones.
 */
using static Zorvan.Tools.Painting.Canvas;
using static Zorvan.Tools.Painting.MasonryBrushes;
using static Zorvan.Tools.Painting.SkyBrushes;
using static Zorvan.Tools.Painting.Tones;

namespace Zorvan.Tools.Painting;

/// <summary>White ruins adrift above the clouds, by the light of the stars and a ringed world.</summary>
internal static class Ruins
{
    /// <summary>
    /// Temple reads ramp[3] directly, so a ramp passed to it needs at least four tones.
    /// </summary>
    private const string Marble = "4567";
    private const string FarMarble = "DUTQ";

    public static IEnumerable<Picture> Paint() => Picture.Scenery("ruins",
        ("sky", Heavens()), ("isles", FarIsles()), ("sea", CloudSea(560, 108, 10, "UUUT")), ("gate", Gate()),
        ("shrines", Shrines()),
        ("billows", CloudSea(640, 131, 13, "NNND")), ("columns", Colonnade()));

    private static Canvas Heavens()
    {
        var sky = Sky("EEDDDNNAAAA222221", SkyCentre - 20, 112, 7.4, .16);
        // Reads the sky's tone under each pixel to choose a ramp that suits it, so it must run
        // after Sky and before the stars, whose pixels would otherwise be taken for sky.
        sky.Band(Top + 20, 70, (x, y) =>
        {
            // One full sine over SkyWidth, so that the band meets itself where the sky's two ends
            // join.
            var spine = -10 + 70 * Math.Sin((x - SkyCentre + 20) * Math.Tau / SkyWidth);
            // Brightness is 3.2 on the spine and loses 1 for every 9 rows away from it, so without
            // the waves it fades out after about 29 rows.
            var glow = 3.2 - Math.Abs(y - spine) / 9 + sky.Wave(x + y, 20, 1) * .5 + Noise(y / 5.0 + sky.Wave(x, 14, 2), 3) * .4;
            var ramp = sky[x, y] switch { '1' => ".2AN", '2' => ".AND", 'A' => "..ND", _ => "." };
            return Blend(ramp, glow, x, y, 1);
        });
        sky.Stars(1700, "12AND", "DE5C7", 4);
        RingedWorld(sky, SkyCentre + 58, 34, 15);
        sky.Moon(SkyCentre - 44, -52, 7.5, "E56");
        sky.Meteor(SkyCentre + 20, -44, 28, "2AEC7");
        return sky;
    }

    private static void RingedWorld(Canvas sky, int cx, int cy, int radius)
    {
        // The light is centred 6 pixels right of and above the middle. The stripes tilt by the
        // same .3 as the ring; keep the two alike.
        sky.Oval(cx, cy, radius + .5, radius + .5, (x, y, _) =>
            Blend("DEFGHI", 4.9 - double.Hypot(x - cx - 6, y - cy + 6) / 5.5 + .5 * Math.Sin((y + (x - cx) * .3) * .9), x, y, .5));
        sky.Rect(cx - radius * 3, cy - radius, radius * 6, radius * 2, (x, y) =>
        {
            // Signed height from the ring's tilted axis: negative is the far half, which the disc
            // hides where they overlap.
            var below = y - cy + (x - cx) * .3;
            var reach = double.Hypot((x - cx) / 2.1, below * 2.2) / radius;
            var hidden = below < 0 && double.Hypot(x - cx, y - cy) < radius + .5;
            return hidden || reach is < .7 or > 1 ? None : reach > .86 ? 'f' : 'F';
        });
    }

    private static Canvas CloudSea(int width, int level, int puff, string ramp)
    {
        var sea = new Canvas(width);
        // Each row lies 10 pixels lower and covers the foot of the one behind. The flat fill comes
        // first, so that no gaps show between the puffs.
        for (var row = 0; row < 3; row++)
        {
            sea.Band(level + row * 10 + 2, Bottom, (_, _) => ramp[2]);
            // The step must round to at least 1 or the loop never ends; a puff of 10 gives 12 or
            // more as long as the hash is not negative.
            for (var x = row * 5; x < width; x += Round(puff * (1.2 + Hash(x, 9) * 2)))
            {
                var radius = puff * (.45 + Hash(x, row) * .75);
                sea.Puff(x, level + row * 10 + 4 * sea.Wave(x, 60, row), radius, Bottom, ramp);
            }
        }
        return sea;
    }

    private static Canvas FarIsles()
    {
        var isles = new Canvas(600);
        foreach (var (x, y, half) in new[]
        {
            (60, 62, 14), (262, 80, 11), (350, 50, 18), (450, 78, 9), (540, 40, 12), (110, -22, 16), (230, -8, 9),
            (420, -40, 14),
        })
        {
            Isle(isles, x, y, half, "2NDU");
            // Columns right of the middle lose up to 7 rows by hash, those on the left stay whole.
            // With half 14 they stand at -10, -6, -2, 2, 6 and 10, and the beam below spans -11 to
            // 1, over the whole ones.
            for (var i = 4 - half; i < half - 3; i += 4)
                isles.Rect(x + i, y - 8, 2, 8,
                    (column, row) => row < y - 8 + (i > 0 ? Hash(x, i) * 7 : 0) ? None : column > x + i ? 'T' : 'U');
            isles.Rect(x - half + 3, y - 10, half - 1, 2, 'T');
        }
        return isles;
    }

    /// <summary>A rock that hangs in the air. Ramp: shade, face, light, turf.</summary>
    private static void Isle(Canvas canvas, int cx, int top, int half, string ramp)
    {
        // Five overlapping spikes, as shares of half: offset, half-width and depth. With half 46
        // the first is 32 pixels to each side and 46 rows deep.
        foreach (var (across, girth, drop) in new[]
        {
            (.1, .7, 1.0), (-.6, .4, .55), (.65, .35, .5), (-.2, .35, .7), (.35, .25, .4),
        })
        {
            // Stopping short of the full depth keeps the base of the power above zero; a negative
            // base would give NaN.
            for (var down = 0; down < half * drop; down++)
            {
                var reach = half * girth * Math.Pow(1 - down / (half * drop), .7) + Noise(down / 2.0, cx);
                var middle = cx + across * half + Noise(down / 4.0, cx + 1);
                canvas.Rect(middle - reach, top + down, reach * 2, 1, (x, _) => Pick(ramp[..3], 1.3 + (x - middle) / reach * 1.3));
            }
        }
        // Laid over the flat tops of the spikes, one pixel wider on each side, with a ragged lower
        // edge that the 5 rows cut off.
        canvas.Rect(cx - half - 1, top, half * 2 + 2, 5,
            (x, y) => y - top < 1.5 + half / 24.0 * (1 + Noise(x / 2.0, 4)) ? ramp[3] : None);
        canvas.Put(Stamp("abb aab .a.").Recoloured("ab", ramp[1..3]), cx - half * .7, top + half * .8);
    }

    private static Canvas Gate()
    {
        const int X = 140, Terrace = 82, RingY = 47;
        var gate = new Canvas(700);
        Isle(gate, X, Terrace, 46, "23DW");
        gate.Oval(X, RingY, 30, 30, (x, y, reach) =>
        {
            // Splits the ring into 16 stones. Atan2 gives -8 to 8 after scaling, and adding 16
            // keeps the number positive, so that the cast and both remainders work. Stones 13 and
            // 14, at the upper right, are left out, and the blocks painted next float there.
            var turn = Math.Atan2(y - RingY, x - X) / Math.Tau * 16 + 16;
            var (stone, within) = ((int)turn % 16, turn % 1);
            var rune = reach is > .8 and < .9 && within is > .42 and < .68;
            return reach < .7 || stone is 13 or 14 ? None
                : rune ? 't' : within < .1 ? '4' : Pick(Marble, 2.4 + (reach - .85) * (x - X - y + RingY) * .4 + (x - X) / 50.0);
        });
        foreach (var (x, y, lean) in new[] { (X + 19, 19, .7), (X + 31, 27, 1.3), (X + 30, 12, .2) })
        {
            var block = new Figure(gate, x, y, lean, y < 15 ? .5 : 1);
            block.Box('5', -4, -4, 8, 8);
            block.Box('7', -4, -4, 8, 5);
            block.Box('t', -1, -2, 2, 3);
        }
        new Figure(gate, X, RingY).Pair("ot", 0, -13, 2, -3, 10, 0, 2, 3, 0, 13);
        new Figure(gate, X, RingY).Pair("u7", 0, -7, 1.5, -1.5, 5, 0, 1.5, 1.5, 0, 7);
        // The steps fill rows 73 to 81, down to the terrace, and are painted after the ring so
        // that they hide its foot at row 77.
        for (var step = 0; step < 3; step++)
            gate.Rect(X - 14 - step * 6, Terrace - 9 + step * 3, 28 + step * 12, 3,
                (x, y) => y == Terrace - 9 + step * 3 ? '7' : x < X - 8 ? '4' : '5');
        Column(gate, X - 39, Terrace, 5, 24, Marble);
        Column(gate, X + 39, Terrace, 5, 14, Marble, broken: true);
        gate.Rect(X + 26, Terrace, 5, 40,
            (x, y) => y > 108 && Checker(x, y) ? None : Pick("OPQu", 2 + 2 * Noise(y / 6.0 + x * 2.3, x)));
        Isle(gate, 470, 76, 30, "23DW");
        Temple(gate, 470, 76, 5, FarMarble);
        return gate;
    }

    private static void Temple(Canvas canvas, int cx, int floor, int columns, string ramp)
    {
        // Integer division: 5 columns give 22, not 22.5.
        var half = columns * 9 / 2;
        for (var i = 0; i < columns; i++)
            Column(canvas, cx - half + 5 + i * 9, floor - 2, 4, i == columns - 1 ? 9 : 18, ramp, broken: i == columns - 1);
        canvas.Rect(cx - half - 2, floor - 2, half * 2 + 5, 2, (_, y) => ramp[y < floor - 1 ? 3 : 1]);
        // The gable rests on the whole columns, whose tops are at floor - 2 - 18, and breaks off 8
        // pixels before the right end, short of the broken last column.
        canvas.Polygon(cx, floor - 20, [-half, 0, -half - 2, -4, 0, -14, half - 14, -10, half - 12, -5, half - 8, 0], ramp[3]);
        canvas.Polygon(cx, floor - 20, [-half + 5, -4, 0, -11, half - 16, -8, half - 14, -4], ramp[1]);
        canvas.Rect(cx - half, floor - 22, half * 2 - 10, 1, (x, _) => ramp[x % 2 + 1]);
    }

    private static void Column(Canvas canvas, int cx, int foot, int width, int height, string ramp, bool broken = false)
    {
        var (left, top, course) = (cx - width / 2, foot - height, Math.Max(1, width / 4));
        canvas.Rect(left, top, width, height, (x, y) =>
        {
            // Only shafts wider than 6 get grooves and joints, each one tone darker; narrower ones
            // have no room for them.
            var fluted = width > 6 && ((x - left) % 3 == 1 || (foot - y) % 22 == 0);
            // A broken top slopes down to the right by .6 of a row per pixel, roughened by the
            // hash.
            return broken && y < top + (x - left) * .6 + Hash(x, 1) * 2 ? None
                : Pick(ramp, (x - left + .8) / width * 4.4 - (fluted ? 1 : 0));
        });
        // A broken column keeps its base but has no capital, nor the shadow line under it.
        foreach (var y in broken ? [foot - course] : new[] { foot - course, top })
            canvas.Rect(left - course, y, width + course * 2, course,
                (x, row) => Pick(ramp, 1 + (x - left) * 3.0 / width - (row - y) / 2));
        if (!broken)
            canvas.Rect(left, top + course, width, 1, ramp[0]);
    }

    private static Canvas Shrines()
    {
        var shrines = new Canvas(800);
        Isle(shrines, 282, 104, 30, "23DV");
        Temple(shrines, 278, 104, 4, FarMarble);
        shrines.Tree(304, 24, 10, "ABBCC", "223344", 105);
        Isle(shrines, 680, 98, 22, "23DV");
        // Foot 98 less height 17 gives row 81, where the dome begins.
        foreach (var x in (int[])[669, 676, 684, 691])
            Column(shrines, x, 98, 4, 17, FarMarble);
        shrines.Dome(680, 81, 14, 12, "DUTTQ");
        // The top is level within 36 pixels of x 494, then drops 4 rows for every 2 pixels. The
        // integer division makes the steps: 3 pixels further gives 3 * 2 / 4 * 4 = 4, not 6, so
        // don't simplify it.
        shrines.Rect(450, 96, 96, Bottom - 96,
            (x, y) => y < 96 + Math.Max(0, Math.Abs(x - 494) - 36) * 2 / 4 * 4 ? None : y == 96 ? '6' : Bricks("334")(x, y));
        for (var x = 462; x < 546; x += 22)
            shrines.Archway(x, 103, 7, Bottom);
        return shrines;
    }

    private static Canvas Colonnade()
    {
        var near = new Canvas(940);
        // Full height, 84, marks a whole column; these stand in pairs under the two beams below.
        foreach (var (x, height) in new[] { (-14, 84), (22, 84), (306, 46), (560, 84), (596, 84), (632, 30), (800, 58) })
        {
            Column(near, x, Ground + 1, 12, height, "3456", broken: height < 84);
            for (var up = 0; up < height * .6; up += 4)
                near.Foliage(x + Math.Sin(up / 6.0 + x) * 6, Ground - up, up < 6 ? 6 : 2.6, "hVVW");
        }
        foreach (var left in (int[])[-26, 548])
        {
            near.Polygon(left, 43, [0, 0, 50, 0, 53, 4, 58, 6, 60, 12, 2, 12, 2, 4, 0, 3],
                (x, y) => y is > 47 and < 52 && Mod(x, 6) < 2 ? '4' : "776455555466"[y - 43]);
            near.Foliage(left + 14, 42, 8, "hVVWX");
            near.Foliage(left + 8, 52, 4, "hVVW");
        }
        near.Tree(420, 68, 28, "2ABBCC6", "223345");
        return near;
    }
}
