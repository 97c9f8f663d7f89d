/*
 * Runs desktop backends against a real server process and checks what accounts, cloud saves,
 * configuration and events do across devices, restarts and outages. The server is a class fixture
 * shared by the tests, so each test makes fresh email addresses and reaches its saves through the
 * user id the server gave. Device builds a backend on a scratch folder of its own, and Dispose
 * clears these up after each test. Tests that look into the sign-in file or restart a backend on
 * the same folder make folder and backend themselves. The outage test kills the shared server and
 * must bring it back before it ends.
 */
using System.Net;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Zorvan.Desktop.Tests;

/// <summary>Two devices, each a backend on a data folder of its own, against the real server.</summary>
public sealed partial class ServerRoundTripTests(ServerProcess server) : IClassFixture<ServerProcess>, IDisposable
{
    private const string Password = "hills-are-long";

    /// <summary>
    /// Disposed from front to back. Device inserts backends at the front and Folder appends, so a
    /// backend is gone before the folder it works in is deleted.
    /// </summary>
    private readonly List<IDisposable> owned = [];

    [Fact]
    public async Task What_one_device_uploads_the_other_finds_whole_with_its_metadata()
    {
        var (email, first, second) = (NewEmail(), Device(), Device());
        var account = await first.Accounts.CreateUser(email, Password, default);
        var path = SavePath(account.UserId);
        // Random bytes, so a truncated, reordered or re-encoded upload can't compare equal by
        // chance.
        var bytes = new byte[300_000];
        Random.Shared.NextBytes(bytes);
        var metadata = new Dictionary<string, string> { ["UA"] = "3", ["ZP"] = "1234.5", ["Coins"] = "9,87E+20" };
        var uploaded = await first.Cloud.PutBytes(path, bytes, metadata, default);
        Assert.Equal(bytes.Length, uploaded.Size);
        Assert.Equal(metadata, uploaded.Metadata);

        // The second device is now signed in, but as somebody else. The first player's path is
        // refused as NotAuthorized, while the stranger's own unused path gives ObjectNotFound, so
        // the two errors tell a forbidden save from a missing one.
        var stranger = await second.Accounts.CreateUser(NewEmail(), Password, default);
        Assert.Equal(CloudError.NotAuthorized, (await Assert.ThrowsAsync<CloudException>(() => second.Cloud.GetMetadata(path, default))).Error);
        Assert.Equal(CloudError.ObjectNotFound, (await Assert.ThrowsAsync<CloudException>(() => second.Cloud.GetBytes(SavePath(stranger.UserId), 100, default))).Error);

        // Signing in over the stranger is enough to change whose saves this device may read; the
        // same path that was refused above now answers.
        Assert.Equal(account, await second.Accounts.SignIn(email, Password, default));
        var found = await second.Cloud.GetMetadata(path, default);
        Assert.Equal((bytes.Length, uploaded.Version), (found.Size, found.Version));
        Assert.Equal(metadata, found.Metadata);
        Assert.Equal(bytes, await second.Cloud.GetBytes(path, bytes.Length, default));
        // The size limit is inclusive: 300,000 allows this save, and 299,999 throws instead of
        // returning a shortened array.
        Assert.Equal(CloudError.DownloadSizeExceeded, (await Assert.ThrowsAsync<CloudException>(() => second.Cloud.GetBytes(path, bytes.Length - 1, default))).Error);

        // One byte replaces 300,000, so the first device's read of exactly [7] shows that nothing
        // of the longer save is left behind. The version has to differ, as it is what tells the
        // two uploads apart.
        var replaced = await second.Cloud.PutBytes(path, [7], new Dictionary<string, string> { ["UA"] = "4" }, default);
        Assert.NotEqual(uploaded.Version, replaced.Version);
        Assert.Equal([7], await first.Cloud.GetBytes(path, 10, default));
        await first.Cloud.Delete(path, default);
        Assert.Equal(CloudError.ObjectNotFound, (await Assert.ThrowsAsync<CloudException>(() => second.Cloud.Delete(path, default))).Error);
    }

