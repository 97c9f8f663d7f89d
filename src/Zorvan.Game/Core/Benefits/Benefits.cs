/*
 * Holds one NewBenefit reference for each kind of bonus that code needs to name.
 * GameCatalog.Registries hands a new instance to the catalog's Bind, next to the other registries;
 * the assets themselves are loaded from the "New Benefits" folder. Nothing in this class assigns
 * the fields, so they are null on a new instance, and with nullable checks disabled the compiler
 * does not warn about using one too early.
 */
#nullable disable

namespace Zorvan.Core;

/// <summary>Every kind of benefit.</summary>
public sealed class Benefits : Registry<Benefits>
{
    /// <summary>
    /// A field says only which kind is meant. The texts, and whether a grant has to name a minion,
    /// map or enemy, are on the NewBenefit asset, while the amount is on the BenefitReferences of
    /// whatever grants it. The order here is not the order of bought upgrades, which goes by each
    /// asset's sortIndex.
    /// </summary>
    public NewBenefit IncreaseCPS, IncreaseBoostSpeed, DecreaseBoostCD, IncreaseSpawnRandomBox, IncreaseCoinValueByCPS,
        IncreaseCoinPatternLevel, IncreaseEquipmentCPS, IncreaseEnemiesSpawn, IncreaseQuestsLevel, SlayWhileIdleBonus,
        IncreaseEnemyLevel, IncreaseEnemyPatternLevel, IncreaseAchievementMultiplier, DecreaseEnemiesUpgradesPrice,
        IncreaseTimeOfRandomEvents, IncreaseSlaySoulMultiplier, IncreaseCPSPerDayPassed, IncreaseSlayCoinMultiplier,
        IncreaseAscensionCPSBonus, IncreaseSoulsByLifetimeZP, IncreaseRubyChance, IncreaseIdleCPS,
        IncreaseSoulsAchievementMultiplier, IncreaseArrowShotSpeed, IncreaseBowSoulsBonus, IncreaseCPSPerMinionLevel,
        IncreaseSapphireChance, UnlockMinion, IncreaseMagnetRadius, IncreaseSouls, IncreaseSpecialRandomBoxChance,
        IncreaseBonusStageGemChance, IncreaseCriticalGatherChance, MinionTimeBonus, DecreaseRandomBoxCoinsChance,
        IncreaseCriticalGatherYield, IncreaseEmeraldChance, UnlockGiant, IncreaseSwordDamageModifier, IncreaseDropChance,
        IncreaseGiantsSpawnRate, IncreaseSilverRandomBoxAmount, IncreaseCPSEquipmentBonusPerLevel,
        IncreaseGiantInstantKillChance, IncreaseGiantsSoulsBonus, UnlockCharacter, MinionsSoulsBonus, IncreaseBagCapacity,
        SupplyBox, IncreaseCraftableTemporaryItemsDuration, IncreaseOfflineZPAdBonus, IncreaseChestHuntSoulsBonus,
        IncreaseBonusStageRewards, IncreaseOfflineDropChance, DecreaseMinionsCost, UnlockStoneOfTime,
        IncreaseCoinsSpawnRate, IncreaseSlayGiantsWhileIdle, IncreaseRageModeDuration, IncreaseRageModeSoulsMultiplier,
        DecreaseRageModeCD, IncreaseIdleSoulsBonus, AdditionalChestHuntMultiplier, DailysPerDay, MinionsExtraLevels,
        CPSBonusPerEquipmentLevel, SoulsBonusPerEquipmentLevel, IncreaseSpiritBoostChance, IncreaseQuestProgressPerKill,
        IncreaseDoubleMaterialChance, PitfallCovers, IncreaseMagnetStrength, UnlockInJewelOfSoulTab,
        IncreaseMinionsDailyBonusHoursToForward, IncreaseSoulsFromEnemyType, DecreaseBoostCDWhenPickUpCoin,
        IncreaseIdleSoulsForAnEquipmentLevel, IncreaseArmorySlots, EquipmentLevelAfterAscending, UnlockEquipment,
        IncreaseRageModeCoinsMultiplier, UnlockNPCInVillage, IncreaseArmoryExcellentChance, IncreaseArmoryOptionsChance,
        IncreaseMimicSlayChance, IncreaseShinyChance, UnlockNewAscensionUpgrades, BossFightFromSpecialRandomBox,
        IncreaseBowDamage, IncreaseFreeSilverRandomBoxChance, IncreaseSoulsBonusRandomEventDuration;
}
