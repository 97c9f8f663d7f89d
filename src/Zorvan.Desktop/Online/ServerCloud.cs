/*
 * Reads, writes and deletes the player's cloud files through the server's HTTP interface. The four
 * public operations build a request and a reader for its answer, then pass both to Authorized,
 * which fetches an access token, sends through the shared connection and repeats once when the
 * server answers 401. Metadata and deletions run under a fixed time limit, while file bytes may
 * take as long as they keep moving. Account, connection and format failures leave as
 * CloudException; the caller's cancellation passes through untranslated.
 */
using System.Net;
using Zorvan.Platform.Online;

namespace Zorvan.Desktop;

/// <summary>The signed-in player's files on the server, reached with their access token.</summary>
internal sealed class ServerCloud(ServerConnection connection, ServerAccounts accounts) : ICloudStore
{
    /// <summary>
    /// Joined with the metadata key to name a request header, which is why PutBytes lets only ASCII
    /// letters and digits into a key.
    /// </summary>
    private const string MetadataHeader = "Zorvan-Meta-";
    private const int LongestMetadataValue = 64;
    private const string NotAuthenticated = "User is not authenticated, please authenticate and try again.";

    /// <summary>
    /// Address runs inside the request builder, so a malformed path fails the returned task with a
    /// CloudException instead of throwing at the call.
    /// </summary>
    public Task<CloudFile> GetMetadata(string path, CancellationToken cancellation) =>
        Task.Run(
            () => Authorized(
                token => ServerConnection.Request(HttpMethod.Get, Address(path) + "/metadata", accessToken: token),
                ReadFile,
                cancellation),
            cancellation);

    /// <summary>
    /// A file of exactly maxBytes is accepted. ReadBody gives up early when the declared length is
    /// larger, and otherwise as soon as the running count passes the limit.
    /// </summary>
    public Task<byte[]> GetBytes(string path, long maxBytes, CancellationToken cancellation) =>
        Task.Run(
            () => Authorized(
                (token, _) => ServerConnection.Request(HttpMethod.Get, Address(path), accessToken: token),
                async (response, moved, reading) =>
                {
                    // Before HTTP/2, a body with neither a length nor chunks ends where the connection does, cut off or not.
                    if (response.Version.Major < 2 && response.Content.Headers.ContentLength is null
                        && response.Headers.TransferEncodingChunked != true)
                        throw new InvalidDataException("The server did not tell the file's length, so a download cut short would pass for whole.");
                    // Null means only that the limit was exceeded; an empty file arrives as an
                    // empty array.
                    return await ServerConnection.ReadBody(response.Content, maxBytes, reading, moved)
                        ?? throw new CloudException(
                            CloudError.DownloadSizeExceeded,
                            $"The file is larger than the {maxBytes} bytes that the download allows.");
                },
                transfer: true,
                cancellation),
            cancellation);

    public Task<CloudFile> PutBytes(
        string path,
        byte[] bytes,
        IReadOnlyDictionary<string, string> metadata,
        CancellationToken cancellation)
    {
        // The metadata is checked before anything is sent, so one bad entry leaves the stored file
        // untouched. An empty value passes, as does one of 64 characters, but 65 characters or a
        // key such as "play-time" with its hyphen fail.
        foreach (var (key, value) in metadata)
        {
            // A header carries neither line breaks nor, reliably, anything beyond ASCII.
            var fits = key.Length > 0 && key.All(char.IsAsciiLetterOrDigit)
                && value.Length <= LongestMetadataValue && value.All(character => character is >= ' ' and <= '~');
            if (!fits)
                return Task.FromException<CloudFile>(new CloudException(CloudError.Unknown, $"Metadata \"{key}\" can't be stored."));
        }
        return Task.Run(
            () => Authorized(
                (token, moved) =>
                {
                    // The content is made anew for each attempt, because the connection disposes
                    // the request together with its content before a second one can go out.
                    var content = new ServerConnection.Moving(bytes, moved);
                    content.Headers.ContentType = new("application/octet-stream");
                    var request = ServerConnection.Request(HttpMethod.Put, Address(path), content, token);
                    foreach (var (key, value) in metadata)
                        request.Headers.Add(MetadataHeader + key, value);
                    return request;
                },
                (response, _, reading) => ReadFile(response, reading),
                transfer: true,
                cancellation),
            cancellation);
    }

    /// <summary>
    /// Success is judged by the status alone; the body goes unread, and the true only gives the
    /// generic helper a result.
    /// </summary>
    public Task Delete(string path, CancellationToken cancellation) =>
        Task.Run(
            () => Authorized(
                token => ServerConnection.Request(HttpMethod.Delete, Address(path), accessToken: token),
                (_, _) => Task.FromResult(true),
                cancellation),
            cancellation);

    /// <summary>The request path of a cloud path, each part escaped, so that no path leads outside the player's folder.</summary>
    private static string Address(string path) =>
        path.Split('/') is ["saves", { Length: > 0 } user, { Length: > 0 } name] && !IsDots(user) && !IsDots(name)
            ? $"saves/{Uri.EscapeDataString(user)}/{Uri.EscapeDataString(name)}"
            : throw new CloudException(CloudError.NotAuthorized, "User does not have permission to access this object.");

