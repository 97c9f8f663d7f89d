using static Zorvan.Tools.Painting.Canvas;
using static Zorvan.Tools.Painting.MasonryBrushes;
using static Zorvan.Tools.Painting.SkyBrushes;
using static Zorvan.Tools.Painting.Tones;

namespace Zorvan.Tools.Painting;

/// <summary>
/// The temple of ascendants: a colonnade on a mountain top above the clouds at dawn, with the statues of those who ascended
/// before and, at its end, the altar where the hooded man opens his portal.
/// </summary>
internal static class Temple
{
    public static IEnumerable<Picture> Paint() => Picture.Scenery("temple",
        ("sky", Dawn()), ("clouds", Clouds()), ("colonnade", Colonnade()), ("vault", Vault()), ("rail", Balustrade()),
        ("place", Sanctuary()));

    private static Canvas Dawn()
    {
        var sky = Sky("zIIHHGGFFEEDDDNN", SkyCentre - 40, 118, 11, .35);
        sky.Sun(SkyCentre - 40, 112, 16, '7', 'z');
        sky.Band(104, Bottom, (x, y) => Blend("HGFE", (y - 104) / 9.0 + sky.Wave(x, 60, 3) * .6, x, y, .6));
        return sky;
    }

    private static Canvas Clouds()
    {
        var clouds = new Canvas(640);
        foreach (var (x, foot, shape, size) in new[] { (60, 110, 0, 1.2), (200, 118, 2, 1), (330, 106, 1, 1.3), (470, 116, 0, 1), (580, 108, 2, .8) })
            clouds.Cloud(x, foot, shape, size, "FGHI");
        foreach (var (x, foot) in new[] { (120, -40), (400, -70), (560, -20) })
            clouds.Cloud(x, foot, 1, .8, "EFGH", -1);
        return clouds;
    }

    // Far columns in the haze of the dawn, two tones near the sky's.
    private static Canvas Colonnade()
    {
        var far = new Canvas(480);
        far.Rect(0, 96, far.Width, 4, 'F');
        far.Rect(0, 100, far.Width, Bottom - 100, (x, y) => y < 104 ? 'G' : 'F');
        for (var x = 12; x < far.Width; x += 40)
        {
            far.Rect(x - 5, 30, 10, 66, (i, _) => i < x - 1 ? 'F' : 'G');
            far.Rect(x - 8, 24, 16, 6, (_, y) => y == 24 ? 'G' : 'F');
        }
        far.Rect(0, 14, far.Width, 10, (_, y) => y < 16 ? 'G' : 'F');
        return far;
    }

    // The roof of the near colonnade, which covers what the tall view shows above it: a coffered ceiling on columns, with
    // the banners of the ascendants and lamps on chains between them.
    private static Canvas Vault()
    {
        var vault = new Canvas(640);
        vault.Band(Top, -30, (x, y) => Mod(x, 40) < 2 || Mod(y, 20) < 2 ? '3' : Mod(x, 40) < 4 || Mod(y, 20) < 4 ? '4' : '5');
        vault.Band(-30, -18, (_, y) => y < -26 ? '7' : y < -22 ? '6' : '5');
        vault.Band(-18, -14, (x, _) => Mod(x, 8) < 4 ? '6' : '5');
        for (var x = 0; x < vault.Width; x += 160)
        {
            vault.Rect(x + 2, -14, 20, Ground + 1 + 14, (i, y) => y < -8 ? '7' : i < x + 6 ? '5' : i < x + 16 ? '6' : Mod(i, 4) == 0 ? '5' : '7');
            vault.Rect(x - 2, -14, 28, 6, (_, y) => y == -14 ? '7' : '6');
            vault.Rect(x - 2, Ground - 8, 28, 9, (_, y) => y == Ground - 8 ? '7' : '5');
        }
        foreach (var (x, ramp) in new[] { (60, "pqr"), (120, "mno"), (220, "ijk"), (280, "wxy"), (380, "ABC"), (440, "pqr"), (540, "mno"), (600, "ijk") })
        {
            vault.Polygon(x - 8, -14, [0, 0, 16, 0, 16, 44, 8, 36, 0, 44], (i, y) => i < x - 5 ? ramp[0] : i > x + 5 ? ramp[1] : ramp[2]);
            vault.Rect(x - 9, -14, 18, 2, 'y');
            vault.Put(Stamp(".y. yzy .y."), x - 1, 4);
        }
        foreach (var x in (int[])[90, 250, 410, 570])
        {
            vault.Line(x, -14, x, 30, '4');
            vault.Put(Stamp(".444. 4yzy4 4zzz4 .4y4. ..4.."), x - 2, 30);
        }
        return vault;
    }

