using System.Net;
using Microsoft.EntityFrameworkCore;

namespace Zorvan.Server.Tests;

public sealed class SessionTests
{
    public static TheoryData<string> Kinds => Store.Kinds;

    private static Task<HttpResponseMessage> Refresh(RunningServer server, string refreshToken) =>
        server.Send(HttpMethod.Post, "/sessions/refresh", new { refreshToken });

    private static Task<HttpResponseMessage> Metadata(RunningServer server, Player player) =>
        server.Send(HttpMethod.Get, player.SavePath + "/metadata", player: player);

    [Theory, MemberData(nameof(Kinds))]
    public async Task SigningOutEndsThatSessionAndNoOther(string kind)
    {
        await using var server = await RunningServer.Start(kind);
        var phone = await server.SignUp("two-devices@example.com");
        var laptop = await Player.Of(await server.Send(HttpMethod.Post, "/sessions", new { phone.Email, phone.Password }), phone.Password);

        Assert.Equal(HttpStatusCode.NoContent, (await server.Send(HttpMethod.Post, "/sessions/sign-out", new { phone.RefreshToken })).StatusCode);
        await Refusals.Expect(await Refresh(server, phone.RefreshToken), HttpStatusCode.Unauthorized, "NotAuthenticated");
        await Refusals.Expect(await Metadata(server, phone), HttpStatusCode.Unauthorized, "NotAuthenticated");
        // Signing out again is no error; a token that is not the server's is.
        Assert.Equal(HttpStatusCode.NoContent, (await server.Send(HttpMethod.Post, "/sessions/sign-out", new { phone.RefreshToken })).StatusCode);
        await Refusals.Expect(await server.Send(HttpMethod.Post, "/sessions/sign-out", new { refreshToken = phone.AccessToken }),
            HttpStatusCode.Unauthorized, "NotAuthenticated");
        await Refusals.Expect(await server.Send(HttpMethod.Post, "/sessions/sign-out", new { }), HttpStatusCode.Unauthorized, "NotAuthenticated");

        await Refusals.Expect(await Metadata(server, laptop!), HttpStatusCode.NotFound, "ObjectNotFound");
        Assert.NotNull(await Player.Of(await Refresh(server, laptop!.RefreshToken), ""));
    }

    [Theory, MemberData(nameof(Kinds))]
    public async Task ARefreshTokenRenewsOnceAndAReplacedOneThatComesBackEndsTheSession(string kind)
    {
        var clock = new TestClock();
        await using var server = await RunningServer.Start(kind, clock);
        server.ExpectLogged("came back");
        var player = await server.SignUp();

        var first = await Player.Of(await Refresh(server, player.RefreshToken), "");
        Assert.NotEqual(player.RefreshToken, first!.RefreshToken);
        var second = await Player.Of(await Refresh(server, first.RefreshToken), "");
        Assert.NotEqual(first.RefreshToken, second!.RefreshToken);

        // Long after it was replaced, the first token comes back: whoever holds any token of the session is signed out.
        clock.Now += TimeSpan.FromMinutes(5);
        await Refusals.Expect(await Refresh(server, first.RefreshToken), HttpStatusCode.Unauthorized, "NotAuthenticated");
        await Refusals.Expect(await Refresh(server, second.RefreshToken), HttpStatusCode.Unauthorized, "NotAuthenticated");
        await Refusals.Expect(await Metadata(server, second), HttpStatusCode.Unauthorized, "NotAuthenticated");
        await Refusals.Expect(await Refresh(server, player.RefreshToken), HttpStatusCode.Unauthorized, "NotAuthenticated");
        Assert.Equal(0, server.Query(db => db.Sessions.Count()));

        // A new sign-in is a session of its own.
        var again = await Player.Of(await server.Send(HttpMethod.Post, "/sessions", new { player.Email, player.Password }), "");
        await Refusals.Expect(await Metadata(server, again!), HttpStatusCode.NotFound, "ObjectNotFound");
    }

    [Theory, MemberData(nameof(Kinds))]
    public async Task RenewalsThatRaceEachOtherOrLoseTheirAnswerKeepThePlayerSignedIn(string kind)
    {
        var clock = new TestClock();
        await using var server = await RunningServer.Start(kind, clock);
        var player = await server.SignUp();

        // The same token sent at once, as a game that raced itself would: every answer holds, and the session goes on.
        var raced = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Refresh(server, player.RefreshToken)));
        var sessions = await Task.WhenAll(raced.Select(answer => Player.Of(answer, "")));
        Assert.All(sessions, session => Assert.NotNull(session));
        foreach (var session in sessions)
            await Refusals.Expect(await Metadata(server, session!), HttpStatusCode.NotFound, "ObjectNotFound");

        // An answer lost on its way: the token that it replaced is sent again within the minute, and renews.
        clock.Now += TimeSpan.FromSeconds(50);
        var retried = await Player.Of(await Refresh(server, player.RefreshToken), "");
        Assert.NotNull(retried);
        var onwards = await Player.Of(await Refresh(server, retried!.RefreshToken), "");
        await Refusals.Expect(await Metadata(server, onwards!), HttpStatusCode.NotFound, "ObjectNotFound");
        Assert.Equal(1, server.Query(db => db.Sessions.Count()));
    }

    [Theory, MemberData(nameof(Kinds))]
    public async Task ASessionNotRenewedForTwoWeeksIsOverAndGoesWithTheNextSignIn(string kind)
    {
        var clock = new TestClock();
        await using var server = await RunningServer.Start(kind, clock);
        var player = await server.SignUp();
        clock.Now += TimeSpan.FromDays(14) + TimeSpan.FromMinutes(1);
        await Refusals.Expect(await Refresh(server, player.RefreshToken), HttpStatusCode.Unauthorized, "NotAuthenticated");
        await Refusals.Expect(await Metadata(server, player), HttpStatusCode.Unauthorized, "NotAuthenticated");
        Assert.NotNull(await Player.Of(await server.Send(HttpMethod.Post, "/sessions", new { player.Email, player.Password }), ""));
        Assert.Equal(1, server.Query(db => db.Sessions.Count()));
    }

    [Fact]
    public async Task ADatabaseFromBeforeSessionsWereKeptGetsTheirTable()
    {
        await using var store = Store.Create("Sqlite");
        await using (var first = await RunningServer.Start(store))
        {
            await first.SignUp("older@example.com");
            first.Query(db => db.Database.ExecuteSqlRaw("DROP TABLE \"Sessions\""));
        }
        await using var second = await RunningServer.Start(store);
        var player = await Player.Of(await second.Send(HttpMethod.Post, "/sessions", new { email = "older@example.com", password = "a long secret" }), "");
        Assert.NotNull(await Player.Of(await Refresh(second, player!.RefreshToken), ""));
    }
}
