/*
 * Checks what the server writes to its log: no secrets, one line per request, and the same outcome
 * that the client saw. RunningServer collects the entries in a LogSink, whose text holds the
 * message, the structured values and the exception, so a search covers all three. Disposing the
 * server fails a test on any warning or error it hasn't announced with ExpectLogged, apart from
 * two known ones. Requests that HttpClient would not send, with a broken or cut-off body, go
 * through Raw.
 */
using System.Net;
using Microsoft.Extensions.Logging;

namespace Zorvan.Server.Tests;

public sealed class LogTests
{
    [Fact]
    public async Task NoPasswordOrTokenIsLoggedEvenAtTheMostDetailedLevel()
    {
        // The level set for the longest matching category name wins, so the more specific
        // categories are named as well as the default.
        await using var server = await RunningServer.Start("Sqlite", "--Logging:LogLevel:Default=Trace",
            "--Logging:LogLevel:Microsoft.AspNetCore=Trace", "--Logging:LogLevel:Microsoft.EntityFrameworkCore=Trace",
            "--Logging:LogLevel:Microsoft.AspNetCore.Hosting.Diagnostics=Trace");
        // The passwords are unusual strings, so that finding one in the log can't be chance.
        var player = await server.SignUp("logged@example.com", "first-secret-7731");
        await Refusals.Expect(await server.Send(HttpMethod.Post, "/sessions", new { player.Email, password = "wrong-secret-4412" }),
            HttpStatusCode.Unauthorized, "WrongPassword");
        // Signing in and then refreshing gives two more pairs of tokens to look for. Player.Of
        // returns null unless the answer is 200.
        var again = await Player.Of(await server.Send(HttpMethod.Post, "/sessions", new { player.Email, player.Password }), player.Password);
        var refreshed = await Player.Of(await server.Send(HttpMethod.Post, "/sessions/refresh", new { again!.RefreshToken }), player.Password);
        await Refusals.Json(await server.Send(HttpMethod.Put, player.SavePath, "bytes"u8.ToArray(), refreshed));

        await server.Send(HttpMethod.Post, "/password-reset", new { player.Email });
        // Single also checks that exactly one mail went out.
        var link = new Uri(Assert.Single(server.ResetLinks()));
        var token = System.Web.HttpUtility.ParseQueryString(link.Query)["token"]!;
        // The link names the public address game.example, so only its path and query are sent to
        // the loopback server. This puts the token into a request URL, where request logging could
        // pick it up.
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
        // The token is searched for decoded and as it stands in a URL. The first 24 characters of
        // a token find it whole and also cut short, which a search for the full text would miss.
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
        // Port 0 lets the system pick a free port, which is known only after Start. Once the
        // listener stops, connections to that port are refused.
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        await using var server = await RunningServer.Start("Sqlite", "--Mail:Host=127.0.0.1", $"--Mail:Port={port}", "--Mail:EnableSsl=false");
        server.ExpectLogged("The reset mail could not be sent");
        var player = await server.SignUp();

        await Refusals.Expect(await server.Send(HttpMethod.Post, "/password-reset", new { player.Email }), HttpStatusCode.ServiceUnavailable, "MailNotSent");
        Assert.Contains(server.Log.Entries, e => e.Text.StartsWith("POST /password-reset 503 ", StringComparison.Ordinal));
        // The failed mail held a reset link, and the error must not carry its token into the log.
        Assert.DoesNotContain(server.Log.Entries, e => e.Text.Contains("token=", StringComparison.Ordinal));
    }

