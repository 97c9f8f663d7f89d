/*
 * Paints six full-width backdrop layers and a set of free-standing props, and hands them out as
 * one sequence of pictures. Each backdrop method makes its own canvas and returns it, while each
 * prop painter draws on a canvas whose size is fixed in the table in Buildings. Within a painter
 * the order of calls matters, because later strokes cover earlier ones: walls come before windows,
 * trees before fruit, and recolouring last. Props measure upwards from Ground, with y growing
 * downwards, so smaller or negative rows are higher. Painters share no mutable state, but a site
 * and its finished building repeat some of the same positions, so they should be changed together.
 */
using static Zorvan.Tools.Painting.Canvas;
using static Zorvan.Tools.Painting.MasonryBrushes;
using static Zorvan.Tools.Painting.SkyBrushes;
using static Zorvan.Tools.Painting.Tones;

namespace Zorvan.Tools.Painting;

/// <summary>
/// The village at dusk: its street of unlike houses under a hill with the old bell tower, and the buildings that the
/// villagers raise during the story, each as a bare site and as finished.
/// </summary>
internal static class Village
{
    /// <summary>
    /// The glow, the disc and the shadow across it all take their place from this column, so moving
    /// the moon means changing only this value.
    /// </summary>
    private const int MoonX = SkyCentre + 70;
    /// <summary>
    /// Both rows of mountains end at this row and the pines stand one row below it, which hides the
    /// join.
    /// </summary>
    private const int HillFoot = 118;

    /// <summary>
    /// The layers run from the sky forward to the hedge. They are arguments, so all six are painted
    /// as soon as Paint is called, before the caller reads the first picture.
    /// </summary>
    public static IEnumerable<Picture> Paint() => Picture.Scenery("village",
            ("sky", Dusk()), ("clouds", Clouds()), ("mountains", Mountains()), ("hill", Hill()), ("roofs", Roofs()),
            ("hedge", Hedge()))
        .Concat(Buildings());

    /// <summary>
    /// A building and its site have equal sizes, such as 112 by 160 for both mill and mill_site, so
    /// one can take the other's place without shifting. The painters use fixed coordinates that
    /// suit these sizes; changing a number here doesn't rescale the drawing.
    /// </summary>
    private static IEnumerable<Picture> Buildings() =>
    [
        Building("house", 72, 112, VictorsHouse),
        Building("cottage_0", 64, 86, canvas => Cottage(canvas, 0)),
        Building("cottage_1", 56, 96, canvas => Cottage(canvas, 1)),
        Building("tavern", 112, 104, Tavern),
        Building("tavern_site", 112, 104, TavernSite),
        Building("mill", 112, 160, Mill),
        Building("mill_site", 112, 160, MillSite),
        Building("orchard", 128, 80, Orchard),
        Building("orchard_site", 128, 80, OrchardSite),
        Building("tree_top", 112, 144, TreeTop),
        Building("tree_stump", 40, 24, TreeStump),
        Building("well", 32, 40, Well),
        Building("lamp", 12, 48, Lamp),
        Building("forest_gate", 64, 96, ForestGate),
    ];

    /// <summary>A picture of an exact size whose bottom row stands on the ground, for a prop of the village map.</summary>
    private static Picture Building(string name, int width, int height, Action<Canvas> paint) =>
        Picture.Standing($"village/{name}", width, height, paint);

    private static Canvas Dusk()
    {
        var sky = Sky("IIHHGGFFEEEDDDDNNNNNNmmmYY", SkyCentre - 60, 120, 9.5, seam: .9);
        sky.Stars(700, "NmYD", "DDE57", 3);
        // The glow has to come before the disc, which would otherwise be tinted over.
        sky.Glow(MoonX, 14, 20, 20, "NmD", "DNE");
        sky.Moon(MoonX, 14, 11, "zz7");
        // Cuts the disc down to a crescent. The oval sits six columns right of the moon's centre
        // and four rows above it, and repaints only pixels that already hold the moon's z or 7, so
        // the glow and sky around the disc stay as they are. It reads the canvas back, so it must
        // follow Moon.
        sky.Oval(MoonX + 6, 10, 10, 10, (x, y, _) => sky[x, y] is 'z' or '7' ? 'N' : None);
        foreach (var (x, y, length, colour) in new[] { (-90, 82, 40, 'H'), (-30, 92, 30, 'I'), (40, 76, 26, 'G') })
            sky.Streak(SkyCentre + x, y, length, colour);
        return sky;
    }

