/*
 * Paints four stage backdrops, each from three canvases: a sky, a far layer and a near layer. A
 * Paint method fills its canvases in an order that matters, since a later brush covers an earlier
 * one, and hands them to Picture.Scenery, which trims them and builds keys such as
 * scenery/skyway/far. The private helpers draw one object onto a canvas that the caller owns, and
 * keep no state.
 */
using static Zorvan.Tools.Painting.Canvas;
using static Zorvan.Tools.Painting.MasonryBrushes;
using static Zorvan.Tools.Painting.SkyBrushes;
using static Zorvan.Tools.Painting.Tones;

namespace Zorvan.Tools.Painting;

/// <summary>The bonus stages' backdrops, all in tones near their sky's, since platforms may hang at any height.</summary>
internal static class BonusStages
{
    public static IEnumerable<Picture> PaintSkyway()
    {
        var sky = Sky("PPOOOOOOnnnn", SkyCentre + 60, 130, 22);
        sky.Sun(SkyCentre + 84, 30, 13, 'z', 'P');
        var far = new Canvas(600);
        foreach (var (x, y, shape) in new[] { (60, 50, 0), (190, 84, 1), (330, 30, 2), (470, 70, 0), (140, -30, 1), (420, -50, 2) })
            far.Cloud(x, y, shape, 1, "OPPQ");
        Balloon(far, 130, 34, 11);
        Balloon(far, 400, 62, 7);
        far.Birds(230, 40, 5, 'Q');
        var near = new Canvas(640);
        for (var x = 0; x < near.Width; x += 20)
            near.Puff(x, 136 + 7 * near.Wave(x, 70, 1), 11 + Hash(x, 2) * 9, Bottom + 4, "PPPQ");
        return Picture.Scenery("skyway", ("sky", sky), ("far", far), ("near", near));
    }

    public static IEnumerable<Picture> PaintGrotto()
    {
        var sky = Sky("mmYYYY1100", SkyCentre, 110, 20, .5);
        sky.Stars(260, "Y10", "2NZo", 3);
        var far = new Canvas(600);
        foreach (var (x, height, lean) in new[] { (128, 62, -.4), (182, 70, .35), (154, 108, 0), (420, 60, -.2), (440, 40, .4) })
            Crystal(far, x, height, lean, "mND");
        var near = new Canvas(720);
        near.Band(Top, Bottom, (x, y) =>
        {
            // Squaring the wave narrows the teeth: half a wave gives a quarter, or 7.5 of the 30
            // rows, and only a crest hangs far down.
            var tooth = Math.Pow(Math.Abs(near.Wave(x, 11, 4)), 2);
            var roof = 6 + 14 * near.Wave(x, 90, 5) + 30 * tooth;
            var ledge = -16 + 12 * near.Wave(x, 60, 7);
            return y > ledge && y < roof ? Blend("012", (y - ledge) / 18, x, y, .6) : None;
        });
        for (var x = 30; x < near.Width; x += 90)
        {
            Crystal(near, x + 11, 18 + Hash(x, 1) * 14, .4, "YmZ");
            // x runs 30, 120, 210 and so on, so the remainder by 180 is 30 at every second stop
            // and the two ramps alternate. The smaller crystal goes first because this one
            // overlaps its foot.
            Crystal(near, x, 28 + Hash(x, 2) * 26, -.15, x % 180 == 30 ? "12A" : "YmZ");
        }
        near.Hill(x => 134 + 5 * near.Wave(x, 24, 6), "12", 2, 6);
        return Picture.Scenery("grotto", ("sky", sky), ("far", far), ("near", near));
    }

    public static IEnumerable<Picture> PaintClockwork()
    {
        var sky = Sky("22221111", SkyCentre, 70, 24, .7);
        var far = new Canvas(600);
        // Integer division gives eight neighbouring columns the same Hash, so the broken top edge
        // of the wall steps in blocks eight wide.
        far.Band(-60, Bottom, (x, y) => y < -60 + Hash(x / 8, 1) * 30 ? None : Bricks("011", 16, 8)(x, y));
        // The windows are spaced 120 apart but skip 160, where the dial goes.
        foreach (var x in (int[])[40, 280, 400, 520])
        {
            far.Arch(x, 22, 17, 100, '2');
            far.Arch(x, 25, 14, 97, 'N');
            far.Rect(x - 1, 25, 2, 72, '2');
            far.Rect(x - 14, 58, 28, 2, '2');
        }
        Dial(far, 160, 52, 42);
        var near = new Canvas(720);
        foreach (var (x, y, radius) in new[]
        {
            (30, 128, 34), (82, 140, 20), (290, 4, 30), (334, 26, 18), (440, 132, 40), (620, -6, 36), (110, -50, 26),
        })
        {
            // A cog above row 100 hangs on a rod from Top to its centre, and its hub then covers
            // the rod's end; a lower cog gets a rod of zero height.
            near.Rect(x - 1, Top, 2, y < 100 ? y - Top : 0, (_, row) => row % 4 == 0 ? '1' : 'a');
            Cog(near, x, y, radius);
        }
        return Picture.Scenery("clockwork", ("sky", sky), ("far", far), ("near", near));
    }

