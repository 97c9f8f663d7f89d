/*
 * Plays an HTTP server over a bare TCP socket, so that a test can send broken, late or oversized
 * answers which a real server library would not let through. The constructor starts an accept
 * loop, and each connection then runs on its own: one request is read, put in the queue of
 * requests and handed to the test's delegate, after which the connection closes. Tests build their
 * answers with the static reply helpers or write to the stream themselves, and look at the queue
 * afterwards.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zorvan.Desktop.Tests;

/// <summary>A request as the raw server read it.</summary>
internal sealed record RawRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>
    /// Lowers the name because the reader stores header names in lower case; the result is null
    /// when the header was not sent.
    /// </summary>
    public string? Header(string name) => Headers.GetValueOrDefault(name.ToLowerInvariant());
}

/// <summary>A loopback server that answers each request down to the byte as the test says, or not at all.</summary>
internal sealed class RawServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which can be read only once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly Func<RawRequest, Stream, Task> answer;

    /// <param name="answer">Writes the answer to the stream, which is closed after it: one request for each connection.</param>
    public RawServer(Func<RawRequest, Stream, Task> answer)
    {
        this.answer = answer;
        listener.Start();
        _ = Accept();
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    public ConcurrentQueue<RawRequest> Requests { get; } = new();

    public IEnumerable<RawRequest> To(string path) => Requests.Where(request => request.Path == path);

    /// <summary>
    /// Each extra header must bring its own line end, as in "Location: /away\r\n", because the
    /// blank line that closes the head follows directly.
    /// </summary>
    public static Task Reply(Stream stream, int status, string body = "", string headers = "") =>
        ReplyBytes(stream, status, Encoding.UTF8.GetBytes(body), headers + (body == "" ? "" : "Content-Type: application/json\r\n"));

    /// <summary>
    /// A claimed length above the real one plays a transfer that breaks off: 400 bytes under a
    /// claim of 1000 leave the client waiting for 600 when the connection closes.
    /// </summary>
    public static async Task ReplyBytes(Stream stream, int status, byte[] body, string headers = "", int? claimedLength = null)
    {
        var head = $"HTTP/1.1 {status} X\r\nContent-Length: {claimedLength ?? body.Length}\r\nConnection: close\r\n{headers}\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(body);
    }

    /// <summary>A session as the server answers a sign-in.</summary>
    public static string Session(string userId, string accessToken, string refreshToken = "refresh-1", int expiresIn = 3600) =>
        $$"""{ "userId": "{{userId}}", "email": "{{userId}}@example.com", "accessToken": "{{accessToken}}", "expiresIn": {{expiresIn}}, "refreshToken": "{{refreshToken}}" }""";

    public void Dispose()
    {
        stopping.Cancel();
        listener.Stop();
    }

    private async Task Accept()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stopping.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            // Not awaited, so that a slow or silent answer does not hold up the next connection.
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await Read(stream);
                // Queued before the answer is written, so a client that has its answer can count
                // on the request being listed.
                Requests.Enqueue(request);
                await answer(request, stream);
            }
            catch (Exception exception) when (exception is IOException or SocketException or OperationCanceledException)
            {
            }
        }
    }

    private async Task<RawRequest> Read(Stream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        // Reads single bytes up to the blank line, since a larger read could swallow the start of
        // the body.
        while (!(head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n'))
        {
            if (await stream.ReadAsync(one, stopping.Token) == 0)
                throw new IOException("The client went away.");
            head.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString([.. head]).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var start = lines[0].Split(' ');
        var headers = lines.Skip(1).Select(line => line.Split(':', 2))
            .ToDictionary(parts => parts[0].Trim().ToLowerInvariant(), parts => parts[1].Trim());
        // Only a Content-Length announces a body here; without one the body is empty.
        var body = new byte[int.Parse(headers.GetValueOrDefault("content-length", "0"))];
        await stream.ReadExactlyAsync(body, stopping.Token);
        return new(start[0], start[1], headers, body);
    }
}
