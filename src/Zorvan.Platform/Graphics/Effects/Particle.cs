namespace Zorvan.Platform.Graphics;

/// <summary>What one particle drew at its birth, from which its whole life follows.</summary>
internal readonly struct Particle
{
    public double Birth { get; init; }
    public double Lifetime { get; init; }
    public Vec2 Origin { get; init; }
    public Vec2 Velocity { get; init; }
    public double Gravity { get; init; }
    public double Drag { get; init; }
    public double Sway { get; init; }
    public double SwaysPerSecond { get; init; }
    public double Size { get; init; }

    /// <summary>From 0 to 1; it picks the sprite and the phase of the sway.</summary>
    public double Chance { get; init; }

    public double Death => Birth + Lifetime;

    public Vec2 PositionAt(double age)
    {
        var coasted = Drag > 0 ? (1 - Math.Exp(-Drag * age)) / Drag : age;
        var fallen = Gravity * (Drag > 0 ? (age - coasted) / Drag : age * age / 2);
        var swung = Sway * (Math.Sin(Math.Tau * (Chance + age * SwaysPerSecond)) - Math.Sin(Math.Tau * Chance));
        return Origin + Velocity * coasted + new Vec2(swung, -fallen);
    }
}
