using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zorvan.Server.Tests;

public sealed class SaveTests
{
    private const int MaxBytes = 10 * 1024 * 1024;

    public static TheoryData<string> Kinds => Store.Kinds;

    private static Action<HttpRequestMessage> Meta(params (string Name, string Value)[] values) => request =>
    {
        foreach (var (name, value) in values)
            request.Headers.TryAddWithoutValidation("Zorvan-Meta-" + name, value);
    };

    private static string[] Texts(System.Text.Json.JsonElement answer) =>
        [.. answer.GetProperty("metadata").EnumerateObject().Select(p => $"{p.Name}={p.Value.GetString()}")];

    [Theory, MemberData(nameof(Kinds))]
    public async Task AnUploadReplacesTheBytesAndAllTheMetadataAndTheOperatorsForceLastsUntilIt(string kind)
    {
        await using var store = Store.Create(kind);
        await using var server = await RunningServer.Start(store);
        var player = await server.SignUp();
        await Refusals.Expect(await server.Send(HttpMethod.Get, player.SavePath, player: player), HttpStatusCode.NotFound, "ObjectNotFound");

        var first = await Refusals.Json(await server.Send(HttpMethod.Put, player.SavePath, "first save"u8.ToArray(), player,
            adjust: Meta(("UA", "2"), ("ZP", "1500.5"), ("Coins", "1E+21"))));
        Assert.Equal(["UA=2", "ZP=1500.5", "Coins=1E+21"], Texts(first));
        Assert.Equal(10, first.GetProperty("size").GetInt64());

        // The operator's command, as run from the command line on the same settings.
        Assert.Equal(0, await Program.Main(["force-download", $" {player.Email.ToUpperInvariant()} ", .. store.Settings]));
        var forced = await Refusals.Json(await server.Send(HttpMethod.Get, player.SavePath + "/metadata", player: player));
        Assert.Equal("1", forced.GetProperty("metadata").GetProperty("Force").GetString());
        Assert.Equal(first.GetProperty("version").GetString(), forced.GetProperty("version").GetString());
        Assert.Equal(1, await Program.Main(["force-download", "nobody@example.com", .. store.Settings]));
        // Without an address the command stops before it opens any database, the default one beside the server included.
        var defaultDatabase = Path.Combine(AppContext.BaseDirectory, "zorvan.db");
        File.Delete(defaultDatabase);
        string[][] usages = [["force-download"], ["force-download", ""], ["force-download", .. store.Settings]];
        foreach (var usage in usages)
            Assert.Equal(2, await Program.Main(usage));
        Assert.False(File.Exists(defaultDatabase));

        var second = await Refusals.Json(await server.Send(HttpMethod.Put, player.SavePath, "second"u8.ToArray(), player, adjust: Meta(("UA", "3"))));
        Assert.Equal(["UA=3"], Texts(second));
        Assert.NotEqual(first.GetProperty("version").GetString(), second.GetProperty("version").GetString());
        var download = await server.Send(HttpMethod.Get, player.SavePath, player: player);
        Assert.Equal("application/octet-stream", download.Content.Headers.ContentType?.MediaType);
        Assert.Equal(second.GetProperty("version").GetString(), download.Headers.GetValues("Zorvan-Version").Single());
        Assert.Equal("second"u8.ToArray(), await download.Content.ReadAsByteArrayAsync());

        Assert.Equal(HttpStatusCode.NoContent, (await server.Send(HttpMethod.Delete, player.SavePath, player: player)).StatusCode);
        await Refusals.Expect(await server.Send(HttpMethod.Delete, player.SavePath, player: player), HttpStatusCode.NotFound, "ObjectNotFound");
        await Refusals.Expect(await server.Send(HttpMethod.Get, player.SavePath + "/metadata", player: player), HttpStatusCode.NotFound, "ObjectNotFound");
        Assert.Equal(1, await Program.Main(["force-download", player.Email, .. store.Settings]));
    }

