namespace Zorvan.Platform;

/// <summary>The small functions of movement and animation.</summary>
public static class Maths
{
    /// <summary>Rises from 0 to <paramref name="length"/> and falls back, over and over.</summary>
    public static double PingPong(double t, double length) =>
        length <= 0 ? 0 : length - Math.Abs(Wrap(t, 2 * length) - length);

    /// <summary>The remainder that is never negative.</summary>
    public static double Wrap(double value, double length) => value - Math.Floor(value / length) * length;

    public static double MoveTowards(double value, double target, double maxStep) =>
        Math.Abs(target - value) <= maxStep ? target : value + Math.Sign(target - value) * maxStep;
}
