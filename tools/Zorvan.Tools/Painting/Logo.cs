/*
 * Composes the title picture from separate layers on canvases of one size. Sword, Scarf, ScarfTail
 * and Word each return a bare shape; Inked gives it a dark outline, and Paint stacks the results
 * from back to front before cutting out the picture. The layers share one coordinate system, with
 * the blade, the scarf's windings and the hilt placed around BladeY. Transparent pixels let the
 * lower layers show through.
 */
using static Zorvan.Tools.Painting.Canvas;
using static Zorvan.Tools.Painting.Tones;

namespace Zorvan.Tools.Painting;

/// <summary>The title: gold letters over the hero's sword, with his scarf wound round the blade.</summary>
internal static class Logo
{
    private const int Width = 168;
    private const int Height = 66;
    /// <summary>
    /// The middle row of the hilt and the axis of the scarf's windings; moving it moves them
    /// together.
    /// </summary>
    private const int BladeY = 54;
    private const int LetterDepth = 3;

    /// <summary>
    /// Letter outlines are x, y pairs from the letter's own top left corner, so the count must be
    /// even; the last corner joins the first. Z and N are 37 rows tall, the others 28.
    /// </summary>
    private static readonly double[] Z =
        [1, 0, 29, 0, 29, 4, 11, 30, 20, 30, 24, 28, 27, 23, 29, 23, 28, 37, 0, 37, 0, 33, 18, 7, 9, 7, 5, 9, 3, 14, 1, 14];

    private static readonly double[] O = [8, 0, 16, 0, 21, 3, 24, 9, 24, 19, 21, 25, 16, 28, 8, 28, 3, 25, 0, 19, 0, 9, 3, 3];
    /// <summary>
    /// Eyes are measured from the same corner as their letter, not from the hole.
    /// </summary>
    private static readonly double[] OEye = [10, 5, 14, 5, 17, 9, 17, 19, 14, 23, 10, 23, 7, 19, 7, 9];

    private static readonly double[] R =
    [
        0, 0, 17, 0, 21, 2, 23, 6, 23, 10, 21, 14, 18, 16, 24, 24, 28, 26, 28, 28, 18, 28, 11, 17, 10, 17, 10, 24, 12, 26, 12, 28,
        0, 28, 0, 26, 3, 24, 3, 4, 0, 2,
    ];

    private static readonly double[] REye = [10, 5, 14, 5, 16, 7, 16, 10, 14, 12, 10, 12];
    private static readonly double[] V =
        [0, 0, 12, 0, 12, 2, 10, 4, 14.5, 17, 19, 4, 17, 2, 17, 0, 28, 0, 28, 2, 25, 4, 16, 28, 12, 28, 3, 4, 0, 2];

    private static readonly double[] A =
        [12, 0, 16, 0, 25, 24, 28, 26, 28, 28, 16, 28, 16, 26, 18, 24, 17, 22, 10, 22, 9, 24, 11, 26, 11, 28, 0, 28, 0, 26, 3, 24];

    private static readonly double[] AEye = [13.5, 10, 16, 17, 11, 17];

    private static readonly double[] N =
    [
        0, 0, 10, 0, 20, 20, 20, 5, 17, 2, 17, 0, 29, 0, 29, 2, 26, 5, 26, 37, 20, 37, 9, 15, 9, 32, 12, 35, 12, 37, 0, 37, 0, 35,
        3, 32, 3, 5, 0, 2,
    ];

    /// <summary>
    /// An iterator: nothing is painted until the result is enumerated.
    /// </summary>
    public static IEnumerable<Picture> Paint()
    {
        var logo = new Canvas(Width);

        // Chinks of sky between the letters would break up the word on a bright backdrop.
        logo.Polygon(0, 0, [20, 14, 140, 14, 158, 30, 158, 44, 158, BladeY, 40, BladeY, 36, 44, 12, 44], '1');
        logo.Put(Inked(ScarfTail()));
        // The scarf's back half must precede the sword and its front half follow it, or the cloth
        // would not appear to wind round. Inking each layer by itself also outlines it against the
        // ones below.
        logo.Put(Inked(Scarf(front: false)));
        logo.Put(Inked(Sword()));
        logo.Put(Inked(Scarf(front: true)));
        logo.Put(Inked(Word()));
        // The sparkles come after the inking and so get no outline.
        foreach (var (x, y) in new[] { (4, 5), (76, 14), (151, BladeY - 3) })
            logo.Put(Stamp("...7... ...7... ..z7z.. 7777777 ..z7z.. ...7... ...7..."), x - 3, y - 2);
        yield return new("title/logo", logo.Cut(0, 0, Width, Height));
    }

