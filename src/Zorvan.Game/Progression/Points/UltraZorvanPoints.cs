namespace Zorvan.Progression;

/// <summary>The second prestige currency: each point takes more Zorvan Points to earn than the one before.</summary>
public static class UltraZorvanPoints
{
    private const double increasePerUZP = 1.23f;
    private const double initialValue = 600_000;

    /// <summary>Banked and not yet invested in a stone. Setting it saves it.</summary>
    public static double points { get; set => field = Saved.Keep("Ultra Zorvan Points", value); }

    /// <summary>Owned in any form, banked or invested.</summary>
    public static double lifetime { get; private set; }

    /// <summary>Pending until the next ultra ascension.</summary>
    public static double pre { get; private set; }

    public static double zorvanPointsForNextUZP { get; private set; }

    public static void Load() => points = Saved.Amount("Ultra Zorvan Points");

    /// <summary>The Zorvan Points that ultra point number <paramref name="ultraZP"/> takes, counting from 0.</summary>
    public static double CalculateZorvanPointsForUZP(double ultraZP) => Math.Truncate(Math.Pow(increasePerUZP, ultraZP) * initialValue);

    public static void ZorvanPointsGained(double newZP)
    {
        zorvanPointsForNextUZP -= newZP;
        if (zorvanPointsForNextUZP <= 0)
            RecalculateNeededZPAndPreUZP();
    }

    public static void CalculateLifetimeUltraZorvanPoints()
    {
        lifetime = PlayerInventory.instance.stonesOfTime.Sum(stone => stone.currentUZP) + points;
        RecalculateNeededZPAndPreUZP();
    }

    private static void RecalculateNeededZPAndPreUZP()
    {
        var earned = Math.Min(ZorvanPoints.lifetime + ZorvanPoints.pre, double.MaxValue);
        var needed = CalculateZorvanPointsForUZP(lifetime);
        for (pre = 0; needed <= earned; needed += CalculateZorvanPointsForUZP(lifetime + pre))
            pre++;
        zorvanPointsForNextUZP = Math.Min(needed, double.MaxValue) - earned;
    }
}
