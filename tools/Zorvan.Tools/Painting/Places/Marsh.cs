/*
 * Paints the layers of the marsh scene, each on a canvas of its own width, and hands them by name
 * to Picture.Scenery. Four layers are built round Mushroom, which paints glow, gills, stalk and
 * ring and then calls Cap to close the top. Within a layer the order of strokes matters, since
 * later ones cover earlier ones. Scatter comes from Hash, Noise and Wave keyed on position, so
 * moving an item can also change its look.
 */
using static Zorvan.Tools.Painting.Canvas;
using static Zorvan.Tools.Painting.SkyBrushes;
using static Zorvan.Tools.Painting.Tones;

namespace Zorvan.Tools.Painting;

/// <summary>Giant glowing mushrooms in green mist; somebody lives in the oldest.</summary>
internal static class Marsh
{
    public static IEnumerable<Picture> Paint() => Picture.Scenery("marsh",
        ("sky", Gloom()), ("trunks", Trunks()), ("elder", Elder()), ("mist", Mist()), ("grove", Grove()), ("reeds", Reeds()),
        ("giants", Giants()));

    private static Canvas Gloom()
    {
        var sky = Sky("WWWVVVVVhhhhhhhhhhhg", SkyCentre + 50, 82, 7.4, .3);
        sky.Sun(SkyCentre + 56, 74, 16, 'u', 'X');
        sky.Stars(420, "Vhg", "VWWXl", 3);
        return sky;
    }

    private static Canvas Trunks()
    {
        var wood = new Canvas(620);
        for (var x = 20; x < wood.Width; x += 44)
            Mushroom(wood, x, 56 + Floor(Hash(x, 7) * 34), 10 + Floor(Hash(x, 8) * 14), 4, "hhhK", "hVW", "hhK");
        // The crown ends lean pixels to one side of the foot and the branch reaches three times
        // that to the other: x 72 with lean -16 puts the crown at 56 and the branch's tip at 120.
        foreach (var (x, lean, girth) in new[] { (72, -16, 6), (300, 18, 5), (376, -10, 7), (470, 14, 4), (578, 12, 6) })
        {
            new Curve(x, Bottom, x - lean, 30, x + lean, -90).Paint(wood, girth + 2, girth - 1, "gggh");
            new Curve(x - lean * .2, 10, x - lean * 2, -6, x - lean * 3, -70).Paint(wood, 3, 1.5, "ggh");
            new Curve(x, 86, x + 8, 108, x + 22, 120).Paint(wood, 3, 2, "gh");
            new Curve(x, 90, x - 10, 106, x - 20, 120).Paint(wood, 3, 2, "g");
        }
        // Squaring the hash favours short vines: a hash of .5 adds 22 pixels to the 30, not 45.
        for (var x = 0; x < wood.Width; x += 9)
            Vine(wood, x + Floor(Hash(x, 4) * 6), -70, 30 + Floor(Math.Pow(Hash(x, 5), 2) * 90));
        // Painted after trunks and vines, so that the canopy hides their upper ends; the foliage
        // then breaks up the band's straight lower edge.
        wood.Band(Top, -78, (_, _) => 'g');
        for (var x = 0; x < wood.Width; x += 14)
            wood.Foliage(x, -70 + 14 * wood.Wave(x, 50, 2) + Hash(x, 1) * 8, 12 + Hash(x, 9) * 7, "gghV", -.12);
        return wood;
    }

    private static void Vine(Canvas canvas, int x, int top, int length)
    {
        // Rows divisible by 3 are two pixels wide, and those divisible by 6 also start one pixel
        // further left, so leaves stick out right and left by turns.
        for (var y = top; y < top + length; y++)
            canvas.Rect(x + Noise(y / 12.0, x) * 2 - (y % 6 == 0 ? 1 : 0), y, y % 3 == 0 ? 2 : 1, 1, 'g');
        // Repeats the loop's sway for the row just past the end, so that the flower hangs from the
        // tip.
        if (Hash(x, 6) < .35)
            canvas.Put(Stamp(".W. WlW lzl .l."), x - 1 + Noise((top + length) / 12.0, x) * 2, top + length);
    }

