/*
 * Tests how the game keeps time when its only source is a device clock that may be wrong, and how
 * that differs with a server. The first test follows the real time away and the clock's error
 * separately, and compares the seconds settled with the real ones. The others start with a clock
 * decades or millennia out and put it right, either in the middle of offline play or before a
 * retry. ServerClock answers with the device's time, so moving the device moves the server too.
 */
using System.Globalization;
using System.Net;

namespace Zorvan.Game.Tests;

/// <summary>Without a server the device's clock tells the time, and the player may set it as they please.</summary>
public sealed class DeviceClockTests
{
    private const double Hour = 3600, Day = 86_400;
    private const double PlayedBetween = 60;

    private static PlayerInventory Sheet => PlayerInventory.instance;

    /// <param name="away">The real seconds away before each start.</param>
    /// <param name="clockError">How far the device's clock is off at that start, and until the next.</param>
    [Theory]
    [InlineData(new[] { 0, Hour }, new[] { -Day, 0 }, Hour)]
    [InlineData(new[] { Hour, Hour, Hour }, new[] { -Day, -Day, 0 }, 3 * Hour)]
    [InlineData(new double[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, Day }, new[] { Day, 0, Day, 0, Day, 0, Day, 0, Day, 0, 0 }, Day)]
    public void Setting_the_clock_back_and_forth_pays_no_more_than_the_time_truly_away(double[] away, double[] clockError, double paid)
    {
        using var game = TestGame.Running().WithLevel(Powers.list.Shield, 20);
        game.Seconds(PlayedBetween);
        var (settled, error, lastPlayed) = (0.0, 0.0, Sheet.lastPlayedDate);

        for (var start = 0; start < away.Length; start++)
        {
            // The clock moves by the real time away plus the change in its error. With an hour
            // away each time and errors of -Day, -Day and 0, it moves by an hour less a day, an
            // hour, and an hour and a day.
            game.Relaunch(TimeSpan.FromSeconds(away[start] + clockError[start] - error));
            error = clockError[start];
            game.Play();
            // Subscribed once for each start, after Play, and before the seconds in which the
            // absence is settled.
            Sheet.AbsenceSettled += seconds => settled += seconds;
            game.Seconds(PlayedBetween);

            // Even with the clock a day back, the last play must move on by the minute just
            // played, with a second to spare.
            Assert.True(Sheet.lastPlayedDate >= lastPlayed + PlayedBetween - 1, $"The last play went back at start {start}.");
            lastPlayed = Sheet.lastPlayedDate;
        }

        // The title takes a few seconds of each start, and those are time away.
        Assert.InRange(settled, paid, paid + 15 * away.Length);
    }

    [Fact]
    public void With_a_server_its_time_is_taken_as_it_comes()
    {
        using var game = TestGame.Running(adjust: host => host with { Web = new ServerClock(host.Device) });
        game.Seconds(PlayedBetween);
        var lastPlayed = Sheet.lastPlayedDate;

        game.Restart(TimeSpan.FromSeconds(-Day));

        // The server's time is accepted although it lies a day before the last play, where the
        // device's own clock would not be let back.
        Assert.InRange(TimeManager.lastWorkingTime, lastPlayed - Day, lastPlayed - Day + 15);
        Assert.Equal(TimeManager.lastWorkingTime, Sheet.lastPlayedDate, 0.1);
    }

    [Theory]
    [InlineData(1960, "Friday, 01 July 1960")]
    [InlineData(9500, "Sunday, 01 July 9500")]
    public void A_clock_far_out_lets_a_new_player_start_offline_and_says_that_it_looks_wrong(int year, string shown)
    {
        using var game = new TestGame();
        game.Device.UtcNow = new DateTime(year, 7, 1, 12, 0, 0, DateTimeKind.Utc);

        game.OpenTitle().Click("Menu/Play");
        game.Until(() => game.CanClick("Play Offline"), withinSeconds: 3);
        Assert.Contains("The clock looks wrong", game.Texts());
        Assert.Contains(game.Texts(), text => text.StartsWith($"This device's clock says {shown}.", StringComparison.Ordinal));
        game.Click("Play Offline");
        game.Until(() => SceneLoader.ActiveIndex == GameScenes.Game, withinSeconds: 3);
        game.StartRunning().WithLevel(Powers.list.Shield, 20).Seconds(10);
        // Zero means that no date was recorded: a clock that looks wrong must leave no trace in
        // the save.
        Assert.Equal((false, 0, 0), (TimeManager.isOnline, Sheet.startedDate, Sheet.lastPlayedDate));

        // Put right, the clock is heard within its next try, and the years in between are no time away.
        var settled = -1.0;
        Sheet.AbsenceSettled += seconds => settled = seconds;
        game.Device.UtcNow = new DateTime(2026, 7, 1, 12, 0, 0, DateTimeKind.Utc);
        // Longer than the four seconds between two attempts, so one of them meets the corrected
        // clock.
        game.Seconds(5);
        var now = TimeManager.GetUnixTimeStampFromDate(game.Device.UtcNow);
        Assert.Equal((true, 0), (TimeManager.isOnline, settled));
        Assert.Equal(now, Sheet.lastPlayedDate, 1.0);
        // Decades paid as time away would go far beyond an hour's income.
        Assert.InRange(Sheet.coins, 0, Hour * Sheet.coinsPerSecond);

        game.Restart(TimeSpan.FromHours(1));
        // The start date is set by this restart and not by the moment the clock was put right, so
        // no days have passed yet.
        Assert.InRange(Sheet.startedDate, now + Hour, now + Hour + 15);
        Assert.Equal(0, Sheet.daysPassedSinceStarted);
    }

    [Fact]
    public void A_clock_put_right_after_it_looked_wrong_is_heard_at_the_retry()
    {
        using var game = new TestGame();
        game.Device.UtcNow = new DateTime(1960, 7, 1, 12, 0, 0, DateTimeKind.Utc);
        game.OpenTitle().Click("Menu/Play");
        game.Until(() => game.CanClick("Retry"), withinSeconds: 3);

        game.Device.UtcNow = new DateTime(2026, 7, 1, 12, 0, 0, DateTimeKind.Utc);
        // The clock changed while the message was open, so the retry must read it again.
        game.Click("Retry");

        game.Until(() => SceneLoader.ActiveIndex == GameScenes.Game, withinSeconds: 3);
        Assert.True(TimeManager.isOnline);
    }

    /// <summary>A server whose clock the test moves with the device's.</summary>
    private sealed class ServerClock(IDevice device) : IWebService
    {
        /// <summary>
        /// The seconds have a fraction, and the invariant culture writes it with a point on any
        /// machine.
        /// </summary>
        public Task<WebAnswer> Get(string path, CancellationToken cancellation) => Task.FromResult(
            new WebAnswer(HttpStatusCode.OK, (device.UtcNow - DateTime.UnixEpoch).TotalSeconds.ToString(CultureInfo.InvariantCulture)));
    }
}
