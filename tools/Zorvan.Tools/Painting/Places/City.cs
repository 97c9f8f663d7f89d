/*
 * Paints the canal town as seven separate canvases, from the morning sky to the market quay in
 * front, and passes them to Picture.Scenery. The helpers draw single objects, mostly lit from the
 * right, so their colour tests compare a column with the object's centre. Houses is the layer most
 * sensitive to order: ropes, trees and walls come first, then the quay and bridges, and the
 * reflection last. FarQuay and Waterline tie the houses, the bridges and that reflection together.
 */
using static Zorvan.Tools.Painting.Canvas;
using static Zorvan.Tools.Painting.MasonryBrushes;
using static Zorvan.Tools.Painting.SkyBrushes;
using static Zorvan.Tools.Painting.Tones;
using static Zorvan.Tools.Painting.TownHouse.Gable;

namespace Zorvan.Tools.Painting;

/// <summary>A canal market town on a bright morning, under its clock tower.</summary>
internal static class City
{
    /// <summary>
    /// The row on which the far houses and their trees stand. The quay wall fills the seven rows
    /// from here to Waterline, where the reflection starts.
    /// </summary>
    private const int FarQuay = 109;
    private const int Waterline = 116;

    private static readonly PixelGrid[] Washing =
        [Stamp("OOOOO OOOOO .OOU. .OOU."), Stamp("ssss ssss s..s s..s"), Stamp("yyyy yyyx yyyx yyxx y.x."), Stamp("B.B B.B A.A")];

    public static IEnumerable<Picture> Paint() => Picture.Scenery("city",
        ("sky", Morning()), ("clouds", Clouds()), ("skyline", Skyline()), ("tower", UpperTown()), ("houses", Houses()),
        ("boats", Boats()), ("market", Market()));

    private static Canvas Morning()
    {
        var sky = Sky("RRRRQQQQPPPPPPOOOOOOOOOn", SkyCentre + 50, 100, 9, .22);
        sky.Glow(SkyCentre + 56, 36, 27, 27, "OPQ", "PQR");
        // The second, smaller glow lies inside the first and works on the tones that one has left,
        // so the wide glow must come before it and the sun after both.
        sky.Glow(SkyCentre + 56, 36, 18, 18, "PQ", "QR");
        sky.Sun(SkyCentre + 56, 36, 14, '7', 'z');
        return sky;
    }

    private static Canvas Clouds()
    {
        var clouds = new Canvas(700);
        foreach (var (x, y, shape, size) in new[]
        {
            (60, 44, 2, 1.1), (296, 52, 0, 1.2), (420, 30, 1, 1), (560, 50, 2, 1.3), (110, -14, 1, 1.2), (250, -52, 0, .9),
            (390, -12, 2, .9), (520, -44, 1, 1.3), (650, -6, 0, .8),
        })
            clouds.Cloud(x, y, shape, size, "QQR7");
        for (var x = 30; x < clouds.Width; x += 100)
            clouds.Streak(x, -80 + Hash(x, 1) * 90, 36, 'P');
        Balloon(clouds, 196, -34, 11, "Fs67");
        Balloon(clouds, 470, 6, 7, "HIUT");
        clouds.Birds(178, 22, 3, '7');
        clouds.Birds(600, -30, 5, '7');
        return clouds;
    }

    private static void Balloon(Canvas canvas, int cx, int cy, int radius, string cloth)
    {
        for (var row = -radius; row < radius * 1.4; row++)
        {
            var down = (row + .5) / radius;
            // The upper part is a circle and the lower a straight taper. They meet without a step
            // at .6, where both give .8 of the radius, and the taper ends near .2. The half row
            // added to down keeps it above -1, so the root stays real in the first row.
            var half = Round(radius * (down < .6 ? Math.Sqrt(1 - down * down) : 1.25 - down * .75));
            // The offset runs from 0 to 5 across the row, so Floor gives five gores that alternate
            // between the two pairs of cloth. The second letter of a pair is the lit one: at the
            // top the whole row is lit, and the shade grows from the left on the way down.
            canvas.Rect(cx - half, cy + row, 2 * half, 1,
                (x, _) => cloth[Floor((x + .5 - cx + half) / half * 2.5) % 2 * 2 + (x - cx > half * (down - .7) ? 1 : 0)]);
        }
        canvas.Put(Stamp("3..3 3..3 SeeS cSSc .cc."), cx - 2, cy + radius * 1.4 + 1);
    }

