using static Zorvan.Tools.Painting.Canvas;
using static Zorvan.Tools.Painting.MasonryBrushes;
using static Zorvan.Tools.Painting.Tones;

namespace Zorvan.Tools.Painting;

/// <summary>
/// The rooms of the village, each cut open like a doll's house: the back wall that the hero walks before, the loft under
/// its roof that a tall window shows, and the furniture that stands in them.
/// </summary>
internal static class Interiors
{
    /// <summary>The ceiling's beam, 134 pixels over the floor: the top of a wide window's view.</summary>
    private const int Ceiling = Ground - 134;

    /// <summary>Every room is 16 units tall from its floor to its ridge.</summary>
    private const int RoomHeight = 256;

    public static IEnumerable<Picture> Paint() =>
    [
        Room("house_room", 384, HouseRoom),
        Room("tavern_room", 384, TavernRoom),
        Room("mill_room", 320, MillRoom),
        Prop("shelves", 48, 80, Shelves),
        Prop("secret_door", 32, 48, SecretDoor),
        Prop("bar", 96, 36, Bar),
        Prop("beer_rack", 48, 40, BeerRack),
        Prop("table", 40, 20, canvas => Table(canvas, 'c')),
        Prop("stool", 12, 10, Stool),
        Prop("fireplace", 56, 64, Fireplace),
        Prop("bed", 56, 24, Bed),
        Prop("millstones", 64, 40, Millstones),
        Prop("mill_window", 32, 40, MillWindow),
        Prop("sacks", 40, 20, Sacks),
        Prop("frame_empty", 24, 28, canvas => Frame(canvas, null)),
        .. FramePictures.Select((picture, i) => Prop($"frame_{i}", 24, 28, canvas => Frame(canvas, picture))),
    ];

    // Three sets of three, one set for each frame of the puzzle: sun, moon, star; fish, bird, leaf; key, cup, crown.
    private static readonly string[] FramePictures =
    [
        "...y... .y.y.y. ..yzy.. yyzzzyy ..yzy.. .y.y.y. ...y...",
        "..zzz.. .zz.... zz..... zz..... zz..... .zz.... ..zzz..",
        "...y... ...y... .yyzyy. yyzzzyy .yyzyy. ..y.y.. .y...y.",
        "....... .nnn..n nonnnnn nnnnnnn .nnn..n ....... .......",
        "....... .q..... qrq..qq .qqqqq. ..qqq.. ..q.q.. .......",
        "....i.. ...ijj. ..ijkj. .ijkj.. .ijj... i...... .......",
        "....... .yy.... y..yyyy .yy.y.y ....... ....... .......",
        "....... xyyyyyx .xyyyx. ..xyx.. ...x... ..xxx.. .......",
        "....... y.y.y.y yyyyyyy yqyoyqy yyyyyyy ....... .......",
    ];

    private static Picture Room(string name, int width, Action<Canvas> paint) => Prop(name, width, RoomHeight, paint);

    private static Picture Prop(string name, int width, int height, Action<Canvas> paint) =>
        Picture.Standing($"interiors/{name}", width, height, paint);

    /// <summary>The loft over a room: a pitched roof of rafters with the dark under its tiles, and things put away.</summary>
    private static void Loft(Canvas canvas, string roof, string timber)
    {
        var (width, ridge, centre) = (canvas.Width, Ground + 1 - RoomHeight, canvas.Width / 2);
        canvas.Rect(0, ridge, width, Ceiling - ridge, (x, y) =>
        {
            var under = (y - ridge) - Math.Abs(x + .5 - centre) * (Ceiling - ridge) / (double)centre;
            return under < -1 ? NightOutside(x, y - ridge, Ceiling - ridge) : under < 0 ? '0'
                : under < 5 ? roof[Mod(x / 4 + y, 2)] : under < 8 ? timber[0] : y % 3 == 0 ? '0' : '1';
        });
        for (var x = 20; x < width; x += 40)
            canvas.Rect(x, ridge + Math.Abs(x - centre) * (Ceiling - ridge) / centre + 6, 4, 200, (i, _) => i == x ? timber[0] : timber[1]);
        canvas.Rect(0, Ceiling - 4, width, 6, (_, y) => y == Ceiling - 4 ? timber[2] : y == Ceiling + 1 ? timber[0] : timber[1]);
        canvas.Rect(0, Ceiling + 2, width, 1, '0');
    }

