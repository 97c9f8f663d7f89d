namespace Zorvan.Platform.Device;

/// <summary>The view in canvas units, in which all drawing and all pointer positions are given: origin top left, y down.</summary>
public static class Screen
{
    public const int ShortSide = 720;

    public static Vec2 Size => CanvasSizeOf(App.Window.ViewSize);
    public static double Width => Size.X;
    public static double Height => Size.Y;
    public static Rect Bounds => new(Vec2.Zero, Size);

    /// <summary>A square screen counts as portrait.</summary>
    public static bool IsLandscape => App.Window.ViewSize.X > App.Window.ViewSize.Y;

    public static Vec2 CanvasSizeOf(Vec2 pixels) => (pixels * (ShortSide / Math.Min(pixels.X, pixels.Y))).Rounded();
}