    private static Canvas Clouds()
    {
        var clouds = new Canvas(760);
        clouds.Cloud(90, 60, 0, 1.1, "EFGH");
        clouds.Cloud(300, 44, 2, .9, "EFGH", -1);
        clouds.Cloud(520, 58, 1, 1.3, "EFGH");
        clouds.Cloud(680, 40, 0, .7, "DEFG", -1);
        // Negative rows lie above row zero, so these clouds and the next ones fill the upper sky,
        // in darker tones than the large clouds below.
        foreach (var (x, y) in new[] { (160, -10), (420, -30), (620, -6) })
            clouds.Cloud(x, y, 1, .9, "NDEF");
        foreach (var (x, y, size) in new[] { (60, -70, .8), (330, -96, 1.1), (560, -60, .7), (700, -120, .9) })
            clouds.Cloud(x, y, 2, size, "mNDE");
        clouds.Birds(240, 30, 4, 'E');
        return clouds;
    }

    private static Canvas Mountains()
    {
        var range = new Canvas(640);
        // The far range goes first and has the higher peaks, at rows 58 to 82. The nearer one, at
        // rows 86 to 90, then overlaps its slopes without hiding its summits.
        foreach (var (x, y) in new[] { (60, 62), (150, 80), (230, 58), (330, 74), (420, 66), (520, 82), (600, 70) })
            range.Mountain(x, y, HillFoot, 1.25, "DEEDF", 6);
        foreach (var (x, y) in new[] { (100, 86), (280, 90), (470, 88) })
            range.Mountain(x, y, HillFoot, 1.4, "NDDNE");
        // A fringe of tiny pines every four columns covers the foot of the range. Hash picks each
        // height from the column, giving 3 to 8 rows, so the fringe looks uneven yet comes out the
        // same on each run.
        for (var x = 0; x < range.Width; x += 4)
            range.Pine(x, HillFoot + 1, 3 + Floor(Hash(x, 5) * 6), "NN");
        return range;
    }

    // The landmark: a bell tower on the village's hill, lit from inside, with a path winding up to it.
    private static Canvas Hill()
    {
        var hill = new Canvas(700);
        (int X, int Spread, int Rise)[] rises = [(180, 90, 30), (420, 60, 12), (600, 70, 18)];
        // Gives the row of the hill's surface at a column: the base row 128 less the bumps of all
        // three rises, since higher ground means a smaller y. The tower, path, pines and cottages
        // all ask it for their footing, so reshaping a rise carries them along.
        double Crest(double x) => 128 - rises.Sum(rise => hill.Bump(x, rise.X, rise.Spread, rise.Rise));
        hill.Hill(Crest, "3N", 3, 4);
        // This is also the centre of the first rise, which puts the tower on that hilltop. Move
        // both together.
        const int X = 180;
        // The tower ends two rows below the surface, so no sky shows under its flat base where the
        // ground curves away.
        var foot = Floor(Crest(X)) + 2;
        // The 18 columns are scaled to the range 0 to just under 4, one unit for each tone of the
        // string: the left edge gives 0 and the right edge 17 / 18 * 4, about 3.8. The wall
        // therefore brightens from left to right, with a dark joint on each eighth row.
        hill.Rect(X - 9, foot - 44, 18, 44, (x, y) => y % 8 == 0 ? '2' : Pick("2334", (x - X + 9) / 18.0 * 4));
        hill.Rect(X - 11, foot - 46, 22, 3, (x, y) => y == foot - 46 ? '4' : '2');
        hill.Arch(X, foot - 42, 5, foot - 30, '1');
        hill.Put(Stamp("..yy.. .yzzy. .yyyy. ..yy.."), X - 3, foot - 37);
        hill.Spire(X, foot - 46, 12, 22, "2334");
        hill.Rect(X, foot - 74, 1, 6, '2');
        hill.Rect(X - 2, foot - 72, 5, 1, '2');
        foreach (var (dx, dy) in new[] { (-3, -18), (3, -10), (-2, -22) })
            hill.Put(Stamp("yx xx"), X + dx, foot + dy);
        // Draws the path dot by dot. It starts 14 columns right of the tower and drifts 120
        // further with a sideways sway of 10, while sinking from 2 to 8 rows below the crest. One
        // step moves at most .004 * (120 + 90) = .84 of a column, so no column is skipped; a
        // larger step or a wilder sway would break the line into dots.
        for (var t = 0.0; t < 1; t += .004)
        {
            var x = X + 14 + t * 120 + Math.Sin(t * 9) * 10;
            hill[x, Crest(x) + 2 + t * 6] = Checker(Floor(x), 0) ? '4' : '3';
        }
        // The trees are rooted four rows below the crest so that their bases stay buried on the
        // slopes. Their heights run from 8 to 15.
        foreach (var x in (int[])[120, 136, 230, 246, 262, 380, 400, 560, 575, 640])
            hill.Pine(x, Crest(x) + 4, 8 + Floor(Hash(x, 7) * 8), "21");
        hill.Stand(Drawn("props/far_cottage"), 470, Crest(470) + 3);
        hill.Stand(Drawn("props/far_cottage"), 620, Crest(620) + 3);
        return hill;
    }

