using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Stages;

public sealed partial class BonusMapController
{
    private const double CoinInterval = 0.035, EnemyInterval = 0.08, KingGoblinChance = 5;
    private const int StagesForAgnis = 100;

    private static MapController Track => MapController.instance;

    private bool IsLastSectionDone => currentSectionIndex == currentBonusMap.bonusSections.Length;

    private string RewardLine()
    {
        List<string> prizes = [];
        if (currentSection.secondsOfCoins > 0)
            prizes.Add(Colors.yellow.Paint(GetLocalizedValue("bonus_stage_coins_reward")));
        if (currentSection.secondsOfEnemies > 0)
            prizes.Add(Colors.zorvanPoints.Paint(GetLocalizedValue("bonus_stage_enemies_reward")));
        if (currentSection.kingGoblinsReward)
            prizes.Add(Colors.green.Paint(currentBonusMap.kingGoblin.localizedPluralName));
        return prizes.Count == 0 ? "" : $"\n<size=50%>{GetLocalizedValue("bonus_stage_reward")} {string.Join(" & ", prizes)}</size>";
    }

    private IEnumerable<Wait> Reward()
    {
        waitForRewardZone = true;
        yield return Wait.Until(() => !waitForRewardZone);
        pickUpCounter.Show();
        SpawnBoxes();
        yield return Wait.For(Rain());
        if (IsLastSectionDone)
        {
            yield return Wait.For(CompleteStage());
            Run(EndBonus(2));
        }
        else
        {
            currentSection = currentBonusMap.bonusSections[currentSectionIndex];
            Run(StartCountDown(isFirst: false));
        }
        pickUpCounter.Hide();
    }

    private void SpawnBoxes()
    {
        var type = Divinities.CheckUnlocked(Divinities.list.SilverDeath) ? RandomBox.Type.Silver : RandomBox.Type.Normal;
        if (AscensionSkills.list.BonusRewardsPlus.IsActive())
            Track.SpawnRandomBox(Vec2.Zero, type, isFree: true);
        if (!AscensionSkills.list.Flawless.IsActive() || !IsLastSectionDone || characterFellOff)
            return;
        Track.SpawnRandomBox(new(4, 0), type, isFree: true);
        Track.SpawnRandomBox(new(8, 0), type, isFree: true);
    }

    private IEnumerable<Wait> Rain()
    {
        var (coinSeconds, enemySeconds) = (currentSection.GetSecondsOfCoins(), currentSection.GetSecondsOfEnemies());
        var enemies = Array.FindAll(currentBonusMap.enemies, enemy => enemy is { isGiant: false, IsUnlocked: true });
        var rows = AscensionSkills.list.ThreeRows.IsActive() ? 3 : 2;
        var kingIsOwed = currentSection.kingGoblinsReward;
        for (double timer = 0, nextCoins = 0, nextEnemy = 0; timer < Math.Max(coinSeconds, enemySeconds); timer += Time.Delta)
        {
            if (timer >= nextCoins && timer < coinSeconds)
            {
                nextCoins = timer + CoinInterval;
                for (var row = 0; row < rows; row++)
                    Track.SpawnCoin(new(0, row));
            }
            if (timer >= nextEnemy && timer < enemySeconds)
            {
                nextEnemy = timer + EnemyInterval;
                var king = currentSection.kingGoblinsReward && Rng.Game.Percent() <= KingGoblinChance;
                kingIsOwed &= !king;
                Spawn(king ? currentBonusMap.kingGoblin : Rng.Game.Pick(enemies));
            }
            yield return Wait.NextFrame;
        }
        if (kingIsOwed)
            Spawn(currentBonusMap.kingGoblin);
    }

    private static void Spawn(Enemy enemy) => Track.SpawnEnemy(enemy.name, new(0, enemy.isFlying ? Rng.Game.Between(2.5, 4.5) : 0), Vec2.One);

    private IEnumerable<Wait> CompleteStage()
    {
        yield return Wait.Seconds(2);
        SongManager.instance.Play("Stage Completed", resetVolume: true);
        bonusText.Text = GetLocalizedValue("bonus_stage_completed");
        QuestManager.AddProgress(QuestType.BonusStage, 1);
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
            SlashEffect.instance.ShowEffect(color);
            bonusText.Text = $"{GetLocalizedValue("bonus_stage_character_unlocked")}<br><size=50%>{color.Paint(skin.localizedName)}</size>";
            yield return Wait.Seconds(3.5);
        }
        yield return Wait.Seconds(1);
        if (CraftableItems.list.Armory.IsActive())
            yield return Wait.For(OfferArmoryChest());
    }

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
        var chance = currentBonusMap.armoryItemDropModifier + (badge.IsActive() ? badge.newBenefit.value : 0);
        if (Sheet.ascendantBadgeBoost)
        {
            chance += CraftableItems.list.AscendantBadgeBoost.newBenefit.value;
            Sheet.ascendantBadgeBoost = false;
            AudioManager.Play("Item Broke");
        }
        if (chance < Rng.Game.Percent() && Sheet.weaponsFound > 0)
            yield break;
        var chest = Track.SpawnArmoryChest();
        yield return Wait.Until(() => !chest.Entity.ActiveSelf);
        yield return Wait.Seconds(1);
    }
}
