/*
 * Runs a real server per test and checks accounts over HTTP: sign-up, sign-in, refresh and
 * password reset, along with the mail folder, the clock and the remote configuration. Tests of
 * accounts run once for each kind of store, the others on Sqlite or on files alone. Requests go
 * through RunningServer, Player.Of reads a session from an answer, and Refusals.Expect checks a
 * status together with its error name. Steps in a test depend on their order, since they share one
 * server and its database.
 */
using System.Net;
using System.Net.Http.Json;

namespace Zorvan.Server.Tests;

public sealed class AccountTests
{
    public static TheoryData<string> Kinds => Store.Kinds;

    /// <summary>
    /// Sends bad requests one after another to a single server and then checks that its state is
    /// the same as after the first sign-up.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public async Task EachRefusalIsItsKindOfErrorAndCreatesNothing(string kind)
    {
        // All these requests come from one client, so the limits are raised to keep a rate refusal
        // from hiding the expected one.
        await using var server = await RunningServer.Start(kind, "--Limits:AccountRequestsPerClient=100", "--Limits:AccountRequestsPerAddress=100");
        // This account serves three kinds of case: an address already in use, whatever its case, a
        // wrong password, and an access token offered where a refresh token belongs.
        var taken = await server.SignUp("taken@example.com");
        (string Path, object Body, HttpStatusCode Status, string Error)[] cases =
        [
            ("/accounts", new { password = "a long secret" }, HttpStatusCode.BadRequest, "MissingEmail"),
            ("/accounts", new { email = "  ", password = "a long secret" }, HttpStatusCode.BadRequest, "MissingEmail"),
            ("/accounts", new { email = "new@example.com" }, HttpStatusCode.BadRequest, "MissingPassword"),
            ("/accounts", new { email = "new.example.com", password = "a long secret" }, HttpStatusCode.BadRequest, "InvalidEmail"),
            ("/accounts", new { email = "New <new@example.com>", password = "a long secret" }, HttpStatusCode.BadRequest, "InvalidEmail"),
            ("/accounts", new { email = "new@example.com", password = "short" }, HttpStatusCode.BadRequest, "WeakPassword"),
            ("/accounts", new { email = "new@example.com", password = "aaaaaaaaaa" }, HttpStatusCode.BadRequest, "WeakPassword"),
            ("/accounts", new { email = "TAKEN@example.com", password = "a long secret" }, HttpStatusCode.Conflict, "EmailAlreadyInUse"),
            ("/accounts", "{\"email\": \"new@example.com\", \"password\": ", HttpStatusCode.BadRequest, "BadRequest"),
            ("/accounts", "{\"email\": 5, \"password\": \"a long secret\"}", HttpStatusCode.BadRequest, "BadRequest"),
            ("/accounts", "null", HttpStatusCode.BadRequest, "BadRequest"),
            ("/sessions", new { password = "a long secret" }, HttpStatusCode.BadRequest, "MissingEmail"),
            ("/sessions", new { email = "taken@example.com" }, HttpStatusCode.BadRequest, "MissingPassword"),
            ("/sessions", new { email = "taken", password = "a long secret" }, HttpStatusCode.BadRequest, "InvalidEmail"),
            ("/sessions", new { email = "nobody@example.com", password = "a long secret" }, HttpStatusCode.NotFound, "UserNotFound"),
            ("/sessions", new { email = "taken@example.com", password = "a wrong secret" }, HttpStatusCode.Unauthorized, "WrongPassword"),
            ("/sessions", "[1, 2]", HttpStatusCode.BadRequest, "BadRequest"),
            ("/sessions/refresh", new { refreshToken = "forged" }, HttpStatusCode.Unauthorized, "NotAuthenticated"),
            ("/sessions/refresh", new { refreshToken = taken.AccessToken }, HttpStatusCode.Unauthorized, "NotAuthenticated"),
            ("/sessions/refresh", new { }, HttpStatusCode.Unauthorized, "NotAuthenticated"),
            ("/password-reset", new { }, HttpStatusCode.BadRequest, "MissingEmail"),
            ("/password-reset", new { email = "@example.com" }, HttpStatusCode.BadRequest, "InvalidEmail"),
            ("/password-reset", new { email = "nobody@example.com" }, HttpStatusCode.NotFound, "UserNotFound"),
            ("/password-reset", "<email/>", HttpStatusCode.BadRequest, "BadRequest"),
        ];
        // A body given as a string is sent as it stands, which allows JSON that is cut off or has
        // the wrong shape. An object is turned into JSON first.
        foreach (var (path, body, status, error) in cases)
            await Refusals.Expect(await server.Send(HttpMethod.Post, path, body), status, error);

        // Just the account from the start is there, and no case of a reset wrote a mail.
        Assert.Equal(1, server.Query(db => db.Users.Count()));
        Assert.Empty(server.ResetLinks());
        // Many refused sign-ups used this address with varying faults. UserNotFound, rather than
        // WrongPassword, shows that none left an account behind.
        await Refusals.Expect(await server.Send(HttpMethod.Post, "/sessions", new { email = "new@example.com", password = "a long secret" }),
            HttpStatusCode.NotFound, "UserNotFound");
    }