    // Roofs of the streets behind: no two alike, their windows lit for the evening.
    private static Canvas Roofs()
    {
        var roofs = new Canvas(600);
        TownHouse[] houses =
        [
            new(6, 34, 2, TownHouse.Gable.Timbered, "D4E", "abc", "ab"),
            new(58, 26, 3, TownHouse.Gable.Bell, "2D4", "pqs", "AB"),
            new(104, 40, 2, TownHouse.Gable.Hipped, "3DE", "hij", "hi"),
            new(170, 30, 2, TownHouse.Gable.Stepped, "2D4", "bcd", "bc"),
            new(230, 44, 1, TownHouse.Gable.Timbered, "D4E", "pqr", "ab"),
            new(300, 28, 3, TownHouse.Gable.Timbered, "3DE", "gh3", "mn"),
            new(350, 36, 2, TownHouse.Gable.Bell, "D4E", "abc", "pq"),
            new(420, 30, 2, TownHouse.Gable.Hipped, "2D4", "pqs", "bc"),
            new(480, 46, 2, TownHouse.Gable.Stepped, "3DE", "hij", "AB"),
            new(552, 30, 1, TownHouse.Gable.Timbered, "D4E", "bcd", "ab"),
        ];
        // Houses with an odd number of storeys stand two rows higher: three storeys give row 130,
        // two give 132. This keeps the rooflines from lining up.
        foreach (var house in houses)
            house.Paint(roofs, 132 - house.Storeys % 2 * 2);
        // The remainder staggers the heights: columns 0, 150, 300 and 450 give rows 40, 37, 34 and
        // 38.
        for (var x = 0; x < roofs.Width; x += 150)
            roofs.Put(Stamp(".22. 2EE2 .22."), x + 40, 40 - x % 7);
        // Covers everything from row 130 down, including the feet of the houses that stand at 132,
        // so it has to follow them.
        roofs.Band(130, Bottom, (x, y) => 'N');
        // Swaps U for x and T for z over the whole layer, which is why it waits until each house
        // is painted.
        return roofs.Recoloured("UT", "xz");
    }

    // The fence and gardens along the back of the street.
    private static Canvas Hedge()
    {
        var hedge = new Canvas(480);
        hedge.Hedge(128, "hhig", 5);
        // The posts repeat every 8 columns and the canvas is 480 wide, exactly 60 posts, so the
        // spacing carries on unbroken if the layer is laid end to end. Keep the width a multiple
        // of the step.
        for (var x = 0; x < hedge.Width; x += 8)
        {
            hedge.Rect(x, 124, 2, 14, (i, _) => i == x ? 'b' : 'c');
            hedge.Put(Stamp(".d. cdc"), x - 1, 122);
        }
        // The rails are drawn after the posts and so cross in front of them; the flowers come last
        // and cover both.
        hedge.Rect(0, 127, hedge.Width, 2, (_, y) => y == 127 ? 'd' : 'b');
        hedge.Rect(0, 133, hedge.Width, 2, (_, y) => y == 133 ? 'd' : 'b');
        foreach (var x in (int[])[30, 110, 200, 290, 370, 440])
        {
            hedge.Put(Stamp(".q.q. qrqrq .qrq. ..i.."), x, 124);
            hedge.Put(Stamp(".y.y. yzyzy .yxy. ..i.."), x + 9, 125);
        }
        return hedge;
    }

