/*
 * Sends odd texts to a running server (addresses, event fields, user ids, content types) and
 * checks that each gets a definite answer below 500 and that refused requests store nothing. Three
 * lists sort the addresses by what is expected of them, and Quoted writes any of them as pure
 * ASCII JSON. Limits are set per test, either high enough to stay out of the way or low enough to
 * be the thing tested. Counts go to the test output for a reader and are not checked there.
 */
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.DependencyInjection;
using Xunit.Abstractions;

namespace Zorvan.Server.Tests;

/// <summary>Texts from outside, however odd, get an answer of the API and never a 500, on either store.</summary>
public sealed class InputTests(ITestOutputHelper output)
{
    public static TheoryData<string> Kinds => Store.Kinds;

    // Mail reaches these, though some look odd.
    private static readonly string[] Deliverable =
    [
        "plain@example.com", "a+tag@example.com", "\"quoted local\"@example.com", "o'hara@example.com", "x@[127.0.0.1]", "x@localhost",
        "UPPER@EXAMPLE.COM", "a@xn--bcher-kva.com", "b@bücher.com", "c@例え.jp", "d@\u200bexample.com", "e@ex\u00admple.com",
        "f@\ufb01.com", "g@\u2167.com", "h.@example.com", "i@-dash.com", "\"j\\\"k\"@example.com", "l@" + new string('l', 63) + ".com",
    ];

    // Well formed, but no mail can be sent to them: a local part beyond ASCII, or a domain that is no international name.
    private static readonly string[] Undeliverable =
    [
        "josé@example.com", "ñandú@example.com", "ü@example.com", "用户@例子.广告", "v@\u3164.com", "w@\u202eexample.com", "x@\u115f.com",
        "y@\u200eexample.com", "z@\u2066example.com",
    ];

    // Not addresses at all, or texts that no database stores.
    private static readonly string[] Malformed =
    [
        "a\u0000b@example.com", "a@exa\u0000mple.com", "\u0000@example.com", "a@example.com\u0000", "a@\ud800.com", "\udc00@example.com",
        "a\r\n@example.com", "a@example.com\r\nBcc: x@example.com", "a@exa\u0301mple.com", "@", "a@", "@b.com", "a@@b.com",
        "a b@example.com", "<a@example.com>", "Name <a@example.com>", "a@example.com, b@example.com", new string('a', 300) + "@example.com",
    ];

    /// <summary>A JSON string of the text with everything outside printable ASCII escaped, halves of surrogate pairs included.</summary>
    private static string Quoted(string text) =>
        "\"" + string.Concat(text.Select(c => c is >= ' ' and <= '~' and not ('"' or '\\') ? c.ToString() : $"\\u{(int)c:x4}")) + "\"";

    private static Task<HttpResponseMessage> Post(RunningServer server, string path, string json) =>
        server.Send(HttpMethod.Post, path, json);

    /// <summary>
    /// Tries 45 addresses with sign-up, sign-in and reset. Whatever sign-up takes, reset must take
    /// too, or a player could hold an account with no way back in.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public async Task EveryAddressThatSignUpTakesCanAskForANewPassword(string kind)
    {
        // The loop alone makes 135 requests from one client, so the limit per client is far above
        // that.
        await using var server = await RunningServer.Start(kind, "--Limits:AccountRequestsPerClient=1000", "--Limits:AccountRequestsPerAddress=100");
        var answers = new Dictionary<string, int>();
        // Awaits an answer, tallies it under a key such as "reset 204", and fails at once on a
        // status of 500 or more, with the body in the message.
        async Task<HttpStatusCode> Count(string what, Task<HttpResponseMessage> request)
        {
            var answer = await request;
            var key = $"{what} {(int)answer.StatusCode}";
            answers[key] = answers.GetValueOrDefault(key) + 1;
            Assert.True((int)answer.StatusCode < 500, $"{what}: {answer.StatusCode} {await answer.Content.ReadAsStringAsync()}");
            return answer.StatusCode;
        }

        var accepted = 0;
        foreach (var email in Deliverable.Concat(Undeliverable).Concat(Malformed))
        {
            // With two dollar signs a hole needs double braces, so the single ones stay as JSON.
            // Quoted escapes the address, as half a surrogate pair can't be encoded as UTF-8 and
            // would reach the server as another character.
            var body = $$"""{"email": {{Quoted(email)}}, "password": "a long secret"}""";
            var signedUp = await Count("sign-up", Post(server, "/accounts", body));
            await Count("sign-in", Post(server, "/sessions", body));
            var reset = await Count("reset", Post(server, "/password-reset", $$"""{"email": {{Quoted(email)}}}"""));
            // Holds in both directions: a deliverable address must be taken, and any other must
            // not.
            Assert.Equal(Deliverable.Contains(email), signedUp == HttpStatusCode.OK);
            if (signedUp == HttpStatusCode.OK)
            {
                accepted++;
                // Sign-in is tallied without a check of its own, but an accepted address must be
                // able to ask for a reset.
                Assert.Equal(HttpStatusCode.NoContent, reset);
            }
            else if (Undeliverable.Contains(email))
                await Refusals.Expect(await Post(server, "/accounts", body), HttpStatusCode.BadRequest, "InvalidEmail");
        }
        // One mail per accepted address, and none for the rest.
        Assert.Equal(accepted, server.ResetLinks().Length);

        // An account whose address sign-up once took, though no mail reaches it, still signs in and is told why no mail comes.
        using (var scope = server.Services.CreateScope())
        {
            var users = scope.ServiceProvider.GetRequiredService<UserManager<Member>>();
            // Goes straight to the user manager, because the sign-up address would refuse this
            // local part.
            Assert.True((await users.CreateAsync(new Member { UserName = "rené@example.com", Email = "rené@example.com" }, "a long secret")).Succeeded);
        }
        Assert.Equal(HttpStatusCode.OK, await Count("sign-in", server.Send(HttpMethod.Post, "/sessions", new { email = "rené@example.com", password = "a long secret" })));
        await Refusals.Expect(await server.Send(HttpMethod.Post, "/password-reset", new { email = "rené@example.com" }), HttpStatusCode.BadRequest, "InvalidEmail");

        output.WriteLine($"{Deliverable.Length + Undeliverable.Length + Malformed.Length} addresses; " +
            string.Join(", ", answers.OrderBy(a => a.Key, StringComparer.Ordinal).Select(a => $"{a.Key}: {a.Value}")));
    }