    [Theory, MemberData(nameof(Kinds))]
    public async Task SignInReauthenticationAndRefreshGiveTheSameAccount(string kind)
    {
        await using var server = await RunningServer.Start(kind);
        var player = await server.SignUp("Player@Example.com");
        // The address comes back in the case it was typed in, while the sign-in below finds it in
        // lower case.
        Assert.Equal("Player@Example.com", player.Email);

        var again = await Player.Of(await server.Send(HttpMethod.Post, "/sessions", new { email = "player@example.com", player.Password }),
            player.Password);
        // The same request as a sign-in, but sent with the player's current session.
        var reauthenticated = await Player.Of(await server.Send(HttpMethod.Post, "/sessions", new { player.Email, player.Password }, player),
            player.Password);
        var refreshed = await Player.Of(await server.Send(HttpMethod.Post, "/sessions/refresh", new { player.RefreshToken }), player.Password);
        // A session that could not be read is null and fails here, so the code below may rely on
        // all three.
        Assert.All(new[] { again, reauthenticated, refreshed }, session => Assert.Equal(player.UserId, session?.UserId));
        Assert.NotEqual(player.AccessToken, refreshed!.AccessToken);

        // Each one reaches the account's save.
        foreach (var session in new[] { player, again!, reauthenticated!, refreshed })
            await Refusals.Expect(await server.Send(HttpMethod.Get, player.SavePath + "/metadata", player: session), HttpStatusCode.NotFound, "ObjectNotFound");
    }