    public static IEnumerable<Picture> PaintLilypond()
    {
        var sky = Sky("WVVVKKZZZZ", SkyCentre + 50, 108, 13, .25);
        sky.Stars(200, "Z", "KJWX", 8);
        sky.Moon(SkyCentre + 60, 34, 14, "LXu");
        var far = new Canvas(600);
        far.Hill(x => 100 + 6 * far.Wave(x, 40, 2), "hV", 2, 3);
        foreach (var (x, height) in new[] { (70, 44), (112, 28), (340, 52), (500, 34) })
            far.Tree(x, height, height / 2, "hhhVV", "gggghh", 108);
        far.Band(110, Bottom, (x, y) => y % 3 == 0 && far.Wave(x, 9, y) > .5 ? 'V' : 'Z');
        var near = new Canvas(720);
        for (var x = 10; x < near.Width; x += 48)
        {
            var y = 120 + Hash(x, 3) * 18;
            // Leaving out one row right of the centre cuts the notch in the pad. y is fractional,
            // hence Floor before it is compared with a whole row.
            near.Oval(x, y, 13, 3.5, (column, row, _) => column - x > 3 && row == Floor(y) ? None : row < y ? 'V' : 'h');
            if (Hash(x, 4) < .4)
                near.Stand(Stamp("...F... E.FGF.E EFFGFFE .EEFEE."), x - 2, y);
        }
        foreach (var x in (int[])[20, 26, 33, 290, 297, 303, 310, 520, 527])
        {
            var top = 70 + Hash(x, 5) * 34;
            near.Line(x, Bottom, x + 3, top, 'g');
            near.Line(x, Bottom, x - 7, top + 24, 'g');
            near.Oval(x + 3, top, 1.8, 6, 'a');
        }
        return Picture.Scenery("lilypond", ("sky", sky), ("far", far), ("near", near));
    }

    private static void Balloon(Canvas canvas, int cx, int cy, int radius)
    {
        var basket = cy + radius * 1.7;
        canvas.Line(cx - radius * .7, cy + radius * .7, cx - 1, basket, 'U');
        canvas.Line(cx + radius * .7, cy + radius * .7, cx + 1, basket, 'U');
        canvas.Rect(cx - 2, basket, 5, 3, 'D');
        // The stripe number is the rounded offset over a root that shrinks towards the top and
        // bottom, so the stripes draw together there. The root stays real because the oval reaches
        // 1.15 radii, squared 1.3225, which is under the 1.4 in the formula. With radius 11 the
        // middle row runs from -2 to 2, giving five stripes.
        canvas.Oval(cx, cy, radius, radius * 1.15,
            (x, y, _) => Mod(Round((x - cx) * 2.4 / Math.Sqrt(radius * radius * 1.4 - (y - cy) * (y - cy))), 2) == 0 ? 'F' : 'Q');
    }

    /// <summary>A prism that grows from the floor. Ramp: shade, face, lit edge.</summary>
    private static void Crystal(Canvas canvas, int x, double height, double lean, string ramp)
    {
        // Height 108 without lean gives a half width of 15 and shoulders 84 rows up; height 62
        // with a lean of -.4 moves the tip about 25 columns left.
        var (half, tip, shoulder) = (3 + height / 9, lean * height, -height * .78);
        canvas.Polygon(x, Bottom, [-half, 0, tip * .8 - half, shoulder, tip, -height, tip * .8 + half, shoulder, half, 0], ramp[0]);
        canvas.Polygon(x, Bottom, [0, 0, tip * .8, shoulder, tip, -height, tip * .8 + half, shoulder, half, 0], ramp[1]);
        canvas.Line(x + tip, Bottom - height, x + tip * .8 + half - 1, Bottom + shoulder, ramp[2]);
    }

    private static void Cog(Canvas canvas, int cx, int cy, int radius) => canvas.Oval(cx, cy, radius, radius, (x, y, reach) =>
    {
        var angle = Math.Atan2(y - cy, x - cx);
        // Teeth are the outer 4 pixels, cut away where the cosine is negative. The integer
        // division keeps their number whole, so they space evenly round the rim: radius 34 gives
        // 17.
        var betweenTeeth = reach > 1 - 4.0 / radius && Math.Cos(angle * (radius / 2)) < 0;
        var betweenSpokes = reach is > .25 and < .6 && Math.Cos(angle * 5) < .6;
        return betweenTeeth || betweenSpokes ? None : reach < .1 || reach is > .6 and < .67 ? 'b' : 'a';
    });

    private static void Dial(Canvas canvas, int cx, int cy, int radius)
    {
        canvas.Oval(cx, cy, radius, radius, (x, y, reach) =>
        {
            // The cosine of twelve times the angle peaks every 30 degrees, and the .75 limit keeps
            // about 3.5 degrees on either side of a peak.
            var hourMark = reach is > .68 and < .84 && Math.Cos(Math.Atan2(y - cy, x - cx) * 12) > .75;
            return reach > .95 ? 'a' : reach > .9 ? 'b' : hourMark ? '2' : reach < .6 ? '3' : 'N';
        });
        canvas.Polygon(cx, cy, [-3, 0, 22, -24, 2, 3], '1');
        canvas.Polygon(cx, cy, [2, -2, -19, -10, -1, 3], '1');
    }
}
