namespace Zorvan.Stages;

/// <summary>One timed stretch of a bonus stage, and what finishing it pays.</summary>
public sealed class BonusSection
{
    // The factor in single precision, which is what the rain has always been lengthened by.
    private const double HardModeRain = 1.4f;

    public required double requiredSpheres;
    public double secondsOfCoins;
    public double secondsOfEnemies;
    public bool kingGoblinsReward;

    /// <summary>The tile maps of its ground segments, which are laid in order.</summary>
    public required string[] grounds;

    public double GetRequiredSpheres() =>
        requiredSpheres - (CraftableItems.list.BonusSpheresBag is { unlocked: true } bag ? bag.newBenefit.value : 0);

    public double GetSecondsOfCoins() => Lengthened(secondsOfCoins);

    public double GetSecondsOfEnemies() => Lengthened(secondsOfEnemies);

    private static double Lengthened(double seconds) =>
        Utils.GetMultiplicativeValue(seconds, PlayerInventory.instance.bonusStageRewardsModifier, increase: true)
        * (Divinities.CheckUnlocked(Divinities.list.HardMode) ? HardModeRain : 1);
}
