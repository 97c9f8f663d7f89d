using static Zorvan.Tools.Painting.Canvas;
using static Zorvan.Tools.Painting.MasonryBrushes;
using static Zorvan.Tools.Painting.SkyBrushes;
using static Zorvan.Tools.Painting.Tones;

namespace Zorvan.Tools.Painting;

/// <summary>
/// The vaulted hall that Victor dug out under the village: the village's roots come through the roof, daylight falls down
/// its well, and his speaking stone glows at the far end.
/// </summary>
internal static class VictorHall
{
    private const int FarFloor = 112;

    /// <summary>The rows at the top of the vaults and of the roof that the hall's map repeats upwards, into a tall window's bars.</summary>
    private const int VaultsRepeat = 12, RoofRepeat = 84;

    public static IEnumerable<Picture> Paint() => Picture.Scenery("victor_hall",
        ("sky", Gloom()), ("vaults", Vaults()), ("stone", Stone()), ("roof", Roof()), ("pillars", Pillars()),
        ("wall", Wall()));

    internal static Canvas Gloom()
    {
        var gloom = Sky("AN222211111111111", SkyCentre, FarFloor - 10, 11, .35);
        gloom.Band(FarFloor, Bottom, (x, y) => Blend("2A", (y - FarFloor) / 6.0 + gloom.Wave(x, 40, 2) * .5, x, y, .6));
        return gloom;
    }

    // Far arcades in the tones of the gloom, with the well's daylight falling through two of them.
    internal static Canvas Vaults()
    {
        var vaults = new Canvas(600);
        var bricks = Bricks("112", 12, 6);
        vaults.Band(Top, FarFloor + 2, bricks);

        // Its top courses, down to a joint, repeat every two, as the map repeats them further up.
        vaults.Band(Top, Top + 16, (x, y) => bricks(x, Top + 16 + Mod(y - Top - 16, VaultsRepeat)));
        for (var x = 30; x < vaults.Width; x += 60)
        {
            vaults.Archway(x, 26, 22, FarFloor);
            vaults.Arch(x, 34, 15, FarFloor, '1');
            vaults.Archway(x, 38, 12, FarFloor);
            vaults.Rect(x + 26, 10, 8, FarFloor - 10, (i, y) => i == x + 26 ? '2' : i == x + 33 ? 'A' : '1');
        }
        foreach (var x in (int[])[150, 390])
        {
            vaults.Rect(x - 7, Top, 14, 40 - Top, (i, y) => Math.Abs(i - x + .5) > 6 - (y - Top) * .004 ? '2' : None);
            vaults.Rect(x - 8, 40, 16, FarFloor - 40, (i, y) =>
            {
                var spread = 6 + (y - 40) * .12;
                var reach = Math.Abs(i + .5 - x) / spread;
                return reach > 1 ? None : reach > .7 && !Checker(i, y) ? None : reach > .45 ? 'N' : 'D';
            });
            vaults.Oval(x, FarFloor, 14, 3, (i, y, reach) => reach < .6 ? 'D' : Checker(i, y) ? 'N' : None);
        }
        return vaults;
    }

