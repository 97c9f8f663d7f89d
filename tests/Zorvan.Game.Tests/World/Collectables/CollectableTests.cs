/*
 * Checks what a collectable pays, which kind the roll picks and when the magnet pulls. Items are
 * dropped ahead of the hero, and the results are read from the inventory or from the item's
 * height.
 */
namespace Zorvan.Game.Tests;

public sealed class CollectableTests
{
    private static PlayerInventory Sheet => PlayerInventory.instance;

    [Fact]
    public void A_pick_up_pays_its_worth_once_and_double_in_a_boost_with_the_skill()
    {
        using var game = TestGame.Running();
        var ruby = Track.Drop(Collectables.list.Ruby, ahead: 10, y: 3);
        ruby.Collect();
        // The repeated call must pay nothing, so coins and rubies below stand for one ruby.
        ruby.Collect();
        Assert.Equal((ruby.collectable.rewardAmount, 1.0, 0.0), (Sheet.coins, Sheet.rubiesPickedUp, Sheet.coinsPickedUp));
        game.Until(() => !ruby.IsRunning, withinSeconds: 1);

        game.Owning(AscensionSkills.list.BoostCoin);
        // Setting the speed directly counts as being in a boost, with no need to buy or start one.
        Boost.instance.boostSpeed = 100;
        var before = Sheet.coins;
        Track.Drop(Collectables.list.Coin, ahead: 10, y: 3).Collect();
        Assert.Equal(2 * Sheet.GetCoinValue(), Sheet.coins - before, 1e-9);
    }

    [Fact]
    public void Bonus_chances_only_add_to_gems_that_the_player_can_find()
    {
        using var game = TestGame.Running();
        Sheet.gemstoneAdditionalChance = 100;
        // An extra chance of 100 still gives a coin while no gem has a chance of its own; an
        // emerald chance of just 1 then makes the emerald certain, unless a coin is forced.
        Assert.Same(Collectables.list.Coin, CollectableRoll.Roll(forceCoin: false));

        game.Grant(new(Benefits.list.IncreaseEmeraldChance, 1));
        Assert.Same(Collectables.list.Emerald, CollectableRoll.Roll(forceCoin: false));
        Assert.Same(Collectables.list.Coin, CollectableRoll.Roll(forceCoin: true));
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void The_magnet_pulls_once_bought_unless_a_divinity_forbids_it(bool bought, bool goldenAccuracy, bool pulled)
    {
        using var game = TestGame.Running();
        if (bought)
            game.Owning(Upgrades.list.CollectablesMagnet);
        if (goldenAccuracy)
            game.Owning(AscensionSkills.list.Divinities, Divinities.list.GoldenAccuracy);
        var overhead = Track.Drop(Collectables.list.Coin, ahead: 3, y: 0.7);
        game.Seconds(0.8);
        // Dropped at 0.7, the coin gets below 0.5 in this time only if it is pulled.
        Assert.Equal(pulled, overhead.Entity.Y < 0.5);
    }
}
