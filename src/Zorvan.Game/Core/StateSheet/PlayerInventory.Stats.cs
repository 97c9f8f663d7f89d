namespace Zorvan.Core;

public sealed partial class PlayerInventory
{
    // Owned by the random events, which set them as they start and end.
    public double coinValueMultiplier = 1;
    public double paidSoulsMultiplier = 1;
    public double soulsBonusEventMultiplier;
    public double cpsEventMultiplier;
    public double paidCpsMultiplier;
    public double cpsEventBonus;
    public double gemstoneAdditionalChance;

    // Kept by the date check.
    public double daysPassedSinceStarted;
    public double daysPassedSinceStartedCapped;

    // Derived stats, which only CalculateValues writes. Chances and bonuses are in percent.
    public double coinsPerSecond { get; private set; }
    public double cpsPercentagePerDay { get; private set; }
    public double randomEventsTimeModifier { get; private set; }
    public double soulsBonusMultiplier { get; private set; }
    public double secondsToSlayEnemiesWhileIdle { get; private set; }
    public double specialRandomBoxChance { get; private set; }
    public double rubyChance { get; private set; }
    public double sapphireChance { get; private set; }
    public double emeraldChance { get; private set; }
    public int coinPatternLevels { get; private set; }
    public int enemyPatternLevels { get; private set; }
    public double boostMaxSpeedBonus { get; private set; }
    public double randomBoxChanceBonus { get; private set; }
    public double enemySpawnChanceBonus { get; private set; }
    public double coinSpawnChanceBonus { get; private set; }
    public double achievementMultiplier { get; private set; }
    public double ascensionCpsMultiplier { get; private set; }
    public double arrowShootingSpeed { get; private set; }
    public double minionsTimeBonus { get; private set; }
    public double gemBonusStageAdditionalChance { get; private set; }
    public double magnetPowerModifier { get; private set; }
    public double criticalGatherChance { get; private set; }
    public double criticalGatherYield { get; private set; }
    public double decreaseRandomBoxCoinsChances { get; private set; }
    public double dropChance { get; private set; }
    public double swordDamage { get; private set; }
    public double bowDamage { get; private set; }
    public double giantsChanceModifier { get; private set; }
    public double silverRandomBoxesAmount { get; private set; }
    public double equipmentCpSBonusModifier { get; private set; }
    public double giantsInstantKillChance { get; private set; }
    public double offlineDropChance { get; private set; }
    public double giantsIdleSlayChance { get; private set; }
    public double rageModeSoulsMultiplier { get; private set; }
    public double additionalChestHuntMultiplier { get; private set; }
    public double dailiesPerDay { get; private set; }
    public double weekliesPerWeek { get; private set; }
    public int minionsExtraLevels { get; private set; }
    public double CPSBonusByEquipmentAmount { get; private set; }
    public double soulsBonusByEquipmentAmount { get; private set; }
    public double spiritBoostBonusStageChance { get; private set; }
    public int questProgressPerKill { get; private set; }
    public double doubleMaterialsChance { get; private set; }
    public double magnetStrength { get; private set; }
    public double dailyMinionBonusHoursToForward { get; private set; }
    public double decreaseBoostCDWhenPickUpCoin { get; private set; }
    public double additionalArmorySlots { get; private set; }
    public double rageModeCoinsMultiplier { get; private set; }
    public double armoryOptionsModifier { get; private set; }
    public double armoryExcellentModifier { get; private set; }
    public double mimicSlayChance { get; private set; }
    public double shinyChance { get; private set; }
    public double freeSilverRandomBoxChance { get; private set; }

