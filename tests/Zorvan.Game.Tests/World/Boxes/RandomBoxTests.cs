/*
 * Tests the boxes on the track: how they are struck, when they come, what magnet and rage do to
 * them, and how the silver stock is offered and spent. Tests place a box themselves, strike one
 * through HitBox, or let the map choose one through Spawn or BoxComes. OnTrack then tells by pool
 * name what is out, so the kind of a box is read from the pool that its entity belongs to.
 */
namespace Zorvan.Game.Tests;

public sealed class RandomBoxTests
{
    /// <summary>
    /// The most game seconds that BoxComes waits, one per step, before it reports that no box came.
    /// </summary>
    private const double LongestGap = 121;

    private static PlayerInventory Sheet => PlayerInventory.instance;

    private static Entity Player => PlayerMovement.instance.Entity;

    /// <summary>
    /// Found by its benefit, not by name. It is the inventory's own object, so a test can change
    /// its value before buying it.
    /// </summary>
    private static Upgrade SpecialBoxes =>
        Sheet.upgrades.First(upgrade => upgrade.newBenefit.benefit == Benefits.list.IncreaseSpecialRandomBoxChance);

    [Fact]
    public void A_box_opens_from_below_and_not_from_above()
    {
        using var game = TestGame.Running();
        var held = TestGame.BoxesHold("CpSBonus");
        var trodden = TestGame.PlaceBox(ahead: 0.5);
        Player.Teleport(new(Player.X, 2.6));
        game.Until(() => PlayerMovement.instance.IsOnGround);
        // Resting above 2 shows that he landed on the box and not on the ground beside it.
        Assert.True(Player.Y > 2);
        game.Seconds(2);
        Assert.False(trodden.isHitted);

        game.HitBox();
        game.Seconds(1);
        Assert.Equal(1, Sheet.randomBoxes);
        Assert.InRange(held.timeLeft, 1, held.duration);
    }

    [Theory]
    [InlineData(RandomBox.NormalPool, true)]
    [InlineData(RandomBox.SilverPool, true)]
    [InlineData(SpecialRandomBox.PoolName, false)]
    public void A_struck_box_stays_solid_for_a_moment_unless_it_opens_a_portal(string pool, bool solidAWhile)
    {
        using var game = TestGame.Running().Owning(AscensionSkills.list.Portals);
        TestGame.BoxesHold("CpSBonus");
        var box = game.HitBox(pool);
        var solid = box.Entity.Get<BoxCollider>();
        // A plain or silver box is still solid now and at 0.1 seconds, and no longer at 0.25; a
        // special box lets the hero through at once.
        Assert.Equal(solidAWhile, solid.Enabled);

        game.Seconds(0.1);
        Assert.Equal(solidAWhile, solid.Enabled);
        // The box has already been struck, so activating it again must not raise the count: it
        // stays 1, or 0 for a special box, which is not counted here.
        box.Activate();
        Assert.Equal(pool == SpecialRandomBox.PoolName ? 0 : 1, Sheet.randomBoxes);

        game.Seconds(0.15);
        Assert.False(solid.Enabled);
    }

    [Fact]
    public void Boxes_come_once_bought_and_in_a_square_window_wait_only_for_the_menu()
    {
        using var game = TestGame.Running(coins: 100);
        game.Device.ViewSize = new(800, 800);
        Assert.False(BoxComes(game));

        game.Owning(Upgrades.list.RandomBox).Seconds(0.5).Click("Shop");
        // No box comes during the full wait with the shop open, yet two frames after closing one
        // is there: it was due all along and only held back.
        Assert.False(BoxComes(game));
        UIManager.instance.CloseMenus();
        game.Frames(2);
        Assert.Equal([RandomBox.NormalPool], OnTrack());
    }

    [Fact]
    public void The_magnet_hooks_a_box_once_and_the_vertical_one_keeps_it_overhead()
    {
        using var game = TestGame.Running().Owning(AscensionSkills.list.RandomBoxMagnet, Upgrades.list.RandomBoxVerticalMagnet);
        var box = TestGame.PlaceBox(ahead: 3).Entity;
        box.Y = 5;
        game.Seconds(2);
        // Within 2 seconds the box hangs 4 above the hero and level with him along the track.
        Assert.InRange(box.X - Player.X, -0.5, 0.5);
        Assert.Equal(Player.Y + 4, box.Y, precision: 3);
        game.Seconds(3);
        // Three seconds later it has fallen behind, so the magnet let go and did not hook it a
        // second time.
        Assert.True(box.X < Player.X - 5);
    }

    [Fact]
    public void Rage_opens_plain_boxes_as_it_flies_and_special_ones_as_it_ends()
    {
        using var game = TestGame.Running().Owning(AscensionSkills.list.RageMode, AscensionSkills.list.Portals);
        TestGame.BoxesHold("CpSBonus");
        var (plain, special) = (TestGame.PlaceBox(ahead: 15), TestGame.PlaceBox(ahead: 18, SpecialRandomBox.PoolName));
        RageModeManager.instance.Activate();
        game.Until(() => plain.isHitted, withinSeconds: 1.2);
        Assert.False(special.isHitted);
        // The special box is still unopened at this point; ending the rage opens it, and its
        // portal appears on the track.
        RageModeManager.instance.EndRageMode();
        Assert.Contains(Portal.PoolName, OnTrack());
    }

