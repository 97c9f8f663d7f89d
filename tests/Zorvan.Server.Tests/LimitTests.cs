/*
 * Starts a real server with low limits for each test and counts requests up to the point where it
 * answers 429. Each request goes through RunningServer.Send, and Status turns the answer into a
 * status code, checking the form of each 429 on the way. Clients bound to different loopback
 * addresses stand for different machines, so a test can tell a limit per machine from one per
 * e-mail address or account. The counts build up inside one server, so the order of the requests
 * within a test matters, while tests don't affect each other.
 */
using System.Net;

namespace Zorvan.Server.Tests;

public sealed class LimitTests
{
    /// <summary>
    /// Takes the task rather than the answer, so that a call to Send can be wrapped directly. A 429
    /// must also carry the error body that Refusals.Expect checks and a wait time; other statuses
    /// pass through for the caller to compare.
    /// </summary>
    private static async Task<HttpStatusCode> Status(Task<HttpResponseMessage> request)
    {
        var answer = await request;
        if (answer.StatusCode == HttpStatusCode.TooManyRequests)
        {
            await Refusals.Expect(answer, HttpStatusCode.TooManyRequests, "TooManyRequests");
            // A missing Retry-After header, or one that gives a date instead of seconds, leaves
            // Delta null; the comparison is then false and the test fails.
            Assert.True(answer.Headers.RetryAfter?.Delta > TimeSpan.Zero);
        }
        return answer.StatusCode;
    }

    [Fact]
    public async Task AccountRequestsAreCountedPerClientAndPerAddress()
    {
        // The per-address limit here is for the e-mail address in the body, not for the IP
        // address. With 2 per address and 4 per client, each limit can be reached while the other
        // still has room.
        await using var server = await RunningServer.Start("Sqlite", "--Limits:AccountRequestsPerClient=4", "--Limits:AccountRequestsPerAddress=2");
        using var home = server.Client("127.0.0.2");
        using var cafe = server.Client("127.0.0.3");
        using var library = server.Client("127.0.0.4");
        var wrong = new { email = "one@example.com", password = "not the secret" };

        Assert.Equal(HttpStatusCode.OK, await Status(server.Send(HttpMethod.Post, "/accounts", new { email = "one@example.com", password = "the secret!" },
            client: home)));
        // Second request for this address, the last one allowed, so the password is still checked
        // and gives 401.
        Assert.Equal(HttpStatusCode.Unauthorized, await Status(server.Send(HttpMethod.Post, "/sessions", wrong, client: cafe)));
        // A third try at the same address, from yet another machine.
        Assert.Equal(HttpStatusCode.TooManyRequests, await Status(server.Send(HttpMethod.Post, "/sessions", wrong, client: library)));
        // The count spans the endpoints: a password reset is refused because of the sign-up and
        // sign-in before it.
        Assert.Equal(HttpStatusCode.TooManyRequests, await Status(server.Send(HttpMethod.Post, "/password-reset", new { email = "one@example.com" },
            client: library)));

        // Other addresses, from one machine: its own limit comes first.
        Assert.Equal(HttpStatusCode.NotFound, await Status(server.Send(HttpMethod.Post, "/sessions", new { email = "two@example.com", password = "x" },
            client: home)));
        Assert.Equal(HttpStatusCode.NotFound, await Status(server.Send(HttpMethod.Post, "/password-reset", new { email = "three@example.com" },
            client: home)));
        // Home's fourth request, after the sign-up, the sign-in for two@ and the reset for three@.
        // The two answered with 404 used up the allowance as well.
        Assert.Equal(HttpStatusCode.OK, await Status(server.Send(HttpMethod.Post, "/accounts", new { email = "four@example.com", password = "the secret!" },
            client: home)));
        Assert.Equal(HttpStatusCode.TooManyRequests, await Status(server.Send(HttpMethod.Post, "/accounts",
            new { email = "five@example.com", password = "the secret!" }, client: home)));
        // The same sign-up goes through from cafe, which has made one request so far, so the
        // refusal before it came from home's own count and left no account behind.
        Assert.Equal(HttpStatusCode.OK, await Status(server.Send(HttpMethod.Post, "/accounts", new { email = "five@example.com", password = "the secret!" },
            client: cafe)));
    }