    /// <summary>
    /// Escaping leaves dots as they are, and resolving the address would collapse them:
    /// "saves/../x" would turn into "x", outside the saves folder.
    /// </summary>
    private static bool IsDots(string part) => part is "." or "..";

    /// <summary>
    /// Turns the JSON description of a file into a CloudFile. An answer that can't be parsed throws
    /// InvalidDataException, which Authorized translates.
    /// </summary>
    private static async Task<CloudFile> ReadFile(HttpResponseMessage response, CancellationToken cancellation)
    {
        var file = await ServerConnection.ReadJson<FileAnswer>(response, cancellation);
        // Missing metadata becomes an empty dictionary and entries with a null value are left out,
        // so callers meet no nulls here.
        var metadata = (file.Metadata ?? []).Where(entry => entry.Value is not null)
            .ToDictionary(entry => entry.Key, entry => entry.Value!);
        return new(metadata, file.Size, file.Version ?? "");
    }

    /// <summary>
    /// Adapts requests without a file body to the general form below: they have no progress to
    /// report, so the callbacks are dropped and the fixed time limit applies.
    /// </summary>
    private Task<T> Authorized<T>(
        Func<string, HttpRequestMessage> request,
        Func<HttpResponseMessage, CancellationToken, Task<T>> read,
        CancellationToken cancellation) =>
        Authorized((token, _) => request(token), (response, _, reading) => read(response, reading), transfer: false, cancellation);

    /// <summary>Sends with a valid access token; a token that the server refuses is renewed once and sent again.</summary>
    /// <param name="transfer">A file's bytes, which may take as long as they keep moving; otherwise the connection's patience.</param>
    private async Task<T> Authorized<T>(
        Func<string, Action, HttpRequestMessage> request,
        Func<HttpResponseMessage, Action, CancellationToken, Task<T>> read,
        bool transfer,
        CancellationToken cancellation)
    {
        // Null during the first pass, then the token that was refused. It also limits the loop to
        // two passes, since a second 401 no longer raises TokenRefusedException.
        string? rejected = null;
        while (true)
        {
            try
            {
                // On the second pass the refused token goes along, which tells the accounts which
                // one did not work. The call sits inside the try so that its AccountException is
                // translated too.
                var token = await accounts.AccessToken(renew: false, rejected, cancellation);
                // Judges the status before the body is read. The token is captured here so that a
                // 401 can report exactly the one this attempt used.
                async Task<T> Answer(HttpResponseMessage response, Action moved, CancellationToken reading) =>
                    response.IsSuccessStatusCode
                        ? await read(response, moved, reading)
                        : response.StatusCode == HttpStatusCode.Unauthorized && rejected is null
                            ? throw new TokenRefusedException(token)
                            : throw await Refused(response, reading);
                return transfer
                    ? await connection.Transfer(moved => request(token, moved), Answer, cancellation)
                    : await connection.Send(() => request(token, () => { }), (response, reading) => Answer(response, () => { }, reading),
                        connection.Patience, cancellation);
            }
            catch (TokenRefusedException refused)
            {
                // Leaving the catch block starts the loop again, now with the refused token known.
                rejected = refused.Token;
            }
            catch (AccountException exception)
            {
                throw exception.Error == AccountError.NotAuthenticated
                    ? new CloudException(CloudError.NotAuthenticated, NotAuthenticated, exception)
                    : new CloudException(CloudError.Unknown, exception.Message, exception);
            }
            catch (ServerUnreachableException exception)
            {
                throw new CloudException(CloudError.Unknown, exception.Message, exception);
            }
            catch (InvalidDataException exception)
            {
                // Covers answers that aren't readable JSON and downloads whose end can't be
                // verified.
                throw new CloudException(CloudError.Unknown, exception.Message, exception);
            }
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that the caller's throw expression
    /// completes its conditional.
    /// </summary>
    private static async Task<CloudException> Refused(HttpResponseMessage response, CancellationToken cancellation)
    {
        var refusal = await ServerConnection.ReadRefusal(response, cancellation);
        // A 401 gets here only after the second attempt. Statuses without a case of their own keep
        // the server's wording, prefixed with the error's name when it gave one.
        return refusal.Status switch
        {
            HttpStatusCode.Unauthorized => new(CloudError.NotAuthenticated, NotAuthenticated),
            HttpStatusCode.Forbidden => new(CloudError.NotAuthorized, "User does not have permission to access this object."),
            HttpStatusCode.NotFound => new(CloudError.ObjectNotFound, "Object does not exist at location."),
            _ => new(CloudError.Unknown, refusal.Name == "" ? refusal.Message : $"{refusal.Name}: {refusal.Message}"),
        };
    }

    /// <summary>
    /// Carries the refused token out through the connection, whose catch clauses don't match this
    /// type, to the loop in Authorized.
    /// </summary>
    private sealed class TokenRefusedException(string token) : Exception("The server refused the access token.")
    {
        public string Token { get; } = token;
    }

    /// <summary>
    /// The nullable members may be absent from the answer and are filled in by ReadFile; an absent
    /// size reads as 0.
    /// </summary>
    private sealed record FileAnswer(Dictionary<string, string?>? Metadata, long Size, string? Version);
}
