namespace Zorvan.Core;

public sealed partial class PlayerInventory
{
    /// <summary>Folds one benefit into the stats. The kinds that aren't here change no stat: their features ask for them.</summary>
    private void Apply(BenefitReferences granted)
    {
        var value = granted.value;
        switch (granted.benefit?.Key)
        {
            case nameof(Benefits.IncreaseCPS): cpsBonusList.Add(value); break;
            case nameof(Benefits.IncreaseBoostSpeed): boostMaxSpeedBonus += value; break;
            case nameof(Benefits.DecreaseBoostCD): boostDecreaseList.Add(value); break;
            case nameof(Benefits.IncreaseSpawnRandomBox): randomBoxChanceBonus += value; break;
            case nameof(Benefits.IncreaseCoinValueByCPS): coinValueModifierList.Add(value); break;
            case nameof(Benefits.IncreaseCoinPatternLevel): coinPatternLevels++; break;
            case nameof(Benefits.IncreaseEquipmentCPS): granted.equipment!.bonus += value; break;
            case nameof(Benefits.IncreaseEnemiesSpawn): enemySpawnChanceBonus += value; break;
            case nameof(Benefits.SlayWhileIdleBonus): slayEnemiesWhileIdleList.Add(value); break;
            case nameof(Benefits.IncreaseEnemyLevel): granted.enemy!.evolutionBackward!.isEvolved = true; break;
            case nameof(Benefits.IncreaseEnemyPatternLevel): enemyPatternLevels++; break;
            case nameof(Benefits.IncreaseAchievementMultiplier): achievementMultiplier += value; break;
            case nameof(Benefits.DecreaseEnemiesUpgradesPrice): DiscountEvolutions(value); break;
            case nameof(Benefits.IncreaseTimeOfRandomEvents): randomEventsTimeModifier += value; break;
            case nameof(Benefits.IncreaseSlaySoulMultiplier): slaySoulsMultiplierList.Add(value); break;
            case nameof(Benefits.IncreaseCPSPerDayPassed): cpsPercentagePerDay += value; break;
            case nameof(Benefits.IncreaseSlayCoinMultiplier): enemySlayRewardMultiplierList.Add(value); break;
            case nameof(Benefits.IncreaseAscensionCPSBonus): ascensionCpsMultiplier += value; break;
            case nameof(Benefits.IncreaseSoulsByLifetimeZP): soulsBonusMultiplier += value * ZorvanPoints.lifetime; break;
            case nameof(Benefits.IncreaseRubyChance): rubyChance += value; break;
            case nameof(Benefits.IncreaseIdleCPS): idleCPSMultiplierList.Add(value); break;
            case nameof(Benefits.IncreaseSoulsAchievementMultiplier): soulsBonusList.Add(value * achievementsUnlocked); break;
            case nameof(Benefits.IncreaseArrowShotSpeed): arrowShootingSpeed += value; break;
            case nameof(Benefits.IncreaseBowSoulsBonus): soulsBonusBowList.Add(value); break;
            case nameof(Benefits.IncreaseCPSPerMinionLevel): granted.minion!.passiveCpS += value; break;
            case nameof(Benefits.IncreaseSapphireChance): sapphireChance += value; break;
            case nameof(Benefits.IncreaseMagnetRadius): magnetPowerModifier += value; break;
            case nameof(Benefits.IncreaseSouls): soulsBonusList.Add(value); break;
            case nameof(Benefits.IncreaseSpecialRandomBoxChance): specialRandomBoxChance += value; break;
            case nameof(Benefits.IncreaseBonusStageGemChance): gemBonusStageAdditionalChance += value; break;
            case nameof(Benefits.IncreaseCriticalGatherChance): criticalGatherChance += value; break;
            case nameof(Benefits.MinionTimeBonus): minionsTimeBonus += value; break;
            case nameof(Benefits.DecreaseRandomBoxCoinsChance): decreaseRandomBoxCoinsChances += value; break;
            case nameof(Benefits.IncreaseCriticalGatherYield): criticalGatherYieldBonus.Add(value); break;
            case nameof(Benefits.IncreaseEmeraldChance): emeraldChance += value; break;
            case nameof(Benefits.IncreaseSwordDamageModifier): swordDamageModifier.Add(value); break;
            case nameof(Benefits.IncreaseDropChance): dropChance += value; break;
            case nameof(Benefits.IncreaseGiantsSpawnRate): giantsChanceModifier += value; break;
            case nameof(Benefits.IncreaseSilverRandomBoxAmount): silverRandomBoxesAmount += value; break;
            case nameof(Benefits.IncreaseCPSEquipmentBonusPerLevel): equipmentCpSBonusModifier += value; break;
            case nameof(Benefits.IncreaseGiantInstantKillChance): giantsInstantKillChance += value; break;
            case nameof(Benefits.IncreaseGiantsSoulsBonus): giantsSoulsBonus.Add(value); break;
            case nameof(Benefits.MinionsSoulsBonus): minionsSoulsBonus.Add(value); break;
            case nameof(Benefits.IncreaseBagCapacity): maxBagCapacity.Add(value); break;
            case nameof(Benefits.IncreaseCraftableTemporaryItemsDuration): temporaryCraftableItemsTimeModifier.Add(value); break;
            case nameof(Benefits.IncreaseOfflineZPAdBonus): ZPAdBonus.Add(value); break;
            case nameof(Benefits.IncreaseChestHuntSoulsBonus): chestHuntSoulsBonus.Add(value); break;
            case nameof(Benefits.IncreaseBonusStageRewards): bonusStageRewardsModifier.Add(value); break;
            case nameof(Benefits.IncreaseOfflineDropChance): offlineDropChance += value; break;
            case nameof(Benefits.DecreaseMinionsCost): minionsCost.Add(value); break;
            case nameof(Benefits.IncreaseCoinsSpawnRate): coinSpawnChanceBonus += value; break;
            case nameof(Benefits.IncreaseSlayGiantsWhileIdle): giantsIdleSlayChance += value; break;
            case nameof(Benefits.IncreaseRageModeDuration): increaseRageModeDuration.Add(value); break;
            case nameof(Benefits.IncreaseRageModeSoulsMultiplier): rageModeSoulsMultiplier += value; break;
            case nameof(Benefits.DecreaseRageModeCD): decreaseRageModeCD.Add(value); break;
            case nameof(Benefits.IncreaseIdleSoulsBonus): idleSoulsBonus.Add(value); break;
            case nameof(Benefits.AdditionalChestHuntMultiplier): additionalChestHuntMultiplier += value; break;
            case nameof(Benefits.DailysPerDay): dailiesPerDay += value; break;
            case nameof(Benefits.MinionsExtraLevels): minionsExtraLevels += (int)value; break;
            case nameof(Benefits.CPSBonusPerEquipmentLevel): CPSBonusByEquipmentAmount += value; break;
            case nameof(Benefits.SoulsBonusPerEquipmentLevel): soulsBonusByEquipmentAmount += value; break;
            case nameof(Benefits.IncreaseSpiritBoostChance): spiritBoostBonusStageChance += value; break;
            case nameof(Benefits.IncreaseQuestProgressPerKill): questProgressPerKill += (int)value; break;
            case nameof(Benefits.IncreaseDoubleMaterialChance): doubleMaterialsChance += value; break;
            case nameof(Benefits.IncreaseMagnetStrength): increaseMagnetStrength.Add(value); break;
            case nameof(Benefits.IncreaseMinionsDailyBonusHoursToForward): dailyMinionBonusHoursToForward += value; break;
            case nameof(Benefits.IncreaseSoulsFromEnemyType): granted.enemyType!.soulsMultiplier.Add(value); break;
            case nameof(Benefits.DecreaseBoostCDWhenPickUpCoin): decreaseBoostCDWhenPickUpCoin += value; break;
            case nameof(Benefits.IncreaseIdleSoulsForAnEquipmentLevel):
                idleSoulsBonus.Add(value * granted.equipment!.level);
                break;
            case nameof(Benefits.IncreaseArmorySlots): additionalArmorySlots += value; break;
            case nameof(Benefits.EquipmentLevelAfterAscending): granted.equipment!.levelAfterAscend += value; break;
            case nameof(Benefits.IncreaseRageModeCoinsMultiplier): rageModeCoinsMultiplier += value; break;
            case nameof(Benefits.IncreaseArmoryExcellentChance): armoryExcellentModifier += value; break;
            case nameof(Benefits.IncreaseArmoryOptionsChance): armoryOptionsModifier += value; break;
            case nameof(Benefits.IncreaseMimicSlayChance): mimicSlayChance += value; break;
            case nameof(Benefits.IncreaseShinyChance): shinyChance += value; break;
            case nameof(Benefits.BossFightFromSpecialRandomBox):
                specialBossesChance[granted.map!] = specialBossesChance.GetValueOrDefault(granted.map!) + value;
                break;
            case nameof(Benefits.IncreaseBowDamage): bowDamage += value; break;
            case nameof(Benefits.IncreaseFreeSilverRandomBoxChance): freeSilverRandomBoxChance += value; break;
            case nameof(Benefits.IncreaseSoulsBonusRandomEventDuration):
                RandomEventManager.instance.soulsBonus.durationModifier.Add(value);
                break;
        }
    }

    private void DiscountEvolutions(double percent)
    {
        foreach (var upgrade in upgrades.Where(upgrade => upgrade.newBenefit.benefit == Benefits.list.IncreaseEnemyLevel))
            upgrade.discount.Add(percent);
    }
}