    // Victor's house: narrow and tall, of dark stone, with a crooked chimney, a round window and a violet door.
    private static void VictorsHouse(Canvas canvas)
    {
        // Foot is the first row below the ground, so a height of Foot - y makes a rectangle end
        // exactly on Ground. Left and Width leave 8 free columns on either side of the 72, which
        // the roof's overhang and the plinth reach into.
        const int Foot = Ground + 1, Left = 8, Width = 56, Eaves = Foot - 64;
        canvas.Rect(Left, Eaves, Width, Foot - Eaves, (x, y) =>
            x < Left + 2 ? '2' : x >= Left + Width - 2 ? '4' : Bricks("233", 7, 5)(x, y));
        canvas.Rect(Left - 2, Foot - 6, Width + 4, 6, (x, y) => y == Foot - 6 ? '4' : Bricks("123", 9, 3)(x, y));
        // Builds the roof one row at a time from the eaves upwards. Half its width starts at 56 /
        // 2 + 4 = 32, an overhang of 4 on each side, and shrinks by .9 a row, down to .5 at up =
        // 35. The outer two columns of each row are the dark edge.
        for (var up = 0; up < 38; up++)
        {
            var half = Width / 2 + 4 - up * 0.9;
            canvas.Rect(Left + Width / 2 - half, Eaves - up, 2 * half, 1, (x, y) =>
                Math.Abs(x + .5 - Left - Width / 2) > half - 2 ? 'A' : Bricks("ABC", 5, 3)(x, y));
        }
        // The chimney covers part of the slope, so it follows the roof. Its outline is straight;
        // the crooked look comes from shifting the bricks by (y - Eaves) / 6, a whole number that
        // goes from -6 at the top to -2 at the bottom.
        canvas.Rect(Left + 40, Eaves - 40, 8, 24, (x, y) => y < Eaves - 37 ? '4' : Bricks("233", 4, 3)(x + (y - Eaves) / 6, y));
        canvas.Put(Stamp(".5. 565 .5."), Left + 42, Eaves - 46);
        canvas.Put(Stamp(".55. 5665 .55."), Left + 44, Eaves - 52);
        // Reach runs from 0 at the centre to 1 at the rim, giving a bright middle, a dimmer ring
        // and a dark frame. The two bars after it must be drawn over the glass.
        canvas.Oval(Left + Width / 2, Eaves - 14, 6, 6, (x, y, reach) => reach > .75 ? '2' : reach < .3 ? 'z' : 'y');
        canvas.Rect(Left + Width / 2 - 6, Eaves - 14, 12, 1, '2');
        canvas.Rect(Left + Width / 2, Eaves - 20, 1, 12, '2');
        foreach (var x in (int[])[Left + 8, Left + 38])
        {
            // The border, the crossbar at Eaves + 17 and the upright at x + 4 are tested before
            // the glass. What is left is brighter in the three rows above Eaves + 14 and dimmer
            // below.
            canvas.Rect(x, Eaves + 10, 10, 14, (i, y) => i == x || i == x + 9 || y == Eaves + 10 || y == Eaves + 17 ? '2' : i == x + 4 ? '2' : y < Eaves + 14 ? 'z' : 'y');
            canvas.Rect(x - 1, Eaves + 24, 12, 2, 'c');
            canvas.Put(Stamp(".B.C.B.B.C. BiBiCiBiBi."), x - 1, Eaves + 22);
        }
        canvas.Rect(Left + 6, Eaves + 34, 12, 14, (i, y) => i == Left + 6 || i == Left + 17 || y == Eaves + 34 ? '2' : y < Eaves + 40 ? 'z' : 'y');
        canvas.Rect(Left + 11, Eaves + 34, 1, 14, '2');
        var door = Left + 36;
        // The door lies inside a larger arch: half-width 9 first, then 7 and two rows lower, which
        // leaves a two-pixel frame around it.
        canvas.Arch(door, Foot - 26, 9, Foot, '2');
        canvas.Arch(door, Foot - 24, 7, Foot, 'A');
        canvas.Rect(door - 7, Foot - 15, 14, 1, 'B');
        canvas.Rect(door, Foot - 22, 1, 22, 'B');
        canvas.Rect(door + 3, Foot - 11, 2, 2, 'y');
        canvas.Put(Stamp("..2.. .2C2. 2CBC2 .2C2. ..2.."), door - 2, Foot - 36);
        canvas.Put(Drawn("props/lantern"), door + 10, Foot - 30);
    }

    private static void Cottage(Canvas canvas, int which)
    {
        // Only 0 selects the first cottage; any other number gives the second. The canvas sizes
        // are chosen separately in Buildings, so the number and the size there belong together.
        var house = which == 0
            ? new TownHouse(4, 56, 1, TownHouse.Gable.Timbered, "E5f", "qrs", "bc")
            : new TownHouse(6, 44, 2, TownHouse.Gable.Hipped, "dMe", "hij", "pq");
        house.Paint(canvas, Ground + 1);
        if (which == 0)
        {
            canvas.Put(Drawn("props/flower_box"), 14, Ground - 12);
            canvas.Put(Drawn("props/flower_box"), 44, Ground - 12);
        }
        else
            canvas.Put(Stamp("cccc cdec cccc .bb."), 46, Ground - 10);
        // The painter has no result to return, so the recoloured picture is laid back over the
        // canvas it was given. Anything painted after this would keep its U and T.
        canvas.Put(canvas.Recoloured("UT", "xz"));
    }

