using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Zorvan.Server.Tests;

/// <summary>The server on a real loopback port with its own database and mail folder, and everything that it logged.</summary>
public sealed class RunningServer : IAsyncDisposable
{
    // The one warning that the server gives at every first start: its token keys are stored as they are, in the database.
    private const string UnencryptedKeys = "No XML encryptor configured";

    // Kestrel's word that a second passed between two of its beats: on a machine that others load too, that says nothing of the server.
    private const string SlowHeartbeat = "the heartbeat has been running for";

    private readonly WebApplication app;
    private readonly Store? ownStore;
    private readonly List<string> expected = [];

    private RunningServer(WebApplication app, Store? ownStore, string mailFolder, LogSink log)
    {
        this.app = app;
        this.ownStore = ownStore;
        MailFolder = mailFolder;
        Log = log;
        Address = new Uri(app.Urls.Single());
        Http = Client();
    }

    public Uri Address { get; }

    public HttpClient Http { get; }

    public string MailFolder { get; }

    public LogSink Log { get; }

    public IServiceProvider Services => app.Services;

    /// <summary>A server on a database of its own, which goes with it.</summary>
    public static async Task<RunningServer> Start(string kind, params string[] settings)
    {
        var store = Store.Create(kind);
        return await Start(store, settings, ownStore: store);
    }

    /// <summary>A server on a database that the caller shares between servers and disposes of.</summary>
    public static Task<RunningServer> Start(Store store, params string[] settings) => Start(store, settings, ownStore: null);

    private static async Task<RunningServer> Start(Store store, string[] settings, Store? ownStore)
    {
        var mailFolder = Directory.CreateTempSubdirectory("zorvan-mail-").FullName;
        var log = new LogSink();
        var app = ZorvanServer.Create(
            [.. store.Settings, "--Urls=http://127.0.0.1:0", $"--Mail:Folder={mailFolder}", "--PublicAddress=http://game.example", .. settings],
            builder => builder.Logging.AddProvider(log));
        await ZorvanServer.Prepare(app);
        await app.StartAsync();
        return new(app, ownStore, mailFolder, log);
    }

    /// <summary>A client that connects from the given loopback address, which the server takes for another player's machine.</summary>
    public HttpClient Client(string from = "127.0.0.1") => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, cancellation) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancellation);
            return new NetworkStream(socket, ownsSocket: true);
        },
    })
    { BaseAddress = Address };

    public async Task<Player> SignUp(string? email = null, string password = "a long secret")
    {
        email ??= $"player-{Guid.NewGuid():N}@example.com";
        var answer = await Http.PostAsJsonAsync("/accounts", new { email, password });
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        return (await Player.Of(answer, password))!;
    }

    /// <summary>A request with a JSON body (or the text itself when it is a string) and the player's token, when given.</summary>
    public Task<HttpResponseMessage> Send(HttpMethod method, string path, object? body = null, Player? player = null,
        HttpClient? client = null, Action<HttpRequestMessage>? adjust = null)
    {
        var request = new HttpRequestMessage(method, path)
        {
            Content = body switch
            {
                null => null,
                string text => new StringContent(text, Encoding.UTF8, "application/json"),
                byte[] bytes => new ByteArrayContent(bytes),
                _ => JsonContent.Create(body),
            },
        };
        if (player is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", player.AccessToken);
        adjust?.Invoke(request);
        return (client ?? Http).SendAsync(request);
    }

    /// <summary>Allows warnings and errors whose text holds <paramref name="text"/>, which the test has caused on purpose.</summary>
    public void ExpectLogged(string text) => expected.Add(text);

    public T Query<T>(Func<ServerDb, T> read)
    {
        using var scope = Services.CreateScope();
        return read(scope.ServiceProvider.GetRequiredService<ServerDb>());
    }

    /// <summary>The reset links that went out, oldest first.</summary>
    public string[] ResetLinks() =>
        [.. new DirectoryInfo(MailFolder).GetFiles("*.eml").OrderBy(f => f.LastWriteTimeUtc)
            .Select(f => File.ReadAllLines(f.FullName).Single(line => line.StartsWith("http://game.example/password-reset?", StringComparison.Ordinal)))];

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await app.StopAsync();
        await app.DisposeAsync();
        if (ownStore is not null)
            await ownStore.DisposeAsync();
        Directory.Delete(MailFolder, recursive: true);
        var problems = Log.Entries.Where(e => e.Level >= LogLevel.Warning
            && !expected.Append(UnencryptedKeys).Append(SlowHeartbeat).Any(text => e.Text.Contains(text, StringComparison.Ordinal))).ToList();
        Assert.True(problems.Count == 0, "The server logged:\n" + string.Join("\n", problems.Select(p => $"{p.Level} {p.Category}: {p.Text}")));
    }
}

/// <summary>A signed-in account, as the game holds it.</summary>
public sealed record Player(string UserId, string Email, string Password, string AccessToken, string RefreshToken)
{
    public string SavePath => $"/saves/{UserId}/savedata.sav";

    public static async Task<Player?> Of(HttpResponseMessage answer, string password)
    {
        if (answer.StatusCode != HttpStatusCode.OK)
            return null;
        var session = await answer.Content.ReadFromJsonAsync<JsonElement>();
        Assert.True(session.GetProperty("expiresIn").GetInt64() > 0);
        return new(session.GetProperty("userId").GetString()!, session.GetProperty("email").GetString()!, password,
            session.GetProperty("accessToken").GetString()!, session.GetProperty("refreshToken").GetString()!);
    }
}

/// <summary>Keeps every log entry with its message, its values and its exception, to look for what must never be written.</summary>
public sealed class LogSink : ILoggerProvider, ILogger
{
    public sealed record Entry(LogLevel Level, string Category, string Text);

    private readonly ConcurrentQueue<Entry> entries = new();

    public IReadOnlyCollection<Entry> Entries => entries;

    public ILogger CreateLogger(string categoryName) => new Categorised(this, categoryName);

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        Write("", logLevel, state, exception, formatter);

    private void Write<TState>(string category, LogLevel level, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        var text = new StringBuilder(formatter(state, exception));
        if (state is IEnumerable<KeyValuePair<string, object?>> values)
        {
            foreach (var (name, value) in values)
                text.Append(' ').Append(name).Append('=').Append(value);
        }
        if (exception is not null)
            text.Append(' ').Append(exception);
        entries.Enqueue(new(level, category, text.ToString()));
    }

    public void Dispose()
    {
    }

    private sealed class Categorised(LogSink sink, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            sink.Write(category, logLevel, state, exception, formatter);
    }
}