    // The landmark: a standing stone carved with a ring of runes, on three steps, between two violet flames.
    private static Canvas Stone()
    {
        const int X = 20, Foot = FarFloor + 4, Crown = 22;
        var stone = new Canvas(640);
        stone.Oval(X, 70, 46, 56, (x, y, reach) => reach > .78 && !Checker(x, y) ? None : reach < .55 ? 'A' : 'N');
        stone.Rect(X - 22, Crown, 44, Foot - Crown, (x, y) =>
        {
            var shoulder = Math.Max(0, Math.Abs(x + .5 - X) - 12);
            if (y < Crown + shoulder * shoulder / 9)
                return None;
            var face = (x - X) / 22.0 + Noise(y / 4.0 + x * .7, 3) * .15;
            return face > .55 ? '4' : face > -.3 ? '3' : '2';
        });
        stone.Oval(X, 58, 14, 14, (x, y, reach) =>
        {
            var turn = Math.Atan2(y - 58, x - X) / Math.Tau * 12 + 12;
            return reach is > .72 and < .92 ? turn % 1 < .55 ? 'C' : 'B' : reach < .3 ? 'C' : reach < .42 ? 'B' : None;
        });
        stone.Put(Stamp("..C.. .CzC. CzyzC .CzC. ..C.."), X - 2, 56);
        foreach (var (dx, dy) in new[] { (-9, 82), (6, 88), (-3, 96), (9, 76) })
            stone.Rect(X + dx, dy, 3, 1, 'B');
        for (var step = 0; step < 3; step++)
            stone.Rect(X - 30 - step * 8, Foot - 9 + step * 3, 60 + step * 16, 3,
                (x, y) => y == Foot - 9 + step * 3 ? '4' : x < X ? '2' : '3');
        foreach (var side in (int[])[-1, 1])
        {
            var x = X + side * 46;
            stone.Rect(x - 2, 88, 4, Foot - 88, (i, _) => i < x ? '2' : '3');
            stone.Rect(x - 5, 85, 10, 3, (i, y) => y == 85 ? '4' : '2');
            stone.Stand(Stamp("...C... ..CBC.. .CBzBC. .BzzzB. CBz7zBC .BBBBB."), x, 85);
        }
        Barrels(stone, 430, Foot);
        Barrels(stone, 520, Foot);
        return stone;
    }

    // The village's cellar reaches this far: racks of barrels that nobody has come down for in years.
    private static void Barrels(Canvas canvas, int x, int foot)
    {
        var barrel = Stamp(".2222. 233332 2c3c32 233332 2c3c32 233332 .2222.");
        foreach (var (dx, dy) in new[] { (0, 0), (7, 0), (14, 0), (3, 7), (10, 7), (7, 14) })
            canvas.Put(barrel, x + dx, foot - 7 - dy);
        canvas.Rect(x - 3, foot - 1, 27, 1, '2');
    }

    // The roof: earth and timbers that hold the village up, with its roots hanging through and the bucket of its well.
    internal static Canvas Roof()
    {
        var roof = new Canvas(700);
        roof.Band(Top, -30, (x, y) => y > -36 - 5 * roof.Wave(x, 40, 1) - 3 * roof.Wave(x, 9, 2) ? None
            : Blend("01a", (y + 60) / 14.0 + roof.Wave(x + y, 16, 3) * .4, x, y, .8));

        // The earth that a tall screen shows over the timbers: stones bedded in it, lit a little from below. They lie in courses
        // of the rows that repeat, each stone in every course down to the timbers, so that the earth goes on upwards unbroken.
        var stones = new Random(13);
        for (var i = 0; i < roof.Width / 7; i++)
        {
            var (x, y, size) = (stones.Next(roof.Width), stones.Next(Top, Top + RoofRepeat), stones.Next(3, 7));
            for (var course = y - RoofRepeat; course < -52; course += RoofRepeat)
                roof.Oval(x, course, size, size * .7, (i, j, reach) => reach > .85 ? '0' : j > course ? '1' : '2');
        }
        for (var x = 0; x < roof.Width; x += 140)
        {
            roof.Rect(x, -42, 120, 7, (_, y) => "a3bbba0"[y + 42]);
            roof.Rect(x + 8, -36, 6, 20, (i, _) => i < x + 10 ? 'a' : 'b');
            roof.Rect(x + 106, -36, 6, 20, (i, _) => i < x + 108 ? 'a' : 'b');
        }
        var random = new Random(7);
        for (var x = 12; x < roof.Width; x += random.Next(18, 40))
        {
            var length = random.Next(20, 70);
            var bend = random.Next(-14, 15);
            new Curve(x, -40, x + bend, -40 + length * .5, x + bend / 2, -40 + length).Paint(roof, 2.4, .6, "0ab");
            if (length > 50)
                new Curve(x + bend * .6, -40 + length * .6, x + bend + 8, -30 + length, x + bend + 12, -20 + length)
                    .Paint(roof, 1.2, .5, "0a");
        }
        const int Well = 330;
        roof.Rect(Well - 12, Top, 24, -38 - Top, (x, _) => Math.Abs(x + .5 - Well) < 10 ? Eraser : None);
        roof.Line(Well, -60, Well, 18, '3');
        roof.Put(Stamp(".0000. 0b33b0 0bccb0 0bccb0 .0bb0.").Recoloured("0", "a"), Well - 3, 18);
        return roof;
    }

