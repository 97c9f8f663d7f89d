namespace Zorvan.Platform;

/// <summary>A point or direction, in doubles because the hero runs right for days.</summary>
public readonly record struct Vec2(double X, double Y)
{
    public static Vec2 Zero => default;
    public static Vec2 One => new(1, 1);

    public double Length => Math.Sqrt(X * X + Y * Y);

    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vec2 operator -(Vec2 a) => new(-a.X, -a.Y);
    public static Vec2 operator *(Vec2 a, double factor) => new(a.X * factor, a.Y * factor);
    public static Vec2 operator *(Vec2 a, Vec2 b) => new(a.X * b.X, a.Y * b.Y);
    public static Vec2 operator /(Vec2 a, double divisor) => new(a.X / divisor, a.Y / divisor);

    public static Vec2 FromAngle(double degrees) => new Vec2(1, 0).Rotated(degrees);

    public static Vec2 Lerp(Vec2 from, Vec2 to, double t) => from + (to - from) * t;

    /// <summary>Turned from the x axis towards the y axis.</summary>
    public Vec2 Rotated(double degrees)
    {
        if (degrees == 0)
            return this;
        var (sin, cos) = Math.SinCos(double.DegreesToRadians(degrees));
        return new(X * cos - Y * sin, X * sin + Y * cos);
    }

    public Vec2 MovedTowards(Vec2 target, double maxDistance)
    {
        var distance = (target - this).Length;
        return distance <= maxDistance ? target : Lerp(this, target, maxDistance / distance);
    }

    /// <summary>Halves go up, so that two points a whole distance apart stay that far apart.</summary>
    public Vec2 Rounded() => new(Math.Floor(X + 0.5), Math.Floor(Y + 0.5));

    public override string ToString() => FormattableString.Invariant($"({X}, {Y})");
}