    // The tavern, finished: a wide timbered hall with a sign, a lantern by the door and its barrels out front.
    private static void Tavern(Canvas canvas)
    {
        const int Foot = Ground + 1;
        new TownHouse(8, 92, 2, TownHouse.Gable.Timbered, "S4e", "abc", "bc").Paint(canvas, Foot);
        // Seams fall on columns divisible by 5 in the picture, not counted from the door's edge,
        // so moving the door changes where they show. The one at 50 becomes the gap between the
        // two leaves, with a handle on each side.
        canvas.Rect(36, Foot - 22, 30, 22, (x, y) => y == Foot - 22 || x == 36 || x == 65 ? 'a' : x % 5 == 0 ? 'b' : 'c');
        canvas.Rect(50, Foot - 21, 1, 21, 'a');
        canvas.Rect(46, Foot - 12, 2, 2, 'y');
        canvas.Rect(53, Foot - 12, 2, 2, 'y');
        canvas.Rect(34, Foot - 24, 34, 2, 'a');
        canvas.Rect(70, Foot - 34, 22, 2, 'a');
        canvas.Line(74, Foot - 32, 74, Foot - 30, '2');
        canvas.Line(88, Foot - 32, 88, Foot - 30, '2');
        canvas.Rect(72, Foot - 30, 18, 12, (x, y) => x == 72 || x == 89 || y == Foot - 30 || y == Foot - 19 ? 'a' : 'd');
        canvas.Put(Stamp(".fff. f777f f777f fyyyf .fff."), 78, Foot - 28);
        canvas.Put(Stamp("ff .f"), 83, Foot - 25);
        canvas.Put(Drawn("props/lantern"), 28, Foot - 34);
        canvas.Put(Drawn("props/barrel"), 6, Foot - 11);
        canvas.Put(Drawn("props/barrel"), 96, Foot - 11);
        canvas.Put(Drawn("props/barrel"), 101, Foot - 11);
        // This barrel goes last, ten rows above the pair at 96 and 101 and between them, so it
        // rests on top of the stack.
        canvas.Put(Drawn("props/barrel"), 98, Foot - 21);
        canvas.Put(canvas.Recoloured("UT", "xz"));
    }

    // The tavern's site: a footing of stones, poles lashed into scaffolding, a ladder and the first planks.
    private static void TavernSite(Canvas canvas)
    {
        const int Foot = Ground + 1;
        canvas.Rect(10, Foot - 6, 92, 6, (x, y) => y == Foot - 6 ? '4' : Bricks("234", 8, 3)(x, y));
        // The poles are 64 rows tall from Foot - 70, so they end just above the footing's top row
        // at Foot - 6.
        foreach (var x in (int[])[14, 44, 74, 98])
            canvas.Rect(x, Foot - 70, 3, 64, (i, _) => i == x ? 'b' : 'c');
        foreach (var y in (int[])[Foot - 36, Foot - 66])
            canvas.Rect(12, y, 90, 3, (_, row) => row == y ? 'd' : 'b');
        canvas.Line(16, Foot - 36, 44, Foot - 66, 'b');
        canvas.Line(74, Foot - 36, 100, Foot - 66, 'b');
        // Six rungs, from Foot - 6 to Foot - 31, lead up to the lower deck at Foot - 36; the side
        // rails rise two rows past it.
        for (var y = Foot - 6; y > Foot - 36; y -= 5)
            canvas.Rect(56, y, 10, 1, 'c');
        canvas.Rect(55, Foot - 38, 1, 32, 'b');
        canvas.Rect(66, Foot - 38, 1, 32, 'b');
        // Each layer of planks lies 3 rows higher, starts 2 columns further right and is 3 columns
        // shorter: the lowest covers columns 22 to 47, the top one 28 to 44. The brush reads the
        // loop's shared variable, so it relies on Rect calling it before the next turn.
        for (var layer = 0; layer < 4; layer++)
            canvas.Rect(22 + layer * 2, Foot - 9 - layer * 3, 26 - layer * 3, 3, (x, y) => y == Foot - 9 - layer * 3 ? 'e' : 'c');
        canvas.Rect(80, Foot - 14, 14, 8, (x, y) => y == Foot - 14 ? 'd' : x % 4 == 0 ? 'b' : 'c');
        canvas.Put(Drawn("props/signpost"), 100, Foot - 14);
        // The bunting hangs from pole to pole: the first rope starts just right of the pole at 14
        // and ends at the one at 44, the second goes on from there to 74. Swapping the two flags
        // in the second keeps the spans from looking alike.
        canvas.Rope((17, Foot - 62), (44, Foot - 62), 'q', 6, Stamp("q. qq"), Stamp("y. yy"));
        canvas.Rope((47, Foot - 62), (74, Foot - 62), 'q', 6, Stamp("y. yy"), Stamp("q. qq"));
    }

