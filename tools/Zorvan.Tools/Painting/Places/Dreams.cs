using static Zorvan.Tools.Painting.Canvas;
using static Zorvan.Tools.Painting.LandBrushes;
using static Zorvan.Tools.Painting.MasonryBrushes;
using static Zorvan.Tools.Painting.SkyBrushes;
using static Zorvan.Tools.Painting.Tones;

namespace Zorvan.Tools.Painting;

/// <summary>
/// The places that are not quite of this world: the void where the hero's soul wakes at the start, the old war that the hooded
/// man tells of, painted like a faded picture, and the night behind the tavern where the hero comes to after too many beers.
/// </summary>
internal static class Dreams
{
    public static IEnumerable<Picture> PaintIntro() => Picture.Scenery("intro",
        ("sky", Void()), ("isles", Isles()), ("place", Shrine()));

    public static IEnumerable<Picture> PaintFlashback() => Picture.Scenery("flashback",
        ("sky", Faded()), ("hills", FadedHills()), ("place", Battlefield()));

    public static IEnumerable<Picture> PaintPassedOut() => Picture.Scenery("passed_out",
        ("sky", Spinning()), ("roofs", Roofs()), ("place", Backyard()));

    private static Canvas Void()
    {
        var sky = Sky("DNNmmmYYYY", SkyCentre, 96, 14, .5);
        sky.Stars(700, "mY1", "NDT7", 4);
        sky.Glow(SkyCentre, 96, 60, 40, "YmN", "mND");
        return sky;
    }

    // Islets of rock that float in the void: a flat cap of pale moss over a jagged root, lit from below by the soul.
    private static Canvas Isles()
    {
        var isles = new Canvas(560);
        foreach (var (x, y, size) in new[] { (40, 30, 14), (150, -60, 10), (230, 70, 18), (340, 10, 12), (450, 84, 16), (520, -20, 9) })
        {
            for (var row = 0; row < size * 1.8; row++)
            {
                var half = size * (1 - Math.Pow(row / (size * 1.8), .8)) + Noise(row / 2.0 + x, 3) * 1.5;
                isles.Rect(x - half, y + row, half * 2 + 1, 1, (i, _) =>
                    row > size * 1.2 && Checker(i, row) ? 'D' : i > x + half * .3 ? 'N' : 'm');
            }
            isles.Oval(x, y, size + 1, 2.5, (i, row, _) => row < y ? 'X' : 'J');
            if (size > 12)
                isles.Put(Stamp(".t. tut .t."), x + size / 3, y - 4);
        }
        return isles;
    }

    /// <summary>A broken ring of pillars around the stone bowl that the soul rises from.</summary>
    private static Canvas Shrine()
    {
        var place = new Canvas(900);
        var bowl = Forest.At(3);
        place.Oval(bowl, Ground - 30, 40, 34, (x, y, reach) => reach < .5 ? Checker(x, y) ? 'D' : None : reach < .8 && Checker(x, y) && Mod(x, 3) == 0 ? 'D' : None);
        foreach (var (dx, tall) in new[] { (-70, 70), (-46, 40), (44, 56), (72, 30) })
        {
            place.Rect(bowl + dx - 5, Ground + 1 - tall, 10, tall, (x, y) => y % 12 == 0 ? 'm' : x < bowl + dx - 1 ? 'N' : 'D');
            place.Rect(bowl + dx - 5, Ground + 1 - tall, 10, 2, 'U');
        }
        place.Rect(bowl - 12, Ground - 12, 24, 4, (_, y) => y == Ground - 12 ? 'T' : 'D');
        place.Rect(bowl - 6, Ground - 8, 12, 9, (x, _) => x < bowl ? 'N' : 'D');
        return place;
    }

    private static Canvas Faded()
    {
        var sky = Sky("ffeeMMdd", SkyCentre + 60, 70, 16, .4);
        sky.Sun(SkyCentre + 60, 64, 14, 'f', 'e');
        sky.Birds(SkyCentre - 80, 40, 5, 'c');
        foreach (var (x, foot, shape, size) in new[] { (60, -30, 0, 1.3), (250, -50, 2, 1.1), (400, -20, 1, 1.2), (170, 10, 1, .8) })
            sky.Cloud(x, foot, shape, size, "dMef", -1);
        // The edge of an old picture: it darkens and frays towards the top.
        sky.Band(Top, -50, (x, y) => y < -70 + 8 * sky.Wave(x, 40, 8) ? Checker(x, y) || y < -80 ? 'c' : None : None);
        return sky;
    }