    [Fact]
    public async Task A_restarted_game_keeps_its_sign_in_in_a_file_for_the_user_alone()
    {
        // Declared before the second backend, and so disposed after it: using declarations are
        // undone in reverse order.
        using var folder = new ScratchFolder();
        var email = NewEmail();
        Account account;
        using (var before = new ServerBackend(server.Address, folder.Path, ""))
            account = await before.Accounts.CreateUser(email, Password, default);

        var file = folder.PathOf(SignInFile.FileName);
        // File.GetUnixFileMode isn't supported on Windows. Elsewhere the mode must be exactly read
        // and write for the owner, with no bit for group or others.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        var kept = File.ReadAllText(file);
        Assert.DoesNotContain(Password, kept);
        // The whole list of names is compared in order, so a further field written to this file
        // fails the test too.
        Assert.Equal(["userId", "email", "refreshToken"], JsonDocument.Parse(kept).RootElement.EnumerateObject().Select(property => property.Name));

        using var after = new ServerBackend(server.Address, folder.Path, "");
        // Nothing has been awaited since the constructor, so the account must come from the file
        // and not from an answer of the server.
        Assert.Equal(account, after.Accounts.CurrentUser);
        var announced = 0;
        // Subscribing itself calls the handler once when somebody is signed in, hence 1 before any
        // request. The renewal and the cloud request that follow must not raise it again.
        after.Accounts.TokenChanged += () => announced++;
        Assert.Equal(1, announced);
        await after.Accounts.RefreshToken(default);
        // Nothing was uploaded for this account, so ObjectNotFound is the good answer here: the
        // server accepted the kept session and looked for the save.
        Assert.Equal(CloudError.ObjectNotFound, (await Assert.ThrowsAsync<CloudException>(() => after.Cloud.GetMetadata(SavePath(account.UserId), default))).Error);
        Assert.Equal(1, announced);

        // Each renewal replaces the refresh token, and the file holds the new one at once.
        var renewed = File.ReadAllText(file);
        Assert.NotEqual(RefreshTokenOf(kept), RefreshTokenOf(renewed));
        // Renewing a second time works only if the token from the first renewal was the one taken
        // into use.
        await after.Accounts.RefreshToken(default);
        Assert.NotEqual(RefreshTokenOf(renewed), RefreshTokenOf(File.ReadAllText(file)));
    }

    [Fact]
    public async Task Signing_out_ends_the_session_on_the_server_and_no_other()
    {
        using var folder = new ScratchFolder();
        var email = NewEmail();
        var other = Device();
        using var device = new ServerBackend(server.Address, folder.Path, "");
        var account = await device.Accounts.CreateUser(email, Password, default);
        await other.Accounts.SignIn(email, Password, default);
        // A plain client that posts tokens straight to the server, so one that the backend has
        // already replaced or deleted can still be tried.
        using var copied = new HttpClient();
        async Task<HttpStatusCode> Renew(string token) => (await copied.PostAsync(server.Address + "/sessions/refresh", new StringContent(
            JsonSerializer.Serialize(new { refreshToken = token }), System.Text.Encoding.UTF8, "application/json"))).StatusCode;
        // Reads the file anew at each call, so a token has to be fetched before the step that
        // replaces it or deletes the file.
        string Kept() => RefreshTokenOf(File.ReadAllText(folder.PathOf(SignInFile.FileName)));

        // A sign-in in place of another ends the one before, as a proof of the password does.
        var first = Kept();
        await device.Accounts.SignIn(email, Password, default);
        // The old session is ended in a task of its own, apart from the sign-in. Without this
        // wait, the renewal below could reach the server first and still succeed.
        await ((ServerAccounts)device.Accounts).EndingOnServer;
        Assert.Equal(HttpStatusCode.Unauthorized, await Renew(first));
        var second = Kept();
        await device.Accounts.Reauthenticate(email, Password, default);
        await ((ServerAccounts)device.Accounts).EndingOnServer;
        Assert.Equal(HttpStatusCode.Unauthorized, await Renew(second));

        var token = Kept();
        device.Accounts.SignOut();
        await ((ServerAccounts)device.Accounts).EndingOnServer;
        Assert.False(File.Exists(folder.PathOf(SignInFile.FileName)));
        Assert.Equal(HttpStatusCode.Unauthorized, await Renew(token));

        // The other device signed in to the same account with a session of its own. It must still
        // renew, and ObjectNotFound again means accepted with nothing saved.
        await other.Accounts.RefreshToken(default);
        Assert.Equal(CloudError.ObjectNotFound, (await Assert.ThrowsAsync<CloudException>(() => other.Cloud.GetMetadata(SavePath(account.UserId), default))).Error);
    }

    private static string RefreshTokenOf(string kept) => JsonDocument.Parse(kept).RootElement.GetProperty("refreshToken").GetString()!;

