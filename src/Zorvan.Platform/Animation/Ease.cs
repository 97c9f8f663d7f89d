namespace Zorvan.Platform.Animation;

/// <summary>Maps the share of a move's time that has passed to the share of its way that is done.</summary>
public delegate double Easing(double t);

/// <summary>The ways in which a move can start and stop.</summary>
public static class Ease
{
    public static double Linear(double t) => t;

    public static double In(double t) => t * t * t;

    public static double Out(double t) => 1 - In(1 - t);

    public static double InOut(double t) => t * t * (3 - 2 * t);

    /// <summary>Goes a little too far and settles back.</summary>
    public static double Overshoot(double t) => 1 + (t - 1) * (t - 1) * (2.7 * (t - 1) + 1.7);

    /// <summary>Holds each key until the next one is reached.</summary>
    public static double Hold(double t) => t < 1 ? 0 : 1;
}
