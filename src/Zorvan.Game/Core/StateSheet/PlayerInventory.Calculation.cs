namespace Zorvan.Core;

public sealed partial class PlayerInventory
{
    private const double BossFightBoostCooldown = 4;
    private const double BossFightBoostBonus = 0.5;
    private const double BossFightArrowSpeed = 5.75;

    private double achievementsUnlocked;

    /// <summary>The stats were recomputed; views that show them redraw.</summary>
    public event Action? ValuesCalculated;

    /// <summary>Recomputes every derived stat from what is owned. Call it after anything that changes a bonus, never per frame.</summary>
    public void CalculateValues()
    {
        ResetStats();
        ResetAssets();
        achievementsUnlocked = AchievementManager.GetUnlockedAmount();
        foreach (var granted in OwnedBenefits())
            Apply(granted);
        CalculateCoinsPerSecond();
        FinishStats();
        ValuesCalculated?.Invoke();
        if (GameState.IsBossFight())
            ApplyBossFightLimits();

        // Last, because an unlock recomputes everything.
        AchievementManager.CheckUnlockByType(AchievementType.CpsAmount, coinsPerSecond);
    }

    /// <summary>The percent of extra CpS from the points banked since the last ultra ascension.</summary>
    public double CalculateAscensionCPSBonus() => ZorvanPoints.lifetime + ZorvanPoints.lifetime * ascensionCpsMultiplier / 100;

    private static double Raised(double value, List<double> percentages) => Utils.GetMultiplicativeValue(value, percentages, increase: true);

    private static double Lowered(double value, List<double> percentages) => Utils.GetMultiplicativeValue(value, percentages, increase: false);

    private void ResetAssets()
    {
        (boost.maxSpeed, boost.decreaseSpeed, boost.cd) = (500, 50, 30);
        RandomEventManager.instance.ClearAllDurationModifiers();
        foreach (var minion in minions)
            minion.passiveCpS = 0;
        foreach (var type in enemyTypes)
            type.soulsMultiplier.Clear();
        foreach (var power in powers)
            power.bonus = power.levelAfterAscend = 0;
        foreach (var upgrade in upgrades)
            upgrade.discount.Clear();
    }

    // Lazy on purpose: the minions' share is read only after the upgrades and skills before it were applied.
    private IEnumerable<BenefitReferences> OwnedBenefits()
    {
        foreach (var upgrade in upgrades.Where(upgrade => upgrade.bought))
            yield return upgrade.newBenefit;
        foreach (var skill in ascensionSkills.Where(skill => skill.IsActive()))
            yield return skill.newBenefit;
        foreach (var minion in minions.Where(minion => minion.passiveCpS > 0))
            yield return new(Benefits.list.IncreaseCPS, minion.passiveCpS * minion.level);
        foreach (var divinity in divinities.Where(Divinities.CheckUnlocked))
            yield return divinity.newBenefit;
        foreach (var item in permanentCraftableItems.Concat<CraftableItem>(temporaryCraftableItems).Where(item => item.IsActive()))
            yield return item.newBenefit;
        foreach (var granted in stonesOfTime.Where(stone => stone.Counts()).SelectMany(stone => stone.GrantedBenefits()))
            yield return granted;
        foreach (var granted in WeaponsManager.instance.GrantedBenefits())
            yield return granted;
        foreach (var granted in PlayerSkinManager.instance.CurrentCharacterSpecialBonus())
            yield return granted;
    }

    private void CalculateCoinsPerSecond()
    {
        foreach (var power in powers)
        {
            cpsBonusList.Add(CPSBonusByEquipmentAmount * power.level);
            soulsBonusList.Add(soulsBonusByEquipmentAmount * power.level);
        }
        foreach (var power in powers)
        {
            var perLevel = power.BenefitPerLevel();
            perLevel += perLevel * (achievementsUnlocked * achievementMultiplier / 100);
            perLevel *= 1 + CalculateAscensionCPSBonus() / 100;
            perLevel = Raised(perLevel, cpsBonusList);
            perLevel *= 1 + cpsPercentagePerDay * daysPassedSinceStartedCapped / 100;
            power.currentBenefitPerLevel = perLevel;
            coinsPerSecond += perLevel * power.level;
        }

        coinsPerSecond *= 1 + cpsEventBonus / 100;
        if (cpsEventMultiplier > 0 || paidCpsMultiplier > 0)
            coinsPerSecond *= cpsEventMultiplier + paidCpsMultiplier;
    }

    private void FinishStats()
    {
        if (Divinities.CheckUnlocked(Divinities.list.DarkProjectiles) && !GameState.IsBossFight())
        {
            arrowShootingSpeed = 0;
            soulsBonusBowList.Add(Divinities.list.DarkProjectiles.newBenefit.value);
        }
        if (Divinities.CheckUnlocked(Divinities.list.ShadowSword))
            giantsInstantKillChance = 0;
        else
            swordDamage = Raised(swordDamage, swordDamageModifier);

        secondsToSlayEnemiesWhileIdle = Lowered(secondsToSlayEnemiesWhileIdle, slayEnemiesWhileIdleList);
        boost.maxSpeed *= boostMaxSpeedBonus / 100 + 1;
        boost.cd = Lowered(boost.cd, boostDecreaseList);
        criticalGatherYield = Raised(criticalGatherYield, criticalGatherYieldBonus);
        magnetStrength = Raised(magnetStrength, increaseMagnetStrength);
    }

    /// <summary>A boss must be beatable by a player who has bought neither boost nor bow upgrades.</summary>
    private void ApplyBossFightLimits()
    {
        boost.cd = Math.Min(boost.cd, BossFightBoostCooldown);
        if (boostMaxSpeedBonus <= 0)
            boostMaxSpeedBonus = BossFightBoostBonus;
        arrowShootingSpeed = Math.Max(arrowShootingSpeed, BossFightArrowSpeed);
    }
}