    // Derived lists of percentages, which compound when they are applied.
    public List<double> coinValueModifierList { get; } = [];
    public List<double> cpsBonusList { get; } = [];
    public List<double> slaySoulsMultiplierList { get; } = [];
    public List<double> slayEnemiesWhileIdleList { get; } = [];
    public List<double> idleCPSMultiplierList { get; } = [];
    public List<double> boostDecreaseList { get; } = [];
    public List<double> soulsBonusList { get; } = [];
    public List<double> enemySlayRewardMultiplierList { get; } = [];
    public List<double> soulsBonusBowList { get; } = [];
    public List<double> criticalGatherYieldBonus { get; } = [];
    public List<double> swordDamageModifier { get; } = [];
    public List<double> giantsSoulsBonus { get; } = [];
    public List<double> minionsSoulsBonus { get; } = [];
    public List<double> maxBagCapacity { get; } = [];
    public List<double> temporaryCraftableItemsTimeModifier { get; } = [];
    public List<double> ZPAdBonus { get; } = [];
    public List<double> chestHuntSoulsBonus { get; } = [];
    public List<double> bonusStageRewardsModifier { get; } = [];
    public List<double> minionsCost { get; } = [];
    public List<double> increaseRageModeDuration { get; } = [];
    public List<double> decreaseRageModeCD { get; } = [];
    public List<double> idleSoulsBonus { get; } = [];
    public List<double> increaseMagnetStrength { get; } = [];

    /// <summary>For each boss map, the chance that a special box leads there.</summary>
    public Dictionary<BaseMap, double> specialBossesChance { get; } = [];

    private void ResetStats()
    {
        secondsToSlayEnemiesWhileIdle = 30;
        criticalGatherYield = 2;
        dropChance = 10;
        swordDamage = 5;
        bowDamage = 1;
        silverRandomBoxesAmount = 4;
        equipmentCpSBonusModifier = 4;
        offlineDropChance = 1;
        dailiesPerDay = 3;
        weekliesPerWeek = 1;
        spiritBoostBonusStageChance = 15;
        magnetStrength = 14;
        dailyMinionBonusHoursToForward = 3;
        questProgressPerKill = 1;
        coinPatternLevels = enemyPatternLevels = minionsExtraLevels = 0;
        coinsPerSecond = cpsPercentagePerDay = randomEventsTimeModifier = soulsBonusMultiplier = 0;
        specialRandomBoxChance = rubyChance = sapphireChance = emeraldChance = 0;
        boostMaxSpeedBonus = randomBoxChanceBonus = enemySpawnChanceBonus = coinSpawnChanceBonus = 0;
        achievementMultiplier = ascensionCpsMultiplier = arrowShootingSpeed = minionsTimeBonus = 0;
        gemBonusStageAdditionalChance = magnetPowerModifier = criticalGatherChance = decreaseRandomBoxCoinsChances = 0;
        giantsChanceModifier = giantsInstantKillChance = giantsIdleSlayChance = rageModeSoulsMultiplier = 0;
        additionalChestHuntMultiplier = CPSBonusByEquipmentAmount = soulsBonusByEquipmentAmount = doubleMaterialsChance = 0;
        decreaseBoostCDWhenPickUpCoin = additionalArmorySlots = rageModeCoinsMultiplier = armoryOptionsModifier = 0;
        armoryExcellentModifier = mimicSlayChance = shinyChance = freeSilverRandomBoxChance = 0;

        specialBossesChance.Clear();
        ReadOnlySpan<List<double>> lists =
        [
            coinValueModifierList, cpsBonusList, slaySoulsMultiplierList, slayEnemiesWhileIdleList, idleCPSMultiplierList,
            boostDecreaseList, soulsBonusList, enemySlayRewardMultiplierList, soulsBonusBowList, criticalGatherYieldBonus,
            swordDamageModifier, giantsSoulsBonus, minionsSoulsBonus, maxBagCapacity, temporaryCraftableItemsTimeModifier,
            ZPAdBonus, chestHuntSoulsBonus, bonusStageRewardsModifier, minionsCost, increaseRageModeDuration,
            decreaseRageModeCD, idleSoulsBonus, increaseMagnetStrength,
        ];
        foreach (var list in lists)
            list.Clear();
    }
}
