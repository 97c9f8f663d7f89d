using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Zorvan.Server;

namespace Zorvan.Tools;

/// <summary>What the web service bears: cloud saves from many players at once, on a real loopback port and its SQLite file.</summary>
internal static class ServerFigures
{
    private const int Clients = 32;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1), Measured = TimeSpan.FromSeconds(5);

    /// <summary>Uploads of a late-game save a second, from 32 signed-in players who upload one after another without a pause.</summary>
    public static double Uploads() => Task.Run(MeasureUploads).GetAwaiter().GetResult();

    private static async Task<double> MeasureUploads()
    {
        var (save, metadata) = (LateGame.Save, LateGame.Metadata());
        var folder = Directory.CreateTempSubdirectory("zorvan-bench-server-");
        try
        {
            // The shipped limits but two: one machine here signs up every player, and each player uploads without the game's
            // pause between two uploads.
            await using var server = ZorvanServer.Create(
            [
                "--Urls=http://127.0.0.1:0", "--Database:Provider=Sqlite",
                $"--ConnectionStrings:Zorvan=Data Source={Path.Combine(folder.FullName, "zorvan.db")}",
                $"--Mail:Folder={Path.Combine(folder.FullName, "mail")}", "--Logging:LogLevel:Default=Warning",
                // A new database's first key is stored unencrypted, which the server rightly warns of; here it lives for seconds.
                "--Logging:LogLevel:Microsoft.AspNetCore.DataProtection=Error",
                $"--Limits:AccountRequestsPerClient={Clients}", "--Limits:SaveRequestsPerAccount=1000000",
            ]);
            await ZorvanServer.Prepare(server);
            await server.StartAsync();
            var address = new Uri(server.Urls.Single());

            var players = await Task.WhenAll(Enumerable.Range(0, Clients).Select(n => SignUp(address, n)));
            var counting = Stopwatch.StartNew();
            var (warmUpEnds, ends) = (WarmUp, WarmUp + Measured);
            var counts = await Task.WhenAll(players.Select(async player =>
            {
                var uploads = 0;
                while (counting.Elapsed < ends)
                {
                    using var request = new HttpRequestMessage(HttpMethod.Put, player.Path) { Content = new ByteArrayContent(save) };
                    foreach (var (name, value) in metadata)
                        request.Headers.Add("Zorvan-Meta-" + name, value);
                    using var answer = await player.Http.SendAsync(request);
                    if (answer.StatusCode != HttpStatusCode.OK)
                        throw new InvalidOperationException($"An upload failed: {answer.StatusCode} {await answer.Content.ReadAsStringAsync()}");
                    if (counting.Elapsed > warmUpEnds && counting.Elapsed < ends)
                        uploads++;
                }
                var stored = await player.Http.GetAsync(player.Path + "/metadata");
                var size = (await stored.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("size").GetInt64();
                if (size != save.Length)
                    throw new InvalidOperationException($"The server holds {size} bytes of a save of {save.Length}.");
                player.Http.Dispose();
                return uploads;
            }));
            await server.StopAsync();
            return counts.Sum() / Measured.TotalSeconds;
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }

    private sealed record Player(HttpClient Http, string Path);

    private static async Task<Player> SignUp(Uri address, int n)
    {
        // A connection of its own, as each player's game has.
        var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1 }) { BaseAddress = address };
        var answer = await http.PostAsJsonAsync("/accounts", new { email = $"bench-{n}@example.com", password = "a bench secret" });
        var session = await answer.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<JsonElement>();
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", session.GetProperty("accessToken").GetString());
        return new(http, $"/saves/{session.GetProperty("userId").GetString()}/savedata.sav");
    }
}
