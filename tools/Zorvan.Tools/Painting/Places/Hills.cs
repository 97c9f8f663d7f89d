/*
 * Paints one landscape twice, at dusk and by moonlight. Each scene has its own sky, but the other
 * six layers come from the same painters, and PaintNight only swaps their colour letters. A change
 * of shape therefore shows in both pictures, while a change of colour may need a new pair in the
 * night lists. The skies and the mountains meet at Shore, and each painter returns a fresh canvas.
 */
using static Zorvan.Tools.Painting.Canvas;
using static Zorvan.Tools.Painting.SkyBrushes;
using static Zorvan.Tools.Painting.Tones;

namespace Zorvan.Tools.Painting;

/// <summary>Green hills at dusk, with a castle on its crag above a lake; and the same hills by moonlight.</summary>
internal static class Hills
{
    /// <summary>
    /// The row where the lake begins in both skies and where the mountains, cliffs and distant
    /// pines come down to the water. Moving it shifts them together, but not the castle or the
    /// peaks, whose heights are absolute.
    /// </summary>
    private const int Shore = 103;
    /// <summary>
    /// Sun and moon share this column, and the lake takes it too, so the reflection stays beneath
    /// the light.
    /// </summary>
    private const int SunX = SkyCentre + 54;

    public static IEnumerable<Picture> Paint() => Picture.Scenery("hills",
        ("sky", Dusk()), ("clouds", Clouds()), ("mountains", Mountains()), ("far", Far()), ("middle", Middle()),
        ("hedge", Hedgerow()), ("trees", Trees()));

    /// <summary>
    /// Recoloured pairs its two strings by position, so they must stay equally long: in the clouds
    /// 'D' becomes 'Y' and 'z' becomes 'T'.
    /// </summary>
    public static IEnumerable<Picture> PaintNight() => Picture.Scenery("hills_night",
        ("sky", Night()),
        ("clouds", Clouds().Recoloured("DEFGHIz", "YmmNDUT")),
        ("mountains", Mountains().Recoloured("DEFGHI5z", "YmNDUTDy")),
        ("far", Far().Recoloured("JKLMfz", "YYZKUy")),
        ("middle", Middle().Recoloured("KJL", "YgZ")),
        ("hedge", Hedgerow().Recoloured("KJ", "Yg")),
        ("trees", Trees().Recoloured("ghijklpqwxyzabcdGHF", "0gghKJ012NDU0012DUN")));

    private static Canvas Dusk()
    {
        var sky = Sky("IIHHGGFFEEDDDDDNNNNNNm", SunX, 84, 8.2);
        sky.Stars(520, "Nm", "DDE57", 1);
        // A crescent, cut by measuring from a point 4 left and 3 above the disc's centre. Within 8
        // pixels of that point the index stays below 1, at the empty '.', which leaves only the
        // lower right rim, the side toward the sun.
        sky.Oval(SkyCentre - 42, -44, 8.5, 8.5, (x, y, _) => Pick(".7f", (double.Hypot(x - SkyCentre + 46, y + 47) - 6.4) / 1.6));
        sky.Sun(SunX, 76, 19, '7', 'z');
        foreach (var (x, y, length, colour) in new[]
        {
            (-38, 62, 34, 'z'), (8, 71, 30, 'H'), (-28, 82, 26, 'H'), (-74, 28, 26, 'F'),
        })
            sky.Streak(SunX + x, y, length, colour);
        sky.Lake(Shore, SunX, "HGFEED", "7zG");
        return sky;
    }

    private static Canvas Night()
    {
        var sky = Sky("UDDDNNNNmmmmmmY", SunX, 96, 8.2);
        sky.Stars(900, "NmY", "DDUT7", 2);
        // The glow has to precede the moon: it reaches 26 pixels from the same centre, and the
        // 15.5 pixel disc then covers its middle, leaving a halo.
        sky.Glow(SunX, 62, 26, 26, "mND", "NDU");
        sky.Moon(SunX, 62, 15.5, "TQR");
        sky.Meteor(SkyCentre - 50, -30, 30, "mNDT7");
        sky.Lake(Shore, SunX, "UDNNNm", "RTD");
        return sky;
    }

    private static Canvas Clouds()
    {
        var clouds = new Canvas(720);
        clouds.Cloud(102, 51, 2, 1.05, "FGHI");
        clouds.Cloud(206, 38, 1, 1, "GHIz");
        clouds.Cloud(302, 54, 0, 1, "FGHI", -1);
        clouds.Cloud(440, 44, 1, 1.3, "FGHI", -1);
        clouds.Cloud(560, 56, 0, .8, "FGHI");
        clouds.Cloud(655, 34, 2, .7, "FFGH", -1);
        foreach (var (x, y, shape, size) in new[] { (130, -8, 1, 1.2), (270, -22, 2, .8), (410, -4, 0, .9), (590, -18, 1, 1) })
            clouds.Cloud(x, y, shape, size, "DEFG");
        // Eight steps of 88 pixels, each with a low streak at y 10 to 24 and a high one at -62 to
        // -26, set 40 further along so that the two rows alternate.
        for (var x = 20; x < clouds.Width; x += 88)
        {
            clouds.Streak(x, 10 + Hash(x, 1) * 14, 24, 'F');
            clouds.Streak(x + 40, -62 + Hash(x, 2) * 36, 34, 'D');
        }
        clouds.Birds(172, 48, 3, 'E');
        clouds.Birds(480, 14, 5, 'F');
        return clouds;
    }