    private static Canvas FadedHills()
    {
        var hills = new Canvas(600);
        hills.Hill(x => 96 + 10 * hills.Wave(x, 200, 2) + 4 * hills.Wave(x, 50, 3), "Me", 2, 4);
        hills.Hill(x => 112 + 8 * hills.Wave(x, 150, 5), "dM", 2, 6);
        foreach (var x in (int[])[80, 260, 470])
            hills.Cliff(x, 70, 100, 6, "dMe", .05);
        return hills;
    }

    /// <summary>The field of the old war: a fallen tower, broken banners and the swords of those who held the line.</summary>
    private static Canvas Battlefield()
    {
        var place = new Canvas(900);
        var tower = Forest.At(6);
        place.Rect(tower - 18, 40, 36, Ground - 39, (x, y) => Bricks("dcd", 10, 6)(x, y));
        place.Polygon(tower - 18, 30, [0, 10, 10, 0, 16, 12, 26, 2, 36, 10, 36, 14, 0, 14], 'c');
        place.Arch(tower, 100, 6, Ground + 1, 'b');
        foreach (var (dx, lean) in new[] { (-120, -3), (-90, 2), (-40, -1), (60, 3), (110, -2), (150, 1) })
        {
            var x = tower + dx;
            place.Line(x, Ground, x + lean, Ground - 16, 'b');
            place.Line(x - 3, Ground - 12, x + 3, Ground - 12, 'b');
        }
        foreach (var x in (int[])[tower - 60, tower + 86])
        {
            place.Line(x, Ground, x + 2, Ground - 40, 'b');
            place.Polygon(x + 2, Ground - 40, [0, 0, 16, 3, 12, 8, 18, 14, 0, 12], (i, y) => Checker(i, y) && i > x + 12 ? None : 'q');
        }
        return place;
    }

    private static Canvas Spinning()
    {
        var sky = Sky("UDNNmmmYY", SkyCentre, 150, 18, .3, seam: .9);
        sky.Stars(600, "NmY", "DT7", 6);
        for (var ring = 30; ring < 200; ring += 24)
        {
            for (var a = 0.0; a < Math.Tau; a += .02)
            {
                if (Mod(Floor(a * 40) + ring, 9) < 2)
                    sky[SkyCentre + Math.Cos(a) * ring, 20 + Math.Sin(a) * ring * .6] = 'D';
            }
        }
        sky.Moon(SkyCentre + 46, 14, 9, "TQR");
        return sky;
    }

    // The backs of the neighbours' cottages against the night: tiled gables, a chimney's smoke, and a window or two still lit.
    private static Canvas Roofs()
    {
        var roofs = new Canvas(500);
        var random = new Random(5);
        for (var x = 0; x < roofs.Width;)
        {
            var (width, wall, pitch) = (random.Next(40, 58), random.Next(84, 100), random.Next(16, 24));
            var (left, ridge, mid) = (x, wall - pitch, x + width / 2);
            roofs.Rect(left + 3, wall, width - 6, Bottom - wall, (i, y) => Mod(i - left, 14) == 0 || y == wall + 1 ? 'm' : 'Y');
            roofs.Polygon(left, wall + 2, [0, 0, width / 2, -pitch - 2, width, 0], (i, y) =>
                y >= wall ? 'Y' : Mod(y - ridge, 4) == 0 ? 'Y' : i < mid ? 'N' : 'm');
            if (random.Next(3) > 0)
            {
                var chimney = left + width / 4 + random.Next(width / 2);
                var foot = wall - Math.Abs(chimney - mid) * pitch / (width / 2);
                roofs.Rect(chimney, foot - 12, 6, 12, (i, y) => y == foot - 12 ? 'm' : 'Y');
                foreach (var (dx, dy, r) in new[] { (2, -16, 3.0), (5, -22, 4.0), (9, -30, 5.0) })
                    roofs.Oval(chimney + dx, foot + dy, r, r * .8, (i, y, reach) => reach < .7 || Checker(i, y) ? 'D' : None);
            }
            foreach (var window in (int[])[left + 8, left + width - 16])
            {
                var lit = Hash(window, wall) < .45;
                roofs.Rect(window, wall + 10, 8, 9, (i, y) => i == window + 3 || y == wall + 14 ? 'Y' : lit ? (i < window + 3 && y < wall + 14 ? 'y' : 'x') : 'N');
            }
            x += width + random.Next(2, 10);
        }
        return roofs;
    }

