/*
 * Paints the volcano backdrop as seven separate canvases, which Paint lists from the sky to the
 * works in front and passes to Picture.Scenery. Within a canvas the order of calls matters: roots,
 * chain ends and wall feet are hidden by whatever is painted after them. Spike and Chain serve
 * several layers, while the other helpers belong to one layer each. The helpers draw on the canvas
 * they are given and share only the Shore row.
 */
using static Zorvan.Tools.Painting.Canvas;
using static Zorvan.Tools.Painting.MasonryBrushes;
using static Zorvan.Tools.Painting.SkyBrushes;
using static Zorvan.Tools.Painting.Tones;

namespace Zorvan.Tools.Painting;

/// <summary>Forge-caves inside a volcano: lava falls, chains, and a furnace crowned with a giant's anvil.</summary>
internal static class Caldera
{
    /// <summary>
    /// The row where the lava lake begins. The lake, the pillars and the feet of the forge follow
    /// it, but the tops of the forge and the rows of the nearer layers are plain numbers, so moving
    /// it means checking those by eye.
    /// </summary>
    private const int Shore = 108;

    public static IEnumerable<Picture> Paint() => Picture.Scenery("caldera",
        ("sky", Glare()), ("cavern", Cavern()), ("forge", Forge()), ("roof", Roof()), ("falls", Falls()), ("slag", Slag()),
        ("works", Works()));

    private static Canvas Glare()
    {
        var sky = Sky("srrrqqqqqqppppppppaaaaaa1", SkyCentre, Shore + 4, 7.4, .3);
        sky.Stars(380, "qpa", "qwwxy", 9);
        // Adding y * 47 shifts the wave from row to row, so the ripples don't line up in columns.
        // The last term lowers the level by 2 over 25 rows, back to the start of the ramp.
        sky.Band(Shore, Bottom, (x, y) => Pick("rrsxy", 2 + 2.4 * sky.Wave(x + y * 47, 18, y) - (y - Shore) * .08));
        return sky;
    }

    private static Canvas Cavern()
    {
        var cavern = new Canvas(540);
        foreach (var (cx, waist) in new[] { (50, 8), (246, 5), (320, 11), (450, 6) })
        {
            for (var y = Top; y < Shore; y++)
            {
                // A pillar is narrowest at row 50 and widens with the square of the distance: 4
                // columns more on each side at row 84, about 8.7 at row 0. The cap of 30 takes
                // over some 93 rows away.
                var half = waist + Math.Min(30, Math.Pow((y - 50) / 17.0, 2)) + 2 * Noise(y / 5.0, cx);
                // A for loop has one y that its closures share, so the lambda captures this copy,
                // which stays fixed for the row.
                var row = y;
                cavern.Rect(cx - half, y, half * 2, 1, (x, _) =>
                    Blend(x > cx + half * (.5 + .3 * Noise(row / 7.0, x / 3)) ? "1apqq" : "1aapp", (row + 120) / 46.0, x, row, .2));
            }
        }
        // A negative length makes the teeth grow upwards from the shore. Cubing Hash keeps them
        // mostly low: .5 becomes .125, which gives 10 rows instead of 22.
        for (var x = 0; x < cavern.Width; x += 11)
            Spike(cavern, x, Shore, 6 + Hash(x, 1) * 4, -6 - Math.Pow(Hash(x, 2), 3) * 32, "ppq");
        return cavern;
    }

    /// <summary>A tooth of rock, hanging if its length is positive. Ramp: shade, face, lit edge.</summary>
    private static void Spike(Canvas canvas, int cx, int root, double half, double length, string ramp)
    {
        for (var i = 0; i < Math.Abs(length); i++)
        {
            // The half width falls from about half at the root to near .5 at the tip, and that
            // added .5 keeps the tip from vanishing. A length of zero paints nothing, as the loop
            // never starts.
            var girth = half * Math.Pow(1 - i / Math.Abs(length), 1.2) * (1 + .2 * Noise(i / 3.0, cx)) + .5;
            canvas.Rect(cx - girth, root + i * Math.Sign(length) - 1, girth * 2, 1,
                (x, _) => ramp[x > cx + girth - 3 && i > Math.Abs(length) * .2 ? 2 : x > cx ? 1 : 0]);
        }
    }