    /// <summary>The night over a cut-open roof, as a tall screen shows it: deep at the top, a shade lighter down by the eaves, and stars.</summary>
    private static char NightOutside(int x, int depth, int height)
    {
        var star = Hash(x, depth);
        return star > .994 ? '7' : star > .985 ? '4' : Blend("01N", 2.4 * depth / height, x, depth);
    }

    /// <summary>
    /// The slate of the day's drinks, hung from a nail: a mug drawn at its head, then a line of chalk writing for each drink,
    /// with its little picture before it and its price in coins after.
    /// </summary>
    private static void DrinksBoard(Canvas canvas, int left, int top)
    {
        const int Width = 64, Height = 42;
        canvas.Line(left + Width / 2, top - 8, left + 8, top, 'a');
        canvas.Line(left + Width / 2, top - 8, left + Width - 9, top, 'a');
        canvas.Put(Stamp("d"), left + Width / 2, top - 9);
        canvas.Rect(left, top, Width, Height, (x, y) =>
        {
            var (i, j) = (x - left, y - top);
            var edge = Math.Min(Math.Min(i, j), Math.Min(Width - 1 - i, Height - 1 - j));
            return edge switch
            {
                0 => '0',
                1 => j == 1 || i == 1 ? 'd' : 'b',
                2 => 'c',
                3 => '0',
                _ => Hash(x, y) > .96 ? '2' : '1',
            };
        });
        canvas.Put(Stamp("6666.. 6..666 6..6.6 6..666 6666.."), left + Width / 2 - 3, top + 6);
        for (var x = left + 16; x < left + Width - 16; x++)
            canvas[x, top + 13 + (Mod(x, 6) < 3 ? 0 : 1)] = Mod(x, 9) == 0 ? None : '5';

        // Chalk letters a few pixels each, a pixel apart, in words of three to five.
        string[] letters = ["66 6. 66", "6. 66 66", ".6 66 66", "6. 6. 66", "66 .6 66", "6. 66 6."];
        string[] pictures = [".6. 666 666 .6.", "6.6 666 .6. .6.", ".66 6.6 666 666"];
        for (var row = 0; row < 3; row++)
        {
            var line = top + 18 + row * 8;
            canvas.Put(Stamp(pictures[row]), left + 7, line);
            var (x, end, inWord) = (left + 13, left + 43 - row * 4, 0);
            while (x < end)
            {
                canvas.Put(Stamp(letters[Floor(Hash(x, row) * letters.Length)]), x, line + 1);
                x += 3;
                if (++inWord >= 3 + Floor(Hash(row, x) * 3))
                    (x, inWord) = (x + 2, 0);
            }
            canvas.Put(Stamp(".y. yzy .y."), left + Width - 16, line + 1);
            canvas.Rect(left + Width - 12, line + 1, 1, 3, '6');
            canvas.Rect(left + Width - 10, line + 1, 1, 3, '6');
        }
    }

    private static void Window(Canvas canvas, int x, int top, int w, int h, string night)
    {
        canvas.Rect(x - 2, top - 2, w + 4, h + 4, (i, y) => y == top - 2 ? 'd' : 'b');
        canvas.Rect(x, top, w, h, (i, y) => i == x + w / 2 || y == top + h / 2 ? 'b' : Pick(night, (y - top) / (double)h * night.Length));
        canvas[x + 2, top + 2] = '7';
        canvas.Rect(x - 4, top + h + 2, w + 8, 2, (_, y) => y == top + h + 2 ? 'd' : 'a');
    }

