/*
 * Runs the player's stat computation inside a live game and checks the numbers it leaves: income,
 * critical yield, combat stats, pick-ups and wallets. A test starts a TestGame, gives levels,
 * upgrades or divinities, lets the values be computed, then reads them from the shared
 * PlayerInventory.instance. The data behind Powers.list, Divinities.list and Sheet.upgrades is
 * shared as well, so tests change it once the game is running and before the step that computes
 * from it. Grant puts chosen bonuses on owned upgrades for several of the tests.
 */
namespace Zorvan.Game.Tests;

public sealed class PlayerInventoryTests
{
    private static PlayerInventory Sheet => PlayerInventory.instance;

    [Fact]
    public void Equipment_pays_its_coins_every_second_and_they_survive_a_restart()
    {
        using var game = TestGame.Running().WithLevel(Powers.list.Shield, 10);
        game.Seconds(2);
        var (earned, perSecond) = (Sheet.coins, Sheet.coinsPerSecond);
        // Two seconds must pay twice the rate; the tolerance of a tenth of one second's income
        // leaves room for frame timing.
        Assert.Equal(2 * perSecond, earned, perSecond / 10);

        game.Restart();

        // Up to a quarter of a second's income may come in around the restart, but nothing already
        // earned may be lost.
        Assert.InRange(Sheet.coins, earned, earned + perSecond / 4);
        Assert.InRange(Sheet.coinsRecord, earned * 0.9, Sheet.lifetimeCoins);
        Assert.Equal(perSecond, Sheet.coinsPerSecond);
    }

    [Fact]
    public void Bonuses_compound_in_their_order_and_never_pile_up_between_computations()
    {
        using var game = TestGame.Running(save: () => SaveManager.SetDouble("Lifetime Zorvan Points", 10));
        Powers.list.Sword.benefitAmount = 2;
        game.WithLevel(Powers.list.Sword, 10);
        Grant(
            game,
            new(Benefits.list.IncreaseEquipmentCPS, 50) { equipment = Powers.list.Sword },
            new(Benefits.list.IncreaseCPS, 100),
            new(Benefits.list.IncreaseCPS, 25));
        (Sheet.cpsEventMultiplier, Sheet.paidCpsMultiplier) = (3, 2);

        Sheet.CalculateValues();
        // The second run starts from the results of the first, so any bonus that was added to an
        // old total instead of a fresh one would show as a larger number below.
        Sheet.CalculateValues();

        // The factors are the benefit amount 2, 1.5 for the 50 on the sword, 1.1 for the 10
        // lifetime points, then 2 and 1.25 for the two general bonuses, which gives 8.25 per
        // level.
        Assert.Equal(2 * 1.5 * 1.1 * 2 * 1.25, Powers.list.Sword.currentBenefitPerLevel, 1e-9);
        // Ten levels at 8.25 make 82.5. The event multiplier 3 and the paid multiplier 2 add up to
        // 5 rather than multiplying to 6, so the rate is 412.5.
        Assert.Equal(8.25 * 10 * 5, Sheet.coinsPerSecond, 1e-9);
    }

    [Fact]
    public void An_achievement_earned_by_a_computation_does_not_apply_its_last_bonuses_twice()
    {
        using var game = TestGame.Running();
        Grant(game, new BenefitReferences(Benefits.list.IncreaseCriticalGatherYield, 50));
        var achievement = Sheet.achievements.First(other => other.achievementType == AchievementType.CpsAmount);
        // One level now yields the achievement's whole target, so it unlocks in the middle of the
        // computation that the purchase below sets off.
        Powers.list.Sword.benefitAmount = achievement.target;

        game.WithLevel(Powers.list.Sword, 1);

        Assert.True(achievement.unlocked);
        // The yield of 3 holds the bonus of 50 once; applying it again when the achievement
        // unlocks would push it higher.
        Assert.Equal(3, Sheet.criticalGatherYield);
    }

    /// <summary>
    /// The comparison includes equality: at chance 50 a roll of 50 is critical and 50.000001 is
    /// not. That also makes a roll of exactly 0 critical at chance 0.
    /// </summary>
    [Theory]
    [InlineData(50, 50, true)]
    [InlineData(50, 50.000001, false)]
    [InlineData(0, 0, true)]
    [InlineData(0, 1e-9, false)]
    [InlineData(100, 100, true)]
    public void A_critical_gather_comes_when_the_chance_reaches_the_roll(double chance, double roll, bool critical) =>
        Assert.Equal(critical, PlayerInventory.IsCriticalGather(chance, roll));

    [Fact]
    public void A_pick_up_of_a_kind_that_the_game_does_not_know_pays_and_counts_nothing()
    {
        using var game = TestGame.Running().WithLevel(Powers.list.Shield, 10);
        var before = (Sheet.coins, Sheet.coinsPickedUp, Sheet.rubiesPickedUp, Sheet.sapphiresPickedUp, Sheet.emeraldsPickedUp);

        // C# lets any integer be cast to an enum, so 7 reaches PickUp as a kind without a name,
        // and must leave the coins and all four counters as they were.
        Sheet.PickUp(new Collectable { overrideAnimator = [], collectableReward = (CollectableTypes)7, rewardAmount = 1 });

        Assert.Equal(before, (Sheet.coins, Sheet.coinsPickedUp, Sheet.rubiesPickedUp, Sheet.sapphiresPickedUp, Sheet.emeraldsPickedUp));
    }