    // The mill: a tapering tower of fieldstone with a timber cap, four sails and a door at its foot.
    private static void Mill(Canvas canvas)
    {
        const int Foot = Ground + 1, X = 56, Top = Foot - 96;
        // The tower widens by a tenth of a column per row on each side, from a half-width of 16 at
        // the top to 25.5 at the ground, so each row is its own rectangle.
        for (var y = Top; y < Foot; y++)
        {
            var half = 16 + (y - Top) * .1;
            // The pattern "is var" always matches and serves only to name the brick's tone for the
            // last branch. The outer three columns replace it with shadow on the left and light on
            // the right.
            canvas.Rect(X - half, y, 2 * half, 1, (x, row) =>
                Bricks("2344", 6, 4)(x, row) is var stone && x < X - half + 3 ? '2' : x > X + half - 3 ? '4' : stone);
        }
        // The cap curves because its half-width falls with the square of the height: 19 at the
        // bottom, 17 at row 6, 11 at row 12 and about 3 at row 17.
        for (var up = 0; up < 18; up++)
        {
            var half = 19 - up * up / 18.0;
            canvas.Rect(X - half, Top - up, 2 * half, 1, (x, y) => x < X - 6 ? 'b' : x > X + 8 ? 'd' : 'c');
        }
        canvas.Rect(X - 20, Top - 1, 40, 2, 'a');
        canvas.Arch(X, Foot - 24, 8, Foot, '2');
        canvas.Arch(X, Foot - 22, 6, Foot, 'b');
        canvas.Rect(X - 6, Foot - 12, 12, 1, 'a');
        canvas.Rect(X + 3, Foot - 10, 2, 2, 'y');
        canvas.Put(Stamp("2222 2zy2 2yy2 2222"), X - 2, Top + 30);
        canvas.Put(Stamp("2222 2zy2 2yy2 2222"), X + 6, Top + 54);
        canvas.Rect(X - 14, Top + 66, 28, 2, 'a');
        for (var x = X - 14; x < X + 14; x += 4)
            canvas.Rect(x, Top + 60, 1, 6, 'b');
        canvas.Rect(X - 14, Top + 60, 28, 1, 'c');
        const int Hub = Top - 4;
        // Four sails a quarter turn apart, tilted by .35 radians so that they don't form an
        // upright cross. Their far corners lie about 52.6 from the hub, which stays within the 112
        // columns around X = 56 and the 160 rows. Check both sizes before lengthening a sail.
        foreach (var angle in new[] { .35, .35 + Math.PI / 2, .35 + Math.PI, .35 + 3 * Math.PI / 2 })
            Sail(canvas, X, Hub, angle);
        // The arms start 4 pixels out from the centre, so the hub is drawn last to fill the gap
        // and cover their ends.
        canvas.Oval(X, Hub, 4, 4, (x, y, reach) => reach < .5 ? 'd' : 'a');
        canvas.Put(Drawn("props/barrel"), X + 22, Foot - 11);
        canvas.Put(Stamp(".ee. effe efee .ee."), X - 30, Foot - 5);
        canvas.Put(Stamp(".ee. effe efee .ee."), X - 25, Foot - 5);
        canvas.Put(Stamp(".ee. effe efee .ee."), X - 28, Foot - 9);
    }

    private static void Sail(Canvas canvas, double cx, double cy, double angle)
    {
        var (dx, dy) = (Math.Cos(angle), Math.Sin(angle));
        // The arm's direction turned by a right angle, used to step sideways across the sail. With
        // y growing downwards, an arm that points right has its cloth below it.
        var (nx, ny) = (-dy, dx);
        // Steps of half a pixel, here and across, keep rounding from leaving holes in a slanted
        // sail. The first stretch, up to 10, is bare spar.
        for (var along = 4.0; along < 52; along += .5)
        {
            canvas[cx + dx * along, cy + dy * along] = 'a';
            if (along < 10)
                continue;
            for (var across = 1.0; across < 11; across += .5)
            {
                // Laths fill the whole width at each multiple of 6, such as 12 and 18, and run
                // along both edges at 1 and 10. Between them the cloth takes one tone for 2 to 4
                // and another for 5 to 9.
                var lattice = Mod(Floor(along), 6) == 0 || Floor(across) is 1 or 10;
                canvas[cx + dx * along + nx * across, cy + dy * along + ny * across] = lattice ? 'c' : Floor(across) < 5 ? 'e' : 'f';
            }
        }
    }