    private static Canvas Mountains()
    {
        var range = new Canvas(640);
        foreach (var (x, y) in new[] { (124, 76), (268, 78), (312, 64), (184, 90), (20, 56), (372, 74), (470, 80), (560, 84) })
            range.Mountain(x, y, Shore, 1.35, "FGGFH", 7);
        foreach (var (x, y, snow) in new[] { (74, 54, 13), (44, 64, 6), (102, 72, 4), (420, 58, 11), (446, 72, 4), (394, 76, 0) })
            range.Mountain(x, y, Shore, 1.1, "EFF5I", snow);
        // The castle stands with its foot at 77 and the cliffs follow, the middle one starting at
        // 76, so rock covers the base of the walls.
        range.Stand(Drawn("props/castle"), 151, 77);
        foreach (var (x, top, half) in new[] { (151, 76, 16), (134, 85, 7), (168, 89, 6), (148, 91, 8), (178, 97, 5) })
            range.Cliff(x, top, Shore, half, "EFG");
        for (var x = 0; x < range.Width; x += 3)
        {
            // The pattern leaves columns 120 to 184 bare, because the cliffs span 127 to 183 and
            // trees would hide them. Elsewhere the wave thins the wood into clumps of pines 2 to 6
            // tall.
            if (x is > 184 or < 120 && range.Wave(x, 30, 4) > -.1)
                range.Pine(x, Shore - 2, 2 + Floor(Hash(x, 3) * 5), "FF");
        }
        // Reads the finished canvas, so it must come last: it fills the shoreline with 'F' but
        // spares pixels already painted 'E'.
        range.Band(Shore - 2, Shore, (x, y) => range[x, y] == 'E' ? None : 'F');
        return range;
    }

    private static Canvas Far()
    {
        var far = new Canvas(760);
        (int X, int Spread, int Rise)[] hills =
            [(30, 60, 24), (122, 46, 17), (300, 46, 26), (390, 50, 15), (560, 54, 22), (640, 34, 10)];
        // Overlapping hills add up, and subtracting raises them, since a smaller y is higher. The
        // trees, cottage and stamps below call Crest too, so they follow any change to the hills.
        double Crest(double x) => 119 - hills.Sum(hill => far.Bump(x, hill.X, hill.Spread, hill.Rise));
        far.Hill(Crest, "LM", 4, 1);
        foreach (var x in new[]
        {
            50, 56, 63, 106, 112, 146, 152, 268, 274, 281, 350, 357, 410, 416, 423, 520, 527, 600, 652, 659, 740,
        })
            far.Stand(Drawn("props/pine_small"), x, Crest(x) + 2 + Hash(x, 1) * 5);
        // Redrawn in the hills' own letters so that the night list in PaintNight reaches it as
        // well: its 'z' turns to 'y' there. The x is given twice and both must agree.
        far.Stand(Drawn("props/far_cottage").Recoloured("12p34yxw", "KJLMfzzz"), 562, Crest(562) + 3);
        foreach (var (x, down) in new[] { (374, 5), (383, 8), (391, 4), (578, 8), (586, 6) })
            far.Put(Stamp("fffK J.J."), x, Crest(x) + down);
        return far;
    }

    private static Canvas Middle()
    {
        var middle = new Canvas(680);
        (int X, int Spread, int Rise)[] hills =
            [(-5, 50, 14), (96, 42, 12), (186, 30, 3), (275, 40, 11), (400, 56, 13), (560, 40, 8)];
        double Crest(double x) => 123 - hills.Sum(hill => middle.Bump(x, hill.X, hill.Spread, hill.Rise));
        middle.Hill(Crest, "JL", 3, 2);
        // Painted after the hill, with feet 5 below the crest, so these pines stand whole on the
        // near slope, 12, 16 or 20 tall.
        foreach (var x in (int[])[31, 41, 126, 136, 168, 243, 253, 338, 430, 441, 450, 520, 596, 607])
            middle.Pine(x, Round(Crest(x)) + 5, 12 + 4 * Floor(Hash(x, 2) * 3), "KJ");
        return middle;
    }

    private static Canvas Hedgerow()
    {
        var hedge = new Canvas(516);
        hedge.Hedge(134, "KKKJ", 3);
        return hedge;
    }

    private static Canvas Trees()
    {
        var trees = new Canvas(960);
        trees.Tree(14, 98, 42, "ghijkl");
        trees.Tree(300, 66, 28, "pqwxyz");
        trees.Tree(610, 80, 34, "ghijkl");
        trees.Tree(655, 52, 22, "pqwxyz");
        // Subtracting the radius rests each bush on row 143 whatever its size: radius 11 is
        // centred at 132, radius 7 at 136. Coming after the trees, they overlap the trunks beside
        // them.
        foreach (var (x, radius) in new[]
        {
            (2, 11), (30, 7), (314, 10), (283, 7), (470, 8), (596, 9), (634, 8), (820, 9), (833, 7),
        })
            trees.Foliage(x, 143 - radius, radius, "ghijk");
        return trees;
    }
}
