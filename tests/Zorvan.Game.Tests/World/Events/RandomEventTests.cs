/*
 * Random events are started, saved, reloaded and timed here, and their effect is read from the
 * shared PlayerInventory. Most tests start an event through the Start helper, which bypasses the
 * random choice; the tests of boxes and of choosing go through the RandomEventManager instead.
 * Where a value is drawn between min and max, both are set to the same number to make it
 * predictable. After a restart, events are generally looked up again by key, and game time has to
 * pass before effects that change per frame can be checked.
 */
namespace Zorvan.Game.Tests;

public sealed class RandomEventTests
{
    private static PlayerInventory Sheet => PlayerInventory.instance;

    private static RandomEventManager Events => RandomEventManager.instance;

    [Theory]
    [InlineData("CpSBonus", "RE CpS Bonus")]
    [InlineData("EquipmentBonus", "RE CpS Bonus")]
    [InlineData("CoinValueBonus", "RE Coin Value")]
    [InlineData("SoulsBonus", "RE Souls Bonus")]
    [InlineData("GemstoneRush", "RE Gemstone Rush")]
    public void A_multiplier_is_heard_and_listed_survives_a_restart_and_ends_without_a_trace(string key, string sound)
    {
        // Sword is levelled first so that there is an income to multiply, since a multiple of zero
        // would not show.
        using var game = TestGame.Running().WithLevel(Powers.list.Sword, 10);
        // ToList keeps the texts as they are now, so they can be compared with those shown once
        // the event runs.
        var (before, line) = (Bonuses(), game.Texts("Effects").ToList());
        Start(key, RandomBox.Type.Silver);
        // The bonuses are read before any frame has passed, so the event has to take effect at the
        // moment it starts.
        var during = Bonuses();
        game.Seconds(2);
        Assert.NotEqual(before, during);
        Assert.True(game.Speakers.Heard($"sounds/{sound}"));
        Assert.NotEqual(line, game.Texts("Effects"));

        var left = TestGame.Event(key).timeLeft;
        game.Restart(away: TimeSpan.FromSeconds(10));
        game.Seconds(1);
        Assert.Equal(during, Bonuses());
        // The event's time runs on while the player is away: 10 seconds away and 1 played make
        // about 11, and the bounds of 9 and 14 leave room for the restarts themselves.
        Assert.InRange(TestGame.Event(key).timeLeft, left - 14, left - 9);

        // Five minutes are longer than the event has left, so it has to run out during the absence
        // and be gone after loading.
        game.Restart(away: TimeSpan.FromMinutes(5));
        game.Seconds(1);
        Assert.Equal(before, Bonuses());
    }

    [Fact]
    public void The_bought_multiplier_adds_to_a_boxs_and_a_second_purchase_starts_afresh()
    {
        using var game = TestGame.Running().WithLevel(Powers.list.Sword, 10);
        var (plain, paid) = (Sheet.coinsPerSecond, Events.paidCpSBonus);
        paid.Start(2);
        Events.paidSoulsBonus.Start(4);
        game.Seconds(3);
        paid.Start(3);
        // Three seconds have passed since the first purchase. The second sets the time back to one
        // full duration and does not add to what was left.
        Assert.Equal(paid.duration, paid.timeLeft);

        // The restart comes before the box's event, so the bought multipliers used below have been
        // through the save.
        game.Restart();
        var fromBox = Start("CpSBonus").value;
        // The two multipliers are added and not multiplied: 3 bought and 5 from a box give 8 times
        // the plain income, not 15.
        Assert.Equal(plain * (3 + fromBox), Sheet.coinsPerSecond, precision: 6);
        Assert.Equal(4, Sheet.paidSoulsMultiplier);
    }

