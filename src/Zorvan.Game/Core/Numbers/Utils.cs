namespace Zorvan.Core;

/// <summary>The small helpers that the whole game shares.</summary>
public static partial class Utils
{
    /// <summary>Compounds percentages: two of 50 give 2.25 times the value as increases, and a quarter as decreases.</summary>
    public static double GetMultiplicativeValue(double value, IReadOnlyList<double> multiplier, bool increase)
    {
        for (var i = 0; i < multiplier.Count; i++)
            value = increase ? value * (1 + multiplier[i] / 100) : value - value * multiplier[i] / 100;
        return value;
    }

    /// <summary>Giants are left out; every map has at least one enemy that isn't one.</summary>
    public static double GetAverageSoulsFromEnemiesList(IEnumerable<Enemy> enemies) =>
        enemies.Where(enemy => !enemy.isGiant).Average(enemy => enemy.soulsReward);

    public static void Shuffle<T>(IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var drawn = Rng.Game.Integer(0, last + 1);
            (list[drawn], list[last]) = (list[last], list[drawn]);
        }
    }
}