    // The mill's site: the ring of its footing, a heap of fieldstone, a windlass and a stack of sail frames.
    private static void MillSite(Canvas canvas)
    {
        // X and the doorway's arch match those in Mill, so the opening stays in place when the
        // tower is finished.
        const int Foot = Ground + 1, X = 56;
        canvas.Rect(X - 26, Foot - 12, 52, 12, (x, y) => y == Foot - 12 ? '4' : Bricks("234", 7, 4)(x, y));
        // The first courses of the tower, broken off where the masons stopped.
        canvas.Rect(X - 19, Foot - 40, 38, 28, (x, y) =>
            y < Foot - 40 + 10 + 12 * Hash(x / 6, 3) ? None : x < X - 16 ? '2' : x > X + 16 ? '4' : Bricks("2344", 6, 4)(x, y));
        canvas.Arch(X, Foot - 24, 8, Foot, '1');
        canvas.Rect(X - 22, Foot - 26, 44, 2, (_, y) => y == Foot - 26 ? 'd' : 'b');
        foreach (var x in (int[])[X - 30, X + 28])
            canvas.Rect(x, Foot - 60, 3, 60, (i, _) => i == x ? 'b' : 'c');
        canvas.Rect(X - 32, Foot - 60, 64, 3, (_, y) => y == Foot - 60 ? 'd' : 'b');
        canvas.Line(X, Foot - 57, X, Foot - 30, '5');
        canvas.Put(Stamp(".22. 2442 2442 .22."), X - 2, Foot - 30);
        canvas.Put(Stamp("..3334.. .233344. 22333444 22333344"), X + 34, Foot - 4);
        canvas.Put(Stamp(".333. 33344 23334"), X + 36, Foot - 7);
        for (var n = 0; n < 3; n++)
            canvas.Rect(X - 48 + n * 2, Foot - 3 - n * 3, 16, 3, (x, y) => x % 4 == 0 ? 'c' : 'e');
    }

    // The orchard, grown: a fenced plot of fruit trees, a ladder against one, and crates of apples.
    private static void Orchard(Canvas canvas)
    {
        // The fence goes down first so that the trees, ladder and crates stand in front of it.
        Plot(canvas);
        foreach (var (x, height, spread, leaves) in new[] { (24, 64, 20, "ghijk"), (64, 74, 24, "ghijkl"), (104, 60, 19, "ghijk") })
        {
            canvas.Tree(x, height, spread, leaves, foot: Ground - 3);
            // Scatters nine apples over the crown. For the tree at 24, with height 64 and spread
            // 20, they start between columns 4 and 44 and between rows Ground - 56 and Ground -
            // 36. Swapping Hash's arguments gives the row a number of its own; with the same one
            // for both, all the fruit would lie on a single diagonal.
            for (var n = 0; n < 9; n++)
                canvas.Put(Stamp(".r. rqr .q."), x - spread + Hash(x, n) * spread * 2, Ground - height + 8 + Hash(n, x) * spread);
        }
        canvas.Line(76, Ground - 2, 86, Ground - 44, 'd');
        canvas.Line(82, Ground - 2, 92, Ground - 44, 'd');
        // The ladder leans 10 columns over 42 rows, so each rung moves right by the same ratio to
        // stay between the rails: about 1 at up = 4 and 9.5 at up = 40. The divisor 42.0 keeps the
        // fractions.
        for (var up = 4; up < 44; up += 6)
            canvas.Line(76 + up * 10 / 42.0, Ground - 2 - up, 82 + up * 10 / 42.0, Ground - 2 - up, 'c');
        foreach (var x in (int[])[40, 52])
        {
            canvas.Rect(x, Ground - 8, 10, 8, (i, y) => y == Ground - 8 || i == x || i == x + 9 ? 'b' : y % 3 == 0 ? 'b' : 'd');
            canvas.Put(Stamp(".r.q. rqrqr"), x, Ground - 10);
        }
    }

    // The orchard's site: a fenced plot of turned earth, staked saplings and a spade left in the soil.
    private static void OrchardSite(Canvas canvas)
    {
        Plot(canvas);
        // Three furrows, two rows each. Whole-number division gives every three neighbouring
        // columns the same hash, so the darker soil shows as clods and not as single dots.
        for (var row = 0; row < 3; row++)
            canvas.Rect(6, Ground - 8 + row * 3, 116, 2, (x, y) => Hash(x / 3, y) < .3 ? 'a' : 'b');
        // The saplings stand in the same columns as the trees in Orchard, so they seem to grow
        // where they were planted.
        foreach (var x in (int[])[24, 64, 104])
        {
            canvas.Rect(x + 3, Ground - 22, 1, 20, 'c');
            canvas.Line(x, Ground - 4, x, Ground - 14, 'b');
            canvas.Put(Stamp(".j.j. jkjkj .iji."), x - 2, Ground - 18);
            canvas.Rect(x - 1, Ground - 16, 5, 1, 'f');
        }
        canvas.Line(88, Ground - 2, 90, Ground - 24, 'b');
        canvas.Put(Stamp(".55. 5665 5665 .55."), 86, Ground - 4);
        canvas.Rect(88, Ground - 26, 5, 2, 'c');
    }