    [Theory, MemberData(nameof(Kinds))]
    public async Task ARefusedOrBrokenUploadLeavesTheSaveAsItWas(string kind)
    {
        await using var server = await RunningServer.Start(kind, "--Limits:SaveRequestsPerAccount=100");
        var owner = await server.SignUp();
        var stranger = await server.SignUp();
        var stored = await Refusals.Json(await server.Send(HttpMethod.Put, owner.SavePath, "kept"u8.ToArray(), owner, adjust: Meta(("UA", "7"))));
        var version = stored.GetProperty("version").GetString();

        var noToken = owner with { AccessToken = "" };
        var forgedToken = owner with { AccessToken = "CfDJ8" + new string('A', 300) };
        var bytes = "changed"u8.ToArray();
        (HttpMethod Method, string Path, byte[]? Body, Player Who, Action<HttpRequestMessage>? Adjust, HttpStatusCode Status, string Error)[] cases =
        [
            (HttpMethod.Put, owner.SavePath, bytes, noToken, null, HttpStatusCode.Unauthorized, "NotAuthenticated"),
            (HttpMethod.Put, owner.SavePath, bytes, forgedToken, null, HttpStatusCode.Unauthorized, "NotAuthenticated"),
            (HttpMethod.Delete, owner.SavePath, null, noToken, null, HttpStatusCode.Unauthorized, "NotAuthenticated"),
            (HttpMethod.Get, owner.SavePath, null, stranger, null, HttpStatusCode.Forbidden, "NotAuthorized"),
            (HttpMethod.Get, owner.SavePath + "/metadata", null, stranger, null, HttpStatusCode.Forbidden, "NotAuthorized"),
            (HttpMethod.Put, owner.SavePath, bytes, stranger, null, HttpStatusCode.Forbidden, "NotAuthorized"),
            (HttpMethod.Delete, owner.SavePath, null, stranger, null, HttpStatusCode.Forbidden, "NotAuthorized"),
            (HttpMethod.Put, owner.SavePath, [], owner, null, HttpStatusCode.BadRequest, "Empty"),
            (HttpMethod.Put, owner.SavePath, bytes, owner, Meta(("UA", new string('9', 65))), HttpStatusCode.BadRequest, "BadMetadata"),
            (HttpMethod.Put, owner.SavePath, bytes, owner, Meta(("Force", "1")), HttpStatusCode.BadRequest, "BadMetadata"),
            (HttpMethod.Put, owner.SavePath, bytes, owner, Meta(("Level", "1")), HttpStatusCode.BadRequest, "BadMetadata"),
            (HttpMethod.Put, owner.SavePath, new byte[MaxBytes + 1], owner, null, HttpStatusCode.RequestEntityTooLarge, "TooLarge"),
        ];
        foreach (var (method, path, body, who, adjust, status, error) in cases)
            await Refusals.Expect(await server.Send(method, path, body, who.AccessToken == "" ? null : who, adjust: adjust), status, error);

        // Without a declared length the server stops reading at the limit.
        var chunked = new HttpRequestMessage(HttpMethod.Put, owner.SavePath) { Content = new StreamContent(new MemoryStream(new byte[MaxBytes + 1])) };
        chunked.Headers.Authorization = new("Bearer", owner.AccessToken);
        chunked.Headers.TransferEncodingChunked = true;
        await Refusals.Expect(await server.Http.SendAsync(chunked), HttpStatusCode.RequestEntityTooLarge, "TooLarge");

        // A declared length above the limit is refused before a byte of the body has been sent.
        using (var socket = new Socket(SocketType.Stream, ProtocolType.Tcp))
        {
            await socket.ConnectAsync(server.Address.Host, server.Address.Port);
            var head = $"PUT {owner.SavePath} HTTP/1.1\r\nHost: x\r\nAuthorization: Bearer {owner.AccessToken}\r\nContent-Length: {MaxBytes + 1}\r\n\r\n";
            await socket.SendAsync(Encoding.ASCII.GetBytes(head));
            var answer = new byte[512];
            var read = await socket.ReceiveAsync(answer, SocketFlags.None).WaitAsync(TimeSpan.FromSeconds(10));
            Assert.StartsWith("HTTP/1.1 413 ", Encoding.ASCII.GetString(answer, 0, read));
        }

        // A client that breaks off in the middle of its upload: once the server has seen it go, nothing is logged but the request;
        // if the cut body is read first, it is one warning.
        server.ExpectLogged("the body was refused");
        using (var socket = new Socket(SocketType.Stream, ProtocolType.Tcp))
        {
            await socket.ConnectAsync(server.Address.Host, server.Address.Port);
            var head = $"PUT {owner.SavePath} HTTP/1.1\r\nHost: x\r\nAuthorization: Bearer {owner.AccessToken}\r\nContent-Length: 100000\r\n\r\n";
            await socket.SendAsync(Encoding.ASCII.GetBytes(head));
            await socket.SendAsync(new byte[50_000]);
            socket.Shutdown(SocketShutdown.Both);
        }
        await Task.Delay(300);

        var metadata = await Refusals.Json(await server.Send(HttpMethod.Get, owner.SavePath + "/metadata", player: owner));
        Assert.Equal(version, metadata.GetProperty("version").GetString());
        Assert.Equal("7", metadata.GetProperty("metadata").GetProperty("UA").GetString());
        Assert.Equal("kept"u8.ToArray(), await (await server.Send(HttpMethod.Get, owner.SavePath, player: owner)).Content.ReadAsByteArrayAsync());
        await Refusals.Expect(await server.Send(HttpMethod.Get, stranger.SavePath, player: stranger), HttpStatusCode.NotFound, "ObjectNotFound");

        // The largest save that is allowed goes through whole.
        var largest = new byte[MaxBytes];
        Random.Shared.NextBytes(largest);
        await Refusals.Json(await server.Send(HttpMethod.Put, owner.SavePath, largest, owner));
        Assert.Equal(largest, await (await server.Send(HttpMethod.Get, owner.SavePath, player: owner)).Content.ReadAsByteArrayAsync());
    }