    [Fact]
    public void Silver_doubles_a_start_but_only_lengthens_a_running_event()
    {
        using var game = TestGame.Running();
        var coins = (CoinValueBonus)TestGame.Event("CoinValueBonus");
        // With min and max equal, the drawn value is 3 for certain.
        coins.min = coins.max = 3;
        Start(coins.Key);
        Start(coins.Key, RandomBox.Type.Silver);
        // The silver start finds the event running, so the value stays 3 and the time becomes two
        // durations. No frame passes in between, which is why the time can be compared exactly.
        Assert.Equal((3, 2 * coins.duration), (Sheet.coinValueMultiplier, coins.timeLeft));

        // Ending the event first makes the next silver start a fresh one, which doubles the value
        // from 3 to 6.
        coins.End();
        Start(coins.Key, RandomBox.Type.Silver);
        Assert.Equal(6, Sheet.coinValueMultiplier);
    }

    [Fact]
    public void Duration_benefits_count_once_however_often_the_stats_are_computed()
    {
        using var game = TestGame.Running();
        var all = Sheet.ascensionSkills.First(skill => skill.newBenefit.benefit == Benefits.list.IncreaseTimeOfRandomEvents);
        var soulsOnly = Sheet.ascensionSkills.First(skill => skill.newBenefit.benefit == Benefits.list.IncreaseSoulsBonusRandomEventDuration);
        (all.newBenefit.value, soulsOnly.newBenefit.value) = (20, 50);
        game.Owning(all, soulsOnly);
        // A further computation of the stats must not add the benefits again, or the factors below
        // would come out larger than 1.2 and 1.5.
        Sheet.CalculateValues();

        var (souls, income) = (Start("SoulsBonus"), Start("CpSBonus"));
        // The general and the souls benefit multiply: 20 and 50 percent give 1.2 * 1.5 = 1.8 times
        // the duration, not 1.7. The income event below gets the general one alone.
        Assert.Equal(souls.duration * 1.2 * 1.5, souls.timeLeft, precision: 6);
        Assert.Equal(income.duration * 1.2, income.timeLeft, precision: 6);
    }

    [Theory]
    [InlineData("Frenzy", RandomBox.Type.Silver, "")]
    [InlineData("Horde", RandomBox.Type.Silver, "")]
    [InlineData("DualRandomness", RandomBox.Type.Normal, "")]
    [InlineData("CpSBonus", RandomBox.Type.Normal, "5")]
    [InlineData("CoinValueBonus", RandomBox.Type.Silver, "6")]
    public void A_run_is_saved_with_its_time_and_only_the_extra_value_that_its_kind_has(string key, RandomBox.Type type, string extra)
    {
        using var game = TestGame.Running();
        ((CoinValueBonus)TestGame.Event("CoinValueBonus")).min = ((CoinValueBonus)TestGame.Event("CoinValueBonus")).max = 3;
        var run = Start(key, type);

        game.Restart();

        // The saved text is the time left, a "#" and the extra value. A silver coin bonus fixed at
        // 3 is saved as 6, while kinds without a value leave the part after the "#" empty.
        Assert.Equal($"{Utils.ToSaveText(run.timeLeft)}#{extra}", SaveManager.GetString($"Random Event {run.name}"));
    }

