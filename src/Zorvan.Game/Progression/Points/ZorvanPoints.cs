namespace Zorvan.Progression;

/// <summary>The first prestige currency, and the curve along which souls become points. Setting an amount saves it.</summary>
public static class ZorvanPoints
{
    /// <summary>Points are written out in full for longer than coins are.</summary>
    public const double AbbreviatedFrom = 1e8;

    private const double baseSoulValue = 12;
    private const double soulCostIncrease = 4;

    /// <summary>Banked and spendable.</summary>
    public static double points { get; set => field = Saved.Keep("Zorvan Points", value); }

    /// <summary>Pending until the next ascension.</summary>
    public static double pre
    {
        get;
        set
        {
            field = Saved.Keep("Pre Zorvan Points", value);
            SaveTotal();
        }
    }

    /// <summary>Banked since the last ultra ascension, spent or not.</summary>
    public static double lifetime
    {
        get;
        set
        {
            field = Saved.Keep("Lifetime Zorvan Points", value);
            SaveTotal();
        }
    }

    /// <summary>Souls still needed for the next point.</summary>
    public static double soulsLeft { get; set => field = Saved.Keep("Souls Left", value); }

    public static void Load()
    {
        points = Saved.Amount("Zorvan Points");
        pre = Saved.Amount("Pre Zorvan Points");
        lifetime = Saved.Amount("Lifetime Zorvan Points");
        soulsLeft = Saved.Amount("Souls Left") is > 0 and var left ? Math.Min(left, CalculateSoulsLeft()) : CalculateSoulsLeft();
    }

    public static void Reset()
    {
        points = pre = lifetime = 0;
        soulsLeft = CalculateSoulsLeft();
    }

    public static string Abbreviate(double amount) => AbbreviationUtility.AbbreviateNumber(amount, fromValue: AbbreviatedFrom);

    public static string WithIcon(double amount) => $"{Abbreviate(amount)}<sprite=9>";

    /// <summary>The full cost of the next point, in souls.</summary>
    public static double CalculateSoulsLeft() => CostOfPoint(lifetime + pre);

    /// <summary>Pours souls into the curve and returns the points that they complete; <paramref name="dontAdd"/> only asks.</summary>
    public static double AddSouls(double amount, bool dontAdd)
    {
        if (!double.IsFinite(amount) || amount <= 0)
            return 0;
        var (gained, left) = Pour(amount);
        if (dontAdd)
            return gained;
        if (gained > 0)
            AddZorvanPoints(gained);
        soulsLeft = left;
        return gained;
    }

    public static void AddZorvanPoints(double newZP)
    {
        if (!double.IsFinite(newZP))
            return;
        pre += Math.Floor(newZP);
        UltraZorvanPoints.ZorvanPointsGained(newZP);
    }

    /// <summary>Souls after the bonuses that apply to every gain of them.</summary>
    public static double SoulsBonus(double souls)
    {
        var sheet = PlayerInventory.instance;
        souls += souls * sheet.soulsBonusMultiplier / 100;
        if (sheet.soulsBonusEventMultiplier + sheet.paidSoulsMultiplier is > 0 and var multiplier)
            souls *= multiplier;
        return Math.Ceiling(Utils.GetMultiplicativeValue(souls, sheet.soulsBonusList, increase: true));
    }

    /// <summary>Souls as if won by the best kind of kill: with an arrow, while boosting.</summary>
    public static double CommonSoulsBonuses(double souls) =>
        Utils.GetMultiplicativeValue(BoostKillFactor() * souls, PlayerInventory.instance.soulsBonusBowList, increase: true);

    /// <summary>What a kill during a boost multiplies its souls by.</summary>
    public static double BoostKillFactor() =>
        !AscensionSkills.list.BoostKill.IsActive() ? 1 : AscensionSkills.list.AugmentedBoostKill.IsActive() ? 3 : 2;

    private static double CostOfPoint(double number) => number * soulCostIncrease + baseSoulValue;

    private static void SaveTotal() => Saved.Keep("Current UA ZP", pre + lifetime);

    // n points cost 2n² + 10n souls in all, so a level on the curve and a total of souls convert into each other.
    private static (double Gained, double SoulsLeft) Pour(double amount)
    {
        if (amount < soulsLeft)
            return (0, soulsLeft - amount);

        var (owned, cost) = (lifetime + pre, CalculateSoulsLeft());
        var level = owned + (cost - soulsLeft) / cost;
        var reached = (Math.Sqrt(2 * (Math.Floor(2 * (level * level + 5 * level)) + amount) + 25) - 5) * 0.5;
        if (!double.IsFinite(reached))
            return (0, soulsLeft);

        var gained = Math.Max(0, Math.Floor(reached) - Math.Floor(level));
        var left = gained > 0 ? Math.Floor(CostOfPoint(owned + gained) * (Math.Truncate(reached) - reached + 1)) : 0;
        // A remainder that rounds away completes one more point, which is reported with the others rather than alone.
        return left > 0 ? (gained, left) : (gained + 1, CostOfPoint(owned + gained + 1));
    }
}
