namespace Zorvan.Services;

/// <summary>A slanted line through the middle of an area, in steps as large as the scenery's pixels.</summary>
public readonly record struct Cut(Rect Area, double Slope)
{
    public const double Pixel = 4;

    public static double Snap(double units) => Math.Round(units / Pixel) * Pixel;

    public double YAt(double x) => Snap(Area.Center.Y) + Math.Floor((Snap(Area.Center.X) - x) * Slope / Pixel) * Pixel;
}
