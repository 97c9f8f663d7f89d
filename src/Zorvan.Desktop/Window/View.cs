using Zorvan.Platform;
using Zorvan.Platform.Device;

namespace Zorvan.Desktop;

/// <summary>The part of a window that shows the game, in pixels; the rest is bars.</summary>
public readonly record struct View(Vec2 WindowSize, Rect Area)
{
    /// <summary>The long side is never more than this many short sides.</summary>
    private const double LongestAspect = 2.4;

    /// <summary>The shape shown in a window that lies the wrong way round.</summary>
    private const double ForcedAspect = 16.0 / 9;

    public Vec2 CanvasSize => Screen.CanvasSizeOf(Area.Size);

    /// <summary>The smallest whole number of pixels to a canvas unit that covers the area.</summary>
    public int Multiple => (int)Math.Ceiling(Math.Min(Area.Width, Area.Height) / Screen.ShortSide);

    public bool IsWholeScale => CanvasSize * Multiple == Area.Size;

    public bool HasBars => Area.Size != WindowSize;

    public Insets Bars => new(Area.X, Area.Y, WindowSize.X - Area.MaxX, WindowSize.Y - Area.MaxY);

    public static bool Suits(Vec2 size, WindowShape shape) =>
        shape == WindowShape.Free || size.X > size.Y == (shape == WindowShape.Wide);

    public static View Fit(Vec2 window, WindowShape shape)
    {
        var longest = Math.Min(window.X, window.Y) * LongestAspect;
        var size = Suits(window, shape) ? new(Math.Min(window.X, longest), Math.Min(window.Y, longest))
            : shape == WindowShape.Wide ? new(window.X, window.X / ForcedAspect)
            : new Vec2(window.Y / ForcedAspect, window.Y);
        size = size.Rounded();

        // A pixel or two of bar is a small price for a picture that needs no smoothing.
        var scale = Math.Min(size.X, size.Y) / Screen.ShortSide;
        if (double.IsInteger(scale))
            size = Floor(size / scale) * scale;
        return new(window, new(Floor((window - size) / 2), size));
    }

    /// <summary>Where the middle of a window's pixel lies on the canvas.</summary>
    public Vec2 ToCanvas(Vec2 pixel) =>
        (pixel + Vec2.One / 2 - Area.Min) * new Vec2(CanvasSize.X / Area.Width, CanvasSize.Y / Area.Height);

    private static Vec2 Floor(Vec2 value) => new(Math.Floor(value.X), Math.Floor(value.Y));
}