    private static Canvas Skyline()
    {
        var skyline = new Canvas(560);
        skyline.Hill(x => 84 + 10 * skyline.Wave(x, 70, 3) + 2 * skyline.Wave(x, 14, 4), "PQ", 3, 1);
        for (var x = 0; x < skyline.Width; x += 8)
        {
            var top = Round(90 + 6 * skyline.Wave(x, 50, 2) - Hash(x, 1) * 8);
            // A house is nine wide but the step is eight, so the next one covers its last column
            // and no gap shows between them.
            skyline.Rect(x, top, 9, Bottom - top, (i, y) => i == x + 7 && y < top + 8 || y == top + 3 && i % 3 == 0 ? 'Q' : 'T');
            skyline.Spire(x + 4, top, 5, Hash(x, 2) < .14 ? 20 : 5, "TTQ");
        }
        foreach (var (x, half) in new[] { (226, 12), (206, 6), (246, 6), (470, 9) })
        {
            skyline.Rect(x - half, 86 - half, 2 * half, 24, (i, y) => i % 4 == 0 && y > 88 - half && y < 93 - half ? 'Q' : 'T');
            skyline.Dome(x, 86 - half, half, half * 1.1, "TTTQR");
        }
        return skyline;
    }

    private static Canvas UpperTown()
    {
        var town = new Canvas(620);
        ClockTower(town, 150);
        // The roofs rise by up to ten rows around column 140, and they are painted after the tower
        // so that they hide its foot.
        for (var x = 0; x < town.Width; x += 20)
        {
            var top = Round(100 - town.Bump(x, 140, 60, 10) - Hash(x, 5) * 9);
            town.Rect(x, top, 21, Bottom - top,
                (i, y) => (i - x) % 5 == 3 && (y - top) % 7 is 3 or 4 ? 'U' : i < x + 6 || y == top ? 'T' : '6');
            town.Polygon(x, top, [-1, 0, 4, -7, 17, -7, 22, 0],
                (i, y) => i < x + 8 + (y - top) * .5 ? 'E' : (y - top) % 3 == 0 ? 'F' : 'G');
            if (Hash(x, 6) < .3)
                town.Foliage(x, top + 6, 7, "JJLL");
        }
        return town;
    }

    private static void ClockTower(Canvas town, int x)
    {
        town.Rect(x - 11, 50, 22, 60, (i, y) => i < x - 5 ? Bricks("UTT", 6)(i, y) : Bricks("5f6", 6)(i, y));
        // This wider block covers the top ten rows of the shaft, which therefore shows only from
        // row 60 down.
        town.Rect(x - 14, 36, 28, 24, (i, _) => i < x - 9 ? 'T' : i > x + 11 ? '7' : 'f');
        town.Rect(x - 9, 23, 18, 13, (i, _) => i < x - 5 ? 'T' : 'f');
        foreach (var side in (int[])[-1, 1])
        {
            town.Arch(x + 2 + side * 3, 25, 2, 34, 'U');
            town.Spire(x + side * 13, 35, 2, 10, "JW");
        }
        town.Spire(x, 23, 12, 21, "KJJWX");
        town.Put(Stamp("Usss. Ussss Us... U...."), x - 1, -1);
        // The ledges go on after the stages they separate: those at rows 35 and 59 cover the seams
        // above and below the clock block.
        foreach (var (y, half) in new[] { (35, 15), (59, 15), (77, 12) })
            town.Rect(x - half, y, 2 * half, 2, (i, row) => row > y ? i < x - 6 ? 'U' : 'T' : i < x - 6 ? '6' : '7');
        town.Oval(x + 2, 48, 9.5, 9.5, (_, _, reach) => reach > .88 ? 'S' : reach > .76 ? 'y' : '7');
        // Rows grow downwards, so hour 0 lands at the bottom of the face. The marks still come out
        // right, as every third one is dark whichever end the count starts from.
        for (var hour = 0; hour < 12; hour++)
            town[x + 2.5 + Math.Sin(hour * Math.Tau / 12) * 6, 48.5 + Math.Cos(hour * Math.Tau / 12) * 6] =
                hour % 3 == 0 ? 'U' : 'T';
        town.Line(x + 2, 48, x + 2, 43, '3');
        town.Line(x + 2, 48, x - 1, 50, '3');
        town.Arch(x + 2, 65, 2, 74, 'U');
    }

