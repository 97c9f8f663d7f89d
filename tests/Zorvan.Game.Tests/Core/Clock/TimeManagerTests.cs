/*
 * Drives the time request by hand to test how the game learns the time, retries and copes with a
 * return in the middle of an attempt. SlowServer keeps each request open until a test completes
 * it, so the test decides when an answer comes and whether it comes at all. The constructor waits
 * for the first request, and the tests rely on finding it at index 0. The day count is tested on
 * plain numbers at the end.
 */
using System.Net;

namespace Zorvan.Game.Tests;

public sealed class TimeManagerTests : IDisposable
{
    private const double Tolerance = 0.1;

    private readonly SlowServer server = new();
    private readonly TestGame game;

    public TimeManagerTests()
    {
        game = new(host => host with { Web = server });
        game.Until(() => server.Requests.Count == 1, withinSeconds: 1);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_clock_runs_on_from_the_answer_whatever_the_device_says()
    {
        server.Requests[0].SetResult(new(HttpStatusCode.OK, "1700000000"));
        game.Device.UtcNow += TimeSpan.FromDays(30);
        game.Device.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null);
        game.Seconds(10);

        Assert.True(TimeManager.isOnline);
        Assert.Equal(1_700_000_010, TimeManager.lastWorkingTime, Tolerance);
        // The answer is 22:13:20 UTC on 14 November 2023, which is already the 15th two hours
        // further east. The device's zone is used, but not its 30 days' jump.
        Assert.Equal(new DateTime(2023, 11, 15), TimeManager.GetCurrentDateTime(withNoTime: true));
        Assert.Single(server.Requests);
    }

    /// <summary>
    /// Each case fails in its own way: a good body under a bad status, text that is no number, NaN,
    /// which parses as one, a number far too large for a date in seconds, and no answer at all.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.InternalServerError, "1700000000")]
    [InlineData(HttpStatusCode.OK, "")]
    [InlineData(HttpStatusCode.OK, "<html>Sign in to the hotel's network</html>")]
    [InlineData(HttpStatusCode.OK, "NaN")]
    [InlineData(HttpStatusCode.OK, "1700000000000")]
    [InlineData(null, "no network")]
    public void A_failed_attempt_is_repeated_four_seconds_later(HttpStatusCode? status, string body)
    {
        // Two seconds pass before the failure, so the four are shown to count from the failure and
        // not from the request.
        game.Seconds(2);
        if (status is { } answered)
            server.Requests[0].SetResult(new(answered, body));
        else
            server.Requests[0].SetException(new HttpRequestException(body));

        game.Logged(() => Assert.Equal(4, game.Until(() => server.Requests.Count == 2), Tolerance));

        // A refused answer is still kept as the last response, while an exception leaves none.
        Assert.Equal((false, 0, status), (TimeManager.isOnline, TimeManager.lastWorkingTime, TimeManager.response?.Status));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_attempt_cancelled_by_a_return_changes_nothing_so_a_slow_server_is_reached(bool answersAnyway)
    {
        // The return cancels the open request and sends a second one at once.
        game.Engine.SetPaused(true);
        game.Engine.SetPaused(false);
        Assert.Equal([true, false], server.Cancellations.Select(token => token.IsCancellationRequested));
        // A late answer to the cancelled request carries a different time, which must not be
        // taken.
        if (answersAnyway)
            server.Requests[0].SetResult(new(HttpStatusCode.OK, "1600000000"));
        else
            server.Requests[0].SetCanceled();

        // Nine seconds would hold two retries. The count stays at 2, so the cancelled attempt
        // plans none and the slow one isn't given up.
        game.Seconds(9);
        Assert.Equal((2, false, null), (server.Requests.Count, TimeManager.isOnline, TimeManager.response));

        server.Requests[1].SetResult(new(HttpStatusCode.OK, "1700000000"));
        game.Frames();
        Assert.Equal(1_700_000_000, TimeManager.lastWorkingTime, Tolerance);
    }

    [Fact]
    public void Days_are_counted_by_utc_midnights()
    {
        var lateEvening = TimeManager.GetUnixTimeStampFromDate(new DateTime(2026, 3, 1, 23, 59, 0));

        // Two minutes on is 00:01 the next day. 86,000 seconds back is 00:05:40 on the same day,
        // and a full 86,400 back is the day before.
        Assert.Equal([1, 0, -1], new[] { 120, -86_000, -86_400 }.Select(
            seconds => TimeManager.GetDaysDifference(lateEvening + seconds, lateEvening)));
    }

    private sealed class SlowServer : IWebService
    {
        public List<TaskCompletionSource<WebAnswer>> Requests { get; } = [];
        public List<CancellationToken> Cancellations { get; } = [];

        /// <summary>
        /// The token is only recorded: cancelling it doesn't end the task, so a test can still
        /// answer a cancelled request.
        /// </summary>
        public Task<WebAnswer> Get(string path, CancellationToken cancellation)
        {
            Assert.Equal("/date", path);
            Requests.Add(new());
            Cancellations.Add(cancellation);
            return Requests[^1].Task;
        }
    }
}