    /// <summary>
    /// Follows one reset link from mail to new password. The order matters: every refused attempt
    /// comes first, while the link is live, and the one that succeeds uses it up.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public async Task TheResetLinkSetsANewPasswordOnceAndEndsEveryRefreshToken(string kind)
    {
        await using var server = await RunningServer.Start(kind);
        var player = await server.SignUp("reset@example.com", "the old secret");
        Assert.Equal(HttpStatusCode.NoContent, (await server.Send(HttpMethod.Post, "/password-reset", new { email = "reset@example.com" })).StatusCode);
        var link = new Uri(Assert.Single(server.ResetLinks()));
        var query = System.Web.HttpUtility.ParseQueryString(link.Query);
        Assert.Equal(player.UserId, query["user"]);

        // Opening the page must not use up the link, because the same token has to work further
        // down.
        var page = await server.Http.GetAsync(link.PathAndQuery);
        Assert.Equal(HttpStatusCode.OK, page.StatusCode);
        Assert.Equal("DENY", page.Headers.GetValues("X-Frame-Options").Single());
        var policy = page.Headers.GetValues("Content-Security-Policy").Single();
        Assert.Contains("default-src 'none'", policy);
        Assert.Contains("frame-ancestors 'none'", policy);
        var html = await page.Content.ReadAsStringAsync();
        // Splitting on a text gives one piece more than its occurrences, so this counts exactly
        // one form.
        Assert.Equal(1, html.Split("<form").Length - 1);
        Assert.DoesNotContain("<script", html);

        // Posts the form as the page would, with the live token unless another is given. Refusals
        // that the page explains also come with 200, so callers tell the outcome from the text
        // returned.
        async Task<string> Confirm(string password, string repeat, string? token = null)
        {
            var answer = await server.Http.PostAsync("/password-reset/confirm", new FormUrlEncodedContent(new Dictionary<string, string>
            {
                ["user"] = player.UserId,
                ["token"] = token ?? query["token"]!,
                ["password"] = password,
                ["repeat"] = repeat,
            }));
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
            return await answer.Content.ReadAsStringAsync();
        }

        // What comes back from outside is written into the page as text, never as markup.
        var echoed = await Confirm("one new secret", "another secret", "\"><script>alert(1)</script>");
        // The passwords differ on purpose, so the form is shown again with the token it was sent,
        // and that token must come back escaped.
        Assert.Contains("differ", echoed);
        Assert.DoesNotContain("<script", echoed);
        Assert.Contains("&lt;script&gt;", echoed);
        // The token is live from here on, so a change that slipped through would make a later step
        // see an expired link.
        Assert.Contains("differ", await Confirm("the new secret", "the new secret!"));
        Assert.Contains("at least 8", await Confirm("short", "short"));

        // A form beyond the page's own, even one that carries the live link and a good password, is refused and changes nothing.
        KeyValuePair<string, string>[] Fields(params (string Key, string Value)[] more) =>
        [
            new("user", player.UserId), new("token", query["token"]!), new("password", "a forged secret"), new("repeat", "a forged secret"),
            .. more.Select(field => new KeyValuePair<string, string>(field.Key, field.Value)),
        ];
        var multipart = new MultipartFormDataContent();
        // The multipart form carries the same good fields, with a padding of 20,000 characters.
        foreach (var (key, value) in Fields(("padding", new string('x', 20_000))))
            multipart.Add(new StringContent(value), key);
        // Each form breaks the page's own shape in one way: five extra fields, a value of 5,000
        // characters, a key of 100, or a multipart body.
        HttpContent[] malformed =
        [
            new FormUrlEncodedContent(Fields([.. Enumerable.Range(0, 5).Select(i => ($"extra{i}", "x"))])),
            new FormUrlEncodedContent(Fields(("padding", new string('x', 5000)))),
            new FormUrlEncodedContent(Fields((new string('k', 100), "x"))),
            multipart,
        ];
        foreach (var content in malformed)
        {
            var refused = await server.Http.PostAsync("/password-reset/confirm", content);
            Assert.Equal(HttpStatusCode.BadRequest, refused.StatusCode);
            Assert.Contains("not the form", await refused.Content.ReadAsStringAsync());
        }
        // The forms above carried a valid token and a password of good length. The old password
        // still signing in proves that none of them took effect.
        Assert.NotNull(await Player.Of(await server.Send(HttpMethod.Post, "/sessions", new { player.Email, password = "the old secret" }), ""));

        // The first valid attempt changes the password; the second, with the same token, is told
        // the link has expired, and so is a new visit to the page.
        Assert.Contains("has been changed", await Confirm("the new secret", "the new secret"));
        Assert.Contains("expired", await Confirm("a third secret", "a third secret"));
        Assert.Contains("expired", await (await server.Http.GetAsync(link.PathAndQuery)).Content.ReadAsStringAsync());
        await Refusals.Expect(await server.Send(HttpMethod.Post, "/sessions", new { player.Email, password = "the old secret" }),
            HttpStatusCode.Unauthorized, "WrongPassword");
        // The change ends the sessions opened before it: the refresh token is refused, and below
        // so is the access token, without waiting for it to run out.
        await Refusals.Expect(await server.Send(HttpMethod.Post, "/sessions/refresh", new { player.RefreshToken }),
            HttpStatusCode.Unauthorized, "NotAuthenticated");
        await Refusals.Expect(await server.Send(HttpMethod.Get, player.SavePath + "/metadata", player: player),
            HttpStatusCode.Unauthorized, "NotAuthenticated");
        var renewed = await Player.Of(await server.Send(HttpMethod.Post, "/sessions", new { player.Email, password = "the new secret" }), "");
        Assert.Equal(player.UserId, renewed?.UserId);
        // Tokens given out after the change work, so it ends the earlier sessions without barring
        // the account.
        Assert.NotNull(await Player.Of(await server.Send(HttpMethod.Post, "/sessions/refresh", new { renewed!.RefreshToken }), ""));
    }

