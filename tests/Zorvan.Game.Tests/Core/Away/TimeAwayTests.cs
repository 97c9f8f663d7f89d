/*
 * Plays out absences from the game and checks what the return pays, what it takes off the timers
 * and which offer it makes. Most tests start from Earning, go through Leave, which moves the
 * device's clock by a restart, a pause or one long frame, and then read the shared
 * PlayerInventory. Two totals matter throughout: TimePassedAway reports the seconds for the
 * timers, and AbsenceSettled reports the seconds that are paid. They can part, since a return at a
 * bad moment runs the timers but leaves the pay for a later return.
 */
namespace Zorvan.Game.Tests;

public sealed class TimeAwayTests
{
    private const double Hour = 3600;

    /// <summary>
    /// Looked up at each use, so a test that restarts the game reads the current instance and not
    /// one it held from before.
    /// </summary>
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
        // A second return with no time away must add nothing, or the sums below would come out too
        // high.
        Leave(game, 0, "minimise");

        // The spirit among the hills' enemies is out of reach, so some of the 120 kills come to nothing.
        Assert.InRange(Sheet.enemiesSlayedWhileIdle, 70, 120);
        var rewards = Maps.list.Hills.currentStageEnemies.Select(Sheet.CoinsOfKill).ToList();
        // What remains after the hour's steady income is the kills' share. Divided by the number
        // of kills, it must lie between the smallest and the largest reward of the stage, with 5
        // percent to spare for the moments played.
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

        // During a chest hunt a return can't be settled, so the two hours spent here stay owed
        // until the return in RunnerMode.
        GameState.current = GameStates.ChestHunt;
        Leave(game, Hour, "minimise");
        game.Seconds(20);
        // A check of the dates between two returns must not lose the time still owed.
        Sheet.CheckDates();
        Leave(game, Hour, "minimise");
        Assert.Equal((false, 0), (Sheet.idleRewardsGiven, settled));
        GameState.current = GameStates.RunnerMode;
        Leave(game, Hour, "minimise");