    [Theory, MemberData(nameof(Kinds))]
    public async Task EventsWithTextThatNoStoreKeepsAreRefusedWhole(string kind)
    {
        await using var server = await RunningServer.Start(kind, "--Limits:EventRequestsPerAccount=100");
        // Three dollar signs make triple braces the holes. The arguments are JSON strings with
        // their quotes included. The leading "fine" event is valid, so keeping just the good half
        // of a batch would show in the count at the end.
        string Event(string name, string key, string value) =>
            $$$"""{"events": [{"service": "analytics", "name": "fine"}, {"service": "analytics", "name": {{{name}}}, "parameters": {{{{key}}}: {{{value}}}}}]}""";
        // Half surrogate pairs and U+0000, put in turn into the name, a key and a value. They are
        // written as JSON escapes, so the bytes sent are plain ASCII and the trouble appears when
        // the text is decoded.
        string[] texts =
        [
            Event("\"\\ud800\"", "\"k\"", "\"v\""), Event("\"e\"", "\"\\udc00\"", "\"v\""), Event("\"e\"", "\"k\"", "\"\\ud800x\""),
            Event("\"e\"", "\"k\"", "\"x\\udfff\""), Event("\"e\\u0000\"", "\"k\"", "\"v\""), Event("\"e\"", "\"k\\u0000\"", "\"v\""),
            Event("\"e\"", "\"k\"", "\"a\\u0000b\""),
        ];
        var bodies = texts.Select(text => Encoding.UTF8.GetBytes(text)).ToList();
        // Bytes that are no UTF-8, in the name, a key and a value.
        foreach (var (at, bytes) in new[] { ("\"name\": \"e\"", "\"name\": \"e\xff\""), ("\"k\": ", "\"k\xc3\": "), ("\"v\"}", "\"\xed\xa0\x80\"}") })
        {
            var text = Event("\"e\"", "\"k\"", "\"v\"");
            var index = text.LastIndexOf(at, StringComparison.Ordinal);
            // Cuts the matched piece out and puts the raw bytes in its place. Encoding the whole
            // as UTF-8 would turn FF into two valid bytes and spoil the case.
            bodies.Add([.. Encoding.UTF8.GetBytes(text[..index]), .. bytes.Select(c => (byte)c), .. Encoding.UTF8.GetBytes(text[(index + at.Length)..])]);
        }
        foreach (var body in bodies)
        {
            // The body goes out as bytes, so its type is set by hand; without a JSON type the
            // answer would be about the type instead.
            await Refusals.Expect(await server.Send(HttpMethod.Post, "/events", body,
                adjust: request => request.Content!.Headers.ContentType = new MediaTypeHeaderValue("application/json")), HttpStatusCode.BadRequest, "BadEvents");
        }
        // Zero, although every batch carried a valid event too.
        Assert.Equal(0, server.Query(db => db.Events.Count()));
        output.WriteLine($"{bodies.Count} event bodies, each 400 BadEvents");
    }

