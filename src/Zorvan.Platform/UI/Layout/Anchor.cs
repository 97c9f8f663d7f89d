namespace Zorvan.Platform.UI;

/// <summary>A place in a parent, in shares of its size: a box stretches along an axis on which the two points differ.</summary>
public readonly record struct Anchor(Vec2 Min, Vec2 Max)
{
    public static Anchor Fill => Span(0, 0, 1, 1);

    public static Anchor TopLeft => At(0, 0);
    public static Anchor Top => At(0.5, 0);
    public static Anchor TopRight => At(1, 0);
    public static Anchor Left => At(0, 0.5);
    public static Anchor Center => At(0.5, 0.5);
    public static Anchor Right => At(1, 0.5);
    public static Anchor BottomLeft => At(0, 1);
    public static Anchor Bottom => At(0.5, 1);
    public static Anchor BottomRight => At(1, 1);

    public static Anchor TopEdge => Span(0, 0, 1, 0);
    public static Anchor BottomEdge => Span(0, 1, 1, 1);
    public static Anchor LeftEdge => Span(0, 0, 0, 1);
    public static Anchor RightEdge => Span(1, 0, 1, 1);

    /// <summary>The whole width, half way down.</summary>
    public static Anchor Across => Span(0, 0.5, 1, 0.5);

    /// <summary>The whole height, in the middle.</summary>
    public static Anchor Upright => Span(0.5, 0, 0.5, 1);

    public static Anchor At(double x, double y) => new(new(x, y), new(x, y));

    public static Anchor Span(double left, double top, double right, double bottom) => new(new(left, top), new(right, bottom));
}