    private static Canvas Forge()
    {
        const int Centre = 160;
        var forge = new Canvas(640);
        // The tiers run from narrow to wide, and all reach down past Shore, so each wider one
        // covers the foot of the one before and leaves a step.
        foreach (var (half, top) in new[] { (28, 66), (38, 80), (58, 96) })
        {
            forge.Rect(Centre - half, top, half * 2, Shore + 2 - top, Bricks("app", 8, 5));
            forge.Rect(Centre - half - 2, top, half * 2 + 4, 3, (x, y) => y == top ? 'r' : y == top + 1 ? 'b' : 'a');
        }
        foreach (var side in (int[])[-1, 1])
        {
            var x = Centre + side * 48;
            forge.Rect(x - 5, 64, 10, 32, (i, y) => y % 8 == 0 ? 'a' : Rounded("appq", x, 5)(i, y));
            forge.Rect(x - 7, 61, 14, 3, Rounded("apbr", x, 7));
            forge.Stand(Stamp("....x..... ...xx...x. ...xyx.... .x.xyx.x.. .xxyzyxx.. xxyzzzyxx. xyzz7zzyxx"), x, 61);
            forge.Arch(x, 101, 3, Shore, 'x');
            forge.Arch(Centre + side * 28, 86, 2, 93, 'y');
        }
        Anvil(new(forge, Centre, 66));
        forge.Glow(Centre, 96, 26, 26, "apb", "pqw");
        forge.Arch(Centre, 76, 16, Shore + 2, 'a');
        forge.Arch(Centre, 79, 13, Shore + 2, 'x');
        forge.Arch(Centre, 85, 10, Shore + 2, 'y');
        forge.Arch(Centre, 92, 6, Shore + 2, 'z');
        // The grate reads pixels back and changes only the fire tones x and y, so it must follow
        // the arches; bricks beside the mouth keep their colour.
        for (var x = Centre - 11; x < Centre + 12; x += 5)
            forge.Rect(x, 78, 2, 12, (i, y) => Swap(forge[i, y], "xy", "aa"));
        // The wall is 132 wide, six bays of 22, and the first arch is centred 11 in; a new width
        // should stay a multiple of 22.
        forge.Rect(420, 86, 132, Shore - 85, (x, y) => y == 86 ? 'r' : Bricks("app")(x, y));
        for (var x = 431; x < 552; x += 22)
            forge.Archway(x, 92, 7, Shore + 1);
        foreach (var x in (int[])[450, 464, 478])
            forge.Stand(Stamp("..xyyx... .xyzyyxx. aaaaaaaaa .appppqa. .aaaaaaa. ..a...a.."), x, 86);
        return forge;
    }

    private static void Anvil(Figure anvil)
    {
        // The points are x, y pairs measured from the foot of the anvil, with negative y upwards.
        // This facet is the whole outline, so the shading, edges and glowing piece have to come
        // after it.
        anvil.Facet('a', -44, -30, 30, -32, 30, -23, 18, -20, 11, -14, 12, -8, 22, -4, 22, 0, -22, 0, -22, -4, -12,
            -8, -11, -14, -18, -19, -32, -22);
        anvil.Facet('2', -20, -32, 30, -32, 30, -25, -20, -25);
        anvil.Facet('2', 2, -20, 14, -20, 8, -14, 9, -7, 19, -3, 2, -3);
        anvil.Line('s', -43, -30, -21, -31, -20, -33, 29, -33);
        anvil.Line('r', 29, -23, 18, -20, 11, -14, 12, -8, 21, -4);
        anvil.Line('q', -42, -28, -32, -22, -18, -19, -11, -14, -12, -8, -22, -4);
        anvil.Line('x', -2, -20, 2, -15, -2, -10, -6, -15, -2, -20);
        anvil.Facet('y', -18, -35, -12, -37, 18, -37, 18, -33, -12, -33);
        anvil.Line('7', -12, -35, 16, -35);
        anvil.Box('a', 18, -41, 3, 9);
        anvil.Box('a', 21, -37, 9, 3);
    }

