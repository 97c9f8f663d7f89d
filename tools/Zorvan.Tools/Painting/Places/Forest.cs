using static Zorvan.Tools.Painting.Canvas;
using static Zorvan.Tools.Painting.SkyBrushes;
using static Zorvan.Tools.Painting.Tones;

namespace Zorvan.Tools.Painting;

/// <summary>
/// The old wood past the village: green light through a roof of leaves, pines fading into mist, and a ring of small stones
/// around the clearing where the monolith stands.
/// </summary>
internal static class Forest
{
    public static IEnumerable<Picture> Paint() => Picture.Scenery("forest",
        ("sky", Light()), ("far", FarPines()), ("trunks", Trunks()), ("canopy", Canopy()), ("ferns", Ferns()),
        ("glade", Glade()));

    /// <summary>Where a world x lies on a layer that moves with the ground.</summary>
    public static int At(double worldX) => Round((worldX + 10) * 16);

    private static Canvas Light()
    {
        var sky = Sky("zlXXWWWVVVKKKhhhggg", SkyCentre + 30, 40, 11, .4);
        foreach (var (x, spread) in new[] { (-60, 10), (10, 16), (70, 8) })
        {
            sky.Polygon(SkyCentre + x, Top, [0, 0, spread, 0, spread + 60, Ground - Top, 40, Ground - Top], (i, y) =>
                Checker(i, y) || Mod(i + y, 5) == 0 ? Swap(sky[i, y], "KVWX", "VWXl") : None);
        }
        return sky;
    }

    // Rows of pines in the mist's own tones, the farther the paler.
    private static Canvas FarPines()
    {
        var far = new Canvas(520);
        var random = new Random(3);
        foreach (var (foot, ramp, low, high) in new[] { (112, "XW", 40, 70), (124, "WV", 50, 90) })
        {
            for (var x = random.Next(8); x < far.Width; x += random.Next(9, 17))
                far.Pine(x, foot, random.Next(low, high), ramp);
            far.Band(foot, Bottom, (_, _) => ramp[0]);
        }
        return far;
    }

    // Great trunks whose crowns go up past the top of the tall view, with the wood's small stories at their feet.
    private static Canvas Trunks()
    {
        var trunks = new Canvas(760);
        foreach (var (x, girth) in new[] { (40, 22), (190, 16), (330, 26), (505, 18), (640, 24) })
        {
            trunks.Limb((x, Ground + 1, girth), (x + 3, Top, girth * .6), "0aabbc", girth * .5);
            trunks.Limb((x, 20, 5), (x + girth * 2, -20, 2), "0aab");
            trunks.Limb((x, 0, 4), (x - girth * 1.6, -40, 2), "0aab");
            foreach (var (dx, dy) in new[] { (-5, 110), (4, 70), (-2, 30) })
                trunks.Rect(x + dx, dy, 3, 2, (i, y) => y == dy ? 'c' : 'a');
        }
        // An owl's hollow, a hunter's bow left on a nail and a shelf fungus climbing the widest trunk.
        trunks.Oval(333, 60, 5, 7, (_, _, reach) => reach < .7 ? '0' : 'a');
        trunks.Put(Stamp(".55. 5y5y 5555 .55."), 331, 56);
        trunks.Line(196, 88, 190, 112, 'c');
        new Curve(196, 88, 204, 100, 190, 112).Paint(trunks, 1, .5, "d");
        foreach (var y in (int[])[96, 102, 108])
            trunks.Rect(340 - (y - 96) / 3, y, 9 + (y - 96) / 3, 2, (i, row) => row == y ? 'e' : 'd');
        trunks.Put(Stamp(".....22 ....2... ...2.... ..2..... .2......"), 640, 110);
        return trunks;
    }

    // The roof of leaves, heavy and dark, that covers all that the tall view shows above the trees.
    private static Canvas Canopy()
    {
        var canopy = new Canvas(640);
        canopy.Band(Top, -70, (_, _) => 'g');
        var random = new Random(11);

        // The roof is leaves all the way up, in the dark's own two tones, so that a screen that shows more sky still sees no flat lid.
        for (var y = Top + 8; y < -70; y += 22)
        {
            for (var x = random.Next(12); x < canopy.Width; x += random.Next(20, 30))
                canopy.Foliage(x, y + random.Next(-5, 6), random.Next(10, 15), "gghh", .1);
        }
        for (var x = 0; x < canopy.Width; x += 14)
        {
            var depth = -70 + 30 * canopy.Wave(x, 160, 1) + 12 * canopy.Wave(x, 40, 2);
            canopy.Foliage(x + random.Next(-4, 5), depth + random.Next(-4, 5), random.Next(11, 17), "ghhi", -.15);
        }
        for (var x = 9; x < canopy.Width; x += random.Next(20, 46))
        {
            var length = random.Next(20, 90);
            var sway = random.Next(-6, 7);
            new Curve(x, -64, x + sway, -64 + length * .5, x + sway / 2, -64 + length).Paint(canopy, 1, .5, "hi");
            canopy.Put(Stamp(".i. iji .i."), x + sway / 2 - 1, -64 + length);
        }
        return canopy;
    }