    // A save of an earlier version holds a number after every "#", which told a silver run from a plain one.
    [Theory]
    [InlineData("Frenzy", "Frenzy", "12#2", 12, 1, "")]
    [InlineData("Horde", "Horde", "12#2", 12, 1, "")]
    [InlineData("DualRandomness", "Dual Randomness", "0#1", 0, 1, "")]
    [InlineData("CoinValueBonus", "Coin Value Bonus", "30#4", 30, 4, "4")]
    [InlineData("CoinValueBonus", "Coin Value Bonus", "30#", 30, 1, "1")]
    [InlineData("CoinValueBonus", "Coin Value Bonus", "0#4", 0, 1, "0")]
    [InlineData("CoinValueBonus", "Coin Value Bonus", "#4", 0, 1, "0")]
    public void A_saved_run_goes_on_as_a_plain_one_with_its_kind_s_extra_value(
        string key, string name, string saved, double timeLeft, double coinValue, string extraSavedAgain)
    {
        // The save key is built from the event's name with its spaces and not from the key used to
        // look it up.
        var saveKey = $"Random Event {name}";
        // The text is written through the save callback so that it is in place when the game loads
        // its events.
        using var game = TestGame.Running(save: () => SaveManager.SetString(saveKey, saved));
        var run = TestGame.Event(key);

        // The time is rounded because a little of it may have passed since loading. With a time of
        // 0 or none at all the event is not running, so the multiplier is 1 even though a 4 was
        // saved.
        Assert.Equal((timeLeft, RandomBox.Type.Normal, coinValue), (Math.Round(run.timeLeft), run.currentType, Sheet.coinValueMultiplier));
        game.Restart();
        // Only the part after the "#" is compared: "12#2" for a frenzy is saved again with nothing
        // there, and "30#4" for the coin bonus keeps its 4.
        Assert.Equal(extraSavedAgain, SaveManager.GetString(saveKey).Split('#')[1]);
    }