    [Fact]
    public void A_special_box_rests_once_it_has_come()
    {
        using var game = TestGame.Running();
        // Raised before the purchase, so that buying grants a chance of 100. The second spawn is
        // still a normal box, which only the rest after a special one explains.
        SpecialBoxes.newBenefit.value = 100;
        game.Owning(SpecialBoxes);
        Assert.Equal([SpecialRandomBox.PoolName, RandomBox.NormalPool], [Spawn(), Spawn()]);
    }

    [Fact]
    public void The_offer_explains_itself_pays_a_stock_that_survives_a_restart_and_then_rests()
    {
        using var game = TestGame.Running().Owning(Upgrades.list.RandomBox);
        game.Seconds(1);
        Assert.False(game.CanClick("Silver Offer"));
        game.Restart(away: TimeSpan.FromDays(2));
        game.Seconds(1).Click("Popup/Cancel");

        // The days of an absence count from the next midnight or start.
        Assert.False(game.CanClick("Silver Offer"));
        game.Restart();
        // The first click on the offer leads to a popup that has to be confirmed; the later click
        // at the end of this test needs no confirmation.
        game.Seconds(2).Click("Silver Offer").Seconds(0.5).Click("Popup/Confirm").Seconds(6);

        game.Restart();
        game.Seconds(1);
        Assert.False(game.CanClick("Silver Offer"));
        // Spawns one box more than the stock holds: a stock of 3 would give three silver boxes and
        // then a normal one.
        var spawned = Enumerable.Range(0, (int)Sheet.silverRandomBoxesAmount + 1).Select(_ => Spawn()).ToList();
        Assert.Equal([.. Enumerable.Repeat(RandomBox.SilverPool, spawned.Count - 1), RandomBox.NormalPool], spawned);

        game.Restart(away: TimeSpan.FromHours(1));
        game.Seconds(1).Click("Popup/Cancel").Seconds(2).Click("Silver Offer").Seconds(6);
        Assert.Equal(Sheet.silverRandomBoxesAmount, SilverRandomBoxManager.instance.silverBoxesLeft);
    }

    [Fact]
    public void The_boxes_out_of_a_silver_box_cost_none_of_the_stock()
    {
        using var game = TestGame.Running(save: () => SaveManager.SetDouble("Silver Random Boxes Left", 2));
        TestGame.BoxesHold("DualRandomness");
        game.HitBox(RandomBox.SilverPool);
        game.Seconds(0.5);
        // Sorted, because the order in which the boxes lie in the pools does not matter.
        Assert.Equal([RandomBox.NormalPool, RandomBox.SilverPool, RandomBox.SilverPool], OnTrack().Order());
        Assert.Equal(2, SilverRandomBoxManager.instance.silverBoxesLeft);
    }

    [Fact]
    public void A_fresh_start_of_the_map_keeps_what_is_on_the_track_and_only_a_change_of_place_takes_it_back()
    {
        using var game = TestGame.Running();
        game.Seconds(20);
        string[] pools = [Portal.PoolName, SpecialRandomBox.PoolName, RandomBox.SilverPool, RandomBox.NormalPool, ChestHuntKey.PoolName, ArmoryItemChest.PoolName];
        // Puts one thing from each pool ahead of the hero, so that a pool wrongly emptied or
        // wrongly kept is named in the failure.
        foreach (var pool in pools)
            ObjectPooler.instance.SpawnFromPool(pool, new(PlayerMovement.instance.Entity.X + 10, 2));

        MapController.instance.SetupMap();
        Assert.Equal(pools.Order(), OutOfPools().Order());

        MapController.instance.ChangeMap(Maps.list.City);
        Assert.Empty(OutOfPools());

        // Goes by active copies and not by AutoDisable as OnTrack does, and names a pool once
        // however many of its copies are out.
        static IEnumerable<string> OutOfPools() =>
            ObjectPooler.instance.Entity.Children.ToArray().Where(pool => pool.Children.ToArray().Any(copy => copy.ActiveSelf)).Select(pool => pool.Name);
    }

    /// <summary>The pool of each thing that is out of it.</summary>
    private static List<string> OnTrack() =>
        [.. ObjectPooler.instance.Entity.AllBelow<AutoDisable>().Where(thing => thing.IsRunning).Select(thing => thing.Entity.Parent!.Name)];

    /// <summary>
    /// Clears the track first, so that Single finds just the new box and throws if none or several
    /// came. The silver stock and the special box's rest carry over from call to call, so the order
    /// of calls matters.
    /// </summary>
    private static string Spawn()
    {
        ObjectPooler.instance.SetAllActiveFalse();
        MapController.instance.SpawnRandomBox(Vec2.Zero);
        return OnTrack().Single();
    }

    /// <summary>
    /// Returns at once if something is already on the track, so callers need it empty to learn
    /// anything about a new box.
    /// </summary>
    private static bool BoxComes(TestGame game)
    {
        for (var second = 0; second < LongestGap && OnTrack().Count == 0; second++)
            game.Seconds(1);
        return OnTrack().Count > 0;
    }
}
