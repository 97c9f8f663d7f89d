namespace Zorvan.Game.Tests;

public sealed class TimeAwayTests
{
    private const double Hour = 3600;

    private static PlayerInventory Sheet => PlayerInventory.instance;

    [Theory]
    [InlineData("restart")]
    [InlineData("minimise")]
    [InlineData("sleep")]
    public void An_hour_away_pays_the_equipment_and_the_kills_once(string how)
    {
        using var game = Earning();
        var (before, cps) = (Sheet.coins, Sheet.coinsPerSecond);

        Leave(game, Hour, how);
        Leave(game, 0, "minimise");

        // The spirit among the hills' enemies is out of reach, so some of the 120 kills come to nothing.
        Assert.InRange(Sheet.enemiesSlayedWhileIdle, 70, 120);
        var rewards = Maps.list.Hills.currentStageEnemies.Select(Sheet.CoinsOfKill).ToList();
        var fromKills = Sheet.coins - before - Hour * cps;
        Assert.InRange(fromKills / Sheet.enemiesSlayedWhileIdle, rewards.Min() * 0.95, rewards.Max() * 1.05);
        Assert.True(ZorvanPoints.pre > 0);
    }

    [Fact]
    public void A_return_off_the_road_runs_the_timers_down_once_and_pays_later_even_past_midnight()
    {
        using var game = Earning();
        var (timers, settled) = (0.0, 0.0);
        Sheet.TimePassedAway += seconds => timers += seconds;
        Sheet.AbsenceSettled += seconds => settled += seconds;

        GameState.current = GameStates.ChestHunt;
        Leave(game, Hour, "minimise");
        game.Seconds(20);
        Sheet.CheckDates();
        Leave(game, Hour, "minimise");
        Assert.Equal((false, 0), (Sheet.idleRewardsGiven, settled));
        GameState.current = GameStates.RunnerMode;
        Leave(game, Hour, "minimise");

        Assert.Equal(3 * Hour, timers, 1.0);
        Assert.Equal(3 * Hour, settled, 1.0);
    }

    [Theory]
    [InlineData(-5 * 365)]
    [InlineData(500 * 365)]
    public void A_clock_that_jumps_by_years_takes_nothing_away_and_does_not_hang(double days)
    {
        using var game = Earning();
        var before = Sheet.coins;

        Leave(game, days * 24 * Hour, "restart");
        game.Restart();

        Assert.InRange(Sheet.coins, before + Math.Max(0, days) * 24 * Hour * 0.9 * Sheet.coinsPerSecond, days < 0 ? before * 10 + 1000 : double.MaxValue);
        Assert.Equal(Math.Clamp(days, 0, 100), Sheet.daysPassedSinceStartedCapped);
    }

    [Fact]
    public void The_offer_pays_only_for_a_whole_video_and_waits_on_the_hud_until_then()
    {
        using var game = Earning();
        Leave(game, Hour, "restart");
        var offered = DoubleOfflineEarnings.instance.coinsReward;

        game.Click("Popup/Confirm").Seconds(1);
        var held = Sheet.coins;
        game.Seconds(3).Click("Video/Close");
        Assert.Equal(held, Sheet.coins);
        game.Restart();
        game.Seconds(0.5).Click("Double Earnings").Seconds(5.1);

        Assert.InRange(Sheet.coins - held, offered, offered * 1.01);
        Assert.Equal((1, 1, 1), (Sheet.adsWatched, Sheet.offlineEarningsDoubled, Time.Scale));
        Assert.False(game.CanClick("Double Earnings"));
    }

    [Fact]
    public void An_ascension_drops_the_offer_and_all_those_still_waiting()
    {
        using var game = Earning();
        Leave(game, Hour, "restart");
        game.Click("Popup/Confirm");
        DoubleOfflineEarnings.instance.Offer(10, 0);
        DoubleOfflineEarnings.instance.Offer(20, 0);

        AscensionManager.instance.Ascend(isUltra: false);
        game.Press(Key.Escape);
        game.Seconds(2);

        Assert.Equal(0, DoubleOfflineEarnings.instance.coinsReward);
    }

    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void The_winter_achievement_is_for_those_who_come_in_its_days(int december, bool expected)
    {
        using var game = Earning();

        game.Restart(new DateTime(2026, 12, december, 12, 0, 0) - game.Device.UtcNow);

        Assert.Equal(expected, Achievements.list.WinterHoliday.unlocked);
    }

    private static TestGame Earning()
    {
        var game = TestGame.Running().WithLevel(Powers.list.Shield, 20).Owning(Upgrades.list.SoulGatherer, Upgrades.list.SoulsFlask);
        PlayerMovement.instance.forceIdle = true;
        game.Seconds(0.2);
        return game;
    }

    private static void Leave(TestGame game, double seconds, string how)
    {
        if (how == "restart")
        {
            game.Restart(TimeSpan.FromSeconds(seconds));
        }
        else
        {
            game.Engine.SetPaused(how == "minimise");
            game.Device.UtcNow += TimeSpan.FromSeconds(seconds);
            game.Engine.SetPaused(false);
            game.Engine.Frame(how == "sleep" ? seconds : 0);
        }
        game.Seconds(0.5);
    }
}