    // Victor's house: violet plaster over dark wainscot, a clock, a rug, shelves of jars and a window on the night.
    private static void HouseRoom(Canvas canvas)
    {
        Loft(canvas, "AB", "abc");
        canvas.Rect(0, Ceiling + 3, canvas.Width, Ground + 1 - Ceiling - 3, (x, y) =>
            y > Ground - 36 ? (x % 12 == 0 ? 'a' : y == Ground - 35 ? 'd' : y > Ground - 4 ? 'a' : 'b')
            : Mod(x, 12) == 0 ? 'A' : Mod(x, 12) == 6 && Mod(y + x / 12 * 7, 14) < 3 ? (Mod(y + x / 12 * 7, 14) == 1 ? 'C' : 'B') : '2');
        canvas.Rect(0, Ground - 37, canvas.Width, 2, 'c');
        Window(canvas, 40, Ceiling + 34, 28, 32, "NDDE");
        Window(canvas, 250, Ceiling + 34, 28, 32, "NDDE");
        canvas.Put(Stamp("..ccc.. .cfffc. cff2ffc cff2ffc cf222fc .cfffc. ..ccc.. ...c... ...c... ..cyc.. ...c..."), 150, Ceiling + 30);
        for (var x = 110; x < 210; x += 18)
            canvas.Put(Stamp(".2. 2C2 2B2 .2."), x, Ceiling + 22);
        canvas.Rect(104, Ceiling + 26, 110, 2, 'c');
        canvas.Rect(96, Ground - 2, 120, 3, (x, y) => x % 6 < 3 ? 'q' : 'p');
        // A painting of the bell tower on its hill, and under it a violet stone that glows like the one under the village.
        canvas.Rect(196, Ceiling + 38, 36, 26, (x, y) => x is 196 or 231 || y == Ceiling + 38 || y == Ceiling + 63 ? 'x' : y < Ceiling + 52 ? 'G' : 'N');
        canvas.Oval(214, Ceiling + 62, 14, 6, (x, y, _) => y < Ceiling + 63 && x > 196 && x < 231 ? '3' : None);
        canvas.Rect(212, Ceiling + 46, 4, 12, '2');
        canvas.Rect(211, Ceiling + 44, 6, 2, '1');
        canvas.Put(Stamp("y"), 213, Ceiling + 49);
        canvas.Rect(200, Ceiling + 82, 28, 2, (_, y) => y == Ceiling + 82 ? 'd' : 'a');
        canvas.Put(Stamp("..A.. .ABA. ABCBA .ABA."), 211, Ceiling + 78);
        canvas.Glow(213, Ceiling + 78, 10, 8, "2A", "AB");
        canvas.Put(Stamp(".444. 45554 45554 .444. ..4.. ..4.. ..4.."), 324, Ceiling + 44);
        canvas.Put(Stamp("yzy zyz yzy"), 325, Ceiling + 47);
    }

    // The tavern: warm timber, a hearth's glow on the wall, a hanging wheel of candles, and a board of the day's drinks.
    private static void TavernRoom(Canvas canvas)
    {
        Loft(canvas, "pq", "abc");
        canvas.Rect(0, Ceiling + 3, canvas.Width, Ground + 1 - Ceiling - 3, (x, y) =>
            y > Ground - 30 ? (x % 20 == 0 ? 'a' : 'b') : x % 16 == 0 ? 'a' : x % 16 == 1 ? 'c' : Hash(x / 16, y / 40) < .25 ? 'b' : 'c');
        canvas.Rect(0, Ground - 31, canvas.Width, 2, 'd');
        canvas.Rect(236, Ceiling + 80, 64, 2, (_, y) => y == Ceiling + 80 ? 'd' : 'a');
        canvas.Rect(236, Ceiling + 100, 64, 2, (_, y) => y == Ceiling + 100 ? 'd' : 'a');
        for (var x = 240; x < 296; x += 6)
        {
            canvas.Put(Stamp(".h. .h. hih hih hhh").Recoloured("hi", Hash(x, 1) < .5 ? "hi" : "pq"), x, Ceiling + 75);
            canvas.Put(Stamp(".7. 7f7 7x7 777"), x + 2, Ceiling + 96);
        }
        foreach (var x in (int[])[60, 220])
        {
            canvas.Line(x + 20, Ceiling + 3, x + 20, Ceiling + 18, 'a');
            canvas.Rect(x, Ceiling + 18, 40, 3, 'a');
            for (var c = x + 2; c < x + 40; c += 9)
                canvas.Put(Stamp(".x. xyx .z. .f. .f."), c - 1, Ceiling + 11);
        }
        DrinksBoard(canvas, 116, Ceiling + 32);
        Window(canvas, 20, Ceiling + 36, 24, 30, "NDE");
        canvas.Put(Stamp(".....aa..... ..aaabbaaa.. .abbbccbbba. abcc....ccba"), 330, Ceiling + 20);
    }