    private static Canvas Houses()
    {
        var street = new Canvas(840);
        // The ropes are strung before the houses are painted. Their ends lie a column or two
        // inside the walls on either side, which then cover them; if a house moves, its rope must
        // move too.
        street.Rope((91, 78), (122, 84), '4', 6, Washing);
        street.Rope((330, 74), (368, 72), '4', 7, Washing);
        street.Rope((654, 76), (690, 82), '4', 7, Washing);
        foreach (var x in (int[])[166, 236, 452, 470, 560, 800, 822])
            street.Tree(x, 24, 11, x % 4 == 0 ? "VVWWX" : "FFGGH", "334444", FarQuay);
        TownHouse[] houses =
        [
            new(2, 30, 3, Stepped, "FGH", "cSH", "KJ"), new(33, 26, 4, Bell, "ef7", "3UT", "UO"),
            new(60, 32, 3, Timbered, "ef7", "cSs", "KJ"), new(121, 32, 2, Hipped, "GHI", "cSH", "Ss"),
            new(251, 24, 2, Timbered, "567", "3UT", "cS"), new(276, 30, 4, Stepped, "SeI", "cSH", "KJ"),
            new(307, 24, 3, Bell, "TQR", "3UT", "Ss"), new(368, 40, 3, Hipped, "LMf", "cSH", "VW"),
            new(409, 28, 2, Stepped, "FGH", "3UT", "UO"), new(575, 24, 3, Bell, "GHI", "KJL", "VW"),
            new(600, 30, 4, Timbered, "ef7", "KJL", "cS"), new(631, 24, 3, Stepped, "TQR", "cSH", "Ss"),
            new(689, 38, 2, Hipped, "FGH", "3UT", "UO"), new(728, 28, 3, Bell, "SeI", "cSH", "KJ"),
            new(757, 26, 2, Timbered, "567", "cSs", "UO"),
        ];
        foreach (var house in houses)
            house.Paint(street, FarQuay);
        street.Band(FarQuay, Waterline, (x, y) => y == FarQuay ? '6' : y == Waterline - 1 ? 'K' : Bricks("45T", 6, 3)(x, y));
        Bridge(street, 194);
        Bridge(street, 506);
        // The reflection needs the finished street above the water, so anything painted after it
        // would have none. Recoloured then turns n into D on the whole canvas, so an n used above
        // the water would change as well. D is also the tone inside the bridge arches.
        street.Reflect(Waterline, "nUT", "GHIf7QRM");
        return street.Recoloured("n", "D");
    }

    private static void Bridge(Canvas street, int cx)
    {
        for (var x = cx - 38; x < cx + 38; x++)
        {
            // The cosine lifts the deck to row 95 in the middle and lets it fall to about 106 at
            // the ends, 38 columns out, close to the quay.
            var top = Round(FarQuay - 2 - 12 * Math.Cos((x - cx) / 26.0));
            street.Rect(x, top, 1, Waterline - top, (_, y) =>
                y == top ? '7' : y < top + 4 ? x % 3 == 0 ? '4' : '6' : y == top + 4 ? '6' : Bricks("45T", 6, 3)(x, y));
        }
        // The oval is centred on the waterline and only its upper half is kept. Its crown at row
        // 101 stays just under the parapet, whose last row in the middle is 99.
        street.Oval(cx, Waterline, 20, 15,
            (x, y, reach) => y >= Waterline ? None : reach > .84 ? x % 4 == 0 ? '5' : '6' : reach > .7 ? '3' : 'D');
    }