    [Fact]
    public async Task WrongPasswordsLockTheAccountEvenForTheRightOne()
    {
        // The test sends 8 requests for one address, so a limit of 50 keeps the per-address count
        // from giving the 429 that the lockout has to give.
        await using var server = await RunningServer.Start("Sqlite", "--Limits:FailedSignInsBeforeLockout=3", "--Limits:AccountRequestsPerAddress=50");
        var player = await server.SignUp();
        // JsonContent writes property names in camel case, so Email goes out as "email", as in the
        // hand-written bodies.
        var wrong = new { player.Email, password = "a guess" };
        var right = new { player.Email, player.Password };
        Assert.Equal(HttpStatusCode.Unauthorized, await Status(server.Send(HttpMethod.Post, "/sessions", wrong)));
        Assert.Equal(HttpStatusCode.OK, await Status(server.Send(HttpMethod.Post, "/sessions", right)));
        // A success starts the count again; the third wrong password in a row locks the account.
        for (var guess = 0; guess < 2; guess++)
            Assert.Equal(HttpStatusCode.Unauthorized, await Status(server.Send(HttpMethod.Post, "/sessions", wrong)));
        // The wrong password that reaches the limit of 3 is itself answered with 429, not with
        // 401.
        Assert.Equal(HttpStatusCode.TooManyRequests, await Status(server.Send(HttpMethod.Post, "/sessions", wrong)));
        Assert.Equal(HttpStatusCode.TooManyRequests, await Status(server.Send(HttpMethod.Post, "/sessions", right)));
        // The lock holds for another machine too: it belongs to the account, not to the client
        // that guessed.
        Assert.Equal(HttpStatusCode.TooManyRequests, await Status(server.Send(HttpMethod.Post, "/sessions", right, client: server.Client("127.0.0.9"))));
    }

    public static TheoryData<string> Kinds => Store.Kinds;

    /// <summary>
    /// Runs once for each kind of database in Store.Kinds, since counting simultaneous failures
    /// depends on how the store handles concurrent updates.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public async Task WrongPasswordsSentAtOnceEachCountTowardsTheLockout(string kind)
    {
        await using var server = await RunningServer.Start(kind, "--Limits:FailedSignInsBeforeLockout=6", "--Limits:AccountRequestsPerAddress=50");
        var player = await server.SignUp();
        // WhenAll runs through the whole sequence before it waits, so the six requests are under
        // way together. If two of them read the same count and both wrote back that count plus
        // one, the total would stay below 6.
        var guesses = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => Status(server.Send(HttpMethod.Post, "/sessions",
            new { player.Email, password = "a guess" }))));
        // Which guess reaches the limit is a matter of timing, so either refusal is accepted for
        // each of them.
        Assert.All(guesses, status => Assert.True(status is HttpStatusCode.Unauthorized or HttpStatusCode.TooManyRequests, status.ToString()));
        // The real check: the right password is refused only if all six failures were counted.
        Assert.Equal(HttpStatusCode.TooManyRequests, await Status(server.Send(HttpMethod.Post, "/sessions", new { player.Email, player.Password })));
    }

    [Fact]
    public async Task SaveAndEventRequestsAreCountedPerAccount()
    {
        await using var server = await RunningServer.Start("Sqlite", "--Limits:SaveRequestsPerAccount=3", "--Limits:EventRequestsPerAccount=2");
        var busy = await server.SignUp();
        var calm = await server.SignUp();
        using var elsewhere = server.Client("127.0.0.5");
        var events = new { events = new[] { new { service = "analytics", name = "tick" } } };

        Assert.Equal(HttpStatusCode.OK, await Status(server.Send(HttpMethod.Put, busy.SavePath, new byte[] { 1 }, busy)));
        Assert.Equal(HttpStatusCode.OK, await Status(server.Send(HttpMethod.Put, busy.SavePath, new byte[] { 2 }, busy)));
        // Reading counts like writing, and another machine shares the count: this is the account's
        // third save request.
        Assert.Equal(HttpStatusCode.OK, await Status(server.Send(HttpMethod.Get, busy.SavePath, player: busy, client: elsewhere)));
        Assert.Equal(HttpStatusCode.TooManyRequests, await Status(server.Send(HttpMethod.Put, busy.SavePath, new byte[] { 3 }, busy, client: elsewhere)));
        Assert.Equal(HttpStatusCode.OK, await Status(server.Send(HttpMethod.Put, calm.SavePath, new byte[] { 4 }, calm)));
        // The refused upload of 3 must not have reached the database; the last accepted bytes are
        // still there.
        Assert.Equal([2], server.Query(db => db.Saves.Single(s => s.UserId == busy.UserId).Bytes));

        // Events have a count of their own: this account has used up its save requests and is
        // still accepted here.
        Assert.Equal(HttpStatusCode.Accepted, await Status(server.Send(HttpMethod.Post, "/events", events, busy)));
        Assert.Equal(HttpStatusCode.Accepted, await Status(server.Send(HttpMethod.Post, "/events", events, busy, client: elsewhere)));
        Assert.Equal(HttpStatusCode.TooManyRequests, await Status(server.Send(HttpMethod.Post, "/events", events, busy)));
        Assert.Equal(HttpStatusCode.Accepted, await Status(server.Send(HttpMethod.Post, "/events", events, calm)));
    }
}
