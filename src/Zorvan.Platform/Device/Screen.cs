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

    /// <summary>The bars of the window, in canvas units.</summary>
    public static Insets Bars
    {
        get
        {
            var (bars, size, view) = (App.Window.Bars, Size, App.Window.ViewSize);
            var (across, down) = (size.X / view.X, size.Y / view.Y);
            return new(bars.Left * across, bars.Top * down, bars.Right * across, bars.Bottom * down);
        }
    }

    public static Vec2 CanvasSizeOf(Vec2 pixels) => (pixels * (ShortSide / Math.Min(pixels.X, pixels.Y))).Rounded();
}
