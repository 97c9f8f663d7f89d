/*
 * Sends batches of events to a running server and checks which are kept, who they belong to and
 * which are refused. Batch and Single build the bodies. Good batches go in first, bad ones follow,
 * and a last good one closes the run, so a single look at the table shows both that old events
 * made room and that refused batches left nothing behind.
 */
using System.Net;

namespace Zorvan.Server.Tests;

public sealed class EventTests
{
    public static TheoryData<string> Kinds => Store.Kinds;

    /// <summary>
    /// Names follow the numbers, so Batch(100, 100) holds e100 to e199, and a name in the table
    /// tells which request brought it.
    /// </summary>
    private static object Batch(int from, int count, string service = "analytics") => new
    {
        events = Enumerable.Range(from, count).Select(n => new { service, name = $"e{n}", parameters = new { score = n, kind = "text" } }),
    };

    private static object Single(Dictionary<string, object> parameters) =>
        new { events = new[] { new { service = "analytics", name = "one", parameters } } };

    [Theory, MemberData(nameof(Kinds))]
    public async Task TheSinkKeepsTheNewestEventsAndRefusesBadBatchesWhole(string kind)
    {
        // The cap of 150 is lower than the number of events sent, so that the oldest must go. The
        // request limit is raised to leave room for all the cases.
        await using var server = await RunningServer.Start(kind, "--Limits:EventsKept=150", "--Attribution:Key=key-of-the-operator",
            "--Limits:EventRequestsPerAccount=100");
        var player = await server.SignUp();
        Assert.Equal(HttpStatusCode.Accepted, (await server.Send(HttpMethod.Post, "/events", Batch(0, 100))).StatusCode);
        Assert.Equal(HttpStatusCode.Accepted, (await server.Send(HttpMethod.Post, "/events", Batch(100, 100), player)).StatusCode);
        // Eight parameters of 128 characters are the most that is accepted; the cases below go one
        // over each, with nine parameters and with 129 characters.
        var widest = Enumerable.Range(0, 8).ToDictionary(n => $"p{n}", object (n) => new string('x', 128));
        Assert.Equal(HttpStatusCode.Accepted, (await server.Send(HttpMethod.Post, "/events", Single(widest))).StatusCode);

        var bigParameter = new { events = new[] { new { service = "analytics", name = "big", parameters = new { text = new string('x', 70_000) } } } };
        (object Body, Player? Who, string? Key, HttpStatusCode Status, string Error)[] cases =
        [
            (Batch(200, 101), null, null, HttpStatusCode.RequestEntityTooLarge, "TooLarge"),
            (bigParameter, null, null, HttpStatusCode.RequestEntityTooLarge, "TooLarge"),
            (Batch(200, 1, "billing"), null, null, HttpStatusCode.BadRequest, "BadEvents"),
            (new { events = new[] { new { service = "analytics", name = "nested", parameters = new { score = new[] { 1 } } } } }, null, null,
                HttpStatusCode.BadRequest, "BadEvents"),
            (new { events = new[] { new { service = "analytics", name = "" } } }, null, null, HttpStatusCode.BadRequest, "BadEvents"),
            (Single(Enumerable.Range(0, 9).ToDictionary(n => $"p{n}", object (n) => n)), null, null, HttpStatusCode.BadRequest, "BadEvents"),
            (Single(new() { ["long"] = new string('x', 129) }), null, null, HttpStatusCode.BadRequest, "BadEvents"),
            (new { events = new object?[] { null } }, null, null, HttpStatusCode.BadRequest, "BadEvents"),
            (new { }, null, null, HttpStatusCode.BadRequest, "BadEvents"),
            ("{\"events\": [", null, null, HttpStatusCode.BadRequest, "BadEvents"),
            (Batch(200, 2, "attribution"), null, null, HttpStatusCode.Forbidden, "NotAuthorized"),
            (Batch(200, 2, "attribution"), null, "key-of-the-operatoR", HttpStatusCode.Forbidden, "NotAuthorized"),
            (Batch(200, 2), player with { AccessToken = "forged" }, null, HttpStatusCode.Unauthorized, "NotAuthenticated"),
        ];
        // A null player sends no session, and a null key no header. The second attribution case
        // differs from the right key in the case of its last letter, so the comparison must be
        // exact.
        foreach (var (body, who, key, status, error) in cases)
        {
            await Refusals.Expect(await server.Send(HttpMethod.Post, "/events", body, who,
                adjust: request =>
                {
                    if (key is not null)
                        request.Headers.Add("Zorvan-Attribution-Key", key);
                }), status, error);
        }
        // The batch refused above for its key is accepted with the right one. Its events are named
        // e200 and e201, like those of other refused batches, so a leftover would appear twice.
        var attributed = await server.Send(HttpMethod.Post, "/events", Batch(200, 2, "attribution"),
            adjust: request => request.Headers.Add("Zorvan-Attribution-Key", "key-of-the-operator"));
        Assert.Equal(HttpStatusCode.Accepted, attributed.StatusCode);

        var kept = server.Query(db => db.Events.OrderBy(e => e.Id).Select(e => new { e.Name, e.Service, e.UserId, e.Parameters }).ToList());
        // Accepted are 100 + 100 + 1 + 2 = 203 events. The cap of 150 drops the oldest 53, e0 to
        // e52, which leaves 147 numbered ones, then "one" and the last two.
        Assert.Equal([.. Enumerable.Range(53, 147).Select(n => $"e{n}"), "one", "e200", "e201"], kept.Select(e => e.Name));
        Assert.Equal("""{"score":60,"kind":"text"}""", kept.Single(e => e.Name == "e60").Parameters);
        // The first batch went without a session and ends at e99; the player's begins at e100.
        Assert.Null(kept.Single(e => e.Name == "e99").UserId);
        Assert.Equal(player.UserId, kept.Single(e => e.Name == "e100").UserId);
        Assert.Equal(["attribution", "attribution"], kept.TakeLast(2).Select(e => e.Service));
    }
}