    private static Canvas Elder()
    {
        var home = new Canvas(680);
        Mushroom(home, 188, 72, 17, 14, "ZZnt", "Zot", "KJL");
        Mushroom(home, 146, 24, 54, -6, "mZnnot", "Zotu", "hKKJJL");
        Mushroom(home, 106, 80, 14, -12, "ZZnt", "Zot", "KJL");
        foreach (var (x, y) in new[] { (148, 72), (156, 85), (144, 88) })
            home.Stand(Stamp(".KKK. KyzyK KzKzK KyzyK .KKK."), x, y);
        // The second arch is one pixel smaller at the top and sides, which leaves the first as a
        // dark frame.
        home.Arch(151, 92, 4, 104, 'K');
        home.Arch(151, 93, 3, 104, 'y');
        home.Rect(130, 103, 60, 2, (x, y) => y == 103 ? 'L' : x % 2 == 0 ? 'h' : 'K');
        for (var x = 132; x < 190; x += 8)
            home.Rect(x, 99, 1, 20, 'h');
        // The big cap's rim lies at 24 + Round(54 * .55) = 54, so cords that start at 56 come out
        // of its gills. Move them if its top or size changes.
        foreach (var (x, drop) in new[] { (104, 12), (122, 7), (172, 9), (192, 6) })
        {
            home.Rect(x, 56, 1, drop, 'h');
            home.Put(Stamp(".h. yzy yzy .x."), x - 1, 56 + drop);
        }
        Mushroom(home, 480, 56, 30, 10, "ZZnot", "Zotu", "KJL");
        Mushroom(home, 446, 82, 15, -8, "ZZnt", "Zot", "KJL");
        return home;
    }

    private static Canvas Mist()
    {
        var mist = new Canvas(500);
        // The tone climbs one step in four rows: with the waves at zero, row 102 gives 0 and row
        // 122 gives 5, the ramp's last letter. Shifting the wave by y * 40 keeps neighbouring rows
        // from lining up.
        mist.Band(90, Bottom,
            (x, y) => Blend(".VWWVV", (y - 102 + 5 * mist.Wave(x, 50, 1) + 3 * mist.Wave(x + y * 40, 30, y / 2)) / 4, x, y, .9));
        for (var x = 0; x < mist.Width; x += 42)
            mist.Streak(x, 100 + Hash(x, 2) * 16, 20 + Hash(x, 3) * 24, x % 84 == 0 ? 'V' : 'W');
        return mist;
    }

    private static Canvas Grove()
    {
        var grove = new Canvas(760);
        foreach (var (x, top, half, lean) in new[]
        {
            (62, 94, 13, -4), (250, 88, 17, 6), (272, 102, 9, 5), (400, 78, 22, -8), (426, 100, 10, 4), (600, 90, 15, 5),
            (690, 102, 9, -3),
        })
            Mushroom(grove, x, top, half, lean, "22AAB", "2EC", "hKJ");
        // Light dashes fall on even rows only and thin out downwards, as the wave must pass -.18
        // at row 122 but .72 at row 132.
        grove.Band(121, Bottom, (x, y) => y % 2 == 0 && grove.Wave(x + y * 31, 16, y) > (y - 124) * .09 ? 'V' : 'h');
        for (var x = 0; x < grove.Width; x += 10)
        {
            if (grove.Wave(x, 40, 5) > -.1)
                grove.Foliage(x, 119 + Hash(x, 1) * 2, 6, "hhhV");
        }
        return grove;
    }

    private static Canvas Reeds()
    {
        var reeds = new Canvas(560);
        for (var x = 0; x < reeds.Width; x += 2)
        {
            var tall = 7 + 13 * reeds.Wave(x, 26, 2) + Hash(x, 1) * 9;
            var tip = x + Hash(x, 2) * 8 - 4;
            reeds.Line(x, Ground, tip, Ground - tall, 'g');
            // Only tall reeds at every third position carry a head.
            if (tall > 17 && x % 6 == 0)
                reeds.Rect(tip, Ground - tall, 2, 5, 'g');
        }
        reeds.Hill(x => 135 + 2 * reeds.Wave(x, 14, 4), "gg", 0, 1);
        return reeds;
    }

