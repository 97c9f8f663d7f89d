using static Zorvan.Tools.Painting.Canvas;
using static Zorvan.Tools.Painting.LandBrushes;
using static Zorvan.Tools.Painting.SkyBrushes;
using static Zorvan.Tools.Painting.Tones;

namespace Zorvan.Tools.Painting;

/// <summary>
/// Where the Echo is met: a burned country under a black sun, ash falling like snow, and the sorcerer's own statue,
/// fallen and half buried, with one horn snapped off like its echo's.
/// </summary>
internal static class Ashfall
{
    private const int Horizon = 104;

    public static IEnumerable<Picture> Paint() => Picture.Scenery("ashfall",
        ("sky", Sky()), ("ridges", Ridges()), ("smoke", Smoke()), ("statue", Statue()), ("woods", Woods()),
        ("drifts", Drifts()));

    private static Canvas Sky()
    {
        var sky = SkyBrushes.Sky("xwqqqppppaaaa111110000", SkyCentre + 40, Horizon + 6, 8.5, .22);
        sky.Stars(160, "10a", "apq", 5);
        const int SunX = SkyCentre + 40, SunY = 18;
        sky.Oval(SunX, SunY, 25, 25, (x, y, reach) => reach > .8 && !Checker(x, y) ? None : reach > .62 ? 'q' : 'r');
        sky.Oval(SunX, SunY, 16, 16, (x, y, reach) => reach > .9 ? Checker(x, y) ? 'x' : 'r' : reach > .8 ? 'x' : '0');
        sky.Oval(SunX - 2, SunY + 1, 13, 13, (_, _, _) => '0');
        return sky;
    }

    // Burned mountains in two tones of the sky, lit only from below by the fires.
    private static Canvas Ridges()
    {
        var ridges = new Canvas(600);
        foreach (var (x, y, slope) in new[] { (40, 52, .8), (150, 70, 1.1), (250, 44, .7), (380, 62, .9), (500, 40, .75) })
            ridges.Mountain(x, y, Horizon + 4, slope, "apqpa");
        ridges.Band(Horizon, Bottom, (x, y) => Blend("pa", (y - Horizon) / 5.0 + ridges.Wave(x, 30, 1) * .4, x, y, .6));
        return ridges;
    }

    // A slow bank of smoke that hides the upper sky of a tall window and drifts across the low one.
    private static Canvas Smoke()
    {
        var smoke = new Canvas(640);
        for (var x = 0; x < smoke.Width; x += 26)
            smoke.Puff(x, -70 + 14 * smoke.Wave(x, 120, 1), 16 + Hash(x, 1) * 12, -40, "1122");
        smoke.Band(Top, -62, (_, _) => '1');
        for (var x = 0; x < smoke.Width; x += 70)
            smoke.Cloud(x + Floor(Hash(x, 2) * 30), 40 + Floor(Hash(x, 3) * 22), x / 70 % 3, .8, "a1ap");
        return smoke;
    }

    // The landmark: the sorcerer's statue lying on its side, its face to the sky, one horn still pointing at it.
    private static Canvas Statue()
    {
        const int X = 200, Chin = Horizon + 6;
        var statue = new Canvas(700);
        statue.Hill(x => Horizon + 2 - statue.Bump(x, X, 60, 8) + 2 * statue.Wave(x, 20, 2), "1a", 1, 4);
        statue.Oval(X, Chin - 20, 30, 24, (x, y, reach) =>
            y > Chin ? None : Pick("1ap", 2.2 - reach * 1.4 + (x - X) / 40.0 - (y - Chin + 20) / 30.0));
        new Curve(X - 20, Chin - 34, X - 46, Chin - 50, X - 40, Chin - 84).Paint(statue, 7, 2, "1ap");
        new Curve(X + 22, Chin - 36, X + 40, Chin - 46, X + 42, Chin - 58).Paint(statue, 7, 5, "1ap");
        statue.Rect(X + 36, Chin - 62, 12, 5, (x, y) => Hash(x, y) < .5 ? 'q' : 'a');
        statue.Rect(X - 31, Chin - 30, 62, 7, (x, y) => y == Chin - 30 ? 'p' : Math.Abs(x - X) % 12 < 2 ? '1' : 'a');
        foreach (var side in (int[])[-1, 1])
            statue.Oval(X + side * 11, Chin - 17, 6, 3.5, (_, _, reach) => reach < .5 ? 'r' : 'q');
        statue.Line(X - 6, Chin - 6, X + 8, Chin - 6, '1');
        statue.Line(X - 14, Chin - 26, X - 8, Chin - 14, 'q');
        statue.Line(X - 8, Chin - 14, X - 11, Chin - 6, 'q');
        statue.Glow(X, Chin - 17, 22, 10, "1a", "ap");
        Hut(statue, 520, Horizon + 4);
        return statue;
    }

