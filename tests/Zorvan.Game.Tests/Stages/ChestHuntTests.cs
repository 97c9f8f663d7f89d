namespace Zorvan.Game.Tests;

public sealed class ChestHuntTests
{
    private static ChestHuntManager Hunt => ChestHuntManager.instance;

    private static PlayerInventory Sheet => PlayerInventory.instance;

    [Fact]
    public void A_key_starts_a_hunt_in_plain_running_only()
    {
        using var game = TestGame.Running();
        var hero = PlayerMovement.instance.Entity;
        GameState.current = GameStates.BattleMode;
        game.Seconds(0.1);
        var key = ObjectPooler.instance.SpawnFromPool(ChestHuntKey.PoolName, hero.Position + Hero.Middle)!;
        game.Seconds(0.2);
        Assert.True(key.IsActive);

        GameState.current = GameStates.RunnerMode;
        game.Seconds(3);
        Assert.False(key.IsActive);
        Assert.True(Hunt.IsVisible());
        Assert.Equal((24, 3), (Hunt.chests.Count, Hunt.MimicsRemaining()));
        Assert.DoesNotContain(Hunt.chests, chest => chest.type == ChestType.Saver);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Keys_come_within_ten_minutes_of_their_upgrade(bool bought)
    {
        using var game = TestGame.Running();
        if (bought)
            game.Owning(Upgrades.list.ChestHuntKey);
        static bool KeyIsOut() => ObjectPooler.instance.Entity.AllBelow<ChestHuntKey>().Any(key => key.Entity.IsActive);
        for (var second = 0; second < 610 && !KeyIsOut(); second++)
            game.Seconds(1);
        Assert.Equal(bought, KeyIsOut());
    }

    [Fact]
    public void A_lost_hunt_pays_its_finds_once_times_the_sum_of_the_multipliers()
    {
        using var game = TestGame.Running().Hunting(Board("b34aaMMM")).OpenChest(1);
        var (coins, points) = (Hunt.CalculateCoinsReward(), Hunt.CalculateZorvanPointsReward());
        Assert.True(coins > 0 && points > 0);
        game.OpenChest(2).OpenChest(3).OpenChest(4).OpenChest(5).OpenChest(6).OpenChest(9);
        Assert.Equal(6, Hunt.chestsOpened);

        game.Seconds(10);
        var (coinsBefore, pointsBefore) = (Sheet.coins, ZorvanPoints.pre);
        game.Click("Chest Hunt/Close");
        Hunt.Close();
        Assert.Equal(7 * coins, Sheet.coins - coinsBefore, tolerance: 1);
        Assert.Equal(7 * points, ZorvanPoints.pre - pointsBefore);
        Assert.Equal(GameStates.RunnerMode, GameState.current);
        Assert.Equal(2, ObjectPooler.instance.Entity.AllBelow<ArmoryItemChest>().Count(chest => chest.Entity.IsActive));
        game.Restart();
        Assert.Equal((1, 0, 7), (Sheet.chestHunts, Sheet.perfectChestHunts, Sheet.maxMultiplierFound));
    }

    [Theory]
    [InlineData("MMM", 0, 1, 0)]
    [InlineData("MMM", 1, 2, 1)]
    [InlineData("cMMM", 1, 2, 0)]
    [InlineData("MMM", 2, 3, 2)]
    [InlineData("sMMM", 0, 3, 1)]
    [InlineData("sMMMM", 2, 4, 2)]
    public void Crystals_guard_the_first_chests_and_a_saver_one_more(string board, int crystals, int lastChest, int slain)
    {
        DataObject[] Crystals() => [CraftableItems.list.CrystalSaver, CraftableItems.list.ReinforcedCrystalSaver];
        using var game = TestGame.Running();
        game.Owning(Crystals()[..crystals]).Hunting(Board(board));
        while (Hunt.eventInProgress)
            game.OpenChest(Hunt.chestsOpened + 1);
        game.Seconds(10);
        Assert.Equal((lastChest, slain, 0), (Hunt.chestsOpened, Sheet.mimicsSlayed, Sheet.perfectChestHunts));
        Assert.Null(game.Find("Protections/Saver"));
    }

    [Theory]
    [InlineData("sM**", 'c', 24, 1)]
    [InlineData("**", 'M', 2, 22)]
    public void A_perfect_hunt_clears_the_rest_of_the_board(string board, char rest, int opened, int slain)
    {
        using var game = TestGame.Running().Hunting(board.PadRight(Hunt.settings.chestAmount, rest));
        game.OpenChest(1).OpenChest(2).Seconds(20).Click("Chest Hunt/Close");
        Assert.Equal((opened, slain, 1), (Hunt.chestsOpened, Sheet.mimicsSlayed, Sheet.perfectChestHunts));

        // The first special chest held the skin, so the second was a multiplier.
        Assert.True(ChestHuntManager.SpecialSkin.unlocked);
        Assert.Equal(8, Hunt.currentMultiplier);
    }

    [Fact]
    public void The_locator_holds_the_board_until_it_marks_the_saver()
    {
        using var game = TestGame.Running();
        game.Owning(AscensionSkills.list.ChestHuntSaver).Hunting().Click("Popup/Confirm");
        game.Until(() => SaverLocator.instance.saverLocatorActive);
        game.Seconds(0.6).Click("Chest Hunt/Chest 1").Seconds(4);
        Assert.Equal(0, Hunt.chestsOpened);

        var saver = Hunt.chests.FindIndex(chest => chest.type == ChestType.Saver);
        Assert.True((game.Find("Chest Hunt/Marker")!.Get<Box>().Rect.Center - Hunt.chests[saver].chestObject.Center).Length < ChestObject.Side / 4);
        game.OpenChest(saver + 1);
        Assert.Equal(1, Hunt.currentSavers);
        Assert.Null(game.Find("Chest Hunt/Marker"));
    }

    [Fact]
    public void Stats_are_worked_out_again_once_the_run_is_back()
    {
        using var game = TestGame.Running().Hunting(Board("MM")).OpenChest(1);
        game.Seconds(10);
        GameStates? calculatedIn = null;
        Sheet.ValuesCalculated += () => calculatedIn = GameState.current;
        game.Click("Chest Hunt/Close");
        Assert.Equal(GameStates.RunnerMode, calculatedIn);
    }

    [Fact]
    public void A_hunt_gives_way_when_the_hero_is_taken_elsewhere()
    {
        using var game = TestGame.Running(coins: 1_000).Hunting();
        MapController.instance.ChangeMap(MapController.instance.selectedMap);
        game.Seconds(5);
        Assert.False(Hunt.IsVisible());
        Assert.True(game.CanClick("Shop"));
    }

    private static string Board(string firstChests) => firstChests.PadRight(Hunt.settings.chestAmount, 'c');
}