    [Theory, MemberData(nameof(Kinds))]
    public async Task TheResetPageTakesAnyUserIdAndIsLimitedLikeTheRest(string kind)
    {
        // The limit is an exact count: six visits to the page and one posted form make seven, and
        // the eighth request must be refused. Adding a user id below means raising it.
        await using var server = await RunningServer.Start(kind, "--Limits:AccountRequestsPerClient=7");
        // Percent-encoded oddities: a null character alone and within text, bytes that are no
        // UTF-8, a path that climbs, and a line break. Each has to get the same page as an unknown
        // user.
        string[] users = ["%00", "a%00b", "%ED%A0%80", "%FF", "..%2F..", "%0D%0A"];
        foreach (var user in users)
        {
            var page = await server.Http.GetAsync($"/password-reset?user={user}&token=t");
            Assert.True(page.StatusCode == HttpStatusCode.OK, $"{user}: {page.StatusCode} {await page.Content.ReadAsStringAsync()}");
            Assert.Contains("expired", await page.Content.ReadAsStringAsync());
        }
        var confirmed = await server.Http.PostAsync("/password-reset/confirm", new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["user"] = "a\0b",
            ["token"] = "t",
            ["password"] = "a new secret",
            ["repeat"] = "a new secret",
        }));
        // The form reader itself already turns this one away.
        Assert.Equal(HttpStatusCode.BadRequest, confirmed.StatusCode);
        Assert.Contains("not the form", await confirmed.Content.ReadAsStringAsync());

        // A harmless request, refused for its number alone. It also shows that the form turned
        // away above was counted.
        var limited = await server.Http.GetAsync("/password-reset?user=u&token=t");
        Assert.Equal(HttpStatusCode.TooManyRequests, limited.StatusCode);
    }

    /// <summary>
    /// Sends bodies that are right for their address under types that are not JSON in UTF-8, so
    /// that the type is the sole ground for refusal.
    /// </summary>
    [Fact]
    public async Task JsonAddressesRefuseEveryOtherKindOfBody()
    {
        await using var server = await RunningServer.Start("Sqlite", "--Limits:AccountRequestsPerClient=1000", "--Limits:AccountRequestsPerAddress=100");
        var player = await server.SignUp("typed@example.com");
        var bodies = new Dictionary<string, string>
        {
            ["/accounts"] = """{"email": "new@example.com", "password": "a long secret"}""",
            ["/sessions"] = """{"email": "typed@example.com", "password": "a long secret"}""",
            ["/sessions/refresh"] = $$"""{"refreshToken": "{{player.RefreshToken}}"}""",
            ["/sessions/sign-out"] = $$"""{"refreshToken": "{{player.RefreshToken}}"}""",
            ["/password-reset"] = """{"email": "typed@example.com"}""",
            ["/events"] = """{"events": [{"service": "analytics", "name": "e"}]}""",
        };
        // Null stands for no Content-Type at all. The last two resemble the JSON type without
        // being it.
        string?[] refused = [null, "text/plain", "text/plain; charset=utf-8", "application/x-www-form-urlencoded", "multipart/form-data; boundary=x",
            "application/json; charset=utf-16", "application/jsonp", "json"];
        var count = 0;
        foreach (var (path, json) in bodies)
        {
            foreach (var type in refused)
            {
                // Bytes bring no type of their own, whereas StringContent would add text/plain and
                // spoil the null case.
                var content = new ByteArrayContent(Encoding.UTF8.GetBytes(json));
                if (type is not null)
                    content.Headers.TryAddWithoutValidation("Content-Type", type);
                await Refusals.Expect(await server.Http.PostAsync(path, content), HttpStatusCode.UnsupportedMediaType, "UnsupportedMediaType");
                count++;
            }
        }
        // Six addresses with eight types each make 48 refusals, and none may have acted: there is
        // no new account, no mail and no event.
        Assert.Equal(1, server.Query(db => db.Users.Count()));
        Assert.Empty(server.ResetLinks());
        Assert.Equal(0, server.Query(db => db.Events.Count()));
        // ObjectNotFound, not NotAuthenticated: the player's access token is still good.
        await Refusals.Expect(await server.Send(HttpMethod.Get, player.SavePath + "/metadata", player: player), HttpStatusCode.NotFound, "ObjectNotFound");

        // The type's name and charset in any case are JSON all the same.
        var upper = new StringContent(bodies["/password-reset"]);
        upper.Headers.ContentType = MediaTypeHeaderValue.Parse("Application/JSON; charset=UTF-8");
        // The same body that was refused eight times now passes, so it was indeed the type that
        // decided.
        Assert.Equal(HttpStatusCode.NoContent, (await server.Http.PostAsync("/password-reset", upper)).StatusCode);
        output.WriteLine($"{count} requests with another type, each 415");
    }
}