    /// <summary>The yard behind the tavern: its back wall and a lit window, the empties, a hay cart and a curious cat.</summary>
    private static Canvas Backyard()
    {
        var place = new Canvas(900);
        var wall = Forest.At(0);
        // Boards of the back wall, each its own shade, nailed top and bottom, and a knot here and there.
        place.Rect(wall - 90, 70, 180, Ground - 69, (x, y) =>
        {
            var (board, across) = (Floor((x - wall) / 12.0), Mod(x - wall, 12));
            if (across == 0)
                return 'a';
            if ((y is 78 or Ground - 8) && across is 3 or 9)
                return '4';
            if (Hash(board, y / 3) > .96 && across is 5 or 6)
                return 'a';
            return across == 1 || Hash(board, 7) < .3 ? 'c' : 'b';
        });
        // The roof in rows of tiles, each row's joints set off from the last, over a dark eave.
        place.Polygon(wall - 100, 46, [0, 26, 100, 0, 200, 26], (x, y) =>
            Mod(y, 4) == 0 ? '1' : Mod(x + (Mod(y / 4, 2) == 0 ? 0 : 4), 8) == 0 ? '1' : y < 52 ? '3' : '2');
        place.Rect(wall - 100, 70, 200, 3, (_, y) => y == 72 ? '0' : 'a');
        place.Rect(wall - 22, 84, 26, 22, (x, y) => x == wall - 9 || y == 95 ? 'a' : 'y');
        place.Rect(wall - 24, 82, 30, 2, 'c');
        place.Rect(wall - 24, 106, 30, 3, (_, y) => y == 106 ? 'd' : 'c');
        place.Glow(wall - 9, 118, 30, 14, "Gbai", "Hcbj");
        place.Rect(wall + 40, 92, 20, Ground - 91, (x, _) => x % 5 == 0 ? 'a' : 'c');
        place.Put(Stamp(".y. yzy .y."), wall + 62, 96);
        for (var x = wall + 96; x < wall + 200; x += 10)
        {
            place.Rect(x, Ground - 20, 3, 21, (i, _) => i == x ? 'a' : 'b');
            place.Rect(x - 7, Ground - 16, 10, 2, 'b');
            place.Rect(x - 7, Ground - 8, 10, 2, 'b');
        }
        foreach (var (dx, dy) in new[] { (-70, 0), (-60, 0), (-65, -10), (70, 0) })
            place.Put(Stamp(".aaaa. abccba acddca abccba .aaaa."), wall + dx, Ground - 4 + dy);
        foreach (var dx in (int[])[-40, -36, -31])
            place.Put(Stamp(".i. .i. ioi ioi iii"), wall + dx, Ground - 4);
        var cart = Forest.At(6);
        place.Oval(cart, Ground - 22, 20, 10, (x, y, _) => Checker(x, y) ? 'e' : 'd');
        place.Rect(cart - 20, Ground - 16, 40, 6, (x, _) => x % 6 == 0 ? 'a' : 'c');
        foreach (var dx in (int[])[-12, 12])
            place.Oval(cart + dx, Ground - 6, 6, 6, (_, _, reach) => reach > .7 ? 'a' : reach < .25 ? 'a' : Checker(dx, 0) ? 'b' : 'c');
        place.Put(Stamp("0...0 00000 0y0y0 00000 .000. .0000 .00.0"), cart + 22, Ground - 6);
        return place;
    }
}