    /// <summary>
    /// The fence shared by the orchard and its site, which keeps the plot identical in both. It
    /// spans the width of whatever canvas it gets, and the rails cross over the posts.
    /// </summary>
    private static void Plot(Canvas canvas)
    {
        for (var x = 0; x < canvas.Width; x += 8)
        {
            canvas.Rect(x + 1, Ground - 14, 2, 15, (i, _) => i == x + 1 ? 'b' : 'd');
            canvas.Put(Stamp(".e. ded"), x, Ground - 16);
        }
        canvas.Rect(0, Ground - 11, canvas.Width, 2, (_, y) => y == Ground - 11 ? 'e' : 'c');
        canvas.Rect(0, Ground - 5, canvas.Width, 2, (_, y) => y == Ground - 5 ? 'e' : 'c');
    }

    // The old oak that Albert climbs: its crown and upper trunk, which fall as one when it is cut.
    private static void TreeTop(Canvas canvas)
    {
        canvas.Tree(56, 118, 42, "ghijkl", foot: Ground + 1);
        // Clears the lower trunk that Tree painted, so that the limb below can replace it without
        // remains showing at its sides. The new trunk ends at 9, a little under the 10 at the top
        // of the stump, so the two meet neatly.
        canvas.Rect(46, Ground - 20, 20, 21, Eraser);
        canvas.Limb((56, Ground + 1, 9), (57, Ground - 40, 7), "aabbcd", 6);
    }

    private static void TreeStump(Canvas canvas)
    {
        canvas.Limb((20, Ground + 1, 11), (20, Ground - 20, 10), "aabbcd", 7);
        // The cut face has the same half-width, 10, as the limb's upper end and is painted over
        // it, with rings that darken outwards.
        canvas.Oval(20, Ground - 20, 10, 3, (x, y, reach) => reach < .4 ? 'e' : reach < .8 ? 'd' : 'c');
        canvas.Put(Stamp("a...a .a.a. ..a.."), 4, Ground - 3);
        canvas.Put(Stamp("a...a .a.a. ..a.."), 30, Ground - 3);
    }

    private static void Well(Canvas canvas)
    {
        canvas.Rect(4, Ground - 12, 24, 13, (x, y) => y == Ground - 12 ? '5' : Bricks("345", 6, 4)(x, y));
        canvas.Rect(6, Ground - 34, 2, 22, 'b');
        canvas.Rect(24, Ground - 34, 2, 22, 'b');
        // Each row of the roof starts 1.5 columns further in and is 3 narrower, so it stays
        // centred on column 16, where the two slopes change tone.
        for (var up = 0; up < 8; up++)
            canvas.Rect(2 + up * 1.5, Ground - 34 - up, 28 - up * 3, 1, (x, _) => x < 16 ? 'p' : 'q');
        canvas.Rect(6, Ground - 26, 20, 1, 'a');
        canvas.Line(16, Ground - 26, 16, Ground - 18, '5');
        canvas.Put(Stamp(".cc. cddc .cc."), 14, Ground - 18);
    }

    // The way out to the forest: a timber arch hung with a lantern, and the dark of the pines beyond it.
    private static void ForestGate(Canvas canvas)
    {
        // The pines go first, since the strip of undergrowth has to cover their feet and the gate
        // has to stand in front of them.
        foreach (var (x, height) in new[] { (10, 80), (26, 92), (44, 86), (58, 72), (34, 66) })
            canvas.Pine(x, Ground + 1, height, "gh");
        canvas.Rect(0, Ground - 6, 64, 7, (x, y) => Hash(x / 3, y) < .4 ? 'g' : 'h');
        foreach (var x in (int[])[12, 48])
            canvas.Rect(x, Ground - 44, 4, 45, (i, _) => i == x ? 'a' : i == x + 3 ? 'c' : 'b');
        canvas.Rect(8, Ground - 48, 48, 5, (_, y) => y == Ground - 48 ? 'd' : y == Ground - 44 ? 'a' : 'c');
        canvas.Rect(12, Ground - 43, 40, 1, 'a');
        canvas.Line(24, Ground - 43, 24, Ground - 38, '2');
        canvas.Put(Stamp(".111. 1zyz1 1yzy1 .111."), 22, Ground - 38);
        canvas.Put(Stamp(".j.j. jkjij .iji."), 10, Ground - 52);
        canvas.Put(Stamp(".i.j. ijkji .jij."), 44, Ground - 51);
    }

    private static void Lamp(Canvas canvas)
    {
        canvas.Rect(5, Ground - 36, 2, 37, (x, _) => x == 5 ? '1' : '2');
        canvas.Rect(3, Ground - 1, 6, 2, '1');
        canvas.Put(Stamp(".1111. 1zyyz1 1yzzy1 1zyyz1 .1111. ..11.."), 0, Ground - 47);
    }
}