    /// <summary>The arrival arch, three statues of ascendants and the altar, each at its place.</summary>
    private static Canvas Sanctuary()
    {
        var place = new Canvas(1500);
        // The arch that special boxes open onto.
        var arch = Forest.At(0);
        place.Rect(arch - 30, 20, 60, Ground - 19, (x, y) => Bricks("566", 14, 7)(x, y));
        place.Arch(arch, 34, 20, Ground + 1, Eraser);
        place.Rect(arch - 32, 16, 64, 5, (_, y) => y == 16 ? '7' : '5');
        place.Put(Stamp("..y.. .yzy. yzzzy .yzy. ..y.."), arch - 2, 24);

        // Statues of the ascendants, each on a plinth with an offering at its foot.
        foreach (var (x, pose) in new[] { (Forest.At(12), 0), (Forest.At(22), 1), (Forest.At(31), 2) })
        {
            place.Rect(x - 10, Ground - 18, 20, 19, (i, y) => y == Ground - 18 ? 'y' : y == Ground - 17 ? 'x' : i < x - 4 ? '3' : '4');
            var body = pose switch
            {
                0 => new double[] { 0, 60, 4, 20, 10, 14, 16, 20, 20, 60 },
                1 => [0, 60, 2, 24, 10, 16, 18, 22, 20, 60],
                _ => [2, 60, 0, 28, 8, 14, 16, 18, 20, 60],
            };
            place.Polygon(x - 10, Ground - 78, body, (i, y) => i < x - 3 ? '4' : i < x + 4 ? (y - Ground) % 9 == 0 ? '4' : '5' : '6');
            place.Oval(x, Ground - 70, 5, 6, (i, _, reach) => i < x - 1 ? '4' : reach < .5 ? '6' : '5');
            place.Line(x + 10, Ground - 72 + pose * 4, x + 14, Ground - 20, '3');
            place.Put(Stamp(".z. zyz .x. 666"), x - 1, Ground - 22);
        }

        // The altar: a dais of dark stone trimmed with gold, its table with the offerings, and behind it the golden ring in
        // which the reward portal opens.
        var altar = Forest.At(46);
        place.Oval(altar, Ground - 44, 24, 34, (x, y, reach) =>
            reach is > .86 and < 1 ? 'y' : reach is > .78 and <= .86 ? 'x' : reach < .78 && reach > .62 && Checker(x, y) ? 'z' : None);
        for (var i = 0; i < 12; i++)
        {
            var turn = i * Math.Tau / 12;
            place.Rect(altar + Math.Cos(turn) * 24 - 1, Ground - 44 + Math.Sin(turn) * 34 - 1, 3, 3, 'z');
        }
        for (var step = 0; step < 3; step++)
            place.Rect(altar - 40 + step * 6, Ground - 3 - step * 3, 80 - step * 12, 3, (x, y) => y == Ground - 3 - step * 3 ? 'y' : x < altar ? '3' : '4');
        place.Rect(altar + 18, Ground - 22, 20, 13, (x, y) => y == Ground - 22 ? 'y' : y == Ground - 21 ? 'x' : x < altar + 24 ? '3' : '4');
        place.Rect(altar + 22, Ground - 18, 12, 1, 'x');
        place.Put(Stamp("..fff.. .fdddf. fdcccdf"), altar + 21, Ground - 25);
        place.Put(Stamp(".z. zyz .x."), altar + 32, Ground - 25);
        foreach (var dx in (int[])[-36, 36])
        {
            place.Rect(altar + dx - 2, Ground - 30, 4, 21, (x, _) => x < altar + dx ? '3' : '4');
            place.Stand(Stamp("..z.. .zyz. zyxyz .yxy. 44444"), altar + dx, Ground - 29);
        }
        return place;
    }

    // The balustrade along the walk: a quiet band of pale stone.
    private static Canvas Balustrade()
    {
        var rail = new Canvas(320);
        rail.Rect(0, Ground - 14, rail.Width, 3, (_, y) => y == Ground - 14 ? '7' : '5');
        for (var x = 0; x < rail.Width; x += 8)
            rail.Put(Stamp(".66. 6665 .65. 6665 6665 .65."), x + 2, Ground - 11);
        rail.Rect(0, Ground - 5, rail.Width, 6, (_, y) => y == Ground - 5 ? '6' : '5');
        return rail;
    }
}
