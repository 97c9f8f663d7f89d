/*
 * Pays out a finished section, and closes the stage after the last one. Reward is the routine that
 * AddBonusSphere starts: it waits for the hero to reach the reward zone, lets boxes, coins and
 * enemies fall, then either starts the next countdown or goes through CompleteStage and EndBonus.
 * It shares the section, its index and the run's flags with the rest of the class, and counts on
 * the index having been raised before it starts.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Stages;

public sealed partial class BonusMapController
{
    private const double CoinInterval = 0.035, EnemyInterval = 0.08, KingGoblinChance = 5;
    private const int StagesForAgnis = 100;

    private static MapController Track => MapController.instance;

    /// <summary>
    /// The index is raised on completion, so with three sections it reads 3 only after the last.
    /// </summary>
    private bool IsLastSectionDone => currentSectionIndex == currentBonusMap.bonusSections.Length;

    /// <summary>
    /// King goblins are named only where enemies are, and a section that pays neither coins nor
    /// enemies adds nothing to the status.
    /// </summary>
    private string RewardLine()
    {
        var (coins, enemies) = (currentSection.GetSecondsOfCoins(), currentSection.GetSecondsOfEnemies());
        var line = coins > 0 ? $"<color=#F3E81F>{GetLocalizedValue("bonus_stage_coins_reward")}</color>" : "";
        if (enemies > 0)
        {
            line += (coins > 0 ? " & " : "") + Colors.zorvanPoints.Paint(GetLocalizedValue("bonus_stage_enemies_reward"));
            if (currentSection.kingGoblinsReward)
                line += $" & <color=#6abe30>{GetLocalizedValue("enemy_king_goblin_p")}</color>";
        }
        return coins > 0 || enemies > 0 ? $"\n<size=50%>{GetLocalizedValue("bonus_stage_reward")} {line}</size>" : "";
    }

    private IEnumerable<Wait> Reward()
    {
        waitForRewardZone = true;
        yield return Wait.Until(() => rewardZone);
        pickUpCounter.Show();
        (rewardZone, waitForRewardZone) = (false, false);
        SpawnBoxes();
        yield return Wait.For(Rain());
        if (!IsLastSectionDone)
        {
            // The finished section stays current until its rain is over, because RewardLine and
            // Rain read their seconds from it.
            currentSection = currentBonusMap.bonusSections[currentSectionIndex];
            Run(StartCountDown(isFirst: false));
            pickUpCounter.Hide();
            yield break;
        }
        yield return Wait.For(CompleteStage());
        Run(EndBonus(2));
        pickUpCounter.Hide();
    }

    private void SpawnBoxes()
    {
        var type = Divinities.CheckUnlocked(Divinities.list.SilverDeath) ? RandomBox.Type.Silver : RandomBox.Type.Normal;
        if (AscensionSkills.list.BonusRewardsPlus.IsActive())
            Track.SpawnRandomBox(Vec2.Zero, type, isFree: true);
        // Two more boxes need the skill, the last section and a stage without a penalised fall.
        if (!AscensionSkills.list.Flawless.IsActive() || !IsLastSectionDone || characterFellOff)
            return;
        Track.SpawnRandomBox(new(4, 0), type, isFree: true);
        Track.SpawnRandomBox(new(8, 0), type, isFree: true);
    }

    private IEnumerable<Wait> Rain()
    {
        var (coinSeconds, enemySeconds) = (currentSection.GetSecondsOfCoins(), currentSection.GetSecondsOfEnemies());
        // The picks below draw from this list; BonusMap.Mistakes asks for an ordinary enemy that
        // needs no upgrade, so that there is one to draw.
        var enemies = Array.FindAll(currentBonusMap.enemies, enemy => enemy is { isGiant: false, IsUnlocked: true });
        var rows = AscensionSkills.list.ThreeRows.IsActive() ? 3 : 2;
        var kingGoblinSpawned = false;
        var (timer, coinSpawnCD, enemySpawnCD) = (0d, 0d, 0d);
        // Coins and enemies run on their own cooldowns until the longer of the two spans is over.
        while (timer < Math.Max(coinSeconds, enemySeconds))
        {
            (timer, coinSpawnCD, enemySpawnCD) = (timer + Time.Delta, coinSpawnCD - Time.Delta, enemySpawnCD - Time.Delta);
            if (coinSpawnCD <= 0 && coinSeconds >= timer)
            {
                // The cooldown restarts in full and keeps no overshoot: at 60 frames a second
                // 0.035 runs out on the third frame, so a column falls every 0.05 seconds, or 20 a
                // second.
                coinSpawnCD = CoinInterval;
                for (var row = 0; row < rows; row++)
                    Track.SpawnCoin(new(0, row));
            }
            if (enemySeconds >= timer && enemySpawnCD <= 0)
            {
                enemySpawnCD = EnemyInterval;
                var king = currentSection.kingGoblinsReward && Rng.Game.Percent() <= KingGoblinChance;
                kingGoblinSpawned |= king;
                Spawn(king ? currentBonusMap.kingGoblin : Rng.Game.Pick(enemies));
            }
            yield return Wait.NextFrame;
        }
        // A section that promises king goblins gives at least one, even if no roll in the rain
        // came up.
        if (currentSection.kingGoblinsReward && !kingGoblinSpawned)
            Spawn(currentBonusMap.kingGoblin);
    }

    private static void Spawn(Enemy enemy) => Track.SpawnEnemy(enemy.name, new(0, enemy.isFlying ? Rng.Game.Between(2.5, 4.5) : 0), Vec2.One);

    private IEnumerable<Wait> CompleteStage()
    {
        yield return Wait.Seconds(2);
        SongManager.instance.Play("Stage Completed", resetVolume: true);
        bonusText.Text = GetLocalizedValue("bonus_stage_completed");
        QuestManager.AddProgress(QuestType.BonusStage, 1);
        // Counted before EarnedSkin runs, so the stage just finished is part of its total.
        AchievementManager.CheckUnlockByType(AchievementType.BonusStageCompleted, ++Sheet.bonusStageCompleted);
        if (!characterFellOff)
            Achievements.list.Speedrun.Unlock();
        if (spiritBoostEnabled)
            Achievements.list.SpiritBoostedRun.Unlock();
        if (EarnedSkin() is { } skin)
        {
            skin.Unlock();
            yield return Wait.Seconds(3);
            AudioManager.Play("Skin Unlock");
            yield return Wait.Seconds(1.4);
            var color = Colors.GetSkinRarityColor(skin.rarity);
            SlashEffect.instance.ShowEffect(color, 0);
            var unlocked = GetLocalizedValue("bonus_stage_character_unlocked");
            bonusText.Text = $"{unlocked}<br><size=50%><color=#{color.ToHex()}>{skin.localizedName}</color></size>";
            yield return Wait.Seconds(3.5);
        }
        yield return Wait.Seconds(1);
        if (CraftableItems.list.Armory.IsActive())
            yield return Wait.For(OfferArmoryChest());
    }

    /// <summary>
    /// Gives one skin at most for a stage, the map's own first. The count needs to be at least 100,
    /// not exactly 100, so if that stage yields another skin, Agnis can still come from a later
    /// one.
    /// </summary>
    private CharacterSkin? EarnedSkin()
    {
        if (Array.Find(Sheet.characterSkins, skin => skin.unlockedWithBonusMap == currentBonusMap && !skin.unlocked) is { } own)
            return own;
        var hardest = Divinities.CheckUnlocked(Divinities.list.SilverDeath) && Divinities.CheckUnlocked(Divinities.list.HardMode);
        if (hardest && !characterFellOff && !sawHitted && !CharacterSkins.list.Fayar.unlocked)
            return CharacterSkins.list.Fayar;
        return Sheet.bonusStageCompleted >= StagesForAgnis && !CharacterSkins.list.Agnis.unlocked ? CharacterSkins.list.Agnis : null;
    }

    private IEnumerable<Wait> OfferArmoryChest()
    {
        if (!WeaponsManager.instance.HasFreeSlot())
        {
            WeaponsManager.ArmoryFullPopup();
            yield break;
        }
        var badge = CraftableItems.list.AscendantBadge;
        // The parts add up in per cent: a map's 10 and a badge's 5 make 15, and a roll of 40 then
        // gives no chest.
        var chance = currentBonusMap.armoryItemDropModifier + (badge.IsActive() ? badge.newBenefit.value : 0);
        // The boost is spent on this roll whether or not a chest comes; a full armory returns
        // earlier and keeps it.
        if (Sheet.ascendantBadgeBoost)
        {
            chance += CraftableItems.list.AscendantBadgeBoost.newBenefit.value;
            Sheet.ascendantBadgeBoost = false;
            SaveManager.DeleteKey("Ascendant Badge Boost");
            AudioManager.Play("Item Broke");
        }
        // While no weapon has been found the roll cannot refuse, so the chest is certain.
        if (chance < Rng.Game.Percent() && Sheet.weaponsFound > 0)
            yield break;
        var chest = Track.SpawnArmoryChest();
        chest.mayContain = currentBonusMap.itemDrops;
        // Holds the stage open until the chest is gone, since Reward starts the way back once this
        // ends.
        yield return Wait.Until(() => !chest.Entity.ActiveSelf);
        yield return Wait.Seconds(1);
    }
}
