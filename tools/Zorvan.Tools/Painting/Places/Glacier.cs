/*
 * Paints a polar night as seven canvases, which Paint hands to Picture.Scenery in order from the
 * sky to the near firs. The layers share no state, so each can be changed alone. Colours are
 * single letters, mostly picked from ramp strings, and y grows downward. Within a canvas later
 * strokes cover earlier ones, so the order of calls decides what stands in front. Shard builds the
 * ice around the wreck as well as the clusters beside the firs.
 */
using static Zorvan.Tools.Painting.Canvas;
using static Zorvan.Tools.Painting.MasonryBrushes;
using static Zorvan.Tools.Painting.SkyBrushes;
using static Zorvan.Tools.Painting.Tones;

namespace Zorvan.Tools.Painting;

/// <summary>Ice fields under an aurora, and a ship that the ice has lifted out of the sea.</summary>
internal static class Glacier
{
    public static IEnumerable<Picture> Paint() => Picture.Scenery("glacier",
        ("sky", Night()), ("aurora", Aurora()), ("peaks", Peaks()), ("wreck", Wreck()), ("shelf", Shelf()), ("drifts", Drifts()),
        ("firs", Firs()));

    private static Canvas Night()
    {
        var sky = Sky("ZZZZmmmmY", SkyCentre, 108, 8, .15);
        sky.Stars(1000, "mY", "NUUQ7", 5);
        sky.Meteor(SkyCentre + 30, -66, 26, "mNUQ7");
        return sky;
    }

    private static Canvas Aurora()
    {
        var aurora = new Canvas(600);
        Curtain(aurora, -34, 20, 46, "CBBAAAmmm", 7);
        Curtain(aurora, 32, 20, 52, "uXWWVVVZZZZmm", 2);
        return aurora;
    }

    // Rays rise from a bright hem and thin out into the night. Ramp: hem to tips.
    private static void Curtain(Canvas canvas, int y, int swing, int height, string ramp, int seed)
    {
        for (var x = 0; x < canvas.Width; x++)
        {
            // One full turn spans the canvas, and the sines below multiply it by whole numbers (3,
            // 7, 4), so they end at the height where they began and the curtain has no seam at its
            // edges.
            var phase = x * Math.Tau / canvas.Width;
            var hem = Round(y + swing * (.75 * Math.Sin(phase * 3 + seed) + .35 * Math.Sin(phase * 7 + seed * 2)));
            var faded = .14 + .16 * Math.Sin(phase * 4 + seed * 2) + .07 * canvas.Wave(x, 9, seed);
            var tall = height * (.9 + .2 * canvas.Wave(x, 12, seed + 1) + .22 * canvas.Wave(x, 2.5, seed));
            canvas.Rect(x, hem - height * 2, 1, height * 2 + 8, (column, row) =>
            {
                // Dimness 1 lands on the None appended to the ramp, where the ray ends. Below the
                // hem it climbs by a fifth per row, above it by 1/tall. With faded .14 and tall
                // 41, the ray dies about 4 rows below the hem and 35 rows above it.
                var dimness = faded + (row > hem ? (row - hem) / 5.0 : (hem - row) / tall);
                return Blend(ramp + None, dimness * ramp.Length, column, row, 1);
            });
        }
    }

    private static Canvas Peaks()
    {
        var peaks = new Canvas(560);
        foreach (var (x, y) in new[] { (10, 74), (110, 80), (206, 84), (300, 72), (380, 82), (490, 76) })
            peaks.Mountain(x, y, Bottom, 1.3, "mnmnU", 9);
        // These peaks are painted over the paler row above, each with its own depth of snow.
        foreach (var (x, y, snow) in new[] { (58, 56, 24), (30, 72, 12), (262, 64, 20), (432, 52, 26), (462, 72, 12) })
            peaks.Mountain(x, y, Bottom, 1, "mnmUQ", snow);
        return peaks;
    }

    private static Canvas Wreck()
    {
        var ice = new Canvas(660);
        // This shard goes in before the ship and so stands behind it; those in the loops below
        // come after and overlap the hull, which makes the ship look gripped by the ice.
        Shard(new(ice, 128, 112, -.3), 10, 44, "nOP");
        Ship(new(ice, 160, 80, -.16));
        foreach (var (x, lean, half, tall) in new[]
        {
            (186, .35, 10, 44), (146, -.1, 13, 32), (168, .1, 12, 36), (116, -.6, 7, 26), (200, .7, 7, 28),
        })
            Shard(new(ice, x, 114, lean), half, tall, "nOQ");
        foreach (var (x, lean, tall) in new[] { (470, -.3, 34), (496, .3, 38), (482, 0, 54) })
            Shard(new(ice, x, 114, lean), 8, tall, "nOQ");
        // Painted last to bury the shards' feet, which reach below y 114. The bump lifts the snow
        // by up to 6 around x 158, under the ship.
        ice.Hill(x => 108 - ice.Bump(x, 158, 50, 6) + 2 * ice.Wave(x, 30, 2), "UT", 2, 2);
        return ice;
    }

