namespace Zorvan.Platform.Graphics;

/// <summary>The range from which each particle draws a value; written as a pair, or as one number.</summary>
public readonly record struct Interval(double Min, double Max)
{
    public static implicit operator Interval(double value) => new(value, value);

    public static implicit operator Interval((double Min, double Max) range) => new(range.Min, range.Max);

    internal double Roll() => Rng.Effects.Between(Min, Max);
}
