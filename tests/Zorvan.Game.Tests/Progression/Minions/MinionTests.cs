/*
 * Covers minions, which are sent on timed tasks for points and gain a level with each claim, and
 * divinities, which are activated with the points that minion levels turn into. The helpers at the
 * end start a game with the Minions page open, switch tabs and confirm popups. Restarts with a
 * time span stand for time spent away from the game. Divinity points are reserved rather than
 * spent, so tests compare the total in the inventory with what CalculateDivinityPointsLeft
 * returns.
 */
namespace Zorvan.Game.Tests;

public sealed class MinionTests
{
    private static PlayerInventory Sheet => PlayerInventory.instance;

    private static Minion First => Sheet.minions[0];

    [Fact]
    public void A_task_is_paid_for_runs_while_the_game_is_closed_and_brings_a_reward_and_a_level()
    {
        using var game = Employing(points: 100);
        // The same button sends an idle minion and claims a finished task, so its effect depends
        // on the minion's state.
        game.Click($"{First.Key}/Act");
        Assert.Equal(100 - First.cost, ZorvanPoints.points);
        Assert.Contains(First.localizedName, Assert.Single(game.Notifications.Scheduled).Value.Title);

        // Two absences of half the task time add up to one whole task, which shows that progress
        // made while away is saved and carried on.
        game.Restart(TimeSpan.FromSeconds(First.baseTaskTime / 2));
        Assert.True(First.IsDoingQuest());
        game.Restart(TimeSpan.FromSeconds(First.baseTaskTime / 2));
        Open(game, "Minions").Click($"{First.Key}/Act");

        // The reward is one level's worth, as the task was done at level 1. It lands in the
        // pending points and not in the banked ones.
        Assert.Equal((First.baseRewardPerLevel, 2, true), (ZorvanPoints.pre, First.level, First.IsStandingBy()));
        Assert.Empty(game.Notifications.Scheduled);
    }

    [Fact]
    public void Send_all_sends_those_it_can_pay_for_and_beeps_for_the_rest()
    {
        using var game = Employing(points: 0);
        game.Owning(Sheet.minions[1].requiredAscensionUpgrade, AscensionSkills.list.LeadershipMaster).Frames(2);
        // Exactly the price of the first task, so the first minion uses up the points and the
        // second has to stay behind.
        ZorvanPoints.points = First.cost;

        game.Click("Minions Page/All");

        Assert.Equal((true, true, 0), (First.IsDoingQuest(), Sheet.minions[1].IsStandingBy(), ZorvanPoints.points));
        Assert.True(game.Speakers.Heard("sounds/Error Beep"));
    }

    [Fact]
    public void A_time_bonus_of_a_hundred_percent_does_not_make_an_idle_minion_claimable()
    {
        using var game = Employing(points: 0);
        // MegaBoost only carries the benefit here; it is swapped before the upgrade is owned so
        // that owning it applies the new one. A full 100 percent shrinks the task time to nothing,
        // which the zero progress of an idle minion must not count as finished.
        Upgrades.list.MegaBoost.newBenefit = new(Benefits.list.MinionTimeBonus, 100);

        game.Owning(Upgrades.list.MegaBoost).Click($"{First.Key}/Act");

        Assert.Equal((1, 0), (First.level, ZorvanPoints.pre));
    }

    /// <summary>
    /// The fields are time, level and notice, split by "#". A time that is negative, unreadable or
    /// NaN becomes 0, and a level falls back to 1 or is held at the maximum. A missing or empty
    /// notice field means true, and a surplus field is ignored.
    /// </summary>
    [Theory]
    [InlineData("120.5#7", 120.5, 7, true)]
    [InlineData("-3#-2#0#extra", 0, 1, false)]
    [InlineData("soon##", 0, 1, true)]
    [InlineData("NaN#2147483647#1", 0, 30, true)]
    public void Damaged_fields_of_a_saved_minion_fall_back_one_by_one(string saved, double time, int level, bool notify)
    {
        using var game = TestGame.Running();
        // Fixes the cap so that the level 2147483647 in the last row has a known result of 30.
        First.maxLevel = 30;
        SaveManager.SetString(First.id, saved);

        // Loads the minion a second time, now from the string just stored.
        game.Logged(First.Init);

        Assert.Equal((time, level, notify), (First.currentTaskTime, First.level, First.notify));
    }