    private static Canvas Boats()
    {
        var canal = new Canvas(760);
        for (var x = 0; x < canal.Width; x += 19)
            canal.Streak(x, 122 + Hash(x, 7) * 14, 5 + Hash(x, 8) * 8, 'T');
        foreach (var (x, sail) in new[] { (230, "567"), (470, ""), (640, "SGH") })
        {
            // An empty string means a boat without mast or sails. Otherwise three tones are
            // needed, because the polygons below index 0, 1 and 2.
            if (sail.Length > 0)
            {
                canal.Rect(x, 88, 1, 38, '3');
                canal.Polygon(x, 90, [1, 0, 10, 10, 17, 22, 19, 30, 1, 30], (i, y) => sail[y % 8 == 0 || i < x + 3 ? 1 : 2]);
                canal.Polygon(x, 94, [0, 0, 0, 26, -15, 27], (i, _) => sail[i > x - 3 ? 0 : 1]);
            }
            canal.Put(Stamp("..GG....WW.. .GssG..WVWW. cSSSSc4cSSSc cSSSSc4cSSSc"), x - 13, 121);
            // The hull comes after the mast and the cargo, and hides their lowest rows so that
            // they seem to stand inside it.
            canal.Polygon(x, 124, [-23, -4, -18, 0, 18, 0, 25, -5, 21, 3, 16, 6, -16, 6, -20, 3],
                (_, y) => y < 125 ? 'S' : y == 127 ? '2' : '3');
            canal.Streak(x - 20, 131, 36, 'D');
        }
        // The remainder by 5 staggers the tops of the posts: 40 gives row 114, 48 gives 117 and
        // 357 gives 116.
        foreach (var x in (int[])[40, 48, 350, 357, 560])
            canal.Rect(x, 114 + x % 5, 2, 20, (_, y) => y / 3 % 2 == 0 ? '3' : '5');
        return canal;
    }

    private static Canvas Market()
    {
        var quay = new Canvas(960);
        // One flag is made for each letter of the string, so a longer string adds colours to the
        // line of pennants.
        PixelGrid[] pennants = [.. "rynj7".Select(colour => Stamp("#### #### .##. .#..").Recoloured("#", $"{colour}"))];
        quay.Tree(8, 92, 38, "hijkll");
        Stall(quay, 274, "qr67", "rsjk");
        Stall(quay, 600, "mn67", "xyBC");
        quay.Tree(780, 70, 29, "pFFGGH7");
        quay.Rope((560, 84), (690, 84), '2', 8, pennants);
        // The posts at 560 and 690 carry the ends of the rope and are painted over them; the one
        // at 258 stands alone.
        foreach (var x in (int[])[258, 560, 690])
        {
            quay.Rect(x - 1, 84, 2, 56, Rounded("13", x, 1));
            quay.Rect(x - 2, 130, 4, 9, Rounded("1123", x, 2));
            quay.Stand(Drawn("props/lantern").Recoloured("0wxyz", "1TTQR"), x, 85);
        }
        return quay;
    }

    private static void Stall(Canvas quay, int left, string cloth, string fruit)
    {
        foreach (var x in (int[])[left + 3, left + 43])
            quay.Rect(x, 100, 2, 40, Rounded("bc", x + 1, 1));
        quay.Awning(left, 92, 49, 9, 7, cloth);
        quay.Rect(left + 2, 127, 44, 13, (x, y) => y == 127 ? 'd' : y == 128 || (x - left) % 7 == 2 ? 'b' : 'c');
        for (var crate = 0; crate < 3; crate++)
        {
            var heap = Stamp("....ab..... ..abaaab... .abaabaaab. abaabaabaab deeeeeeeeed cdddddddddc");
            // Fruit holds two pairs of tones, and crate % 2 * 2 picks 0, 2, 0, so "rsjk" gives rs,
            // jk, rs. Fewer than four letters would make Substring throw. A heap is 11 wide at a
            // step of 12, which leaves one column between crates, and its six rows end just above
            // the counter at 127.
            quay.Put(heap.Recoloured("ab", fruit.Substring(crate % 2 * 2, 2)), left + 6 + crate * 12, 121);
        }
        quay.Put(Stamp("b....b. b....b. x...f7f wx..fff x....f. wx..... .w....."), left + 9, 103);
    }
}