    /// <summary>What stands at its place in the wood, on a layer that moves with the ground.</summary>
    private static Canvas Glade()
    {
        var glade = new Canvas(1600);
        // The bramble arch of the path back to the village: two trunks bent together, thorny and flowering, and a signpost.
        var arch = At(-22);
        foreach (var side in (int[])[-1, 1])
        {
            new Curve(arch + side * 24, Ground + 1, arch + side * 26, 70, arch + side * 3, 62).Paint(glade, 4, 2, "0abbc");
            new Curve(arch + side * 20, 90, arch + side * 34, 80, arch + side * 38, 60).Paint(glade, 2, 1, "0ab");
        }
        foreach (var (dx, dy, radius) in new[] { (-30, 70, 9), (-16, 62, 11), (0, 56, 12), (16, 62, 11), (30, 70, 9), (-36, 58, 7), (36, 58, 7) })
            glade.Foliage(arch + dx, dy, radius, "ghij", -.05);
        foreach (var (dx, dy) in new[] { (-22, 76), (-10, 60), (6, 54), (20, 66), (-27, 94), (26, 90) })
            glade.Put(Stamp(".F. FzF .F."), arch + dx, dy);
        glade.Rect(arch - 46, 112, 2, 27, (i, _) => i == arch - 46 ? 'b' : 'c');
        glade.Put(Stamp("000000000000 0dddddddddd0 0d0d00d0d0d0 0dddddddddd0 000000000000"), arch - 52, 108);

        // The clearing: moss, a ring of knee-high stones and flowers that only grow where the stone's light falls.
        var monolith = At(14);
        glade.Oval(monolith, Ground + 2, 72, 6, (x, y, reach) => reach > .8 && !Checker(x, y) ? None : 'i');
        foreach (var dx in (int[])[-62, -40, 40, 62])
        {
            glade.Stand(Stamp("..3333.. .344443. 34444443 34543443 33444433 23333332"), monolith + dx, Ground + 2);
            glade.Put(Stamp("j.j .j."), monolith + dx + 3, Ground - 4);
        }
        foreach (var dx in (int[])[-28, -20, 22, 31])
            glade.Stand(Stamp(".C. CtC .C. .j."), monolith + dx, Ground + 1);

        // A fallen log gone soft with moss and mushrooms.
        var log = At(24);
        glade.Rect(log - 30, Ground - 9, 60, 10, (x, y) => y == Ground - 9 ? 'i' : y == Ground - 8 ? 'j' : x % 9 == 0 ? 'a' : "bbcb"[Mod(y, 4)]);
        glade.Oval(log + 30, Ground - 4, 4, 5, (_, _, reach) => reach < .5 ? 'd' : 'b');
        foreach (var dx in (int[])[-22, -15, 6])
            glade.Put(Stamp(".qqq. qrzrq ..e.. ..e.."), log + dx, Ground - 13);

        // The woodcutter's camp: a stump with its chopping block, split logs and a lantern.
        var camp = At(33);
        glade.Rect(camp - 9, Ground - 12, 18, 13, (x, y) => y == Ground - 12 ? 'e' : y == Ground - 11 ? 'd' : x < camp - 4 ? 'a' : 'b');
        glade.Oval(camp, Ground - 12, 6, 1.2, (_, _, reach) => reach < .5 ? 'c' : 'd');
        for (var row = 0; row < 3; row++)
        {
            for (var i = 0; i < 4 - row; i++)
                glade.Put(Stamp(".bb. bddb bdeb .bb."), camp + 18 + i * 5 + row * 2, Ground - 3 - row * 4);
        }
        glade.Rect(camp - 40, 104, 1, 35, 'a');
        glade.Rect(camp - 44, 104, 8, 1, 'a');
        glade.Put(Stamp("..0.. .0x0. 0xzx0 0yzy0 .000."), camp - 45, 106);
        return glade;
    }

    // Low bushes along the path, dark and unbroken: the quiet band behind the hero.
    private static Canvas Ferns()
    {
        var ferns = new Canvas(560);
        ferns.Hedge(Ground - 3, "ghh", 5);
        return ferns;
    }
}
