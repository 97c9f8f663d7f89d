/*
 * Checks how the backend turns bad answers, silence and outages into its own errors, and what it
 * keeps on disk meanwhile. Most tests script a raw server by request path, save a sign-in where
 * one is needed, build a backend on the scratch folder and then check both the backend's result
 * and the requests that reached the server. Backends of one test share that folder, so a second
 * one sees the sign-in and configuration which the first left behind. xUnit makes a new instance
 * for each case, which gives every case an empty folder.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Zorvan.Desktop.Tests;

/// <summary>The backend against servers that refuse, break off, stay silent or are not there, played by <see cref="RawServer"/>.</summary>
public sealed class ServerBackendTests : IDisposable
{
    private const string SavePath = "saves/u1/savedata.sav";

    private readonly ScratchFolder data = new();
    private readonly List<IDisposable> owned = [];

    /// <summary>
    /// Nothing has to listen at these addresses, as the constructor alone accepts or refuses them.
    /// Unencrypted http passes for the loopback names only, https passes for another host, and a
    /// different scheme is refused even for loopback.
    /// </summary>
    [Theory]
    [InlineData("http://192.0.2.1", false)]
    [InlineData("http://zorvan.example", false)]
    [InlineData("ftp://127.0.0.1", false)]
    [InlineData("https://zorvan.example", true)]
    [InlineData("http://127.0.0.1:1", true)]
    [InlineData("http://localhost:1", true)]
    public void Plain_http_reaches_only_this_machine(string server, bool accepted)
    {
        if (accepted)
            new ServerBackend(server, data.Path, "").Dispose();
        else
            Assert.Throws<ArgumentException>(() => new ServerBackend(server, data.Path, ""));
    }

    [Fact]
    public async Task A_server_that_is_not_there_is_a_network_failure_and_keeps_the_sign_in()
    {
        // Takes a free port and lets go of it again, so that connecting to it is refused at once
        // instead of hanging.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
        listener.Stop();
        KeepSignIn();
        var backend = Backend(address);

        // The check does not depend on a reachable server: it reports Available although nothing
        // listens.
        Assert.Equal(BackendStatus.Available, await backend.CheckDependencies(default));
        var signIn = await Assert.ThrowsAsync<AccountException>(() => backend.Accounts.SignIn("a@example.com", "secret-1", default));
        Assert.Equal(AccountError.NetworkRequestFailed, signIn.Error);
        Assert.Contains("could not be reached", signIn.Message);
        Assert.Equal(AccountError.NetworkRequestFailed, (await Assert.ThrowsAsync<AccountException>(() => backend.Accounts.RefreshToken(default))).Error);
        // The same outage has no network error of its own on the cloud side; it comes out as
        // Unknown, while the configuration does not fail at all and gives its defaults.
        Assert.Equal(CloudError.Unknown, (await Assert.ThrowsAsync<CloudException>(() => backend.Cloud.GetBytes(SavePath, 100, default))).Error);
        Assert.Equal(ConfigOrigin.Default, (await backend.Config.Fetch(default)).Origin);
        // Neither the failed sign-in nor the failed renewal may sign the player out, since an
        // outage says nothing about the account.
        Assert.Equal(new Account("u1", "u1@example.com"), backend.Accounts.CurrentUser);
    }

    [Fact]
    public async Task A_silent_server_ends_in_the_callers_cancellation_or_else_in_a_time_out()
    {
        // Never accepts a connection. The system still completes the TCP handshake for a listening
        // socket, so the client connects, sends its request and waits for an answer that does not
        // come.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var address = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}";
        KeepSignIn();
        var backend = Backend(address);

        // One token serves both calls: the first waits until it fires after 300 ms, and the second
        // then starts with a token that is already cancelled. Both must surface as cancellation,
        // in whatever derived type, and not as an account or cloud error.
        using (var giveUp = new CancellationTokenSource(TimeSpan.FromMilliseconds(300)))
        {
            await Assert.ThrowsAnyAsync<OperationCanceledException>(() => backend.Accounts.SignIn("a@example.com", "secret-1", giveUp.Token));
            await Assert.ThrowsAnyAsync<OperationCanceledException>(() => backend.Cloud.GetBytes(SavePath, 100, giveUp.Token));
        }
        // Here the caller never cancels, so the backend's own patience of 300 ms ends the wait.
        // That has to be an AccountException, because a caller who did not cancel would not expect
        // a cancellation.
        var impatient = Backend(address, patience: TimeSpan.FromMilliseconds(300));
        var timedOut = await Assert.ThrowsAsync<AccountException>(() => impatient.Accounts.SendPasswordReset("a@example.com", default));
        Assert.Equal(AccountError.NetworkRequestFailed, timedOut.Error);
        Assert.Contains("did not answer", timedOut.Message);
        Assert.Equal(ConfigOrigin.Default, (await impatient.Config.Fetch(default)).Origin);
    }

    /// <summary>
    /// Each row holds a status, a body and the error expected from them. A known name in the body
    /// decides, but UserMismatch is not taken from the server, and "19" must not pass as an enum
    /// value, which Enum.TryParse would allow for digits. With an empty body, 429 still gives
    /// TooManyRequests. The two rows with status 200 show that success needs a complete session,
    /// not just a good status.
    /// </summary>
    public static TheoryData<int, string, AccountError> AccountRefusals => new()
    {
        { 400, """{ "error": "MissingEmail", "message": "An email address must be provided." }""", AccountError.MissingEmail },
        { 401, """{ "error": "WrongPassword", "message": "The password is invalid." }""", AccountError.WrongPassword },
        { 409, """{ "error": "EmailAlreadyInUse" }""", AccountError.EmailAlreadyInUse },
        { 400, """{ "error": "UserMismatch" }""", AccountError.Failure },
        { 400, """{ "error": "19" }""", AccountError.Failure },
        { 418, """{ "error": "Teapot" }""", AccountError.Failure },
        { 429, "", AccountError.TooManyRequests },
        { 500, "", AccountError.Failure },
        { 302, "", AccountError.Failure },
        { 200, """{ "userId": "u1" }""", AccountError.Failure },
        { 200, "not json", AccountError.Failure },
    };

    [Theory]
    [MemberData(nameof(AccountRefusals))]
    public async Task A_refused_sign_in_is_named_by_the_servers_error_and_changes_nothing(int status, string body, AccountError error)
    {
        // Every refusal also carries a Location, and that path would hand out a valid session for
        // u2. A client that followed the 302 would therefore end up signed in, and the test would
        // notice.
        using var server = Serve((request, stream) =>
            request.Path == "/away" ? RawServer.Reply(stream, 200, RawServer.Session("u2", "a")) : RawServer.Reply(stream, status, body, "Location: /away\r\n"));
        var backend = Backend(server.Address);
        var changes = 0;
        backend.Accounts.StateChanged += () => changes++;

        var refused = await Assert.ThrowsAsync<AccountException>(() => backend.Accounts.SignIn("a@example.com", "secret-1", default));
        Assert.Equal(error, refused.Error);
        // The text of an exception may end up in a log, so the password must not appear in it.
        Assert.DoesNotContain("secret-1", refused.ToString());
        Assert.Null(backend.Accounts.CurrentUser);
        // A refusal leaves no trace: no user, no announcement and no sign-in file.
        Assert.Equal(0, changes);
        Assert.Empty(server.To("/away"));
        Assert.False(File.Exists(data.PathOf(SignInFile.FileName)));
    }

    [Theory]
    [InlineData(403, CloudError.NotAuthorized)]
    [InlineData(404, CloudError.ObjectNotFound)]
    [InlineData(413, CloudError.Unknown)]
    [InlineData(500, CloudError.Unknown)]
    public async Task A_refused_cloud_request_is_named_by_its_status(int status, CloudError error)
    {
        // The kept sign-in holds only a refresh token, so the first cloud call has to fetch an
        // access token before the refusal under test can be reached.
        using var server = Serve((request, stream) => request.Path == "/sessions/refresh"
            ? RawServer.Reply(stream, 200, RawServer.Session("u1", "a1"))
            : RawServer.Reply(stream, status, """{ "error": "Whatever", "message": "No." }"""));
        KeepSignIn();
        var backend = Backend(server.Address);

        Assert.Equal(error, (await Assert.ThrowsAsync<CloudException>(() => backend.Cloud.GetMetadata(SavePath, default))).Error);
        Assert.Equal(error, (await Assert.ThrowsAsync<CloudException>(() => backend.Cloud.Delete(SavePath, default))).Error);
        // Both calls use the one access token: a status such as 403 or 500 does not set off a
        // renewal, unlike a 401.
        Assert.Single(server.To("/sessions/refresh"));
    }

    [Fact]
    public async Task A_refused_access_token_is_renewed_once_and_a_refused_renewal_keeps_the_player_signed_in()
    {
        // The counter numbers the tokens. The first renewal gives a1 and refresh-2, the second a2
        // and refresh-3; the increment comes first in the argument list, so the second token's
        // number already builds on the new count. Only a2 opens the metadata, which forces exactly
        // one retry after a 401.
        var refreshes = 0;
        var renewalRefused = false;
        using var server = Serve((request, stream) => request.Path switch
        {
            "/sessions/refresh" when renewalRefused => RawServer.Reply(stream, 401, """{ "error": "NotAuthenticated" }"""),
            "/sessions/refresh" => RawServer.Reply(stream, 200, RawServer.Session("u1", $"a{++refreshes}", $"refresh-{refreshes + 1}")),
            "/saves/u1/savedata.sav/metadata" when request.Header("Authorization") == "Bearer a2" =>
                RawServer.Reply(stream, 200, """{ "metadata": { "UA": "2", "ZP": "30", "Coins": "400" }, "size": 5, "version": "7" }"""),
            _ => RawServer.Reply(stream, 401, """{ "error": "NotAuthenticated" }"""),
        });
        KeepSignIn();
        var backend = Backend(server.Address);
        var signIns = 0;
        backend.Accounts.StateChanged += () => signIns++;

        // The kept sign-in has no access token yet; the first one that it gets is refused, the second is taken.
        var file = await backend.Cloud.GetMetadata(SavePath, default);
        Assert.Equal((5, "7"), (file.Size, file.Version));
        Assert.Equal(new Dictionary<string, string> { ["UA"] = "2", ["ZP"] = "30", ["Coins"] = "400" }, file.Metadata);
        Assert.Equal(2, refreshes);
        // The renewed refresh token has to reach the file, or the next run would start with one
        // that has been replaced.
        Assert.Contains("refresh-3", File.ReadAllText(data.PathOf(SignInFile.FileName)));

        // From here on no renewal succeeds, yet the next call works without one because a2 is
        // still accepted, and the count stays at 2.
        renewalRefused = true;
        await backend.Cloud.GetMetadata(SavePath, default);
        Assert.Equal(2, refreshes);
        Assert.Equal(AccountError.NotAuthenticated, (await Assert.ThrowsAsync<AccountException>(() => backend.Accounts.RefreshToken(default))).Error);
        // This path falls to the last arm, a 401 for any token. The backend tries to renew, is
        // refused, and reports NotAuthenticated to the caller.
        Assert.Equal(CloudError.NotAuthenticated, (await Assert.ThrowsAsync<CloudException>(() => backend.Cloud.GetMetadata("saves/u1/other.sav", default))).Error);
        // A refused renewal does not sign out: user and file stay, and StateChanged has not been
        // raised once during the whole test.
        Assert.Equal("u1", backend.Accounts.CurrentUser?.UserId);
        Assert.Equal(0, signIns);
        Assert.True(File.Exists(data.PathOf(SignInFile.FileName)));
    }

    /// <summary>
    /// Rows hold the kind of answer, the size limit and the expected error, with null for success.
    /// The body has 1000 bytes and the limit is inclusive, so 1000 passes and 999 fails, whether
    /// the size is announced or only found while reading.
    /// </summary>
    public static TheoryData<string, long, CloudError?> Downloads => new()
    {
        { "whole", 1000, null },
        { "whole", 999, CloudError.DownloadSizeExceeded },
        { "chunked", 999, CloudError.DownloadSizeExceeded },
        { "chunked", 1000, null },
        { "broken", 1000, CloudError.Unknown },
        { "unframed", 1000, CloudError.Unknown },
        { "redirected", 1000, CloudError.Unknown },
    };

    /// <summary>
    /// Twelve chunks of 100 bytes make up the whole 1200 and take about 3 s, five times the
    /// patience of 600 ms. Three chunks stop at 300 bytes. Patience must thus be measured from the
    /// last byte received and not from the start of the download.
    /// </summary>
    [Theory]
    [InlineData(12, true)]
    [InlineData(3, false)]
    public async Task A_download_goes_on_while_its_bytes_move_and_ends_once_they_stop(int chunks, bool whole)
    {
        // The cast wraps at 256, which is no multiple of the chunk size, so a lost or swapped
        // chunk changes the content and not just the length.
        var bytes = Enumerable.Range(0, 1200).Select(i => (byte)i).ToArray();
        using var server = Serve(async (request, stream) =>
        {
            if (request.Path == "/sessions/refresh")
            {
                await RawServer.Reply(stream, 200, RawServer.Session("u1", "a1"));
                return;
            }
            // Longer in all than four times the patience, but never a pause as long as it.
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n"));
            foreach (var chunk in bytes.Chunk(100).Take(chunks))
            {
                await Task.Delay(250);
                await stream.WriteAsync(chunk);
                await stream.FlushAsync();
            }
            // Holds the connection open well beyond the patience, so the short case ends as a
            // stall. Closing here would make it a broken transfer, which is a different failure.
            // The full case does not wait for this, having all the bytes it was promised.
            await Task.Delay(TimeSpan.FromSeconds(5));
        });
        KeepSignIn();
        var backend = Backend(server.Address, patience: TimeSpan.FromMilliseconds(600));

        var download = backend.Cloud.GetBytes(SavePath, bytes.Length, default);
        if (whole)
            Assert.Equal(bytes, await download);
        else
            Assert.Contains("No byte", (await Assert.ThrowsAsync<CloudException>(() => download)).Message);
    }

    [Theory]
    [MemberData(nameof(Downloads))]
    public async Task A_download_is_whole_or_nothing(string answer, long maxBytes, CloudError? error)
    {
        var bytes = Enumerable.Range(0, 1000).Select(i => (byte)i).ToArray();
        using var server = Serve(async (request, stream) =>
        {
            // The renewal must succeed for every kind of answer, since the download needs an
            // access token first.
            if (request.Path == "/sessions/refresh")
                await RawServer.Reply(stream, 200, RawServer.Session("u1", "a1"));
            else if (answer == "whole")
                await RawServer.ReplyBytes(stream, 200, bytes);
            else if (answer == "broken")
                await RawServer.ReplyBytes(stream, 200, bytes[..400], claimedLength: bytes.Length);
            else if (answer == "unframed")
            {
                // Without a length or chunks, a body that ends early looks the same as a whole one.
                await stream.WriteAsync("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"u8.ToArray());
                await stream.WriteAsync(bytes.AsMemory(0, 400));
            }
            else if (answer == "redirected" && request.Path != "/elsewhere")
                await RawServer.Reply(stream, 302, headers: "Location: /elsewhere\r\n");
            else if (answer == "redirected")
                await RawServer.ReplyBytes(stream, 200, bytes);
            else
            {
                // Chunked framing names no total, so the limit of 999 can only be enforced while
                // the body is being read.
                await stream.WriteAsync("HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\nConnection: close\r\n\r\n"u8.ToArray());
                foreach (var chunk in bytes.Chunk(300))
                {
                    // Each chunk starts with its length in hexadecimal: 300 is sent as 12c, and
                    // the last 100 bytes as 64. The chunk of length zero after the loop marks the
                    // proper end.
                    await stream.WriteAsync(Encoding.ASCII.GetBytes($"{chunk.Length:x}\r\n"));
                    await stream.WriteAsync(chunk);
                    await stream.WriteAsync("\r\n"u8.ToArray());
                }
                await stream.WriteAsync("0\r\n\r\n"u8.ToArray());
            }
        });
        KeepSignIn();
        var backend = Backend(server.Address);

        var download = backend.Cloud.GetBytes(SavePath, maxBytes, default);
        if (error is null)
            Assert.Equal(bytes, await download);
        else
        {
            var failed = await Assert.ThrowsAsync<CloudException>(() => download);
            Assert.Equal(error, failed.Error);
            // Several kinds share the Unknown error, so the message is what proves that each
            // failed for its own reason.
            Assert.Contains(answer switch
            {
                "broken" => "broke off",
                "unframed" => "length",
                "redirected" => "302",
                _ => "larger than",
            }, failed.Message);
        }
        // The target of the redirect would have served the whole file; the backend must report the
        // 302 without going there.
        Assert.Empty(server.To("/elsewhere"));
    }

    [Fact]
    public async Task An_upload_sends_its_metadata_as_headers_and_refuses_what_no_header_can_carry()
    {
        // The reply is fixed and does not mirror the upload, so the request itself is checked
        // separately below.
        using var server = Serve((request, stream) => request.Path == "/sessions/refresh"
            ? RawServer.Reply(stream, 200, RawServer.Session("u1", "a1"))
            : RawServer.Reply(stream, 200, """{ "metadata": { "UA": "1", "ZP": "2,5", "Coins": "3" }, "size": 3, "version": "v1", "updated": 5 }"""));
        KeepSignIn();
        var backend = Backend(server.Address);

        var file = await backend.Cloud.PutBytes(SavePath, [1, 2, 3], new Dictionary<string, string> { ["UA"] = "1", ["ZP"] = "2,5", ["Coins"] = "3" }, default);
        Assert.Equal((3, "v1", "2,5"), (file.Size, file.Version, file.Metadata["ZP"]));
        var upload = Assert.Single(server.To("/saves/u1/savedata.sav"));
        // Each metadata key travels as a header with the prefix Zorvan-Meta-, and its value
        // arrives unchanged, comma included.
        Assert.Equal(("PUT", "Bearer a1", "1", "2,5", "3"), (upload.Method, upload.Header("Authorization"), upload.Header("Zorvan-Meta-UA"), upload.Header("Zorvan-Meta-ZP"), upload.Header("Zorvan-Meta-Coins")));
        Assert.Equal([1, 2, 3], upload.Body);

        // Three values that must not become headers: a line break would start a header of its own,
        // 65 characters are too many, and the last is not ASCII.
        foreach (var bad in new[] { "1\r\nForce: 1", new string('9', 65), "∞" })
        {
            var refused = await Assert.ThrowsAsync<CloudException>(() =>
                backend.Cloud.PutBytes(SavePath, [1], new Dictionary<string, string> { ["Coins"] = bad }, default));
            Assert.Equal(CloudError.Unknown, refused.Error);
        }
        // A path with a parent step could leave the saves folder, and is answered with
        // NotAuthorized.
        var strayPath = await Assert.ThrowsAsync<CloudException>(() => backend.Cloud.GetBytes("saves/../config", 10, default));
        Assert.Equal(CloudError.NotAuthorized, strayPath.Error);
        // Only the first, good upload reached the server, so the bad values and the stray path
        // were all refused before anything was sent.
        Assert.Single(server.Requests, request => request.Path.StartsWith("/saves", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_sign_in_is_announced_once_and_a_re_authentication_for_someone_else_keeps_the_old_one()
    {
        // The server's lambda captures this variable, so assigning it later changes whom the
        // server signs in.
        var user = "u1";
        using var server = Serve((request, stream) => RawServer.Reply(stream, 200, RawServer.Session(user, "a-" + user, "refresh-" + user)));
        KeepSignIn();
        var backend = Backend(server.Address);
        var (states, tokens) = (0, 0);
        backend.Accounts.StateChanged += () => states++;

        Assert.Equal("u1", backend.Accounts.CurrentUser?.UserId);
        // The handlers add 1 and 10, so the sum tells which of them ran. A sum of 1 after the
        // refresh means the first ran once and the second not at all; 12 after the sign-in means
        // that each ran once more, 1 + 11.
        backend.Accounts.TokenChanged += () => tokens++;
        backend.Accounts.TokenChanged += () => tokens += 10;
        await backend.Accounts.RefreshToken(default);
        Assert.Equal((0, 1), (states, tokens));

        // The server now accepts the credentials, but for another user. Confirming an identity
        // must not switch accounts, so u1 stays current and the file keeps the token that the
        // refresh above stored.
        user = "u2";
        var mismatch = await Assert.ThrowsAsync<AccountException>(() => backend.Accounts.Reauthenticate("u2@example.com", "secret-2", default));
        Assert.Equal(AccountError.UserMismatch, mismatch.Error);
        Assert.Equal("u1", backend.Accounts.CurrentUser?.UserId);
        Assert.Contains("refresh-u1", File.ReadAllText(data.PathOf(SignInFile.FileName)));

        Assert.Equal(new Account("u2", "u2@example.com"), await backend.Accounts.SignIn("u2@example.com", "secret-2", default));
        Assert.Equal((1, 12), (states, tokens));
        // The second sign-out finds nobody signed in and must stay silent: the count goes from 1
        // to 2, not to 3.
        backend.Accounts.SignOut();
        backend.Accounts.SignOut();
        Assert.Equal(2, states);
        Assert.Null(backend.Accounts.CurrentUser);
        Assert.False(File.Exists(data.PathOf(SignInFile.FileName)));
        // A new backend on the same folder stands for the next run, which must not bring the
        // signed-out player back.
        Assert.Null(Backend(server.Address).Accounts.CurrentUser);
    }

    [Fact]
    public async Task An_account_file_that_cannot_be_used_makes_the_backend_unavailable()
    {
        // A folder under the file's name means that the sign-in can be neither read nor written
        // there, which counts as unavailable.
        Directory.CreateDirectory(data.PathOf(SignInFile.FileName));
        Assert.Equal(BackendStatus.Unavailable, await Backend("http://127.0.0.1:1").CheckDependencies(default));

        using var elsewhere = new ScratchFolder();
        // Unreadable content is milder than an unusable path: the backend starts with nobody
        // signed in and still reports Available.
        File.WriteAllText(elsewhere.PathOf(SignInFile.FileName), "{ not json");
        var backend = new ServerBackend("http://127.0.0.1:1", elsewhere.Path, "");
        owned.Add(backend);
        Assert.Null(backend.Accounts.CurrentUser);
        Assert.Equal(BackendStatus.Available, await backend.CheckDependencies(default));
    }

    [Fact]
    public async Task The_remote_configuration_falls_back_on_the_last_answer_and_then_on_the_defaults()
    {
        var up = true;
        // The number under "odd" checks that a value which is not a string is left out, while the
        // rest of the answer is still used.
        using var server = Serve((_, stream) => up
            ? RawServer.Reply(stream, 200, """{ "values": { "characters_store": "Knight, Rogue", "odd": 5 } }""")
            : RawServer.Reply(stream, 503));
        var backend = Backend(server.Address);

        Assert.Equal(new Dictionary<string, string> { ["characters_store"] = "Knight, Rogue" }, (await backend.Config.Fetch(default)).Values);
        up = false;
        // This backend has never had an answer itself, so its values can only come from what the
        // first one stored in the shared folder.
        var cached = await Backend(server.Address).Config.Fetch(default);
        Assert.Equal((ConfigOrigin.Cached, "Knight, Rogue"), (cached.Origin, cached.Values["characters_store"]));

        // An empty folder holds no earlier answer, which leaves the defaults, here without a
        // single value.
        using var fresh = new ScratchFolder();
        using var elsewhere = new ServerBackend(server.Address, fresh.Path, "");
        Assert.Equal((ConfigOrigin.Default, 0), ((await elsewhere.Config.Fetch(default)).Origin, (await elsewhere.Config.Fetch(default)).Values.Count));
    }

    [Fact]
    public async Task Events_go_in_batches_within_the_limits_and_attribution_carries_its_key()
    {
        using var server = Serve((_, stream) => RawServer.Reply(stream, 202));
        var backend = Backend(server.Address, attributionKey: "key-123");
        // The events are sent before Start, so the backend has to hold them until then. In all
        // there are 230 + 3 + 1 = 234, the total awaited below.
        for (var i = 0; i < 230; i++)
            backend.Events.Send(new(EventService.Analytics, "progression_score", new Dictionary<string, object> { ["progressionScore"] = i }));
        // Each of these is over 30,000 bytes, so the size limit and not the count splits them:
        // three events have to arrive as two batches.
        for (var i = 0; i < 3; i++)
            backend.Events.Send(new(EventService.Attribution, "progression_score", new Dictionary<string, object> { ["score"] = $"{i}", ["big"] = new string('x', 30_000) }));
        // JSON has no number for NaN, so it travels as a string, and the largest long must keep
        // all its digits.
        backend.Events.Send(new(EventService.Analytics, "odd", new Dictionary<string, object> { ["nan"] = double.NaN, ["half"] = 0.5, ["long"] = long.MaxValue }));
        await backend.Events.Start("production", default);

        var batches = await Until(() => server.To("/events").ToList(), requests => requests.Sum(Count) == 234);
        Assert.All(batches, batch => Assert.InRange(Count(batch), 1, ServerEvents.MostEvents));
        Assert.All(batches, batch => Assert.InRange(batch.Body.Length, 1, ServerEvents.MostBytes));
        var attribution = batches.Where(batch => batch.Text.Contains("\"attribution\"")).ToList();
        Assert.Equal(2, attribution.Count);
        // The key goes with attribution batches and no others, which also means that the two
        // services are never mixed in one batch.
        Assert.All(attribution, batch => Assert.Equal("key-123", batch.Header("Zorvan-Attribution-Key")));
        Assert.All(batches.Except(attribution), batch => Assert.Null(batch.Header("Zorvan-Attribution-Key")));
        Assert.Contains(batches, batch => batch.Text.Contains("""{"nan":"NaN","half":0.5,"long":9223372036854775807}"""));
        Assert.Contains(batches, batch => batch.Text.Contains("""{"progressionScore":229}"""));
    }

    [Fact]
    public async Task Events_that_cannot_be_sent_are_tried_a_few_times_then_dropped_without_a_sound()
    {
        using var server = Serve((_, stream) => RawServer.Reply(stream, 503));
        var backend = Backend(server.Address);
        await backend.Events.Start("production", default);
        backend.Events.Send(new(EventService.Analytics, "lost", new Dictionary<string, object>()));
        // Three requests are the first attempt and two more. The pause after them is fifteen times
        // the retry delay of 20 ms, long enough for a fourth to show up.
        await Until(() => server.Requests.Count, count => count == 3);
        await Task.Delay(300);
        Assert.Equal(3, server.Requests.Count);

        // Sending after disposal must not throw. The backend is also still in the list of owned
        // objects, so its Dispose has to bear a second call at the end of the test.
        backend.Dispose();
        backend.Events.Send(new(EventService.Analytics, "late", new Dictionary<string, object>()));
    }

    public void Dispose()
    {
        // Backends go before the folder, because they keep their files in it.
        foreach (var disposable in owned)
            disposable.Dispose();
        data.Dispose();
    }

    private static int Count(RawRequest batch) => JsonDocument.Parse(batch.Body).RootElement.GetProperty("events").GetArrayLength();

    /// <summary>
    /// Polls for results that arrive in the background: 100 rounds of 50 ms, then one last read
    /// whose value goes into the failure message. It returns the very value that met the condition,
    /// so the caller does not read again and get a newer one.
    /// </summary>
    private static async Task<T> Until<T>(Func<T> read, Func<T, bool> done)
    {
        for (var waited = 0; waited < 100; waited++)
        {
            if (read() is var value && done(value))
                return value;
            await Task.Delay(50);
        }
        var last = read();
        Assert.True(done(last), $"Still {last} after 5 s.");
        return last;
    }

    /// <summary>
    /// Writes the sign-in as an earlier run would have left it: a refresh token but no access
    /// token. Tests call it before they build the backend that is to find it.
    /// </summary>
    private void KeepSignIn() => new SignInFile(data.Path).Save(new("u1", "u1@example.com", "refresh-1"));

    private RawServer Serve(Func<RawRequest, Stream, Task> answer) => new(answer);

    /// <summary>
    /// Short delays for gathering and retrying events keep the tests quick; a null patience leaves
    /// the choice to the backend. The test class disposes what is made here, so callers must not
    /// need to.
    /// </summary>
    private ServerBackend Backend(string address, string attributionKey = "", TimeSpan? patience = null)
    {
        var backend = new ServerBackend(
            address, data.Path, attributionKey, patience, new(Gathering: TimeSpan.FromMilliseconds(50), RetryDelay: TimeSpan.FromMilliseconds(20)));
        owned.Add(backend);
        return backend;
    }
}