    private static Canvas Giants()
    {
        var near = new Canvas(950);
        foreach (var (x, top, half, lean) in new[] { (20, 46, 38, 12), (42, 112, 11, 8), (720, 60, 30, -10) })
            Mushroom(near, x, top, half, lean, "2ABBC", "Aotu", "23456");
        foreach (var (x, top, half, lean) in new[] { (304, 78, 24, -8), (520, 96, 16, 5), (748, 104, 13, 9) })
            Mushroom(near, x, top, half, lean, "apqrs", "pxyz", "23456");
        // A stalk's foot stands at x - lean, not under the cap: 304 with lean -8 has its foot at
        // 312, behind the tuft at 314.
        foreach (var x in (int[])[4, 314, 514, 734])
            near.Foliage(x, 136, 9, "ghiVW");
        return near;
    }

    /// <summary>Seen from below, so that its gills glow. Each ramp runs from dark to light.</summary>
    private static void Mushroom(Canvas canvas, int cx, int top, int half, int lean, string cap, string gills, string stem)
    {
        // Uses the same .55 as the rise in Cap, so that top is the crown of the cap. Change both
        // together.
        var rim = top + Round(half * .55);
        // The glow of caps wider than 20 goes only onto empty pixels, so it must come before this
        // mushroom's own parts.
        canvas.Oval(cx, rim + 1, half * 1.12, half * .4 + 2,
            (x, y, reach) =>
                half > 20 && y > rim && canvas[x, y] == None && Checker(x, y) && (reach < .8 || y % 2 == 0) ? gills[1] : None);
        canvas.Oval(cx, rim, half - 1, half * .2 + 1, (x, y, reach) =>
        {
            // Stretching y by 3.5 undoes the flattening of the oval, so the spokes fan out evenly.
            // Their number grows with half: 20 gives 16.
            var spoke = Math.Sin(Math.Atan2((y - rim + 2) * 3.5, x - cx) * half * .8) > .2;
            return reach > .9 ? gills[^1] : Pick(gills, reach * gills.Length - (spoke ? .8 : -.4));
        });
        var stalk = new Curve(cx - lean, Bottom, cx - lean * 1.3, (rim + Bottom) / 2, cx, rim + half * .1);
        stalk.Paint(canvas, half * .24 + 1, half * .13 + .6, stem);
        // Finds the point about half * .3 pixels below the stalk's end, so the ring follows the
        // lean. The rim must lie above Bottom.
        var (ringX, ringY) = stalk.At(1 - half * .3 / (Bottom - rim));
        canvas.Rect(ringX - half * .2 - 1, ringY, half * .4 + 3, half * .1 + 2,
            (x, y) =>
                y > ringY + half * .1 - Mod(x, 3) % 2 ? stem[0]
                    : Pick(stem, (x - ringX + half * .3) / (half * .45) * stem.Length));
        // Comes last, to cover the upper half of the gills and the stalk's end.
        Cap(canvas, cx, rim, half, cap, gills[^2]);
    }

    private static void Cap(Canvas canvas, int cx, int rim, int half, string ramp, char spots)
    {
        var rise = half * .55;
        canvas.Oval(cx, rim, half + .5, rise + .5, (x, y, reach) =>
        {
            var (across, up) = ((double)(x - cx) / half, (rim - y) / rise);
            // The lower edge arches up by .14 of the rise in the middle and by nothing at the
            // sides, so the gills show beneath it. With half 38 that is about 3 rows.
            var lip = .14 * (1 - across * across);
            return up < lip ? None : up < lip + .1 ? ramp[0]
                : Blend(ramp, (.2 + across * .25 + up * .42 + reach * reach * .18) * ramp.Length, x, y, .5);
        });
        foreach (var (across, up, size) in new[]
        {
            (-.62, .42, .1), (-.25, .7, .12), (.08, .42, .09), (.36, .7, .08), (.66, .38, .1), (-.3, .36, .05),
        })
            canvas.Oval(cx + across * half, rim - up * rise, size * half + .3, size * half * .6 + .3, spots);
    }
}