    /// <summary>Sends the bytes as they are and gives back what came back, or nothing when the server only closed.</summary>
    private static async Task<string> Raw(RunningServer server, string request, bool closeEarly = false)
    {
        // Reading ends when the server closes the connection, so a request has to ask for that or
        // be broken enough to cause it.
        using var socket = new System.Net.Sockets.TcpClient();
        await socket.ConnectAsync(server.Address.Host, server.Address.Port);
        var stream = socket.GetStream();
        await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(request));
        if (closeEarly)
        {
            // Closes only the sending half: the server sees the body end, while an answer could
            // still be read.
            socket.Client.Shutdown(System.Net.Sockets.SocketShutdown.Send);
        }
        using var reader = new StreamReader(stream);
        return await reader.ReadToEndAsync();
    }

    [Fact]
    public async Task EachRequestIsOneLineWithTheStatusSentAndABadBodyIsOneWarning()
    {
        await using var server = await RunningServer.Start("Sqlite");
        server.ExpectLogged("the body was refused");
        // The path decodes to line breaks, U+2028 and a backslash. Written raw, it would add a
        // second line, "GET /date 200", that looks like a request of its own.
        await Raw(server, "GET /nowhere%0D%0AGET%20/date%20200%0A%E2%80%A8%5Cx HTTP/1.1\r\nHost: a\r\nConnection: close\r\n\r\n");
        // The first chunk holds the 4 bytes it announces, but "zz" is no hexadecimal size for the
        // next one.
        var garbled = await Raw(server, "POST /accounts HTTP/1.1\r\nHost: a\r\nContent-Type: application/json\r\nTransfer-Encoding: chunked\r\n" +
            "Connection: close\r\n\r\n4\r\n{\"em\r\nzz\r\n");
        // Announces 200 bytes and sends 10 before closing.
        await Raw(server, "POST /sessions HTTP/1.1\r\nHost: a\r\nContent-Type: application/json\r\nContent-Length: 200\r\n\r\n{\"email\": ",
            closeEarly: true);
        // A request's line is written once its answer has gone, and the server finds out that the last client went away on its own
        // time: a loaded machine can make either long, so the test waits for the three lines rather than a fixed while.
        string[] awaited = ["GET /nowhere", "POST /accounts 400 ", "POST /sessions abandoned by the client"];
        // Looks every 50 ms for up to 10 seconds. When the time runs out the loop just ends, and
        // the assertions below report what is missing.
        for (var waited = 0; waited < 10_000 && !Array.TrueForAll(awaited, start => server.Log.Entries.Any(e => e.Text.StartsWith(start, StringComparison.Ordinal))); waited += 50)
            await Task.Delay(50);

        var log = server.Log.Entries.Where(e => e.Category == "Zorvan.Server.RequestLog").Select(e => e.Text).ToList();
        var forged = Assert.Single(log, text => text.StartsWith("GET /nowhere", StringComparison.Ordinal));
        // In this verbatim string the escapes are literal text. A backslash from the path is
        // doubled, so it can't be mistaken for the start of an escape.
        Assert.StartsWith(@"GET /nowhere\u000D\u000AGET /date 200\u000A\u2028\\x 404 ", forged);
        Assert.DoesNotContain(log, text => text.Contains('\n') || text.Contains('\r') || text.Contains('\u2028'));
        Assert.Contains(log, text => text.StartsWith("POST /accounts 400 ", StringComparison.Ordinal));
        Assert.StartsWith("HTTP/1.1 400", garbled);
        // A client that went away mid-body got nothing, and the log says so.
        Assert.Contains(log, text => text.StartsWith("POST /sessions abandoned by the client", StringComparison.Ordinal));
        // Two bodies broke off, but only one warning is wanted: a client that leaves is no
        // refusal.
        Assert.Single(server.Log.Entries, e => e.Level >= LogLevel.Warning && e.Text.Contains("the body was refused", StringComparison.Ordinal));
        // Lines of a stack trace begin with "   at ", so a bad request must not log one as a
        // warning or worse.
        Assert.DoesNotContain(server.Log.Entries, e => e.Level >= LogLevel.Warning && e.Text.Contains("   at ", StringComparison.Ordinal));
        Assert.DoesNotContain(log, text => text.Contains(" 500 ", StringComparison.Ordinal));
    }
}