    private static Canvas Roof()
    {
        var roof = new Canvas(700);
        for (var x = 24; x < roof.Width; x += 87)
        {
            var end = Floor(-10 + Hash(x, 8) * 44);
            Chain(roof, x, -80, end, "1a");
            roof.Put(Stamp("....1.... ...1.1... ..1...1.. .1.xyx.1. 1xyzzzyx1 111111111 1aaaaapq1 .1aaapq1. ..11111.."),
                x - 3, end);
        }
        for (var x = 0; x < roof.Width; x += 20)
            Spike(roof, x, -70, 13, 34 + Math.Pow(Hash(x, 3), 1.6) * 92, "1aq");
        for (var x = 7; x < roof.Width; x += 13)
            Spike(roof, x, -74, 10, 14 + Hash(x, 4) * 34, "11p");
        // Painted after the chains and spikes, to bury their upper ends in solid rock. The veins
        // come later still, since they may start as high as row -100 and would be lost under this
        // band.
        roof.Band(Top, -70, (_, _) => '1');
        for (var x = 10; x < roof.Width; x += 35)
            Vein(roof, x, -100 + Floor(Hash(x, 1) * 24), 14 + Floor(Hash(x, 2) * 22), "apqr");
        return roof;
    }

    private static void Vein(Canvas canvas, int x, int top, int length, string ramp)
    {
        // The sine takes the level from 0 at the top to its peak halfway and back, so both ends of
        // a vein fade into the first colour of the ramp.
        for (var i = 0; i < length; i++)
            canvas.Rect(x + 5 * Noise(i / 5.0, x), top + i, 2, 1, Pick(ramp, Math.Sin(i * Math.PI / length) * ramp.Length));
    }

    private static void Chain(Canvas canvas, int x, int top, int bottom, string ramp)
    {
        // A link is six rows high, and the links are laid from the bottom up so that the last one
        // ends exactly at bottom. From 52 to 76 they start at rows 70, 64 and 58, and the six rows
        // left over lie on the crane's beam.
        for (var y = bottom - 6; y > top; y -= 6)
            canvas.Put(Stamp("aab a.b a.b aab .a. .a.").Recoloured("ab", ramp), x, y);
    }

    private static Canvas Falls()
    {
        var cliffs = new Canvas(820);
        foreach (var (cx, top, half) in new[] { (40, 56, 42), (300, 68, 36), (560, 44, 54) })
        {
            for (var x = cx - half; x < cx + half; x += 6)
            {
                // The cliff is built from columns six wide, and x + 3 is the middle of one. The
                // square makes the head fall from top at the centre towards row 112 at the sides,
                // less a ragged bit from Hash.
                var (left, head) = (x, Round(top + Math.Pow(Math.Abs(x + 3.0 - cx) / half, 2) * (112 - top) - Hash(x, 1) * 9));
                cliffs.Rect(left, head, 6, Bottom - head,
                    (i, y) =>
                        y < head + 2 ? y == head ? 'q' : 'p' : i == left || (y - head) % 17 == 16 ? '1'
                            : i == left + 5 ? 'p' : 'a');
            }
            LavaFall(cliffs, cx, top + 4, half / 8);
        }
        return cliffs;
    }