    private static Canvas Word()
    {
        (int X, int Y, double[] Outline, double[]? Eye)[] letters =
            [(2, 5, Z, null), (33, 13, O, OEye), (58, 13, R, REye), (83, 13, V, null), (106, 13, A, AEye), (136, 5, N, null)];
        // face is only a mask, where 'y' means solid; word receives the colours.
        var (face, word) = (new Canvas(Width), new Canvas(Width));
        foreach (var (x, y, outline, eye) in letters)
        {
            face.Polygon(x, y, outline, 'y');
            // Needs a real colour, since None would leave the 'y' in place. Any letter but 'y'
            // reads as a hole.
            if (eye is not null)
                face.Polygon(x, y, eye, '0');
        }
        bool Solid(int x, int y) => face[x, y] == 'y';
        // Copies of the mask shifted down form the letters' thickness. The deepest goes first, so
        // nearer ones cover it: 'a' at 3, 'p' at 2, 'b' at 1.
        for (var depth = LetterDepth; depth > 0; depth--)
            word.Band(0, Height, (x, y) => Solid(x, y - depth) ? "bpa"[depth - 1] : None);
        // The first match wins, so the order sets priority: top edge, then bottom and right, then
        // left and second row, then the inner shadow, then diagonal gleams repeating every 54
        // pixels, and last the gradient. A top pixel with nothing to its right is thus 'x', not
        // 'w'. Rows above 28 get the brighter choice.
        word.Band(0, Height, (x, y) =>
            !Solid(x, y) ? None
            : !Solid(x, y - 1) && Solid(x + 1, y) ? y < 28 ? '7' : 'z'
            : !Solid(x, y - 1) ? 'x'
            : !Solid(x, y + 1) || !Solid(x + 1, y) ? 'w'
            : !Solid(x - 1, y) || !Solid(x, y - 2) ? y < 28 ? 'z' : 'y'
            : !Solid(x, y + 2) || !Solid(x + 2, y) ? y < 28 ? 'x' : 'w'
            : (x + y) % 54 is 20 or 21 or 22 or 25 ? y < 28 ? 'z' : 'y'
            : Blend("yx", y / 28.0, x, y, .16));
        return word;
    }

    private static Canvas Sword()
    {
        var sword = new Canvas(Width);
        // The outline covers rows BladeY - 4 to BladeY + 4, matching the nine letters of the
        // string; a taller blade needs a longer one. The groove's two rows stop short of the tip.
        sword.Polygon(38, BladeY, [0, -4, 112, -4, 127, .5, 112, 5, 0, 5],
            (x, y) => x < 132 && y == BladeY ? 'o' : x < 128 && y == BladeY + 1 ? 't' : "777u65544"[y - BladeY + 4]);
        sword.Rect(14, BladeY - 2, 20, 5, (x, y) => Pick("dccbba", y - BladeY + 2 + ((x + y) % 4 == 0 ? 2 : 0)));
        sword.Oval(11, BladeY, 4.5, 4.5, (x, y, _) => Pick("zyxw", 2 + (x - 11 + y - BladeY) / 3.0));
        // Goes on last to hide the gap between the grip, which ends before column 34, and the
        // blade, which starts at 38. The tenth of its nineteen rows falls on BladeY.
        sword.Put(Stamp(
            "......zy ....zzyx ...zyyw. ..zyyw.. ..zyx... .zyyx... .zyxxw.. zyx0xxw. yx0u0xw. y0uto0w. yx0n0xw. yxx0xww. .yxxww.. " +
            ".yxxw... ..yxw... ..yxxw.. ...xxww. ....wwxw ......ww"), 33, BladeY - 9);
        return sword;
    }

    // The cloth winds round the blade, so each half turn is painted either before the sword or after it.
    private static Canvas Scarf(bool front)
    {
        var scarf = new Canvas(Width);
        // Steps of .001 over 78 columns leave no gaps between the stamps.
        for (var along = 0.0; along < 1; along += .001)
        {
            // Three full turns starting at the top. A positive cosine means the cloth is moving
            // down, which is the front; the back halves climb.
            var turn = along * Math.Tau * 3 - Math.PI / 2;
            if (Math.Cos(turn) > 0 != front)
                continue;
            var (x, y) = (54 + along * 78, BladeY + Math.Sin(turn) * 7);
            scarf.Rect(x - 4, y - 1, 9, 3, (column, _) => Pick(front ? "srrrrqrrq" : "qqqqppqpp", column - Floor(x - 4)));
        }
        return scarf;
    }

    // The loose end comes up behind the last letter and streams back over the word.
    private static Canvas ScarfTail()
    {
        var tail = new Canvas(Width);
        const int Length = 102, Notch = 9;
        for (var i = 0; i < Length; i++)
        {
            var wave = i / 6.2 + 1.2;
            // The squared term lifts the tail from behind the letter: 12 rows lower at i = 0,
            // nothing from i = 20 on.
            var middle = Round(5.6 + Math.Sin(wave) * 1.9 + Math.Pow(Math.Max(0, 20 - i), 2) * .03);
            for (var row = -3; row <= 3; row++)
            {
                var fold = Math.Cos(wave + row * .22);
                // Cuts a swallowtail over the last nine columns: none of column 93 is cut, while
                // column 101 keeps only its top and bottom rows.
                var notched = Math.Abs(row) < (i - Length + Notch) * 3.0 / Notch;
                // The darkest case is the bottom row in a fold, 1 - 1 = 0, so the tone stays
                // within the four letters.
                tail[142 - i, middle + row] =
                    notched ? None : Pick("pqrs", (row == -3 ? 3 : row == 3 ? 1 : 2) + (fold < -.55 ? -1 : 0));
            }
        }
        return tail;
    }

    /// <summary>
    /// Writes to a fresh canvas so that ink is not itself outlined; only the four direct neighbours
    /// count. Columns wrap, so a shape touching one side would leave ink on the other, and rows
    /// outside the picture are dropped.
    /// </summary>
    private static Canvas Inked(Canvas shape)
    {
        var inked = new Canvas(Width);
        inked.Band(0, Height, (x, y) => shape[x, y] != None ? shape[x, y]
            : shape[x - 1, y] != None || shape[x + 1, y] != None || shape[x, y - 1] != None || shape[x, y + 1] != None ? '0' : None);
        return inked;
    }
}