    [Fact]
    public async Task The_servers_refusals_are_the_account_services_kinds_of_error()
    {
        var device = Device();
        var email = NewEmail();
        await device.Accounts.CreateUser(email, Password, default);
        // The cases need a device with nobody signed in: RefreshToken must answer
        // NotAuthenticated, and the check for no current user at the end shows that no refused
        // request signed anybody in.
        device.Accounts.SignOut();
        (Func<Task> request, AccountError error)[] cases =
        [
            (() => device.Accounts.CreateUser(email, Password, default), AccountError.EmailAlreadyInUse),
            (() => device.Accounts.CreateUser(NewEmail(), "short", default), AccountError.WeakPassword),
            (() => device.Accounts.CreateUser("", Password, default), AccountError.MissingEmail),
            (() => device.Accounts.SignIn("no address", Password, default), AccountError.InvalidEmail),
            (() => device.Accounts.SignIn(email, "", default), AccountError.MissingPassword),
            (() => device.Accounts.SignIn(NewEmail(), Password, default), AccountError.UserNotFound),
            (() => device.Accounts.SignIn(email, "not-the-password", default), AccountError.WrongPassword),
            (() => device.Accounts.SendPasswordReset(NewEmail(), default), AccountError.UserNotFound),
            (() => device.Accounts.RefreshToken(default), AccountError.NotAuthenticated),
        ];
        // The requests are delegates, so each starts only here, one after the other on the same
        // device. ThrowsAsync wants exactly AccountException; a derived or different exception
        // fails.
        foreach (var (request, error) in cases)
            Assert.Equal(error, (await Assert.ThrowsAsync<AccountException>(request)).Error);
        Assert.Null(device.Accounts.CurrentUser);
    }

