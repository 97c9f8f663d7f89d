using static Zorvan.Tools.Painting.Canvas;
using static Zorvan.Tools.Painting.MasonryBrushes;
using static Zorvan.Tools.Painting.Tones;

namespace Zorvan.Tools.Painting;

/// <summary>
/// The passage that Victor dug from behind his shelves down to his speaking stone, and the antechamber of his hall, before the
/// fight and after it. They share the hall's gloom and its roof of roots, so that one leads into the other.
/// </summary>
internal static class Underground
{
    public static IEnumerable<Picture> Paint() => Picture.Scenery("underground",
        ("sky", VictorHall.Gloom()), ("tunnel", Tunnel()), ("roof", VictorHall.Roof()), ("place", Passage()),
        ("wall", VictorHall.Wall()));

    public static IEnumerable<Picture> PaintAntechamber() => Picture.Scenery("antechamber",
        ("sky", VictorHall.Gloom()), ("vaults", VictorHall.Vaults()), ("roof", VictorHall.Roof()), ("place", Antechamber(false)),
        ("place_after", Antechamber(true)), ("wall", VictorHall.Wall()));

    // A dug tunnel in the tones of the gloom, propped with posts that rise into the roof's own timbers: one ceiling, not two,
    // however much of the earth above a tall screen shows.
    private static Canvas Tunnel()
    {
        const int Roof = -36;
        var tunnel = new Canvas(560);
        tunnel.Band(Top, 120, (x, y) => Blend("1122", (y - 20) / 40.0 + tunnel.Wave(x + y * 2, 30, 4) * .6, x, y, .7));
        tunnel.Band(20, 120, (x, y) => Math.Abs(y - 70) < 42 + 6 * tunnel.Wave(x, 60, 5) ? Blend("NA2", (Math.Abs(y - 70) - 20) / 10.0, x, y) : None);
        for (var x = 20; x < tunnel.Width; x += 70)
        {
            foreach (var post in (int[])[x, x + 40])
                tunnel.Rect(post, Roof, 5, 120 - Roof, (i, _) => i == post ? 'a' : i == post + 4 ? '1' : 'b');
            tunnel.Line(x + 22, Roof, x + 22, 29, 'a');
            tunnel.Put(Stamp(".0. 0x0 .0."), x + 21, 30);
        }
        return tunnel;
    }

