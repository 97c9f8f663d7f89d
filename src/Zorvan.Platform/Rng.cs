namespace Zorvan.Platform;

/// <summary>A seeded stream of random draws.</summary>
public sealed class Rng(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>For everything that decides what happens.</summary>
    public static Rng Game { get; private set; } = new(0);

    /// <summary>For particles, shakes and pitch, so that a prettier effect never changes a replay.</summary>
    public static Rng Effects { get; private set; } = new(0);

    internal static void Reset(int seed) => (Game, Effects) = (new(seed), new(~seed));

    /// <summary>Uniform from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public double Between(double min, double max) => min + random.NextDouble() * (max - min);

    /// <summary>A roll from 0 to 100, to hold against a chance in percent.</summary>
    public double Percent() => Between(0, 100);

    /// <summary>A whole number from <paramref name="min"/> to one below <paramref name="end"/>.</summary>
    public int Integer(int min, int end) => end <= min ? min : random.Next(min, end);

    public T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public Vec2 InsideUnitCircle() => Vec2.FromAngle(Between(0, 360)) * Math.Sqrt(random.NextDouble());
}