    /// <summary>The frame of a house that burned, its roof beams still standing.</summary>
    private static void Hut(Canvas canvas, int x, int foot)
    {
        canvas.Rect(x - 16, foot - 14, 32, 14, (i, y) => (i - x) % 8 == 0 || y == foot - 14 ? '1' : Hash(i, y) < .08 ? 'q' : '2');
        canvas.Line(x - 20, foot - 14, x, foot - 28, '1');
        canvas.Line(x, foot - 28, x + 14, foot - 19, '1');
        canvas.Line(x - 19, foot - 14, x, foot - 27, '1');
        canvas.Rect(x - 4, foot - 9, 6, 9, '0');
    }

    // Charred trees and smoking stumps, the nearest things that stand.
    private static Canvas Woods()
    {
        var woods = new Canvas(820);
        foreach (var (x, height, spread) in new[] { (30, 96, 26), (250, 70, 20), (470, 110, 30), (700, 80, 22) })
            Snag(woods, x, height, spread);
        foreach (var x in (int[])[150, 380, 600])
        {
            woods.Rect(x - 5, Ground - 10, 10, 12, (i, y) => y == Ground - 10 ? 'q' : i < x ? '0' : '1');
            for (var y = Ground - 11; y > Ground - 70; y--)
            {
                var drift = x + Math.Sin(y / 7.0 + x) * 3 + (Ground - y) * .25;
                var width = 1 + (Ground - y) / 22;
                woods.Rect(drift - width / 2, y, width, 1, (i, row) => Checker(i, row) || row > Ground - 30 ? '2' : None);
            }
        }
        return woods;
    }

    /// <summary>A dead tree: a trunk and a few bare boughs, ember-lit along their undersides.</summary>
    private static void Snag(Canvas canvas, int x, int height, int spread)
    {
        var top = Ground + 1 - height;
        canvas.Limb((x, Ground + 1, spread * .3), (x + 2, top, 2), "0001q", spread * .18);
        var random = new Random(x);
        for (var i = 0; i < 5; i++)
        {
            var side = i % 2 == 0 ? 1 : -1;
            var from = top + height * (.2 + i * .11);
            new Curve(x + 1, from, x + side * spread * .6, from - spread * .4, x + side * spread * random.Between(.8, 1.2),
                from - spread * random.Between(.6, 1.1)).Paint(canvas, 2.5 - i * .3, .6, "01");
        }
    }

    // The quiet band behind the lane: soft drifts of ash with a few coals still alight.
    private static Canvas Drifts()
    {
        var drifts = new Canvas(580);
        drifts.Hill(x => 120 + 4 * drifts.Wave(x, 60, 1) + drifts.Wave(x, 9, 2), "23", 1, 3);
        drifts.Hill(x => 129 + 3 * drifts.Wave(x, 44, 3), "12", 1, 5);
        var random = new Random(3);
        for (var i = 0; i < 24; i++)
        {
            var x = random.Next(drifts.Width);
            var y = random.Next(124, Bottom);
            if (drifts[x, y] is '1' or '2')
                drifts[x, y] = i % 4 == 0 ? 'r' : 'q';
        }
        return drifts;
    }
}
