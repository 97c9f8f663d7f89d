/*
 * Paints a landscape out of columns three units wide, with no stored picture: each ridge is a
 * function from a column number to a height. Walk only advances the distance travelled, and Paint
 * adds that distance to the column numbers, so the same formulas yield a shifted view. Layers are
 * painted from back to front, each filled down to the bottom edge, so a nearer one covers the foot
 * of those behind it.
 */
namespace Zorvan.Progression;

/// <summary>The strip of country behind a minion, which rolls by for as long as he walks.</summary>
public sealed class MinionTrail(int country) : Graphic
{
    private const double Pixel = 3, PeakSpacing = 34, TreeSpacing = 23;

    /// <summary>In pixels a second, for the nearest ridge.</summary>
    private const double Pace = 9;

    // Palette names from the back to the front: high sky, low sky, peaks, hills, trees.
    private static readonly string[][] Countries =
    [
        ["sky-pink", "peach", "sky-rose", "haze-sage", "haze-teal"],
        ["sky-mauve", "sky-rose", "sky-iris", "slate-dark", "plum"],
        ["navy", "sky-indigo", "sky-iris", "sky-mauve", "sky-indigo"],
        ["haze-sage", "haze-straw", "haze-teal", "haze-deep", "pine"],
        ["sky-iris", "sky-mauve", "silver", "steel", "slate"],
        ["sky-rose", "sky-pink", "sky-glow", "peach", "skin-shade"],
    ];

    /// <summary>
    /// The country wraps around the six palettes, so number 7 takes the palette at index 1. The
    /// number must not be negative, as the remainder would be an invalid index.
    /// </summary>
    private readonly Color[] colors = Array.ConvertAll(Countries[country % Countries.Length], name => Art.Palette[name]);

    // No two rows start at the same place.
    private double travelled = 211 * country;

    public void Walk(double seconds) => travelled += Pace * seconds;

    protected override void Paint(Painter painter, Rect area)
    {
        painter.Fill(area, colors[0]);
        Rise(painter, area, 15, colors[1]);
        for (var column = 0; column * Pixel < area.Width; column++)
        {
            // Cut to the area because the last column may stick out: at a width of 100, column 33
            // starts at 99 and keeps one unit.
            var slice = new Rect(area.Min + new Vec2(column * Pixel, 0), new Vec2(Pixel, area.Height)).Intersect(area);
            // Distances are floored to whole columns, so the scenery moves in pixel steps. Hills
            // use half the distance and peaks a quarter, which makes them seem farther away.
            var near = column + Math.Floor(travelled);
            Rise(painter, slice, Peaks(column + Math.Floor(travelled / 4)), colors[2]);
            Rise(painter, slice, Hills(column + Math.Floor(travelled / 2)), colors[3]);
            // The second row of trees is the first one shifted by six columns and lowered by four
            // pixels, and it shows only where it is the taller.
            Rise(painter, slice, Math.Max(Trees(near), Trees(near + 6) - 4), colors[4]);
        }
    }

    private static double Peaks(double x) => 20 + 3 * Math.Sin(x / 13) - 0.7 * FromMiddle(x, PeakSpacing);

    private static double Hills(double x) => 8 + 2 * Math.Sin(x / 9) + Math.Sin(x / 4.3);

    /// <summary>
    /// The floored quotient is the same across one tree's 23 columns, so each tree keeps one
    /// height, between 8 and 14 at its middle. It falls by 3 a column on both sides, down to a
    /// floor of 3.
    /// </summary>
    private static double Trees(double x) => Math.Max(3, 11 + 3 * Math.Sin(2.4 * Math.Floor(x / TreeSpacing)) - 3 * FromMiddle(x, TreeSpacing));

    /// <summary>
    /// Distance from the middle of the repeating stretch: with a spacing of 23 the middle is 11, so
    /// x = 0 gives 11, x = 11 gives 0 and x = 22 gives 11 again.
    /// </summary>
    private static double FromMiddle(double x, double spacing) => Math.Abs(x % spacing - Math.Floor(spacing / 2));

    private static void Rise(Painter painter, Rect area, double pixels, Color color)
    {
        var height = Math.Round(pixels) * Pixel;
        painter.Fill(new(area.Min + new Vec2(0, area.Height - height), new Vec2(area.Width, height)), color);
    }
}
