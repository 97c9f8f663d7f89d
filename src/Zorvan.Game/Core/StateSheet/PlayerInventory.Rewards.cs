namespace Zorvan.Core;

public sealed partial class PlayerInventory
{
    /// <summary>Kills give souls only once both upgrades for it are bought.</summary>
    public static bool GathersSouls => Upgrades.list.SoulGatherer.bought && Upgrades.list.SoulsFlask.bought;

    /// <summary>A gain, or a spending when negative; the caller checks that it can be afforded.</summary>
    public void AddCoins(double amount)
    {
        // A gain that overflowed would leave a balance that no price compares with, and which the save would write as 0.
        if (!double.IsFinite(amount))
            return;
        coins += amount;
        if (amount <= 0)
            return;
        lifetimeCoins += amount;
        AchievementManager.CheckUnlockByType(AchievementType.CoinsAmount, coins);
    }

    public bool CanAfford(double price) => coins >= price;

    /// <summary>One coin on the track is worth a second of income, plus one.</summary>
    public double GetCoinValue() => Raised(coinsPerSecond + 1, coinValueModifierList);

    public double CoinsOfKill(Enemy enemy) => Raised(GetCoinValue() * enemy.enemySlayReward, enemySlayRewardMultiplierList);

    /// <summary>Returns how many Zorvan Points the souls completed.</summary>
    public static double AddSouls(double souls, bool withBonus)
    {
        var points = ZorvanPoints.AddSouls(withBonus ? ZorvanPoints.SoulsBonus(souls) : souls, dontAdd: false);
        if (points > 0)
        {
            UIManager.instance.ZPReachedParticles();
            AudioManager.Play("ZP Earned");
        }
        return points;
    }

    public void EnemySlayed(EnemyGameObject enemyGO, EnemyDeathCause cause)
    {
        var enemy = enemyGO.enemy;
        var reward = CoinsOfKill(enemy);
        AddCoins(reward);
        QuestManager.EnemySlayed(enemy, cause);
        enemiesSlayed++;
        currentAscensionEnemiesSlayed++;

        double souls = 0, points = 0;
        if (GathersSouls)
        {
            souls = SoulsOfKill(enemy, cause) * RollCriticalGather(enemyGO);
            points = AddSouls(souls, withBonus: true);
            UIManager.instance.shakeSouls.Vibrate();
        }
        if (cause != EnemyDeathCause.None)
            UIManager.instance.AddPickUp(reward, souls, points);
        AchievementManager.CheckUnlockByType(AchievementType.EnemiesSlayed, enemiesSlayed);
    }

    public void PickUp(Collectable collectable)
    {
        if (!Enum.IsDefined(collectable.collectableReward))
            return;
        var boostFactor = boost.IsActive() && AscensionSkills.list.BoostCoin.IsActive() ? 2 : 1;
        boost.DecreaseBoostCD(decreaseBoostCDWhenPickUpCoin / 100 * boost.cd);
        var multiplier = coinValueMultiplier + (GameState.current == GameStates.RageMode ? rageModeCoinsMultiplier : 0);
        var reward = boostFactor * multiplier * GetCoinValue() * collectable.rewardAmount;
        AddCoins(reward);

        var (count, sound, achievementType) = collectable.collectableReward switch
        {
            CollectableTypes.Ruby => (++rubiesPickedUp, "Ruby", AchievementType.PickupRuby),
            CollectableTypes.Sapphire => (++sapphiresPickedUp, "Sapphire", AchievementType.PickupSapphire),
            CollectableTypes.Emerald => (++emeraldsPickedUp, "Emerald", AchievementType.PickupEmerald),
            _ => (++coinsPickedUp, "Coin", AchievementType.PickupCoins),
        };
        AudioManager.Play(sound);
        AchievementManager.CheckUnlockByType(achievementType, count);
        QuestManager.CollectablePickedUp(collectable.collectableReward);
        UIManager.instance.AddPickUp(reward, 0, 0);
    }

    /// <summary>Before any critical gather and before the general souls bonus.</summary>
    private double SoulsOfKill(Enemy enemy, EnemyDeathCause cause)
    {
        var (souls, raging) = (Raised(enemy.GetSoulsReward(), slaySoulsMultiplierList), GameState.current == GameStates.RageMode);
        if (boost.IsActive() && !raging)
            souls *= ZorvanPoints.BoostKillFactor();
        if (cause == EnemyDeathCause.BowKilled)
            souls = Raised(souls, soulsBonusBowList);
        if (enemy.isGiant)
            souls = Raised(souls, giantsSoulsBonus);
        if (enemy.type is { } family)
            souls = Raised(souls, family.soulsMultiplier);
        return raging && cause == EnemyDeathCause.SwordKilled ? souls * rageModeSoulsMultiplier : souls;
    }

    /// <summary>A chance in percent against a roll from 0 to 100.</summary>
    public static bool IsCriticalGather(double chance, double roll) => chance >= roll;

    /// <summary>Returns the factor on the kill's souls.</summary>
    private double RollCriticalGather(EnemyGameObject enemyGO)
    {
        if (!IsCriticalGather(criticalGatherChance, Rng.Game.Percent()))
            return 1;
        WorldParticles.instance.PlayCriticalGatherParticles(enemyGO.Center, enemyGO.enemy.isShiny);
        QuestManager.AddProgress(QuestType.DoCriticals, 1);
        return criticalGatherYield;
    }
}