    [Theory, MemberData(nameof(Kinds))]
    public async Task UploadsAtOnceNeverMixTwoSaves(string kind)
    {
        await using var server = await RunningServer.Start(kind, "--Limits:SaveRequestsPerAccount=1000");
        var player = await server.SignUp();
        // Each save is one byte value throughout, with that value as its "UA": a mixture would show in either.
        var uploads = Enumerable.Range(1, 24).Select(async n =>
        {
            var answer = await server.Send(HttpMethod.Put, player.SavePath, Enumerable.Repeat((byte)n, 200_000 + n).ToArray(), player,
                adjust: Meta(("UA", $"{n}")));
            return (await Refusals.Json(answer)).GetProperty("version").GetString();
        });
        var readings = Enumerable.Range(0, 24).Select(async _ =>
        {
            var answer = await server.Send(HttpMethod.Get, player.SavePath, player: player);
            if (answer.StatusCode == HttpStatusCode.OK)
            {
                var bytes = await answer.Content.ReadAsByteArrayAsync();
                Assert.All(bytes, b => Assert.Equal(bytes[0], b));
                Assert.Equal(200_000 + bytes[0], bytes.Length);
            }
        });
        var versions = await Task.WhenAll(uploads);
        await Task.WhenAll(readings);

        Assert.Equal(versions.Length, versions.Distinct().Count());
        var metadata = await Refusals.Json(await server.Send(HttpMethod.Get, player.SavePath + "/metadata", player: player));
        var download = await server.Send(HttpMethod.Get, player.SavePath, player: player);
        var last = await download.Content.ReadAsByteArrayAsync();
        Assert.Equal(metadata.GetProperty("version").GetString(), download.Headers.GetValues("Zorvan-Version").Single());
        Assert.Equal($"{last[0]}", metadata.GetProperty("metadata").GetProperty("UA").GetString());
        Assert.Equal(last.Length, metadata.GetProperty("size").GetInt64());
        Assert.Equal(1, server.Query(db => db.Saves.Count()));
    }
}