    private static void Ship(Figure ship)
    {
        // Coordinates are relative to the ship's origin, with negative y upward. Masts and sails
        // come before the hull, because the masts run down to y 0 and the hull must hide their
        // feet below the deck.
        foreach (var (x, tall) in new[] { (-16, 46), (10, 58) })
        {
            ship.Line('N', x - 22, -8, x, -tall + 4, x + 32, -10);
            ship.Box('2', x - 1, -tall, 2, tall);
            foreach (var (y, half) in new[] { (9 - tall, 9), (24 - tall, 13) })
            {
                // The uneven y offsets along the lower edge, from 6 to 13, give the sail a torn
                // hem. The next facet repaints its right part in a second tone.
                ship.Facet('T', x - half, y, x + half, y, x + half + 2, y + 11, x + 6, y + 7, x + 3, y + 13, x - 2,
                    y + 6, x - 5, y + 10, x - half + 1, y + 12);
                ship.Facet('R', x + 2, y, x + half, y, x + half + 2, y + 11, x + 6, y + 7, x + 4, y + 9);
                ship.Line('2', x - half - 2, y - 1, x + half + 1, y - 1);
            }
        }
        ship.Facet('r', 11, -59, 21, -56, 11, -54);
        ship.Line('3', 30, -6, 50, -15);
        ship.Facet('2', -38, -16, -21, -15, -20, -6, 22, -6, 24, -10, 38, -11, 32, 3, 22, 11, -28, 11, -35, 1);
        ship.Line('3', -35, -4, 34, -4);
        ship.Line('1', -33, 3, 30, 3);
        ship.Line('1', -30, 7, 26, 7);
        ship.Line('R', -38, -17, -22, -16, -20, -7, 21, -7, 24, -11, 37, -12);
        foreach (var (x, y) in new[] { (-34, -12), (-29, -12), (-24, -12), (-14, -2), (-2, -2), (10, -2) })
            ship.Box(y < -5 || x == -2 ? 'y' : '1', x, y, 3, 3);
        // Icicles start at the rim, which is higher toward the bow: 3 to 6 pixels long from y -11
        // there, 2 to 5 from y -6 elsewhere. The one at x 44 lies past the hull and hangs from the
        // spar.
        foreach (var x in (int[])[-19, -8, 4, 17, 27, 33, 44])
            ship.Line('P', x, x > 22 ? -11 : -6, x - .5, (x > 22 ? -8 : -4) + Hash(x, 1) * 3);
    }

    /// <summary>A pointed crystal. Ramp: shade, face, light.</summary>
    private static void Shard(Figure shard, int half, int tall, string ramp)
    {
        // The whole outline is filled with the shade first, and the next two facets cover its
        // right side and tip, so shade stays visible only on the left. The foot is a fixed 8 below
        // the origin whatever the size, which lets the caller bury it.
        shard.Facet(ramp[0], -half * .7, 8, -half, -tall * .7, 0, -tall, half, -tall * .76, half * .7, 8);
        shard.Facet(ramp[1], -half * .1, 8, -half * .2, -tall * .68, half, -tall * .76, half * .7, 8);
        shard.Facet(ramp[2], -half * .2, -tall * .68, 0, -tall, half, -tall * .76);
        shard.Line(ramp[2], -half * .2, -tall * .68, -half * .15, -tall * .3);
        shard.Line(ramp[2], half * .3, -tall * .42, half * .65, -tall * .52);
    }

