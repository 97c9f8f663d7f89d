/*
 * Holds a least corner and a size, from which edges, centre and further rectangles are worked out.
 * The constructors take a negative size as it is, whereas Between sorts its corners first. Turned
 * relies on that to box the four rotated corners in two pairs.
 */
namespace Zorvan.Platform;

/// <summary>An axis-aligned rectangle from its least corner: top left on the screen, bottom left in the world.</summary>
public readonly record struct Rect(double X, double Y, double Width, double Height)
{
    public Rect(Vec2 min, Vec2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public double MaxX => X + Width;
    public double MaxY => Y + Height;
    public Vec2 Min => new(X, Y);
    public Vec2 Max => new(MaxX, MaxY);
    public Vec2 Size => new(Width, Height);
    public Vec2 Center => new(X + Width / 2, Y + Height / 2);
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Around(Vec2 center, Vec2 size) => new(center - size / 2, size);

    public static Rect Between(Vec2 a, Vec2 b) =>
        new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(a.X - b.X), Math.Abs(a.Y - b.Y));

    /// <summary>
    /// Half open, so a point on the edge between two adjoining rectangles belongs to only one of
    /// them.
    /// </summary>
    public bool Contains(Vec2 point) => point.X >= X && point.X < MaxX && point.Y >= Y && point.Y < MaxY;

    /// <summary>
    /// Strict, so a shared edge is no overlap: 0 to 1 and 1 to 2 fail at 1 &lt; 1.
    /// </summary>
    public bool Overlaps(Rect other) => X < other.MaxX && other.X < MaxX && Y < other.MaxY && other.Y < MaxY;

    public Rect Moved(Vec2 offset) => new(Min + offset, Size);

    public Rect Grown(double margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    public Rect Union(Rect other) =>
        Between(new(Math.Min(X, other.X), Math.Min(Y, other.Y)), new(Math.Max(MaxX, other.MaxX), Math.Max(MaxY, other.MaxY)));

    /// <summary>The upright box around this one, once it is turned about the origin.</summary>
    public Rect Turned(double degrees) =>
        degrees == 0
            ? this
            : Between(Min.Rotated(degrees), Max.Rotated(degrees))
                .Union(Between(new Vec2(X, MaxY).Rotated(degrees), new Vec2(MaxX, Y).Rotated(degrees)));

    public Rect Intersect(Rect other)
    {
        double x = Math.Max(X, other.X), y = Math.Max(Y, other.Y);
        // Rectangles that lie apart give a size of 0, not a negative one: 0 to 1 with 3 to 4 gives
        // max(0, 1 - 3) = 0.
        return new(x, y, Math.Max(0, Math.Min(MaxX, other.MaxX) - x), Math.Max(0, Math.Min(MaxY, other.MaxY) - y));
    }

    public override string ToString() => $"{Min} to {Max}";
}