    /// <summary>The way down from the house, the frames' gate, Victor's bench and his stone, each at its place.</summary>
    private static Canvas Passage()
    {
        var place = new Canvas(1400);
        // Steps up to the door behind the shelves: the way back up.
        var stairs = Forest.At(-19);
        for (var step = 0; step < 7; step++)
            place.Rect(stairs - 30 + step * 5, Ground - step * 6 - 6, 40 - step * 5, 6,
                (x, y) => y == Ground - step * 6 - 6 ? '5' : x < stairs - 20 + step * 5 ? '3' : '4');
        place.Rect(stairs + 6, 40, 34, Ground - 40, Bricks("234", 10, 6));
        place.Arch(stairs + 1, 50, 11, 96, '0');
        place.Rect(stairs - 9, 60, 20, 36, (x, y) => x % 5 == 0 ? 'a' : y == 78 ? 'a' : 'b');
        place.Put(Stamp(".yy. y..y .yy."), stairs + 6, 78);

        // The wall of the frames: three empty nails above a painted answer that time has half rubbed out.
        var frames = Forest.At(-13);
        place.Rect(frames - 36, 52, 72, 60, Bricks("123", 12, 6));
        place.Rect(frames - 38, 50, 76, 3, (_, y) => y == 50 ? '4' : '2');
        foreach (var dx in (int[])[-24, 0, 24])
        {
            place.Rect(frames + dx - 9, 62, 18, 20, (x, y) => Checker(x, y) ? '2' : '1');
            place.Put(Stamp(".5. 505"), frames + dx - 1, 58);
        }

        // Victor's bench: mortar, flasks, a burnt-down candle and the notes that he never finished.
        var bench = Forest.At(8);
        place.Rect(bench - 26, Ground - 16, 52, 3, (_, y) => y == Ground - 16 ? 'd' : 'c');
        foreach (var dx in (int[])[-23, 21])
            place.Rect(bench + dx, Ground - 13, 3, 14, (x, _) => x == bench + dx ? 'b' : 'a');
        place.Put(Stamp(".2. .2. 2tt2 2ot2 .22."), bench - 20, Ground - 21);
        place.Put(Stamp("..2.. .2C2. 2CBB2 2BBA2 .222."), bench - 12, Ground - 22);
        place.Put(Stamp("ffff. feef. ffff. .ffff"), bench, Ground - 20);
        place.Put(Stamp(".z. .x. .6. 565"), bench + 12, Ground - 20);
        place.Put(Stamp("3..3 3443 .33."), bench + 17, Ground - 19);
        place.Put(Stamp(".222222. 2BBABBA2 2BABBAB2 .222222."), bench - 10, Ground - 4);

        // The stone's dais, and beyond it the ring of standing stones in which its portal opens.
        var stone = Forest.At(19);
        for (var step = 0; step < 2; step++)
            place.Rect(stone - 22 + step * 6, Ground - 3 - step * 3, 44 - step * 12, 3, (x, y) => y == Ground - 3 - step * 3 ? '5' : x < stone ? '3' : '4');
        // Beyond it the gate of standing stones in which its portal opens: two carved uprights, a lintel, and a hollow that
        // the stone's light has stained violet.
        var gate = Forest.At(24.5);
        place.Rect(gate - 18, Ground - 58, 36, 59, (x, y) =>
        {
            var reach = double.Hypot((x + .5 - gate) / 18, (y - Ground + 20) / 40.0);
            return reach < .55 ? 'A' : reach < .8 ? Checker(x, y) ? 'A' : 'N' : 'N';
        });
        foreach (var side in (int[])[-1, 1])
        {
            var x = gate + side * 22;
            place.Rect(x - 5, Ground - 62, 10, 63, (i, y) => i < x - 2 ? '2' : i > x + 2 ? '4' : '3');
            foreach (var y in (int[])[Ground - 52, Ground - 40, Ground - 28, Ground - 16])
                place.Put(Stamp("B.B .B. B.B"), x - 1, y);
        }
        place.Rect(gate - 32, Ground - 70, 64, 9, (x, y) => y == Ground - 70 ? '5' : y == Ground - 62 ? '2' : x < gate - 20 ? '3' : '4');
        place.Put(Stamp("..C.. .CBC. CBzBC .CBC. ..C.."), gate - 2, Ground - 69);
        return place;
    }

    /// <summary>The antechamber: the great doors of the hall behind the boss, braziers, and after the fight rubble and cracks.</summary>
    private static Canvas Antechamber(bool after)
    {
        var place = new Canvas(1200);
        var doors = Forest.At(4);
        place.Rect(doors - 50, 20, 100, Ground - 19, Bricks("234", 14, 7));
        place.Arch(doors, 28, 38, Ground + 1, '1');
        place.Arch(doors, 34, 32, Ground + 1, after ? '0' : 'a');
        if (!after)
        {
            place.Rect(doors - 32, 60, 64, Ground - 59, (x, y) => Math.Abs(x + .5 - doors) < 1 ? '0' : x % 8 == 0 ? 'a' : 'b');
            foreach (var side in (int[])[-1, 1])
                place.Put(Stamp(".yy. y00y y00y .yy."), doors + side * 10 - 2, 96);
        }
        else
        {
            place.Oval(doors, 100, 24, 30, (x, y, reach) => reach < .6 ? 'A' : Checker(x, y) ? 'N' : None);
            foreach (var (dx, dy) in new[] { (-28, 0), (-12, 2), (18, 0), (30, 1) })
                place.Stand(Stamp("..33.. .3443. 344443 334433"), doors + dx, Ground + 1 + dy);
            new Curve(doors - 40, 20, doors - 30, 50, doors - 44, 90).Paint(place, 1, .5, "0");
            new Curve(doors + 44, 26, doors + 36, 60, doors + 46, 110).Paint(place, 1, .5, "0");
        }
        foreach (var x in (int[])[Forest.At(-14), Forest.At(-4), Forest.At(12), Forest.At(22)])
        {
            place.Rect(x - 3, Ground - 22, 6, 23, (i, _) => i < x ? '2' : '3');
            place.Rect(x - 7, Ground - 26, 14, 4, (i, y) => y == Ground - 26 ? '5' : '3');
            if (!after)
                place.Stand(Stamp("..C.. .CBC. CBzBC .BCB."), x, Ground - 26);
            else
                place.Put(Stamp("..3.. .3.3."), x - 2, Ground - 30);
        }
        return place;
    }
}