    private static Canvas Shelf()
    {
        var shelf = new Canvas(780);
        foreach (var (left, width, top) in new[]
        {
            (-30, 80, 94), (40, 46, 104), (262, 50, 102), (300, 90, 90), (384, 36, 103), (560, 70, 98), (620, 40, 106),
        })
        {
            for (var x = left; x < left + width; x++)
            {
                var inset = Math.Min(x - left, left + width - 1 - x);
                // Rounds the block's corners: the top drops by 10.8 at the outermost column (inset
                // 0), by 2.7 at inset 3 and not at all from inset 6 inward.
                var edge = Round(top + 2 * Noise(x / 14.0, 1) + Math.Pow(Math.Max(0, 6 - inset), 2) * .3);
                var snow = 4 + 2 * Noise(x / 4.0, 2) + (Hash(x, 3) < .18 ? 3 : 0);
                // From the top down: two rows of 'Q', then 'T' to the snow's depth, then ice. The
                // two ice rows under the snow step back 1.5 in the ramp as its shadow, and deeper
                // rows darken by .06 each. The y / 7 shifts the streaks one column left every
                // seven rows.
                shelf.Rect(x, edge, 1, Bottom - edge, (_, y) => y - edge < snow ? y - edge < 2 ? 'Q' : 'T'
                    : Pick("mnnOO", 2.9 + 1.7 * Noise((x + y / 7) / 3.5, 4) - (y - edge < snow + 2 ? 1.5 : (y - edge) * .06)));
            }
        }
        shelf.Hill(x => 117 + 2 * shelf.Wave(x, 40, 6), "UT", 2, 5);
        // Summit takes only a column and reads what is already painted, so these stamps must
        // follow the blocks and the hill. The extra 1 sinks them into the snow.
        foreach (var x in (int[])[322, 330, 336, 350, 590, 597])
            shelf.Stand(Stamp(".YY. .Y7x YY7. YY7. .Y7."), x, shelf.Summit(x) + 1);
        return shelf;
    }

    private static Canvas Drifts()
    {
        var drifts = new Canvas(520);
        double Crest(double x) => 124 + 4 * drifts.Wave(x, 46, 3);
        // Pines 14, 18 or 22 tall, planted 2 below the crest. They are painted before the hill
        // that uses the same Crest, so its snow covers their feet; change the curve only in that
        // function.
        foreach (var x in (int[])[70, 81, 232, 243, 252, 400, 470, 480])
            drifts.Pine(x, Round(Crest(x)) + 2, 14 + 4 * Floor(Hash(x, 2) * 3), "mT");
        drifts.Hill(Crest, "NU", 3, 7);
        drifts.Hill(x => 133 + 2 * drifts.Wave(x, 30, 9), "mN", 2, 8);
        return drifts;
    }

    private static Canvas Firs()
    {
        var near = new Canvas(920);
        foreach (var (x, tiers) in new[] { (10, 7), (40, 4), (560, 6), (590, 8) })
            Fir(near, x, tiers);
        foreach (var x in (int[])[304, 780])
        {
            // The tallest shard comes first, and the shorter ones lean out in front of it from
            // nearly the same spot.
            foreach (var (dx, lean, half, tall) in new[] { (2, .1, 9, 58), (-8, -.35, 6, 36), (10, .5, 6, 32), (-2, -.05, 4, 18) })
                Shard(new(near, x + dx, Ground, lean), half, tall, "nou");
        }
        return near;
    }

    private static void Fir(Canvas canvas, int cx, int tiers)
    {
        canvas.Rect(cx - 3, Ground - 16, 6, 18, Rounded("0112", cx, 3));
        // Runs from the widest, lowest tier to the tip, so each tier overlaps the one beneath.
        // With 8 tiers, half shrinks from 31.2 to 7.4 while top climbs 77 pixels, 11 a tier.
        for (var tier = tiers; tier > 0; tier--)
        {
            var (top, half) = (Ground - 28 - (tiers - tier) * 11, 4 + tier * 3.4);
            canvas.Rect(cx - half, top - 3, half * 2 + 1, 26, (x, y) =>
            {
                var side = (x - cx) / half;
                // Side runs from -1 to 1 across the tier. The surface falls from top - 3 at the
                // trunk to top + 15 at the tips, while the hem rises by 2 there, so the bough
                // tapers to a point and its tips are nearly all snow.
                var (surface, hem) =
                    (top - 3 + Math.Pow(Math.Abs(side), .8) * 18, top + 18 + 2.5 * Noise(x / 1.5, tier) - side * side * 2);
                var snowLine = top + 9 + side * side * 6 + 1 + 2.5 * Noise(x / 3.0, tier + 9);
                return y < surface || y > hem ? None
                    : y < snowLine ? Pick("UTQR", 2.2 + side * 2.4 - (y > snowLine - 1.5 ? 1 : 0))
                    : Pick("0ghV", 1.7 + side + Noise(x / 2.0 - Math.Sign(side) * y / 3.0, tier) * .6 - (y > hem - 1.5 ? 1 : 0));
            });
        }
    }
}