    // Inside the mill: bare fieldstone, the great shaft coming down from the cap and a wheel of gears at the top.
    private static void MillRoom(Canvas canvas)
    {
        Loft(canvas, "23", "abc");
        canvas.Rect(0, Ceiling + 3, canvas.Width, Ground + 1 - Ceiling - 3, (x, y) => Bricks("1223", 12, 8)(x, y));
        const int Shaft = 200;
        canvas.Rect(Shaft - 3, Ground + 1 - RoomHeight, 6, RoomHeight - 40, (x, _) => x < Shaft - 1 ? 'a' : x < Shaft + 2 ? 'b' : 'c');
        canvas.Oval(Shaft, Ceiling + 14, 22, 6, (x, y, reach) => reach > .8 ? (Mod(x, 4) < 2 ? 'c' : 'a') : reach > .6 ? 'b' : None);
        canvas.Oval(Shaft - 40, Ceiling + 10, 12, 12, (x, y, reach) =>
            reach > .85 ? (Mod(Floor(Math.Atan2(y - Ceiling - 10, x - Shaft + 40) * 4), 2) == 0 ? 'c' : None)
            : reach > .7 ? 'b' : reach < .2 ? 'a' : None);
        foreach (var x in (int[])[40, 120, 270])
            canvas.Put(Stamp("..bb.. .b..b. b....b"), x, Ceiling + 30);
        // A ladder up to the loft, a lantern on its hook, and the mouse that lives on spilt flour.
        foreach (var x in (int[])[96, 108])
            canvas.Rect(x, Ceiling - 8, 2, Ground + 9 - Ceiling, (i, _) => i == x ? 'b' : 'c');
        for (var y = Ground - 6; y > Ceiling - 8; y -= 8)
            canvas.Rect(98, y, 10, 2, (_, row) => row == y ? 'd' : 'b');
        canvas.Rect(140, Ceiling + 40, 8, 1, 'a');
        canvas.Put(Stamp(".1. 111 1y1 1z1 111"), 146, Ceiling + 41);
        canvas.Arch(262, Ground - 7, 4, Ground + 1, '0');
        canvas.Put(Stamp("..4..4 .4544. 44444. .4.4.."), 250, Ground - 3);
        canvas.Put(Stamp(".77. 7ff7"), 256, Ground - 1);
        canvas.Rect(20, Ceiling + 60, 60, 2, 'c');
        canvas.Put(Stamp(".ee..ee. effeeffe effeeffe .ee..ee."), 30, Ceiling + 56);
        canvas.Put(Stamp("5..5 .55. .55. 5..5"), 60, Ceiling + 50);
    }

    // Victor's shelves: a tall case of books and jars, built to slide aside along the wall.
    private static void Shelves(Canvas canvas)
    {
        const int Foot = Ground + 1;
        canvas.Rect(0, Foot - 80, 48, 80, (x, y) => x < 3 ? 'a' : x > 44 ? 'c' : 'b');
        canvas.Rect(0, Foot - 80, 48, 3, (_, y) => y == Foot - 80 ? 'd' : 'c');
        for (var shelf = 0; shelf < 4; shelf++)
        {
            var bottom = Foot - 6 - shelf * 18;
            canvas.Rect(3, bottom, 42, 2, (_, y) => y == bottom ? 'd' : 'a');
            canvas.Rect(3, bottom - 15, 42, 15, 'a');
            for (var x = 4; x < 44;)
            {
                var wide = 2 + Floor(Hash(x, shelf) * 3);
                var tall = 8 + Floor(Hash(shelf, x) * 6);
                var colour = "qhnpAwi"[Floor(Hash(x * 3, shelf) * 7)];
                if (Hash(x, shelf * 5) < .15)
                    canvas.Put(Stamp(".5. 5t5 5u5 .5."), x, bottom - 4);
                else
                    canvas.Rect(x, bottom - tall, wide, tall, (i, y) => y == bottom - tall + 2 ? 'y' : i == x ? '0' : colour);
                x += wide + (Hash(x, 9) < .2 ? 2 : 0);
            }
        }
    }