    // Heavy pillars with what Victor keeps on their ledges: candles, chains and his glowing flasks.
    private static Canvas Pillars()
    {
        var pillars = new Canvas(820);
        foreach (var x in (int[])[40, 300, 560])
        {
            pillars.Rect(x - 14, Top, 28, Ground + 1 - Top, (i, y) =>
                y % 24 == 0 ? '0' : Pick("0112", (i - x + 14) / 28.0 * 4 + (Mod(y, 24) < 2 ? .8 : 0)));
            pillars.Rect(x - 18, 20, 36, 4, (i, y) => y == 20 ? '2' : i < x ? '0' : '1');
            pillars.Rect(x - 18, 108, 36, 4, (i, y) => y == 108 ? '2' : i < x ? '0' : '1');
            pillars.Glow(x - 4, 14, 20, 16, "0123", "abcd");
            Candles(pillars, x - 12, 20);
            Chain(pillars, x + 22, 24, 90);
        }
        Shelf(pillars, 150, 58);
        Shelf(pillars, 690, 66);
        Cobweb(pillars, 14, 24);
        Cobweb(pillars, 586, 24);
        return pillars;
    }

    private static void Candles(Canvas canvas, int x, int ledge)
    {
        foreach (var (dx, tall) in new[] { (0, 6), (4, 9), (9, 5), (15, 7) })
        {
            canvas.Rect(x + dx, ledge - tall, 2, tall, (i, _) => i == x + dx ? '5' : '6');
            canvas.Put(Stamp(".x. xyx .z."), x + dx - 1, ledge - tall - 4);
        }
    }

    private static void Chain(Canvas canvas, int x, int top, int bottom)
    {
        for (var y = top; y < bottom; y += 5)
            canvas.Put(Stamp("12 .2 12 2. 1."), x, y);
        canvas.Put(Stamp("1.1 111 .1."), x - 1, bottom);
    }

    /// <summary>A plank on brackets with a row of flasks, some of them still glowing.</summary>
    private static void Shelf(Canvas canvas, int x, int y)
    {
        canvas.Rect(x, y, 70, 3, (_, row) => row == y ? 'c' : 'b');
        canvas.Put(Stamp("bb .b"), x + 4, y + 3);
        canvas.Put(Stamp("bb b."), x + 62, y + 3);
        var flasks = new[] { Stamp(".2. .2. 2tt2 2ot2 .22."), Stamp("..2.. .2C2. 2CBB2 2BBA2 .222."), Stamp(".2. 2q2 2r2 .2.") };
        for (var i = 0; i < 9; i++)
        {
            var flask = flasks[(i * 7 + 3) % 3];
            canvas.Put(flask, x + 3 + i * 7, y - flask.Height);
        }
    }

    private static void Cobweb(Canvas canvas, int x, int y)
    {
        for (var i = 0; i < 14; i++)
        {
            canvas[x + i, y + i * .6] = '3';
            canvas[x + i * .7, y + i] = '3';
        }
        for (var ring = 4; ring < 14; ring += 4)
            canvas.Line(x + ring, y + ring * .6, x + ring * .7, y + ring, '3');
    }

    // The quiet band behind the lane: a low wall of dark ashlar with a lip of light along its coping.
    internal static Canvas Wall()
    {
        var wall = new Canvas(580);
        wall.Rect(0, 118, wall.Width, Bottom - 118, (x, y) => y == 118 ? '3' : y == 119 ? '2' : Bricks("112", 16, 7)(x, y));
        for (var x = 50; x < wall.Width; x += 130)
        {
            wall.Arch(x, 124, 4, 134, '0');
            wall.Put(Stamp(".5. 565 .0."), x - 1, 130);
        }
        return wall;
    }
}