    private static void LavaFall(Canvas canvas, int cx, int top, int half)
    {
        canvas.Glow(cx, top + 40, half + 15, 54, "1ap", "apq");
        canvas.Arch(cx, top - 2, half + 2, top + 10, '1');
        canvas.Rect(cx - half - 2, top + 3, half * 2 + 4, Bottom - top, (x, y) =>
        {
            // Edge is 0 in the middle of the stream and 1 at its border, where the level has
            // dropped from 4 to .8 before noise. The stream gains one column on each side per 50
            // rows of fall.
            var edge = Math.Abs(x + .5 - cx) / (half + Noise(y / 9.0, cx) + (y - top) * .02);
            return edge > 1 ? None : Pick("rsxyz", 4 - edge * edge * 3.2 + Noise(y / 9.0 + x * 3.7, x) * 1.2);
        });
        foreach (var (dx, radius) in new[] { (-9, 4), (9, 5), (0, 5) })
            canvas.Puff(cx + dx, 115, radius, Bottom, "xxyz");
    }

    private static Canvas Slag()
    {
        var slag = new Canvas(580);
        // The teeth go in before the hills, which drown their roots and let only the taller ones
        // show.
        for (var x = 0; x < slag.Width; x += 17)
            Spike(slag, x, 122, 7, -4 - Math.Pow(Hash(x, 6), 3) * 20, "aap");
        slag.Hill(x => 116 + 3 * slag.Wave(x, 30, 1) + slag.Wave(x, 5, 2), "ap", 2, 3);
        slag.Hill(x => 130 + 3 * slag.Wave(x, 24, 3) + slag.Wave(x, 4, 4), "2p", 1, 5);
        return slag;
    }

    private static Canvas Works()
    {
        var works = new Canvas(930);
        Gear(works, 6, 116, 30, 12);
        Gear(works, 44, 134, 15, 8);
        Gear(works, 700, 126, 24, 10);
        foreach (var x in (int[])[318, 520])
        {
            // The ramp is indexed by the offset, so its seven letters must match the width of 7,
            // or the index fails; the beam's six letters and six rows are tied in the same way.
            works.Rect(x, 54, 7, 86, (i, y) => y % 9 == 4 && i == x + 3 ? 'w' : "012223w"[i - x]);
            new Curve(x + 2, 80, x - 2, 62, x - 20, 57).Paint(works, 2, 2, "02");
            works.Rect(x - 38, 52, 50, 6, (_, y) => "32221w"[y - 52]);
            Chain(works, x - 31, 52, 76, "03");
            works.Oval(x - 30, 78, 11, 15,
                (i, y, reach) => y < 78 ? None : reach > .9 ? '0' : y == 83 ? 'w' : Rounded("11223", x - 30, 11)(i, y));
            works.Oval(x - 30, 78, 11.5, 2.8, (_, _, reach) => Pick("zyyx0", reach * 5));
        }
        foreach (var (x, half, tall) in new[] { (850, 13, 62), (868, 9, 34), (836, 7, 24) })
            Spike(works, x, 142, half, -tall, "01w");
        return works;
    }

    private static void Gear(Canvas canvas, int cx, int cy, int radius, int teeth)
    {
        bool Solid(int x, int y)
        {
            // Teeth stand out from .84 of the radius to the full radius, on a rim that begins at
            // .62. The sine is zero at six angles, giving six spokes, and multiplying by reach
            // keeps them about equally wide along their length.
            var (reach, angle) = (double.Hypot(x - cx, y - cy) / radius, Math.Atan2(y - cy, x - cx));
            var spoke = Math.Abs(Math.Sin(angle * 3)) * reach < .3;
            return reach > .1 && reach < (Math.Cos(angle * teeth) > 0 ? 1 : .84) && (reach is > .62 or < .28 || spoke);
        }
        // Asking Solid about the neighbours finds the edges: open space to the right or above
        // gives the light tone, and is tested first, so it wins over open space to the left or
        // below.
        canvas.Oval(cx, cy, radius + 1, radius + 1, (x, y, reach) => !Solid(x, y) ? None
            : !Solid(x + 1, y) || !Solid(x, y - 1) ? 'w' : !Solid(x - 1, y) || !Solid(x, y + 1) ? '0'
            : reach is > .69 and < .73 ? 'a' : 'b');
    }
}