    [Fact]
    public async Task TheMailFolderKeepsOnlyMailsWhoseLinksStillWork()
    {
        await using var server = await RunningServer.Start("Sqlite");
        var player = await server.SignUp();
        // Writes a mail into the server's folder and sets its write time back by the given age, as
        // the sweep judges a mail by that time.
        string Planted(string name, TimeSpan age)
        {
            var path = Path.Combine(server.MailFolder, name);
            File.WriteAllText(path, "an earlier mail");
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow - age);
            return path;
        }
        // The ages lie on either side of the limit: three hours is too old, one hour is not.
        var expired = Planted("expired.eml", TimeSpan.FromHours(3));
        var live = Planted("live.eml", TimeSpan.FromHours(1));

        // Asking for a reset is what sets off the sweep; nothing else happens between planting the
        // mails and looking for them.
        Assert.Equal(HttpStatusCode.NoContent, (await server.Send(HttpMethod.Post, "/password-reset", new { player.Email })).StatusCode);
        Assert.False(File.Exists(expired));
        Assert.True(File.Exists(live));
        // The two are the live mail and the one just sent.
        Assert.Equal(2, Directory.GetFiles(server.MailFolder, "*.eml").Length);
    }

    [Fact]
    public async Task TimeAndRemoteConfigurationComeFromTheServer()
    {
        // The value holds a comma and a space and has to arrive as one string, not as a list.
        await using var server = await RunningServer.Start("Sqlite", "--RemoteConfig:Values:characters_store=skin_a, skin_b");
        // The answer is a bare number of Unix seconds, parsed without regard to the machine's
        // culture so that a decimal point is read alike everywhere. Five seconds either way allow
        // for a slow run.
        var seconds = double.Parse(await server.Http.GetStringAsync("/date"), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(seconds, DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 5, DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 5);
        var config = await server.Http.GetFromJsonAsync<System.Text.Json.JsonElement>("/config");
        Assert.Equal("skin_a, skin_b", config.GetProperty("values").GetProperty("characters_store").GetString());
    }

    /// <summary>
    /// Compares the offers in the game's default configuration with those in the server's settings,
    /// so a change to one must be made to the other too.
    /// </summary>
    [Fact]
    public void TheShippedStoreOffersAreTheGamesDefaults()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's output folder to the one that holds the solution. Run outside
        // that tree, the climb ends in an exception, not in a failed comparison.
        while (!File.Exists(Path.Combine(root.FullName, "Zorvan.slnx")))
            root = root.Parent!;
        var defaults = File.ReadAllText(Path.Combine(root.FullName, "content", "Remote Config", "defaults.yaml"));
        // Takes the rest of the value line that follows the key. Trim also removes a carriage
        // return, which the dot would match.
        var offered = System.Text.RegularExpressions.Regex.Match(defaults, @"characters_store:\s*\n\s*value:\s*(.+)").Groups[1].Value.Trim();
        using var settings = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "appsettings.json")));
        // A pattern that finds nothing gives an empty group, so this line makes a changed layout
        // of the defaults fail plainly.
        Assert.NotEqual("", offered);
        Assert.Equal(offered, settings.RootElement.GetProperty("RemoteConfig").GetProperty("Values").GetProperty("characters_store").GetString());
    }
}