    // Behind the shelves: a low door in the stone, and the dark of the stair going down.
    private static void SecretDoor(Canvas canvas)
    {
        const int Foot = Ground + 1;
        canvas.Rect(0, Foot - 48, 32, 48, Bricks("123", 8, 6));
        canvas.Arch(16, Foot - 40, 11, Foot, '1');
        canvas.Arch(16, Foot - 38, 9, Foot, '0');
        for (var step = 0; step < 5; step++)
            canvas.Rect(8 + step * 2, Foot - 4 - step * 6, 16 - step * 2, 1, '2');
    }

    private static void Bar(Canvas canvas)
    {
        const int Foot = Ground + 1;
        canvas.Rect(0, Foot - 28, 96, 5, (_, y) => y == Foot - 28 ? 'e' : y == Foot - 27 ? 'd' : 'c');
        canvas.Rect(2, Foot - 23, 92, 23, (x, y) =>
            y > Foot - 3 || x % 15 == 0 ? 'a' : x % 15 == 1 || y == Foot - 20 ? 'e' : y == Foot - 6 ? 'b' : 'd');
        foreach (var x in (int[])[10, 40, 70])
            canvas.Put(Stamp(".777. 7fff7 7xxx7 7xxx77 7xxx.7 7xxx77 .777."), x, Foot - 35);
    }

    private static void BeerRack(Canvas canvas)
    {
        const int Foot = Ground + 1;
        canvas.Rect(0, Foot - 3, 48, 3, 'a');
        var barrel = Drawn("props/barrel");
        foreach (var (x, y) in new[] { (2, 0), (14, 0), (26, 0), (38, 0), (8, 1), (20, 1), (32, 1), (14, 2), (26, 2) })
            canvas.Put(barrel, x - 1, Foot - 3 - (y + 1) * barrel.Height + y);
        canvas.Put(Stamp("555 .5."), 20, Foot - 12);
    }

    private static void Table(Canvas canvas, char wood)
    {
        const int Foot = Ground + 1;
        canvas.Rect(0, Foot - 20, 40, 3, (_, y) => y == Foot - 20 ? 'e' : wood);
        canvas.Rect(2, Foot - 19, 36, 6, (x, y) => y == Foot - 14 ? 'p' : x % 4 == 0 ? 'p' : 'q');
        canvas.Rect(4, Foot - 13, 3, 13, (x, _) => x == 4 ? 'a' : 'c');
        canvas.Rect(33, Foot - 13, 3, 13, (x, _) => x == 33 ? 'a' : 'c');
        canvas.Put(Stamp(".77. 7ff7 7xx77 7xx.7 .77.."), 8, Foot - 25);
        canvas.Put(Stamp("..x.. .xyx. ..z.. .fff. .fff."), 26, Foot - 25);
    }

    private static void Stool(Canvas canvas)
    {
        const int Foot = Ground + 1;
        canvas.Rect(0, Foot - 10, 12, 3, (_, y) => y == Foot - 10 ? 'e' : 'd');
        canvas.Rect(1, Foot - 7, 2, 7, (x, _) => x == 1 ? 'a' : 'c');
        canvas.Rect(9, Foot - 7, 2, 7, (x, _) => x == 9 ? 'a' : 'c');
    }

    private static void Fireplace(Canvas canvas)
    {
        const int Foot = Ground + 1;
        canvas.Rect(0, Foot - 64, 56, 64, (x, y) => x < 6 || x > 49 || y < Foot - 44 ? Bricks("234", 8, 5)(x, y) : y < Foot - 30 ? '0' : '1');
        canvas.Rect(0, Foot - 46, 56, 4, (_, y) => y == Foot - 46 ? '5' : '3');
        canvas.Oval(28, Foot - 6, 20, 16, (x, y, reach) => canvas[x, y] is '0' or '1' && (reach < .6 || reach < 1 && Checker(x, y)) ? 'p' : None);
        canvas.Put(Stamp("....x......x.... ...xyx....xyx... ..xyzyx..xyzyx.. ..xyzzyxxyzzyx.. .xyzz7zyyzz7zyx. .xyzz77zzz77zyx. xyzzz77zz77zzzyx xxyyzzzzzzzzyyxx .cccbcccbcccbcc."), 20, Foot - 10);
        canvas.Rect(10, Foot - 2, 36, 2, (x, _) => x % 3 == 0 ? '2' : '3');
        canvas.Put(Stamp(".777. 7fff7 .777."), 14, Foot - 51);
        canvas.Put(Stamp(".qq. qrrq .qq."), 36, Foot - 50);
    }

