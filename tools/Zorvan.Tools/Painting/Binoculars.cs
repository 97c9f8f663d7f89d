namespace Zorvan.Tools.Painting;

/// <summary>The dark around the two lenses of the binoculars, with their metal rims and a glint on the glass.</summary>
internal static class Binoculars
{
    private const int Width = 208, Height = 128, Radius = 56, Apart = 46;

    public static IEnumerable<Picture> Paint() => [new("ui/binoculars", PixelGrid.Generate(Width, Height, At))];

    private static char At(int x, int y)
    {
        var (px, py) = (x + .5 - Width / 2.0, y + .5 - Height / 2.0);

        // The nearer lens decides; where they overlap the glass runs on, as the eye sees it.
        var (left, right) = (Distance(px + Apart, py), Distance(px - Apart, py));
        var (depth, lensX) = left < right ? (Radius - left, px + Apart) : (Radius - right, px - Apart);
        var other = Radius - Math.Max(left, right);
        if (other > 0 && depth > 0)
            depth = Math.Max(depth, other);
        var lit = lensX + py < 0;
        return depth switch
        {
            < 0 => '0',
            < 2 => lit ? '4' : '3',
            < 4 => '1',
            < 7 => (x + y) % 2 == 0 ? '0' : PixelGrid.Empty,
            < 9 => (x + y) % 4 == 0 ? '1' : PixelGrid.Empty,
            _ => Glint(lensX, py, depth) ? '6' : PixelGrid.Empty,
        };
    }

    private static double Distance(double x, double y) => Math.Sqrt(x * x + y * y);

    /// <summary>A short bright arc on each glass, high on the left.</summary>
    private static bool Glint(double x, double y, double depth) => depth is > 12 and < 14 && x < -10 && y < -20 && x > -40;
}
