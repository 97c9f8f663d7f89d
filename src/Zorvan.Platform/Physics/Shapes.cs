namespace Zorvan.Platform.Physics;

/// <summary>Tests two shapes by shrinking one to a point and growing the other by it, into a box with round corners.</summary>
internal static class Shapes
{
    public static bool Overlap(Collider a, Collider b) => Overlap(a.Bounds, b.Bounds, a.Rounding + b.Rounding);

    public static bool Overlap(Rect a, Rect b, double rounding) =>
        a.Overlaps(b) && (rounding == 0 || InsideCorners(a.Center - b.Center, (a.Size + b.Size) / 2, rounding));

    /// <summary>The share of this step after which the two first overlapped, if they did.</summary>
    public static double? FirstTouch(Collider a, Collider b)
    {
        var (half, rounding) = ((a.Bounds.Size + b.Bounds.Size) / 2, a.Rounding + b.Rounding);
        var move = a.Travel - b.Travel;
        var start = a.Bounds.Center - b.Bounds.Center - move;
        var (x, y) = (Crossing(start.X, move.X, half.X), Crossing(start.Y, move.Y, half.Y));
        var (enters, leaves) = (Math.Max(0, Math.Max(x.In, y.In)), Math.Min(1, Math.Min(x.Out, y.Out)));
        if (enters >= leaves)
            return null;
        return rounding == 0 || PassesInside(start + move * enters, start + move * leaves, half, rounding) ? enters : null;
    }

    private static (double In, double Out) Crossing(double start, double move, double half)
    {
        if (move == 0)
            return Math.Abs(start) < half ? (0, 1) : (1, 0);
        var (first, second) = ((-half - start) / move, (half - start) / move);
        return (Math.Min(first, second), Math.Max(first, second));
    }

    /// <summary>Whether a path through the box is anywhere inside its round corners: its point nearest to one of them tells.</summary>
    private static bool PassesInside(Vec2 from, Vec2 to, Vec2 half, double rounding)
    {
        var path = to - from;
        var lengthSquared = path.X * path.X + path.Y * path.Y;
        for (var corner = 0; corner < 4; corner++)
        {
            var side = new Vec2(corner % 2 == 0 ? 1 : -1, corner < 2 ? 1 : -1);
            var toCorner = (half - Vec2.One * rounding) * side - from;
            var along = lengthSquared == 0 ? 0 : Math.Clamp((toCorner.X * path.X + toCorner.Y * path.Y) / lengthSquared, 0, 1);
            if (InsideCorners(from + path * along, half, rounding))
                return true;
        }
        return false;
    }

    private static bool InsideCorners(Vec2 point, Vec2 half, double rounding)
    {
        var beyond = new Vec2(Math.Abs(point.X), Math.Abs(point.Y)) - half + Vec2.One * rounding;
        return new Vec2(Math.Max(0, beyond.X), Math.Max(0, beyond.Y)).Length < rounding;
    }
}
