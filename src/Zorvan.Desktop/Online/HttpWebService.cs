using Zorvan.Platform.Online;

namespace Zorvan.Desktop;

/// <summary>The web service at the configured address.</summary>
internal sealed class HttpWebService(string server) : IWebService, IDisposable
{
    private const int LongestAnswerBytes = 4 * 1024 * 1024;

    // Without redirects, a request goes only where the checked address says.
    private readonly HttpClient client = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = TimeSpan.FromSeconds(30),
        MaxResponseContentBufferSize = LongestAnswerBytes,
    };

    /// <summary>Nothing travels unencrypted, except within this machine.</summary>
    public static bool Accepts(string server) => WebAddress.Parse(server) is { Scheme: "https" } or { IsLoopback: true };

    // The first request loads the network stack, which would cost a frame.
    public Task<WebAnswer> Get(string path, CancellationToken cancellation) => Task.Run(() => Send(path, cancellation), cancellation);

    public void Dispose() => client.Dispose();

    private async Task<WebAnswer> Send(string path, CancellationToken cancellation)
    {
        using var response = await client.GetAsync(server.TrimEnd('/') + path, cancellation);
        return new(response.StatusCode, await response.Content.ReadAsStringAsync(cancellation));
    }
}