    [Fact]
    public void Choosing_shuffles_the_events_themselves_and_the_list_of_running_effects_follows()
    {
        using var game = TestGame.Running();
        ((CoinValueBonus)TestGame.Event("CoinValueBonus")).min = ((CoinValueBonus)TestGame.Event("CoinValueBonus")).max = 3;
        var (income, coins) = (Start("CpSBonus"), Start("CoinValueBonus"));
        // Choosing reorders the events array in place, so its first order has to be copied.
        var all = Events.randomEvents.ToArray();
        var incomeFirst = Array.IndexOf(all, income) < Array.IndexOf(all, coins);
        game.Frames(2);
        Assert.Equal(incomeFirst, IncomeListedFirst());

        // The loop shuffles until the two events have changed places. The "<" binds before the
        // "==", so it compares the present order with the first one, and the limit of 100 keeps a
        // shuffle that does nothing from hanging the test.
        for (var tries = 0; tries < 100 && Array.IndexOf(Events.randomEvents, income) < Array.IndexOf(Events.randomEvents, coins) == incomeFirst; tries++)
            Events.SelectRandomEvent();
        game.Frames(2);

        // Sorted by key, both arrays must hold the same events, so shuffling has neither lost nor
        // doubled one.
        Assert.Equal(all.OrderBy(one => one.Key), Events.randomEvents.OrderBy(one => one.Key));
        Assert.Equal(!incomeFirst, IncomeListedFirst());

        // The running effects are one text with a line for each, so the order on screen is found
        // by comparing line positions.
        bool IncomeListedFirst()
        {
            var lines = game.Texts("Effects").Single().Split('\n');
            return Array.FindIndex(lines, line => line.StartsWith("CpS", StringComparison.Ordinal))
                < Array.FindIndex(lines, line => line.StartsWith("Coin value", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Events_stand_still_in_a_fight()
    {
        using var game = TestGame.Running();
        var frenzy = Start("Frenzy");
        game.Battling("Troll", health: 1e6);
        var left = frenzy.timeLeft;
        game.Seconds(3);
        // The event must have lost some time before the fight and still have some left. Otherwise
        // the equality below would also hold for an event that had not begun to count or had
        // already run out.
        Assert.InRange(left, 1, frenzy.duration - 0.1);
        Assert.Equal(left, frenzy.timeLeft);
    }

    [Fact]
    public void Boxes_choose_only_what_the_player_can_use_and_nothing_when_there_is_nothing()
    {
        using var game = TestGame.Running();
        // So many draws give each usable kind ample chance to turn up, and a kind the player
        // cannot use would show as an extra name.
        var chosen = Enumerable.Range(0, 3000).Select(_ => Events.SelectRandomEvent()!.Key).Distinct().Order();
        Assert.Equal(["CoinValueBonus", "CpSBonus", "DualRandomness", "EquipmentBonus", "ExtremeCoins", "Frenzy", "LuckyCoins"], chosen);

        // Fury shortens the wait for rage, which this player does not own. With nothing else in
        // the boxes, hitting one starts no event and leaves the box count at 0.
        TestGame.BoxesHold("Fury");
        game.HitBox();
        Assert.DoesNotContain(Events.randomEvents, one => one.IsActive());
        Assert.Equal(0, Sheet.randomBoxes);
    }

    [Fact]
    public void A_horde_leaves_locked_lines_out_and_ends_with_the_map()
    {
        using var game = TestGame.Running().Owning(Upgrades.list.StartAdventure);
        var flyers = Maps.list.Hills.enemies.Where(enemy => enemy.isFlying).ToList();
        flyers[0].upgradeToUnlockIt = Upgrades.list.EnemyRealm;
        // The map is set up again after one flyer has been locked, so that its enemies are chosen
        // with the lock in place.
        MapController.instance.SetupMap();

        var horde = Start("Horde");
        game.Seconds(3);
        var swarm = EnemyPooler.instance.Entity.AllBelow<EnemyGameObject>().Where(one => one.IsRunning && one.enemy.isFlying).ToList();
        // Without a minimum number, the check on each enemy below would also pass for an empty
        // swarm.
        Assert.True(swarm.Count >= 5);
        Assert.All(swarm, one => Assert.True(flyers.Single(line => line.name == one.enemy.name).IsUnlocked));

        MapController.instance.ChangeMap(Maps.list.City);
        Assert.False(horde.IsActive());
    }

    [Theory]
    [InlineData("LuckyCoins", RandomBox.Type.Normal, 10)]
    [InlineData("LuckyCoins", RandomBox.Type.Silver, 20)]
    [InlineData("ExtremeCoins", RandomBox.Type.Silver, 20)]
    public void A_purse_pays_its_pick_ups_rounded_up_and_at_once(string key, RandomBox.Type type, double coins)
    {
        using var game = TestGame.Running();
        var purse = (CoinsEvent)TestGame.Event(key);
        purse.min = purse.max = 9.2;
        Assert.False(Start(key, type).IsActive());
        // Rounding comes before doubling: 9.2 becomes 10 and silver makes it 20, whereas doubling
        // first would give 18.4 and then 19.
        Assert.Equal(coins, Sheet.coins);
    }

    [Theory]
    [InlineData(RandomBox.Type.Normal, 1, 0.5)]
    [InlineData(RandomBox.Type.Normal, 0.25, 0)]
    [InlineData(RandomBox.Type.Silver, 1, 0)]
    public void Fury_shortens_the_wait_for_rage(RandomBox.Type type, double shareBefore, double shareAfter)
    {
        using var game = TestGame.Running().Owning(AscensionSkills.list.RageMode);
        var rage = RageModeManager.instance;
        rage.currentCd = shareBefore * rage.GetCD();
        TestGame.BoxesHold("Fury");
        Events.TriggerEvent(type);
        // A plain Fury takes half of the full wait off, down to zero at the lowest: from 1 it
        // leaves 0.5, and from 0.25 it leaves 0 and not -0.25. A silver one takes the whole wait.
        Assert.Equal(shareAfter * rage.GetCD(), rage.currentCd);
    }

    /// <summary>
    /// Activates the named event directly, with duration benefits applied, and returns it so that a
    /// test can read its value and time.
    /// </summary>
    private static RandomEvent Start(string key, RandomBox.Type type = RandomBox.Type.Normal)
    {
        var started = TestGame.Event(key);
        started.Activate(applyTimeModifier: true, type);
        return started;
    }

    /// <summary>
    /// Tuples compare by value, so one Equal checks the four bonuses together.
    /// </summary>
    private static (double, double, double, double) Bonuses() =>
        (Sheet.coinsPerSecond, Sheet.coinValueMultiplier, Sheet.soulsBonusEventMultiplier, Sheet.gemstoneAdditionalChance);
}