    [Fact]
    public async Task After_a_new_password_the_old_sign_in_is_refused_but_not_forgotten()
    {
        var (email, first, second) = (NewEmail(), Device(), Device());
        var account = await first.Accounts.CreateUser(email, Password, default);
        await second.Accounts.SignIn(email, Password, default);
        await second.Accounts.SendPasswordReset(email, default);

        // With redirects off, the mailed link itself must answer with the form: GetStringAsync
        // throws on a redirect status as on any other that isn't a success.
        using (var browser = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }))
        {
            // The mail folder belongs to the shared server and can hold other tests' mail. The
            // fresh address picks out this one, and Single fails if there is none or more than
            // one.
            var mail = await File.ReadAllTextAsync(Assert.Single(Directory.GetFiles(server.MailFolder, "*.eml"), path => File.ReadAllText(path).Contains(email)));
            var page = await browser.GetStringAsync(ResetLink().Match(mail).Value);
            // Sends back the form's hidden fields as a browser would. Values are HTML-decoded
            // first, since the form content does its own encoding: "&amp;" in the page has to be
            // posted as "&".
            var form = HiddenField().Matches(page).ToDictionary(field => field.Groups[1].Value, field => WebUtility.HtmlDecode(field.Groups[2].Value));
            form["password"] = form["repeat"] = "dusk-is-gold";
            using var confirm = await browser.PostAsync(server.Address + "/password-reset/confirm", new FormUrlEncodedContent(form));
            Assert.Contains("has been changed", await confirm.Content.ReadAsStringAsync());
        }

        var cloud = await Assert.ThrowsAsync<CloudException>(() => first.Cloud.GetMetadata(SavePath(account.UserId), default));
        Assert.Equal(CloudError.NotAuthenticated, cloud.Error);
        // Both devices lose their session, also the one that asked for the reset, but keep
        // CurrentUser, so the player can be asked for the new password alone.
        foreach (var device in new[] { first, second })
        {
            Assert.Equal(AccountError.NotAuthenticated, (await Assert.ThrowsAsync<AccountException>(() => device.Accounts.RefreshToken(default))).Error);
            Assert.Equal(account, device.Accounts.CurrentUser);
        }
        Assert.Equal(AccountError.WrongPassword, (await Assert.ThrowsAsync<AccountException>(() => first.Accounts.Reauthenticate(email, Password, default))).Error);
        await first.Accounts.Reauthenticate(email, "dusk-is-gold", default);
        await first.Accounts.RefreshToken(default);
    }

    [Fact]
    public async Task A_server_that_dies_gives_network_failures_the_kept_configuration_and_no_partial_bytes()
    {
        var device = Device();
        var account = await device.Accounts.CreateUser(NewEmail(), Password, default);
        // 10 MiB gives the kill below a chance to land in the middle of the download.
        var bytes = new byte[10 * 1024 * 1024];
        Random.Shared.NextBytes(bytes);
        await device.Cloud.PutBytes(SavePath(account.UserId), bytes, new Dictionary<string, string>(), default);
        // This fetch has to come before the kill: it is what the later one falls back on, when the
        // origin changes from Remote to Cached.
        var config = await device.Config.Fetch(default);
        Assert.Equal((ConfigOrigin.Remote, "skin_azure, skin_vesper"), (config.Origin, config.Values["characters_store"]));
        try
        {
            // Started but not awaited, so the kill races with it. Both outcomes are allowed, the
            // whole save or CloudError.Unknown; an array with only part of the bytes fails the
            // comparison.
            var download = device.Cloud.GetBytes(SavePath(account.UserId), bytes.Length, default);
            server.Kill();
            try
            {
                Assert.Equal(bytes, await download);
            }
            catch (CloudException broken)
            {
                Assert.Equal(CloudError.Unknown, broken.Error);
            }

            // The server is certainly down by now, so these results don't depend on timing. The
            // same outage is Unknown to the cloud and NetworkRequestFailed to the accounts.
            Assert.Equal(CloudError.Unknown, (await Assert.ThrowsAsync<CloudException>(() => device.Cloud.GetBytes(SavePath(account.UserId), bytes.Length, default))).Error);
            Assert.Equal(AccountError.NetworkRequestFailed, (await Assert.ThrowsAsync<AccountException>(() => device.Accounts.SignIn(NewEmail(), Password, default))).Error);
            Assert.Equal(ConfigOrigin.Cached, (await device.Config.Fetch(default)).Origin);
            Assert.Equal(account, device.Accounts.CurrentUser);
        }
        finally
        {
            // Also when an assertion fails, as the other tests of the class use the same server.
            server.Restart();
        }
        // The save outlived the server's sudden end, and the device reads it without signing in
        // again.
        Assert.Equal(bytes, await device.Cloud.GetBytes(SavePath(account.UserId), bytes.Length, default));
    }

    [Fact]
    public async Task Events_are_taken_and_attribution_without_the_key_is_dropped()
    {
        var logged = new List<string>();
        var sink = Log.Sink;
        Log.Sink = (_, message) =>
        {
            // Events are delivered in the background, so messages may arrive from more than one
            // thread.
            lock (logged)
                logged.Add(message);
        };
        try
        {
            using (var keyed = new ServerBackend(server.Address, Folder(), ServerProcess.AttributionKey, delivery: Quick))
            {
                await keyed.Accounts.CreateUser(NewEmail(), Password, default);
                await keyed.Events.Start("production", default);
                keyed.Events.Send(new(EventService.Analytics, "progression_score", new Dictionary<string, object> { ["progressionScore"] = 4 }));
                keyed.Events.Send(new(EventService.Attribution, "progression_score", new Dictionary<string, object> { ["score"] = "4" }));
            }
            // Disposal is the only wait for the delivery: its outcome must be logged before the
            // block ends, because the sink is put back right after.
            using (var keyless = new ServerBackend(server.Address, Folder(), "", delivery: Quick))
            {
                await keyless.Events.Start("production", default);
                keyless.Events.Send(new(EventService.Attribution, "rewarded_ad_view", new Dictionary<string, object> { ["af_content_id"] = "skip" }));
            }
        }
        finally
        {
            Log.Sink = sink;
        }
        // One event was refused, so there is one line with the count 1. A dropped event of the
        // keyed backend would add another line and fail the comparison.
        Assert.Equal(["1 attribution events were dropped: the server answered 403."], logged.Where(line => line.Contains("dropped")));
    }

    public void Dispose()
    {
        foreach (var disposable in owned)
            disposable.Dispose();
    }

    /// <summary>
    /// The match runs to the next white space, so the link has to stand in the mail unbroken and
    /// with nothing attached to its end.
    /// </summary>
    [GeneratedRegex(@"http://\S+/password-reset\?\S+")]
    private static partial Regex ResetLink();

    /// <summary>
    /// Fits only this order of attributes with single spaces between them. Group 1 is the name and
    /// group 2 the value, which may be empty.
    /// </summary>
    [GeneratedRegex("""<input type="hidden" name="(\w+)" value="([^"]*)">""")]
    private static partial Regex HiddenField();

    private static EventDelivery Quick => new(Gathering: TimeSpan.FromMilliseconds(20), RetryDelay: TimeSpan.FromMilliseconds(20));

    /// <summary>
    /// A GUID keeps addresses apart across tests and runs, which matters because a second account
    /// for the same address is refused.
    /// </summary>
    private static string NewEmail() => $"player-{Guid.NewGuid():N}@example.com";

    private static string SavePath(string userId) => $"saves/{userId}/savedata.sav";

    private string Folder()
    {
        var folder = new ScratchFolder();
        owned.Add(folder);
        return folder.Path;
    }

    private ServerBackend Device()
    {
        var backend = new ServerBackend(server.Address, Folder(), "");
        owned.Insert(0, backend);
        return backend;
    }
}