    private static void Bed(Canvas canvas)
    {
        const int Foot = Ground + 1;
        canvas.Rect(0, Foot - 24, 4, 24, 'b');
        canvas.Rect(52, Foot - 16, 4, 16, 'b');
        canvas.Rect(4, Foot - 12, 48, 6, (x, y) => y == Foot - 12 ? 'C' : 'B');
        canvas.Rect(5, Foot - 16, 12, 4, (x, y) => y == Foot - 16 ? '7' : '6');
        canvas.Rect(4, Foot - 6, 48, 3, 'c');
    }

    // The pair of millstones on their bed, with the hopper over them and flour in a drift at the foot.
    private static void Millstones(Canvas canvas)
    {
        const int Foot = Ground + 1;
        canvas.Rect(2, Foot - 8, 60, 8, (x, y) => y == Foot - 8 ? 'd' : 'b');
        canvas.Rect(6, Foot - 16, 52, 8, (x, y) => y == Foot - 16 ? '6' : x % 6 == 0 ? '4' : '5');
        canvas.Rect(8, Foot - 23, 48, 7, (x, y) => y == Foot - 23 ? '6' : x % 6 == 3 ? '3' : '4');
        canvas.Rect(22, Foot - 40, 20, 4, 'c');
        canvas.Polygon(22, Foot - 36, [0, 0, 20, 0, 13, 12, 7, 12], 'b');
        canvas.Put(Stamp("..77.. .7ff7. 77fff7"), 56, Foot - 3);
    }

    // The round window high in the mill's wall, from which the hero can see right across to Victor's house.
    private static void MillWindow(Canvas canvas)
    {
        const int Foot = Ground + 1;
        canvas.Oval(16, Foot - 24, 15, 15, (x, y, reach) => reach > .8 ? 'c' : reach > .7 ? 'a' : y < Foot - 24 ? 'D' : 'N');
        canvas.Rect(2, Foot - 24, 28, 1, 'b');
        canvas.Rect(16, Foot - 38, 1, 28, 'b');
        canvas.Put(Stamp("..1.. .111. 1y1y1"), 20, Foot - 19);
        canvas.Rect(2, Foot - 8, 28, 3, (_, y) => y == Foot - 8 ? 'd' : 'b');
        canvas.Rect(8, Foot - 5, 3, 5, 'a');
        canvas.Rect(21, Foot - 5, 3, 5, 'a');
    }

    private static void Sacks(Canvas canvas)
    {
        var sack = Stamp("..ff.. .e..e. eeffee efffee effffe .eeee.");
        foreach (var (x, y) in new[] { (0, 0), (7, 0), (14, 0), (22, 0), (29, 0), (4, 6), (11, 6), (25, 6), (8, 12) })
            canvas.Put(sack, x, Ground + 1 - 6 - y);
    }

    private static void Frame(Canvas canvas, string? picture)
    {
        const int Foot = Ground + 1;
        canvas.Rect(0, Foot - 28, 24, 28, (x, y) => x < 2 || x > 21 || y < Foot - 26 || y > Foot - 3 ? (x + y) % 5 == 0 ? 'x' : 'w' : '1');
        canvas.Rect(3, Foot - 25, 18, 22, (x, y) => y < Foot - 14 ? '2' : '1');
        if (picture is not null)
        {
            var grid = Stamp(picture);
            for (var y = 0; y < grid.Height; y++)
            {
                for (var x = 0; x < grid.Width; x++)
                {
                    if (grid[x, y] != None)
                        canvas.Rect(5 + x * 2, Foot - 22 + y * 2, 2, 2, grid[x, y]);
                }
            }
        }
        canvas.Put(Stamp("..w.. .w.w."), 9, Foot - 32);
    }
}
