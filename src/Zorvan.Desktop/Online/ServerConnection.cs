using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Zorvan.Desktop;

/// <summary>A request that got no whole answer from the server: refused, timed out or broken off.</summary>
internal sealed class ServerUnreachableException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>A refusal as the server words it: its status, the error's name and its message.</summary>
internal sealed record Refusal(HttpStatusCode Status, string Name, string Message);

/// <summary>The one connection pool to the game's server, with the limits of time and size that every request keeps.</summary>
internal sealed class ServerConnection : IDisposable
{
    /// <summary>The most that a JSON answer or a refusal may hold; anything larger is not the server's.</summary>
    public const int LongestJsonBytes = 1024 * 1024;

    private readonly HttpClient client;
    private readonly Uri root;

    public ServerConnection(string server, TimeSpan? patience = null)
    {
        if (!HttpWebService.Accepts(server))
            throw new ArgumentException("The server must be https://; http:// only reaches this machine.", nameof(server));
        root = new(server.TrimEnd('/') + "/");
        Patience = patience ?? TimeSpan.FromSeconds(30);

        // Without redirects, a request goes only where the checked address says. The limits are kept per request below, so
        // that a body that trickles in counts against them too.
        client = new(new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            ConnectTimeout = TimeSpan.FromSeconds(10),
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    /// <summary>How long a small request may take, from sending to the last byte of its answer.</summary>
    public TimeSpan Patience { get; }


    public static StringContent Json<T>(T body) =>
        new(JsonSerializer.Serialize(body, JsonSerializerOptions.Web), Encoding.UTF8, "application/json");

    public static HttpRequestMessage Request(
        HttpMethod method,
        string path,
        HttpContent? content = null,
        string? accessToken = null)
    {
        var request = new HttpRequestMessage(method, path.TrimStart('/')) { Content = content };
        if (accessToken is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", accessToken);
        return request;
    }

    /// <summary>Sends what <paramref name="request"/> builds and hands its answer to <paramref name="read"/>, in time.</summary>
    /// <remarks>The caller's cancellation ends the task as cancelled; everything else that keeps the answer from arriving
    /// whole is a <see cref="ServerUnreachableException"/>.</remarks>
    public Task<T> Send<T>(
        Func<HttpRequestMessage> request,
        Func<HttpResponseMessage, CancellationToken, Task<T>> read,
        TimeSpan patience,
        CancellationToken cancellation) =>
        Send(_ => request(), (response, _, reading) => read(response, reading), patience, idle: false, cancellation);

    /// <summary>Sends a file's bytes either way, for as long as they keep moving: it fails only once no byte has gone or come
    /// for <see cref="Patience"/>, so that a slow line carries a large save and a stalled one still ends.</summary>
    /// <remarks>Both builders are given what to call each time bytes have moved.</remarks>
    public Task<T> Transfer<T>(
        Func<Action, HttpRequestMessage> request,
        Func<HttpResponseMessage, Action, CancellationToken, Task<T>> read,
        CancellationToken cancellation) =>
        Send(request, read, Patience, idle: true, cancellation);

    private async Task<T> Send<T>(
        Func<Action, HttpRequestMessage> request,
        Func<HttpResponseMessage, Action, CancellationToken, Task<T>> read,
        TimeSpan patience,
        bool idle,
        CancellationToken cancellation)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        limit.CancelAfter(patience);
        Action moved = idle ? () => limit.CancelAfter(patience) : () => { };
        try
        {
            using var message = request(moved);
            message.RequestUri = new Uri(root, message.RequestUri!);
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            moved();
            return await read(response, moved, limit.Token);
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            throw new OperationCanceledException(cancellation);
        }
        catch (OperationCanceledException exception)
        {
            throw new ServerUnreachableException(idle
                ? $"No byte of the transfer moved for {patience.TotalSeconds:0.#} s."
                : $"The server did not answer within {patience.TotalSeconds:0.#} s.", exception);
        }
        catch (HttpRequestException exception)
        {
            var cause = exception.InnerException is { } inner ? $"{exception.Message} {inner.Message}" : exception.Message;
            throw new ServerUnreachableException(
                exception.HttpRequestError is HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError
                    or HttpRequestError.SecureConnectionError or HttpRequestError.ProxyTunnelError
                    ? $"The server could not be reached: {cause}"
                    : $"The connection to the server broke off: {cause}",
                exception);
        }
        catch (IOException exception)
        {
            throw new ServerUnreachableException($"The connection to the server broke off: {exception.Message}", exception);
        }
    }

    /// <summary>Reads the whole body, or fails once it grows beyond <paramref name="maxBytes"/>; null when it does.</summary>
    /// <param name="moved">Called after each chunk that arrives.</param>
    public static async Task<byte[]?> ReadBody(HttpContent content, long maxBytes, CancellationToken cancellation, Action? moved = null)
    {
        if (content.Headers.ContentLength > maxBytes)
            return null;
        await using var stream = await content.ReadAsStreamAsync(cancellation);
        using var bytes = new MemoryStream((int)Math.Min(content.Headers.ContentLength ?? 16 * 1024, maxBytes));
        var buffer = new byte[81920];
        while (await stream.ReadAsync(buffer, cancellation) is > 0 and var count)
        {
            if (bytes.Length + count > maxBytes)
                return null;
            bytes.Write(buffer, 0, count);
            moved?.Invoke();
        }
        return bytes.ToArray();
    }

    public static async Task<T> ReadJson<T>(HttpResponseMessage response, CancellationToken cancellation)
    {
        var body = await ReadBody(response.Content, LongestJsonBytes, cancellation);
        try
        {
            return body is not null && JsonSerializer.Deserialize<T>(body, JsonSerializerOptions.Web) is { } answer
                ? answer
                : throw new JsonException();
        }
        catch (JsonException exception)
        {
            var asked = response.RequestMessage?.RequestUri?.AbsolutePath;
            throw new InvalidDataException($"The server's answer to {asked} could not be read.", exception);
        }
    }

    /// <summary>What the server said when it refused, with names of its own where the body holds none.</summary>
    public static async Task<Refusal> ReadRefusal(HttpResponseMessage response, CancellationToken cancellation)
    {
        ErrorBody? error = null;
        var refused = (int)response.StatusCode is >= 400 and < 500;
        if (refused && await ReadBody(response.Content, LongestJsonBytes, cancellation) is { } body)
        {
            try
            {
                error = JsonSerializer.Deserialize<ErrorBody>(body, JsonSerializerOptions.Web);
            }
            catch (JsonException)
            {
            }
        }
        var status = (int)response.StatusCode;
        var message = error?.Message is { Length: > 0 } text
            ? text[..Math.Min(text.Length, 300)]
            : status >= 500 ? $"The server failed ({status})." : $"The server refused the request ({status}).";
        return new(response.StatusCode, error?.Error ?? "", message);
    }

    public void Dispose() => client.Dispose();

    /// <summary>Bytes to send that tell, chunk by chunk, that they are moving.</summary>
    public sealed class Moving(byte[] bytes, Action moved) : HttpContent
    {
        private const int ChunkBytes = 64 * 1024;

        protected override async Task SerializeToStreamAsync(Stream stream, System.Net.TransportContext? context, CancellationToken cancellationToken)
        {
            for (var offset = 0; offset < bytes.Length; offset += ChunkBytes)
            {
                await stream.WriteAsync(bytes.AsMemory(offset, Math.Min(ChunkBytes, bytes.Length - offset)), cancellationToken);
                moved();
            }
        }

        protected override Task SerializeToStreamAsync(Stream stream, System.Net.TransportContext? context) =>
            SerializeToStreamAsync(stream, context, CancellationToken.None);

        protected override bool TryComputeLength(out long length)
        {
            length = bytes.Length;
            return true;
        }
    }

    private sealed record ErrorBody(string? Error, string? Message);
}