    [Fact]
    public void Every_stat_is_back_at_its_default_once_nothing_is_owned()
    {
        using var game = TestGame.Running(save: () => SaveManager.SetDouble("Lifetime Zorvan Points", 10));
        var before = Stats();
        // A kind counts as plain if a reference with just the kind and a value reports no
        // mistakes; kinds that need more, such as an equipment, are left out.
        var plainKinds = Sheet.benefits.Where(kind => !new BenefitReferences(kind, 0).Mistakes().Any());
        // Grant starts from the first upgrade on every call, so each kind replaces the one before
        // it there, and clearing that single upgrade leaves no bonus owned.
        foreach (var kind in plainKinds)
            Grant(game, new BenefitReferences(kind, 7));
        Sheet.upgrades[0].bought = false;

        Sheet.CalculateValues();

        Assert.Equal(before, Stats());

        // Values are turned into text at once, so a list that is changed later can't alter the
        // earlier snapshot. Properties of other types become empty strings and play no part in the
        // comparison.
        static string[] Stats() =>
        [
            .. typeof(PlayerInventory).GetProperties().Select(stat => stat.GetValue(Sheet) switch
            {
                List<double> list => $"{stat.Name} {string.Join(' ', list)}",
                var value and (double or int) => $"{stat.Name} {value}",
                _ => "",
            }),
        ];
    }

    [Theory]
    [InlineData(false, false, false, 7.5, 20, 3, 0, 30, 500)]
    [InlineData(true, false, false, 5, 0, 3, 0, 30, 500)]
    [InlineData(false, true, false, 7.5, 20, 0, 40, 30, 500)]
    [InlineData(false, true, true, 7.5, 20, 5.75, 0, 4, 500)]
    [InlineData(false, false, true, 7.5, 20, 5.75, 0, 4, 500)]
    public void Dark_divinities_and_boss_fights_overrule_the_sword_the_bow_and_the_boost(
        bool shadowSword, bool darkProjectiles, bool bossFight,
        double sword, double instantKill, double arrowSpeed, double bowSouls, double boostCooldown, double boostSpeed)
    {
        using var game = TestGame.Running().Owning(AscensionSkills.list.Divinities);
        // This 40 is the number that comes back as bowSouls when the dark projectiles are in
        // force.
        Divinities.list.DarkProjectiles.newBenefit.value = 40;
        Grant(
            game,
            new(Benefits.list.IncreaseSwordDamageModifier, 50),
            new(Benefits.list.IncreaseGiantInstantKillChance, 20),
            new(Benefits.list.IncreaseArrowShotSpeed, 3));
        game.Owning([.. Owned((shadowSword, Divinities.list.ShadowSword), (darkProjectiles, Divinities.list.DarkProjectiles))]);
        // The mode is set after the last purchase, so the computation has to be called by hand to
        // take it into account.
        GameState.current = bossFight ? GameStates.BossMode : GameStates.RunnerMode;

        Sheet.CalculateValues();

        // The sword's 7.5 is 5 raised by 50 percent; the shadow sword puts it back to 5 and drops
        // the instant kill. Dark projectiles trade arrow speed for souls, except in a boss fight,
        // where the fourth and fifth rows come out the same.
        Assert.Equal(
            (sword, instantKill, arrowSpeed, bowSouls, boostCooldown, boostSpeed, bossFight ? 0.5 : 0),
            (Sheet.swordDamage, Sheet.giantsInstantKillChance, Sheet.arrowShootingSpeed, Sheet.soulsBonusBowList.Sum(),
                Sheet.boost.cd, Sheet.boost.maxSpeed, Sheet.boostMaxSpeedBonus));

        static IEnumerable<DataObject> Owned(params (bool Owned, DataObject Asset)[] assets) =>
            assets.Where(asset => asset.Owned).Select(asset => asset.Asset);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void Amounts_that_are_not_finite_never_enter_the_wallet_or_the_points(double amount)
    {
        // A single NaN or infinity added to a total would stay in it for good, as 7 + NaN is NaN.
        // The expected 7, 0 and 12 are the untouched balances.
        using var game = TestGame.Running(coins: 7);
        var lifetimeCoins = Sheet.lifetimeCoins;

        Sheet.AddCoins(amount);
        ZorvanPoints.AddSouls(amount, dontAdd: false);
        ZorvanPoints.AddZorvanPoints(amount);

        Assert.Equal((7, 0, 12), (Sheet.coins, ZorvanPoints.pre, ZorvanPoints.soulsLeft));
        Assert.Equal(lifetimeCoins, Sheet.lifetimeCoins);
    }

    private static void Grant(TestGame game, params BenefitReferences[] benefits)
    {
        // Zip pairs the first benefit with the first upgrade and stops at the shorter list. The
        // benefit is set before the upgrade becomes owned, so it is in place when the ownership
        // takes effect.
        foreach (var (upgrade, benefit) in Sheet.upgrades.Zip(benefits))
        {
            upgrade.newBenefit = benefit;
            game.Owning(upgrade);
        }
    }
}
