using System.Net;
using Microsoft.Extensions.Logging;

namespace Zorvan.Server.Tests;

public sealed class LogTests
{
    [Fact]
    public async Task NoPasswordOrTokenIsLoggedEvenAtTheMostDetailedLevel()
    {
        await using var server = await RunningServer.Start("Sqlite", "--Logging:LogLevel:Default=Trace",
            "--Logging:LogLevel:Microsoft.AspNetCore=Trace", "--Logging:LogLevel:Microsoft.EntityFrameworkCore=Trace",
            "--Logging:LogLevel:Microsoft.AspNetCore.Hosting.Diagnostics=Trace");
        var player = await server.SignUp("logged@example.com", "first-secret-7731");
        await Refusals.Expect(await server.Send(HttpMethod.Post, "/sessions", new { player.Email, password = "wrong-secret-4412" }),
            HttpStatusCode.Unauthorized, "WrongPassword");
        var again = await Player.Of(await server.Send(HttpMethod.Post, "/sessions", new { player.Email, player.Password }), player.Password);
        var refreshed = await Player.Of(await server.Send(HttpMethod.Post, "/sessions/refresh", new { again!.RefreshToken }), player.Password);
        await Refusals.Json(await server.Send(HttpMethod.Put, player.SavePath, "bytes"u8.ToArray(), refreshed));

        await server.Send(HttpMethod.Post, "/password-reset", new { player.Email });
        var link = new Uri(Assert.Single(server.ResetLinks()));
        var token = System.Web.HttpUtility.ParseQueryString(link.Query)["token"]!;
        Assert.Equal(HttpStatusCode.OK, (await server.Http.GetAsync(link.PathAndQuery)).StatusCode);
        var changed = await server.Http.PostAsync("/password-reset/confirm", new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["user"] = player.UserId,
            ["token"] = token,
            ["password"] = "second-secret-9050",
            ["repeat"] = "second-secret-9050",
        }));
        Assert.Contains("has been changed", await changed.Content.ReadAsStringAsync());

        var log = server.Log.Entries.ToList();
        // The log is there and detailed: each request with its path, and the framework's own detail.
        Assert.Contains(log, e => e.Text.Contains("GET /password-reset 200", StringComparison.Ordinal));
        Assert.Contains(log, e => e.Level == LogLevel.Debug && e.Category.StartsWith("Microsoft.AspNetCore", StringComparison.Ordinal));
        string[] secrets =
        [
            "first-secret-7731", "wrong-secret-4412", "second-secret-9050", token, Uri.EscapeDataString(token), token[..24],
            player.AccessToken, player.RefreshToken, again.AccessToken[..24], again.RefreshToken[..24], refreshed!.AccessToken[..24],
            refreshed.RefreshToken[..24],
        ];
        foreach (var secret in secrets)
            Assert.DoesNotContain(log, e => e.Text.Contains(secret, StringComparison.Ordinal));
    }

    [Fact]
    public async Task ARequestThatFailsIsLoggedAsTheFailureThatItsClientSees()
    {
        // A mail server that is not there makes the reset request fail.
        var closed = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        await using var server = await RunningServer.Start("Sqlite", "--Mail:Host=127.0.0.1", $"--Mail:Port={port}", "--Mail:EnableSsl=false");
        server.ExpectLogged("An unhandled exception was thrown by the application");
        var player = await server.SignUp();

        Assert.Equal(HttpStatusCode.InternalServerError, (await server.Send(HttpMethod.Post, "/password-reset", new { player.Email })).StatusCode);
        Assert.Contains(server.Log.Entries, e => e.Text.StartsWith("POST /password-reset 500 ", StringComparison.Ordinal));
        Assert.DoesNotContain(server.Log.Entries, e => e.Text.Contains("token=", StringComparison.Ordinal));
    }
}
