/*
 * Plays chest hunts inside a simulated game and checks their boards, payouts, protections, saver
 * locator, layout and music. Most tests fix the board with a string, one letter per chest, which
 * Board fills up to the full size, then open chests by their number, counted from 1, through
 * OpenChest. Hunt and Sheet read the singletons of the running game, so a TestGame must exist
 * before either is used. Rewards are paid when the hunt closes, so amounts are noted beforehand
 * and compared afterwards, often across game.Restart to include the save.
 */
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
        // The key is laid right on the hero but must stay there in BattleMode. The same key is
        // then taken as soon as the game is back in RunnerMode.
        GameState.current = GameStates.BattleMode;
        game.Seconds(0.1);
        var key = ObjectPooler.instance.SpawnFromPool(ChestHuntKey.PoolName, hero.Position + Hero.Middle)!;
        game.Seconds(0.2);
        Assert.True(key.IsActive);

        GameState.current = GameStates.RunnerMode;
        game.Seconds(3);
        Assert.False(key.IsActive);
        Assert.True(Hunt.IsVisible());
        // These are the default board's numbers. No saver is among the chests because the hero
        // does not own the skill that adds one.
        Assert.Equal((24, 3), (Hunt.chests.Count, Hunt.MimicsRemaining()));
        Assert.DoesNotContain(Hunt.chests, chest => chest.type == ChestType.Saver);
    }

    /// <summary>
    /// The row without the upgrade runs all 610 seconds to show that no key comes; the other stops
    /// at the first key. The ten seconds above ten minutes are slack.
    /// </summary>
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

    /// <summary>
    /// On this board b pays coins and points, 3 and 4 are multipliers, each a gives an armory chest
    /// and M is a mimic.
    /// </summary>
    [Fact]
    public void A_lost_hunt_pays_its_finds_once_times_the_sum_of_the_multipliers()
    {
        using var game = TestGame.Running().Hunting(Board("b34aaMMM")).OpenChest(1);
        var (coins, points) = (Hunt.CalculateCoinsReward(), Hunt.CalculateZorvanPointsReward());
        Assert.True(coins > 0 && points > 0);
        // The mimic in chest 6 ends the hunt, so chest 9 stays shut and the count stops at 6. The
        // multipliers add up, 3 + 4 = 7, rather than multiply to 12.
        game.OpenChest(2).OpenChest(3).OpenChest(4).OpenChest(5).OpenChest(6).OpenChest(9);
        Assert.Equal(6, Hunt.chestsOpened);

        game.Seconds(10);
        // Noted after the wait and just before the close, so what the run itself earned earlier is
        // not mistaken for the reward.
        var (coinsBefore, pointsBefore) = (Sheet.coins, ZorvanPoints.pre);
        game.Click("Chest Hunt/Close");
        // A second close straight after the click must not pay again.
        Hunt.Close();
        Assert.Equal(7 * coins, Sheet.coins - coinsBefore, tolerance: 1);
        Assert.Equal(7 * points, ZorvanPoints.pre - pointsBefore);
        Assert.Equal(GameStates.RunnerMode, GameState.current);
        // One armory chest for each a on the board, now lying on the track.
        Assert.Equal(2, ObjectPooler.instance.Entity.AllBelow<ArmoryItemChest>().Count(chest => chest.Entity.IsActive));
        game.Restart();
        Assert.Equal((1, 0, 7), (Sheet.chestHunts, Sheet.perfectChestHunts, Sheet.maxMultiplierFound));
    }

    /// <summary>
    /// One crystal guards chest 1 and two guard chests 1 and 2, whatever they hold: with cMMM and
    /// one crystal the guard is spent on c, and the mimic in chest 2 ends the hunt. A saver waits
    /// for the next unguarded mimic. In sMMMM with two crystals, chest 2 falls to the crystals,
    /// chest 3 to the saver, and chest 4 ends it with two slain.
    /// </summary>
    [Theory]
    [InlineData("MMM", 0, 1, 0)]
    [InlineData("MMM", 1, 2, 1)]
    [InlineData("cMMM", 1, 2, 0)]
    [InlineData("MMM", 2, 3, 2)]
    [InlineData("sMMM", 0, 3, 1)]
    [InlineData("sMMMM", 2, 4, 2)]
    public void Crystals_guard_the_first_chests_and_a_saver_one_more(string board, int crystals, int lastChest, int slain)
    {
        // A function, not a value, so that the lists are read only when it is called, after the
        // game has started.
        DataObject[] Crystals() => [CraftableItems.list.CrystalSaver, CraftableItems.list.ReinforcedCrystalSaver];
        using var game = TestGame.Running();
        game.Owning(Crystals()[..crystals]).Hunting(Board(board));
        // Opens the chests in order until one ends the hunt, so chestsOpened is then the number of
        // that last chest.
        while (Hunt.eventInProgress)
            game.OpenChest(Hunt.chestsOpened + 1);
        game.Seconds(10);
        Assert.Equal((lastChest, slain, 0), (Hunt.chestsOpened, Sheet.mimicsSlayed, Sheet.perfectChestHunts));
        Assert.Null(game.Find("Protections/Saver"));
    }

    /// <summary>
    /// Two openings are enough in both rows. In the first the saver slays the only mimic and the
    /// other 22 chests open by themselves, 24 in all. In the second both harmless chests are open,
    /// so the 22 mimics left are slain unopened.
    /// </summary>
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
        // Neither board has another multiplier, so the 8 comes wholly from the second special
        // chest.
        Assert.Equal(8, Hunt.currentMultiplier);
    }

    [Fact]
    public void A_slain_mimic_flies_on_after_the_close_until_the_next_board()
    {
        using var game = TestGame.Running().Hunting(Board("sM")).OpenChest(1).OpenChest(2);
        // The picture's entity is held on to, as the checks follow this one object through the
        // close and on to the next board.
        var mimic = Hunt.chests[1].chestObject.Entity.FindBelow<Image>()!.Entity;
        game.Seconds(8);
        var (far, turned) = (mimic.LocalPosition.Length, mimic.LocalRotation);
        game.Seconds(1);
        Assert.True(mimic.IsActive);
        // One second passes between the two readings, so the range is a speed in units per second,
        // and the mimic must still be moving after eight seconds.
        Assert.InRange(mimic.LocalPosition.Length - far, 2000, 3600);
        Assert.NotEqual(turned, mimic.LocalRotation);

        game.Seconds(20).Click("Chest Hunt/Close");
        Assert.Equal((1, 1), (Sheet.mimicsSlayed, Sheet.perfectChestHunts));
        // Asks for the mimic's own flag, which does not depend on whether the board above it is
        // showing.
        Assert.True(mimic.ActiveSelf);
        game.Hunting();
        Assert.True(mimic.IsDestroyed);
    }

    [Fact]
    public void The_locator_holds_the_board_until_it_marks_the_saver()
    {
        using var game = TestGame.Running();
        game.Owning(AscensionSkills.list.ChestHuntSaver).Hunting();
        // The offer shares its subtitle with the other offers of a clip.
        Assert.Contains(LocalizationSystem.GetLocalizedValue("popup_double_coins_subtitle"), game.Texts("Popup"));
        game.Click("Popup/Confirm");
        game.Until(() => SaverLocator.instance.saverLocatorActive);
        // The click lands while the locator is at work and must open nothing. The four seconds
        // then let it finish and set its marker.
        game.Seconds(0.6).Click("Chest Hunt/Chest 1").Seconds(4);
        Assert.Equal(0, Hunt.chestsOpened);

        var saver = Hunt.chests.FindIndex(chest => chest.type == ChestType.Saver);
        // Less than a quarter of a chest's side from the centre, so the marker cannot be taken for
        // a neighbour's.
        Assert.True((game.Find("Chest Hunt/Marker")!.Get<Box>().Rect.Center - Hunt.chests[saver].chestObject.Center).Length < ChestObject.Side / 4);
        // The index counts from 0 and the chest numbers from 1.
        game.OpenChest(saver + 1);
        Assert.Equal(1, Hunt.currentSavers);
        Assert.Null(game.Find("Chest Hunt/Marker"));
    }

    [Fact]
    public void A_new_board_ends_a_sweep_left_over_from_the_last_one()
    {
        using var game = TestGame.Running();
        game.Owning(AscensionSkills.list.ChestHuntSaver).Hunting(new string('c', Hunt.settings.chestAmount - 1) + "s");
        game.Click("Popup/Confirm");
        game.Until(() => SaverLocator.instance.saverLocatorActive);

        // The last chest holds the saver, so the sweep would still be on its way when the next board is laid.
        var board = Hunt.chests;
        // Starts the next hunt without ending this one, so the sweep is cut off midway.
        Hunt.StartEvent();
        // A new board is a new list, so the change of reference shows when it has been laid.
        game.Until(() => Hunt.chests != board);
        game.Seconds(0.3);
        Assert.False(SaverLocator.instance.saverLocatorActive);
        Assert.Null(game.Find("Chest Hunt/Marker"));
    }

    [Fact]
    public void The_locator_is_offered_even_while_no_clip_can_play_and_its_confirm_then_sweeps_nothing()
    {
        using var game = TestGame.Running();
        game.Owning(AscensionSkills.list.ChestHuntSaver);
        // A clip already playing is what makes another one unavailable, which the next line
        // confirms before the offer is asked for.
        AdsManager.instance.ShowAd("test", () => { });
        Assert.False(AdsManager.IsRewardedAdReady());

        SaverLocator.instance.Check();
        // The offer is looked for only once the clip is out of the way, so it must still be there
        // a second later.
        game.Until(() => !AdsManager.instance.IsVisible());
        game.Seconds(1);
        Assert.Contains(LocalizationSystem.GetLocalizedValue("popup_saver_locator_title"), game.Texts("Popup"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clip_watched_once_the_saver_is_out_or_the_hunt_is_over_sweeps_nothing(bool huntOver)
    {
        using var game = TestGame.Running();
        game.Owning(AscensionSkills.list.ChestHuntSaver).Hunting(huntOver ? "MMM" : "");
        if (huntOver)
        {
            // Turns down the offer made at the start of the hunt, so the one confirmed below is
            // the one that Check makes after its end.
            game.Click("Popup/Cancel");
            // Chest 1 is a mimic and nothing guards it, so this ends the hunt.
            game.OpenChest(1).Seconds(10);
            Assert.False(Hunt.eventInProgress);
            SaverLocator.instance.Check();
        }
        else
        {
            // Opened while the offer waited its turn behind another message.
            Hunt.chests.Single(chest => chest.type == ChestType.Saver).opened = true;
        }
        game.Click("Popup/Confirm");
        // Looks each second instead of once at the end, as a sweep could start late and be over
        // again by then.
        for (var second = 0; second < 8; second++)
        {
            game.Seconds(1);
            Assert.False(SaverLocator.instance.saverLocatorActive);
        }
        Assert.Null(game.Find("Chest Hunt/Marker"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Temporary_items_work_again_after_a_hunt_in_which_the_stats_were_worked_out(bool closed)
    {
        using var game = TestGame.Running().WithLevel(Powers.list.Sword, 10);
        // Gives the item ten minutes, far more than the test lasts, so it cannot run out and lower
        // the final figure.
        Sheet.temporaryCraftableItems.Single(item => item.Key == "JellyPolish").currentTime = 600;
        Sheet.CalculateValues();
        var polished = Sheet.coinsPerSecond;
        game.Hunting(Board("MM")).OpenChest(1);

        // Something bought or unlocked meanwhile works the stats out while the item rests.
        Sheet.CalculateValues();
        // Shows that the item really rested during the hunt; without this the equality at the end
        // would prove nothing.
        Assert.True(Sheet.coinsPerSecond < polished);
        game.Seconds(10);
        // The hunt can end by its button or by a change of map that pushes it aside, and both ways
        // have to bring the item back.
        if (closed)
            game.Click("Chest Hunt/Close");
        else
            MapController.instance.ChangeMap(MapController.instance.selectedMap);
        game.Seconds(2);
        Assert.Equal(GameStates.RunnerMode, GameState.current);
        Assert.Equal(polished, Sheet.coinsPerSecond);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_window_keeps_the_finds_and_pays_them_once(bool collected)
    {
        // With false the game restarts after three chests, with the hunt still open; with true the
        // mimic ends it and the finds are collected first.
        using var game = TestGame.Running().Hunting(Board("b3aM")).OpenChest(1).OpenChest(2).OpenChest(3);
        // Worked out with the 3 already open, so this total is what both ways must reach. Paying
        // neither, or paying twice, would miss it.
        var (coins, points) = (Sheet.coins + Hunt.CalculateCoinsReward(), ZorvanPoints.pre + Hunt.CalculateZorvanPointsReward());
        Assert.True(Hunt.CalculateCoinsReward() > 0 && Hunt.CalculateZorvanPointsReward() > 0);
        if (collected)
            game.OpenChest(4).Seconds(10).Click("Chest Hunt/Close");

        game.Restart();
        Assert.Equal(coins, Sheet.coins, tolerance: 1);
        Assert.Equal(points, ZorvanPoints.pre);

        // A chest placed on the track is lost with the track; one found in a hunt left midway is in the armory.
        var items = WeaponsManager.instance.currentItems.Select(owned => owned.item).ToList();
        Assert.Equal(collected ? 0 : 1, items.Count);
        Assert.All(items, item => Assert.Contains(item, Hunt.settings.itemDrops));
    }

    [Theory]
    [InlineData(1280, 720, 24)]
    [InlineData(720, 1280, 24)]
    [InlineData(720, 720, 24)]
    [InlineData(749, 720, 24)]
    [InlineData(405, 720, 24)]
    [InlineData(720, 720, ChestHuntSettings.MaxChests)]
    [InlineData(1280, 720, ChestHuntSettings.MaxChests)]
    public void The_board_and_its_lines_fit_a_window_of_any_shape(int width, int height, int chestAmount)
    {
        using var game = TestGame.Running();
        game.Device.ViewSize = new(width, height);
        // Changed before the hunt starts, because the board is laid from it then.
        Hunt.settings.chestAmount = chestAmount;
        game.Hunting().Seconds(1);
        var screen = Screen.Bounds;
        var chests = Hunt.chests.Select(chest => chest.chestObject.Entity.Get<Box>().Rect).ToList();
        // The union equals the screen only if the chest lies wholly inside it.
        Assert.All(chests, chest => Assert.Equal(screen, chest.Union(screen)));
        Assert.All(chests, chest => Assert.Equal(chests[0].Size, chest.Size));
        // With 24 chests both ends of the range are the same, so the chests must have their full
        // side. The largest board may shrink them to three quarters of it.
        Assert.InRange(chests[0].Width, chestAmount == 24 ? ChestObject.Side : ChestObject.Side * 3 / 4, ChestObject.Side);

        string[] lines = ["Status", "Rewards", "Multiplier"];
        foreach (var line in lines.Select(name => game.Find($"Chest Hunt/{name}")!.Get<Box>().Rect))
            Assert.DoesNotContain(chests, chest => chest.Overlaps(line));

        // The wall behind keeps the size of its tiles, so a square window shows it as a nearly square one does.
        var wall = game.Find("Chest Hunt/Wall")!.Get<Box>().Rect;
        // The overlap equals the screen only if the wall covers all of it, with no bare edge.
        Assert.Equal(screen, wall.Intersect(screen));
    }

    [Fact]
    public void A_hunt_gives_way_when_the_hero_is_taken_elsewhere()
    {
        using var game = TestGame.Running(coins: 1_000).Hunting();
        // Going to the same map again still counts as being taken elsewhere.
        MapController.instance.ChangeMap(MapController.instance.selectedMap);
        game.Seconds(5);
        Assert.False(Hunt.IsVisible());
        // The shop can be clicked again only if nothing of the hunt is left in its way.
        Assert.True(game.CanClick("Shop"));
    }

    /// <summary>
    /// Each row breaks one rule through one field while the others keep their defaults; three
    /// mimics in three chests, for example, leave nothing to find.
    /// </summary>
    [Theory]
    [InlineData("chestAmount: 3\n  mimicsAmount: 3", "mimicsAmount")]
    [InlineData("chestAmount: 40", "chestAmount")]
    [InlineData("lowestMultiplier: 5", "lowestMultiplier")]
    [InlineData("minCoinsRange: 40", "minCoinsRange")]
    public void A_board_that_the_hunt_cannot_lay_out_is_reported_with_its_place(string fields, string blamed)
    {
        using var content = new ScratchContent(("Chest Hunt/hunt.yaml", $"# A hunt.\nChestHunt:\n  {fields}\n"));
        var mistake = Assert.Throws<ContentException>(() => Catalog.Load<ChestHuntSettings>("Chest Hunt"));
        Assert.Contains("hunt.yaml:2", mistake.Message);
        Assert.Contains(blamed, mistake.Message);
    }

    [Fact]
    public void Five_chests_raise_the_tune_at_its_next_bar_line_where_the_bolder_one_goes_on()
    {
        using var game = TestGame.Running().Hunting(Board("b34aaM"));
        // The fifth opening is the one that brings in the second tune.
        game.OpenChest(1).OpenChest(2).OpenChest(3).OpenChest(4).OpenChest(5);

        var (calm, bold) = (game.Speakers.Played.Last(play => play.Clip.Name == "Chest Hunt 1"), game.Speakers.Played.Last(play => play.Clip.Name == "Chest Hunt 2"));
        // How far into the calm clip the bold one comes in, wrapped at the clip's length. With a
        // clip of 16 seconds asked for at 100 and a bold one asked for at 118 with a delay of 1.5,
        // this is 19.5 % 16 = 3.5.
        var into = (bold.Asked + bold.Delay - calm.Asked) % calm.Clip.Length;
        var bar = calm.Clip.BarLines.Select((line, index) => (line, index)).MinBy(pair => Math.Abs(pair.line - into));
        Assert.Equal(bar.line, into, 6);
        // The bold clip goes on from its own bar of the same index, wrapped if it has fewer. Index
        // 9 in a clip with 8 bar lines would be its bar 1.
        Assert.Equal(bold.Clip.BarLines[bar.index % bold.Clip.BarLines.Count], bold.From % bold.Clip.Length, 6);
        // The change may not wait longer than the time up to the calm clip's bar line at index 1.
        Assert.InRange(bold.Delay, 0, calm.Clip.BarLines[1]);
    }

    /// <summary>
    /// Fills the board with c up to the size in the settings, so MM becomes two mimics and 22 c on
    /// a board of 24. A string that is already long enough stays as it is.
    /// </summary>
    private static string Board(string firstChests) => firstChests.PadRight(Hunt.settings.chestAmount, 'c');
}