        // Three absences of an hour make three hours in both totals. Had the last return run the
        // timers for the owed time again, they would show more.
        Assert.Equal(3 * Hour, timers, 1.0);
        Assert.Equal(3 * Hour, settled, 1.0);
    }

    [Theory]
    [InlineData(false, GameStates.Cutscene, true)]
    [InlineData(true, GameStates.Cutscene, true)]
    [InlineData(true, GameStates.FreeRoam, false)]
    public void A_return_in_a_free_roam_place_is_paid_only_in_the_middle_of_a_scene(bool inTheVillage, GameStates state, bool paid)
    {
        using var game = Earning();
        if (inTheVillage)
        {
            Track.Map.ChangeMap(Maps.list.Village);
            game.Seconds(0.5);
        }
        var before = Sheet.coins;

        // A villager's scene, or the road's own: an opened loot box holds the game as a scene does.
        GameState.current = state;
        Leave(game, Hour, "minimise");

        Assert.Equal(paid, Sheet.idleRewardsGiven);
        // Half an hour's income is the dividing line: a paid hour lies well above it, and the
        // coins of the few moments played lie well below.
        Assert.Equal(paid, Sheet.coins > before + Hour * Sheet.coinsPerSecond / 2);
        Assert.Equal(paid, DoubleOfflineEarnings.instance.coinsReward > 0);
    }

    [Fact]
    public void Play_after_an_unsettled_return_is_not_taken_off_the_timers_again_by_a_restart()
    {
        using var game = Earning();
        GameState.current = GameStates.ChestHunt;
        Leave(game, 1, "minimise");
        GameState.current = GameStates.RunnerMode;
        // Set after the first return, so that return can't touch it, and long enough that 60
        // seconds of play and 100 away don't use it up.
        Sheet.temporaryCraftableItems.First(item => item.duration > 0).currentTime = 1000;
        game.Seconds(60);
        var left = TimeLeft();

        Leave(game, 100, "restart");

        // Only the 100 seconds away may go. Taking the 60 seconds of play off once more would miss
        // by far more than the 2 allowed.
        Assert.Equal(left - 100, TimeLeft(), 2.0);

        static double TimeLeft() => Sheet.temporaryCraftableItems.Max(item => item.currentTime);
    }

    /// <summary>
    /// The cases stand on both sides of two limits: the notice begins between 44 and 46 seconds,
    /// and the offer between 599 and 601.
    /// </summary>
    [Theory]
    [InlineData(44, false, false)]
    [InlineData(46, true, false)]
    [InlineData(599, true, false)]
    [InlineData(601, true, true)]
    public void A_short_absence_is_paid_quietly_and_a_long_one_is_summed_up_after_its_offer(double away, bool notice, bool offer)
    {
        using var game = Earning();
        var before = Sheet.coins;

        Leave(game, away, "minimise");

        Assert.True(Sheet.coins >= before + away * Sheet.coinsPerSecond);
        Assert.Equal(offer, game.CanClick("Popup/Confirm"));
        // The offer is left open for ten seconds before it is turned down, and the notice must
        // still be seen afterwards, so it can't have run out behind the popup.
        if (offer)
            game.Seconds(10).Click("Popup/Cancel").Seconds(0.5);
        Assert.Equal(notice, NotificationText.instance.Entity.Get<OpacityGroup>().Opacity > 0);
    }

    [Fact]
    public void The_summary_has_a_line_for_each_material_found()
    {
        using var game = Earning().Owning(AscensionSkills.list.Bag, AscensionSkills.list.EnchantedArrows);

        Leave(game, 8 * Hour, "minimise");
        game.Click("Popup/Cancel");

        // The news of a material seen for the first time is on the screen first.
        var notice = NotificationText.instance.Entity.FindBelow<Label>()!;
        game.Until(() => notice.PlainText.StartsWith('+'), withinSeconds: 10);
        var found = Sheet.drops.Where(material => material.amount > 0).ToList();
        // With fewer materials the comparison of lines would prove little.
        Assert.True(found.Count >= 3, $"{found.Count} materials were found.");
        // The character removed is the one that holds the place of an inline object in text. The
        // first two lines aren't materials and are skipped; the rest are sorted on both sides, so
        // their order isn't tested.
        var lines = notice.PlainText.Replace("\ufffc", "").Split('\n');
        Assert.Equal(found.Select(material => $"+{material.amount}").Order(), lines[2..].Order());
    }

    [Theory]
    [InlineData(2_500_000, 1_234_567, "+2.5 M +1.23 M", "+2.5 M\n+1,234,567")]
    [InlineData(0, 1_234_567, "+1,234,567", "+0\n+1,234,567")]
    [InlineData(2_500_000, 0, "+2.5 M", "+2.5 M")]
    public void The_offer_shortens_its_points_only_beside_coins_and_pays_them_in_full(
        double coins, double points, string label, string paid)
    {
        using var game = Earning();
        DoubleOfflineEarnings.instance.Offer(coins, points);
        game.Seconds(0.5);
        Assert.Equal(label, game.Texts("Double Earnings").Single());

        // The wait is long enough for the video to play to its end, which the payment requires.
        game.Click("Popup/Confirm").Seconds(5.1);

        Assert.Equal(paid, game.Texts("Notification").Single());
    }

    [Fact]
    public void Days_away_count_from_the_next_local_midnight_so_the_absence_is_paid_at_the_old_rate()
    {
        using var game = Earning();
        game.Owning(Sheet.ascensionSkills.Single(skill => skill.Key == "DailyBread"));
        var rate = Sheet.coinsPerSecond;
        // This is the wall clock's time in the zone two hours east, so the restart below takes two
        // hours off to reach the device's UTC time, 21:59:30.
        var evening = new DateTime(2026, 6, 4, 23, 59, 30, DateTimeKind.Utc);
        game.Device.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null);

        Leave(game, (evening.AddHours(-2) - game.Device.UtcNow).TotalSeconds, "restart");
        Assert.Equal((true, 0, rate), (Sheet.idleRewardsGiven, Sheet.daysPassedSinceStarted, Sheet.coinsPerSecond));

        // Local midnight is 30 seconds after the return. UTC midnight is still two hours off, so
        // days counted by UTC would not have changed yet.
        game.Seconds(31);
        Sheet.CalculateValues();
        Assert.Equal(3, Sheet.daysPassedSinceStarted);
        // The three days raise the rate by 15 percent. The absence was settled before midnight and
        // so was paid without them.
        Assert.Equal(rate * 1.15, Sheet.coinsPerSecond, rate * 1e-9);
    }

    [Fact]
    public void Unanswered_offers_do_not_pile_up_and_after_eleven_only_the_button_asks()
    {
        using var game = Earning();
        Leave(game, Hour, "minimise");
        Leave(game, Hour, "minimise");
        // One refusal must clear the screen although two returns made an offer.
        game.Click("Popup/Cancel").Seconds(2);
        Assert.False(game.CanClick("Popup/Confirm"));

        // The two returns above and the nine of this loop make eleven. The twelfth, after it, must
        // leave only the button on the HUD.
        for (var shown = 2; shown < 11; shown++)
        {
            Leave(game, Hour, "minimise");
            game.Click("Popup/Cancel");
        }
        Leave(game, Hour, "minimise");

        Assert.Equal((false, true), (game.CanClick("Popup/Confirm"), game.CanClick("Double Earnings")));
    }

    [Fact]
    public void A_video_neither_adds_to_the_time_away_nor_takes_from_it_even_when_minimised_halfway()
    {
        using var game = Earning();
        var settled = 0.0;
        Sheet.AbsenceSettled += seconds => settled += seconds;

        AdsManager.instance.ShowAd("test", () => { });
        game.Seconds(3);
        Leave(game, 100, "minimise");
        // The three seconds of video before the pause are neither added to the 100 nor taken from
        // them.
        Assert.Equal(100, settled, 0.5);
        // These seconds carry the video past its end, so the second absence would come out short
        // if its length were still to be taken off.
        game.Seconds(3);
        Leave(game, 100, "minimise");

        Assert.Equal(200, settled, 0.5);
    }

    [Fact]
    public void A_videos_seconds_are_kept_off_the_time_away_by_the_return_that_settles_it()
    {
        using var game = Earning();
        var settled = 0.0;
        Sheet.AbsenceSettled += seconds => settled += seconds;
        Saved.Keep(PlayerInventory.NegativeSecondsKey, 50);

        // The first return settles nothing, so it must leave the 50 seconds in place. The second
        // settles both absences: 100 + 100 - 50 = 150, and clears the saved amount.
        GameState.current = GameStates.ChestHunt;
        Leave(game, 100, "minimise");
        GameState.current = GameStates.RunnerMode;
        Leave(game, 100, "minimise");

        Assert.Equal(150, settled, 1.0);
        Assert.Equal(0, Saved.Amount(PlayerInventory.NegativeSecondsKey));
    }

    [Fact]
    public void The_hero_takes_no_orders_from_behind_a_video()
    {
        using var game = TestGame.Running();
        game.Seconds(1);

        AdsManager.instance.ShowAd("test", () => { });
        game.Press(Key.Space);
        // An order kept from behind the video would show as a jump in the 0.15 seconds after it
        // closes.
        game.Seconds(0.5).Click("Video/Close").Seconds(0.15);

        Assert.True(PlayerMovement.instance.IsOnGround);
    }

    [Theory]
    [InlineData(-5 * 365)]
    [InlineData(500 * 365)]
    public void A_clock_that_jumps_by_years_takes_nothing_away_and_does_not_hang(double days)
    {
        using var game = Earning();
        var before = Sheet.coins;

        Leave(game, days * 24 * Hour, "restart");
        // A second start shows that the state saved after the jump can be loaded again.
        game.Restart();

        // A jump back must cost nothing and may bring only a little, while a jump ahead must pay
        // at least nine tenths of its time. The days counted for bonuses stay between 0 and 100.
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
        // About four seconds have been watched, which is too few. The equal amounts also show that
        // no coins come in while the video is open.
        game.Seconds(3).Click("Video/Close");
        Assert.Equal(held, Sheet.coins);
        game.Restart();
        game.Seconds(0.5).Click("Double Earnings").Seconds(5.1);

        // The extra 1 percent leaves room for coins earned in play after the restart.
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
        // The first offer's video is already running, so these two have to wait when the ascension
        // comes.
        DoubleOfflineEarnings.instance.Offer(10, 0);
        DoubleOfflineEarnings.instance.Offer(20, 0);

        AscensionManager.instance.Ascend(isUltra: false);
        game.Press(Key.Escape);
        // Time for a waiting offer to appear, had one survived.
        game.Seconds(2);

        Assert.Equal(0, DoubleOfflineEarnings.instance.coinsReward);
    }

    [Fact]
    public void An_offer_that_waited_behind_another_popup_is_not_made_after_an_ascension()
    {
        using var game = Earning();
        // This popup is open before the return, so the return's offer waits behind it, and
        // confirming it is what starts the ascension.
        UIManager.instance.DisplayInfo(new PopupData().ConfirmWith("popup_generic_ok", () => AscensionManager.instance.Ascend(false)));
        Leave(game, Hour, "minimise");

        game.Click("Popup/Confirm").Seconds(5);

        Assert.Equal((0, false), (DoubleOfflineEarnings.instance.coinsReward, game.CanClick("Popup/Confirm")));
    }

    [Theory]
    [InlineData(12, 21, nameof(Achievements.WinterHoliday))]
    [InlineData(12, 29, nameof(Achievements.WinterHoliday))]
    [InlineData(12, 30, null)]
    [InlineData(10, 26, null)]
    [InlineData(10, 31, nameof(Achievements.Autumn))]
    [InlineData(11, 4, nameof(Achievements.Autumn))]
    [InlineData(11, 5, null)]
    [InlineData(4, 1, nameof(Achievements.Spring))]
    [InlineData(4, 30, nameof(Achievements.Spring))]
    [InlineData(2, 9, null)]
    [InlineData(2, 18, nameof(Achievements.February))]
    [InlineData(2, 19, null)]
    public void An_achievement_of_the_season_is_for_those_who_come_in_its_days(int month, int day, string? expected)
    {
        using var game = Earning();

        // Months after June fall in 2026 and the others in 2027, so spring and February come after
        // the autumn and winter dates.
        game.Restart(new DateTime(month > 6 ? 2026 : 2027, month, day, 12, 0, 0) - game.Device.UtcNow);

        Achievement[] seasonal =
        [
            Achievements.list.WinterHoliday, Achievements.list.Autumn, Achievements.list.Spring, Achievements.list.February,
        ];
        // SingleOrDefault throws if two are unlocked, so the test also fails when two seasons
        // overlap.
        Assert.Equal(expected, seasonal.SingleOrDefault(achievement => achievement.unlocked)?.Key);
    }

    /// <summary>
    /// Only whole half minutes count: 89 seconds give 2 kills and 90 give 3. A stage with nothing
    /// but giants gives none, whatever the time.
    /// </summary>
    [Theory]
    [InlineData(29, 0)]
    [InlineData(89, 2)]
    [InlineData(90, 3)]
    [InlineData(90, 0, true)]
    public void Every_thirty_seconds_away_is_one_kill_of_an_enemy_of_the_stage(double seconds, double kills, bool onlyGiants = false)
    {
        using var game = Earning().Owning(AscensionSkills.list.EnchantedArrows);
        var stage = MapController.instance.selectedMap.currentStageEnemies;
        // The stage's own list is changed, so the calculation below meets only giants.
        if (onlyGiants)
            stage.RemoveAll(enemy => !enemy.isGiant);
        var before = Sheet.enemiesSlayedWhileIdle;

        var gains = IdleGains.Calculate(seconds);

        Assert.Equal(kills, Sheet.enemiesSlayedWhileIdle - before);
        Assert.Equal(kills > 0, gains.coins > 0 && gains.souls > 0);
    }

    /// <summary>
    /// The game has to be running before forceIdle can be set, since the player's instance belongs
    /// to the running scene.
    /// </summary>
    private static TestGame Earning()
    {
        var game = TestGame.Running().WithLevel(Powers.list.Shield, 20).Owning(Upgrades.list.SoulGatherer, Upgrades.list.SoulsFlask);
        PlayerMovement.instance.forceIdle = true;
        game.Seconds(0.2);
        return game;
    }

    /// <summary>
    /// Minimise pauses the engine while the clock moves, and the next frame has no length. Sleep
    /// never pauses it: the clock jumps and one frame as long as the whole absence follows. The
    /// half second at the end lets the game deal with the return.
    /// </summary>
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