    [Fact]
    public void The_daily_video_moves_tasks_on_once_a_day()
    {
        using var game = Employing(points: 100);
        game.Click($"{First.Key}/Act").Frames(2).Click("Daily Bonus").Seconds(5.5);

        Assert.True(First.CanBeClaimed());
        Assert.False(game.CanClick("Daily Bonus"));
    }

    [Fact]
    public void Minion_levels_become_points_that_a_divinity_reserves_until_a_reset()
    {
        using var game = Employing(points: 0);
        var divinity = Divinities.list.ExtremeBoost;
        divinity.newBenefit = new(Benefits.list.IncreaseBoostSpeed, 50);
        // Prestige pays one point for each level above the first, so this gives the divinity's
        // cost plus 20. Activation then reserves the cost and leaves the 20 asserted below.
        First.level = 1 + (int)divinity.cost + 20;
        Open(game.Owning(AscensionSkills.list.Divinities), "Divinities");
        var boostBefore = Sheet.boostMaxSpeedBonus;

        Confirm(game, "Divinities Page/Prestige");
        Confirm(game, divinity.Key);
        Assert.Equal((1, 20), (First.level, DivinitiesManager.CalculateDivinityPointsLeft()));
        Assert.True(Sheet.boostMaxSpeedBonus > boostBefore);
        Confirm(game, "Divinities Page/Reset");

        Assert.Equal((false, boostBefore), (divinity.unlocked, Sheet.boostMaxSpeedBonus));
        // The reset frees the reserved points again and takes only its own fee from the total.
        Assert.Equal(divinity.cost + 20 - DivinitiesManager.GetResetDivinityCost(), DivinitiesManager.CalculateDivinityPointsLeft());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refused_activation_still_counts_the_divinities_for_their_achievements(bool askAgain)
    {
        using var game = TestGame.Running().Owning(AscensionSkills.list.Divinities);
        // The second divinity costs something while no points are left, so it is refused for its
        // price; asking for the active one again is refused because it is already on.
        var (active, dear) = (Divinities.list.ExtremeBoost, Array.Find(Sheet.divinities, divinity => divinity is { isDark: false, cost: > 0 } && divinity != Divinities.list.ExtremeBoost)!);
        var miracle = Array.Find(Sheet.achievements, achievement => achievement.Key == "SmallMiracle")!;
        // Switched on directly, without going through ActivateDivinity, so that the refused call
        // below is the one that has to do the counting.
        active.Switch(on: true);
        Sheet.divinityPoints = active.cost;

        DivinitiesManager.ActivateDivinity(askAgain ? active : dear);

        Assert.False(dear.unlocked);
        Assert.Equal(0, DivinitiesManager.CalculateDivinityPointsLeft());
        Assert.True(miracle.unlocked);
    }

    [Fact]
    public void A_dark_reset_frees_the_stones_and_ultra_prestige_doubles_the_points_of_an_ultra_ascension()
    {
        using var game = Employing(points: 0).Owning(AscensionSkills.list.Divinities, Divinities.list.UltraPrestige, Divinities.list.DarkReset);
        First.level = 101;
        Sheet.stonesOfTime[0].AddUZP(4);

        AscensionManager.instance.Ascend(isUltra: true);
        game.Seconds(5);
        // Level 101 gives 100 points, which UltraPrestige doubles to 200.
        Assert.Equal(200, Sheet.divinityPoints);
        // The ultra ascension took this skill away, so it is granted again before the reset.
        game.Owning(AscensionSkills.list.Divinities);
        DivinitiesManager.ResetDivinities();

        // The four points come back from the stone. The game started with only 100 lifetime
        // points, far too few to earn an ultra point by ascending.
        Assert.Equal((4, 0), (UltraZorvanPoints.points, Sheet.stonesOfTime[0].currentUZP));
        Assert.Equal(200 - Divinities.list.DarkReset.newBenefit.value, Sheet.divinityPoints);
    }

    [Fact]
    public void Claim_all_pays_points_and_coins_and_stops_levels_at_the_cap()
    {
        using var game = Employing(points: 0);
        var ninja = Minions.list.Ninja;
        game.Owning(ninja.requiredAscensionUpgrade, AscensionSkills.list.LeadershipMaster);
        (First.level, ninja.level, ninja.baseRewardPerLevel, Sheet.currentAscensionCoinsRecord) = (First.maxLevel, 2, 20, 1000);
        (First.currentTaskTime, ninja.currentTaskTime, First.baseRewardPerLevel) = (First.baseTaskTime, ninja.baseTaskTime, 1000);
        // The ninja is paid a share of the coin record: level 2 at 20 percent each is 40 percent
        // of 1000, so 400 coins.
        var coins = Sheet.coins;

        game.Frames(2).Click("Minions Page/All").Frames();

        Assert.Equal((1000 * First.maxLevel, 400), (ZorvanPoints.pre, Sheet.coins - coins));
        Assert.Equal((First.maxLevel, 3), (First.level, ninja.level));
        // One notice sums up the whole claim, with points first and coins after them.
        Assert.Equal([$"+{AbbreviationUtility.AbbreviateNumber(1000 * First.maxLevel)}<sprite=9><br>+400<sprite=0>"], Notices(game));
    }

    [Fact]
    public void A_claim_that_brings_nothing_still_says_so()
    {
        using var game = Employing(points: 0);
        var ninja = Minions.list.Ninja;
        game.Owning(ninja.requiredAscensionUpgrade);
        (ninja.currentTaskTime, Sheet.currentAscensionCoinsRecord) = (ninja.baseTaskTime, 0);

        game.Frames(2).Click($"{ninja.Key}/Act").Frames();

        // A record of zero makes the reward zero, but the task still counts and brings the level.
        Assert.Equal(2, ninja.level);
        Assert.Equal(["+0<sprite=0>"], Notices(game));
    }

    [Fact]
    public void The_bell_withdraws_and_restores_the_notice_of_a_running_task()
    {
        using var game = Employing(points: 100);
        game.Click($"{First.Key}/Act");
        var due = Assert.Single(game.Notifications.Scheduled).Value.LocalTime;
        // The notice is due a minute after the task ends. The tolerance covers the moments of play
        // since the task was started.
        Assert.Equal(First.baseTaskTime + 60, (due - TimeManager.GetCurrentDateTime()).TotalSeconds, tolerance: 1.5);

        game.Click($"{First.Key}/Bell").Seconds(10);
        // Rebuilds the notices with no time passing, to show that a refresh doesn't bring back one
        // that was switched off.
        MinionManager.UpdateMinionsTime(0, refreshNotifications: true);
        Assert.Empty(game.Notifications.Scheduled);

        game.Click($"{First.Key}/Bell");
        // Ten seconds were played in between, so the due time must come from what remains of the
        // task and not from its full length.
        Assert.Equal(0, (Assert.Single(game.Notifications.Scheduled).Value.LocalTime - due).TotalSeconds, tolerance: 1.5);
    }

    [Theory]
    [InlineData(0.5, true)]
    [InlineData(1.5, false)]
    public void A_time_away_keeps_the_notice_of_a_task_still_running_and_drops_that_of_one_that_ended(double share, bool kept)
    {
        using var game = Employing(points: 100);
        game.Click($"{First.Key}/Act");
        var due = Assert.Single(game.Notifications.Scheduled).Value.LocalTime;

        game.Restart(TimeSpan.FromSeconds(First.baseTaskTime * share));

        // Each remaining notice becomes its shift from the first due time. A list of one zero thus
        // proves both that a single notice is left and that it has not moved.
        var left = game.Notifications.Scheduled.Values.Select(notice => Math.Round((notice.LocalTime - due).TotalSeconds));
        Assert.Equal(kept ? [0] : [], left);
    }

    /// <summary>
    /// Level 11 has ten levels above the first. A fifth less gives 8 points, and with
    /// PerfectPrestige the full 10 remain.
    /// </summary>
    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 10)]
    public void A_minion_prestiged_alone_loses_a_fifth_of_his_levels_unless_the_prestige_is_perfect(bool perfect, double points)
    {
        using var game = Employing(points: 0).Owning(AscensionSkills.list.TheChosenOne);
        if (perfect)
            game.Owning(AscensionSkills.list.PerfectPrestige);
        First.level = 11;
        game.Frames(2);

        Confirm(game, $"{First.Key}/Prestige");

        Assert.Equal((points, 1), (Sheet.divinityPoints, First.level));
    }

    [Fact]
    public void A_dark_pact_can_be_broken_alone_and_the_darkest_wait_for_the_tome()
    {
        using var game = Employing(points: 0).Owning(AscensionSkills.list.Divinities, CraftableItems.list.BookOfDeathPact);
        var (pact, darkest) = (Divinities.list.Regret, Divinities.list.GemstoneExtinction);
        Sheet.divinityPoints = pact.cost;
        Open(game, "Divinities").Click("Dark").Frames(2);
        // The book opens the dark side but doesn't unlock this divinity; that takes the tome
        // bought further down.
        Assert.False(game.CanClick(darkest.Key));

        Confirm(game, pact.Key);
        Assert.Equal((true, 0), (Divinities.CheckUnlocked(pact), DivinitiesManager.CalculateDivinityPointsLeft()));
        // The button that activated the pact now breaks it, and the whole cost becomes available
        // again.
        Confirm(game, pact.Key);
        Assert.Equal((false, pact.cost), (pact.unlocked, DivinitiesManager.CalculateDivinityPointsLeft()));

        // Two clicks leave the dark side and come back to it, so the page is shown anew with the
        // tome owned.
        game.Owning(AscensionSkills.list.SacredTomeOfDeathPact).Click("Dark").Click("Dark").Frames(2);
        Assert.True(game.CanClick(darkest.Key));
    }

    [Theory]
    [InlineData("Minions")]
    [InlineData("Divinities")]
    public void An_open_page_makes_no_garbage_while_nothing_on_it_changes(string tab)
    {
        using var game = Employing(points: 0).Owning(AscensionSkills.list.Divinities, Divinities.list.ExtremeBoost);
        // A finished task no longer counts down, so the minion's row has nothing to redraw.
        First.currentTaskTime = First.baseTaskTime;
        Open(game, tab).Seconds(10);

        // The quietest of several seconds, since the run behind the menu allocates now and then.
        Assert.Equal(0, Enumerable.Range(0, 10).Min(_ =>
        {
            // Counts only this thread's allocations, so work on other threads can't spoil the
            // measurement.
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Seconds(1);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }));
    }

    /// <summary>
    /// The lifetime points go into the save before the game starts, so they are loaded like a
    /// player's own. The spendable points are set directly afterwards and don't touch the lifetime
    /// or pending ones.
    /// </summary>
    private static TestGame Employing(double points)
    {
        var game = TestGame.Running(save: () => SaveManager.SetDouble("Lifetime Zorvan Points", 100)).Owning(AscensionSkills.list.Minions);
        ZorvanPoints.points = points;
        Open(game, "Minions");
        return game;
    }

    /// <summary>
    /// Works right after a restart as well as with the menu open: it closes popups that would catch
    /// the click and presses the menu button only if the menu isn't showing. The loop relies on
    /// Escape closing a popup each time.
    /// </summary>
    private static TestEngine Open(TestGame game, string tab)
    {
        game.Seconds(0.5);
        while (UIManager.instance.AnyPopupVisible())
            game.Press(Key.Escape);
        if (!UIManager.instance.AscensionVisible())
            game.Click("Ascension").Seconds(0.4);
        return game.Click($"{tab} Tab").Frames(2);
    }

    private static IEnumerable<string> Notices(TestGame game) => game.Labels("Notifications").Select(label => label.Text);

    private static void Confirm(TestGame game, string button) => game.Click(button).Seconds(0.3).Click("Popup/Confirm").Seconds(0.3);
}
