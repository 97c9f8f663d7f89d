using System.Net;

namespace Zorvan.Server.Tests;

public sealed class SharedDatabaseTests
{
    [PostgresFact]
    public async Task TwoInstancesStartedAtOnceOnOneDatabaseServeTheSamePlayers()
    {
        await using var store = Store.Create("Postgres");
        var starting = await Task.WhenAll(RunningServer.Start(store), RunningServer.Start(store));
        await using var first = starting[0];
        await using var second = starting[1];

        var player = await first.SignUp("shared@example.com");
        var there = await Player.Of(await second.Send(HttpMethod.Post, "/sessions", new { player.Email, player.Password }), player.Password);
        Assert.Equal(player.UserId, there?.UserId);
        await Refusals.Json(await second.Send(HttpMethod.Put, player.SavePath, "made on the second"u8.ToArray(), there));
        var download = await first.Send(HttpMethod.Get, player.SavePath, player: there);
        Assert.Equal("made on the second"u8.ToArray(), await download.Content.ReadAsByteArrayAsync());

        // Tokens of one instance are good on the other, both ways, since the keys that protect them are shared.
        Assert.Equal(HttpStatusCode.OK, (await second.Send(HttpMethod.Get, player.SavePath + "/metadata", player: player)).StatusCode);
        var renewed = await Player.Of(await first.Send(HttpMethod.Post, "/sessions/refresh", new { there!.RefreshToken }), player.Password);
        Assert.Equal(HttpStatusCode.OK, (await second.Send(HttpMethod.Get, player.SavePath, player: renewed)).StatusCode);
        Assert.Equal(1, first.Query(db => db.DataProtectionKeys.Count()));
    }
}
