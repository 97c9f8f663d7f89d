using System.Text.Json;

namespace Zorvan.Server;

/// <summary>Reads request bodies without ever holding more than a limit.</summary>
internal static class Bodies
{
    /// <summary>The body, or none when it is longer than <paramref name="maxBytes"/>; a declared length above it is refused unread.</summary>
    public static async Task<byte[]?> ReadAtMost(HttpRequest request, int maxBytes, CancellationToken cancellation)
    {
        if (request.ContentLength is { } declared)
        {
            if (declared > maxBytes)
                return null;
            var exact = new byte[declared];
            await request.Body.ReadExactlyAsync(exact, cancellation);
            return exact;
        }
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, cancellation)) > 0)
        {
            if (buffer.Length + read > maxBytes)
                return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>The body as JSON of the given shape, or none when it is too long, not JSON or not that shape.</summary>
    public static async Task<T?> ReadJson<T>(HttpRequest request, int maxBytes, CancellationToken cancellation) where T : class
    {
        var bytes = await ReadAtMost(request, maxBytes, cancellation);
        if (bytes is null)
            return null;
        try
        {
            return JsonSerializer.Deserialize<T>(bytes, JsonSerializerOptions.Web);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
