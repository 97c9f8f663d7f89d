namespace Zorvan.Platform.Online;

/// <summary>The kinds of error that the cloud store reports, numbered by its own codes.</summary>
public enum CloudError
{
    Unknown = -13000,
    ObjectNotFound = -13010,
    NotAuthenticated = -13020,
    NotAuthorized = -13021,
    RetryLimitExceeded = -13030,
    DownloadSizeExceeded = -13032,
    Cancelled = -13040,
}

/// <summary>A request that the cloud store refused, or that never reached it.</summary>
public sealed class CloudException(CloudError error, string message, Exception? inner = null) : Exception(message, inner)
{
    public CloudError Error { get; } = error;

    public int Code => (int)Error;
}

/// <summary>What the store holds about a file: its custom metadata, its size and the version that each upload renews.</summary>
public sealed record CloudFile(IReadOnlyDictionary<string, string> Metadata, long Size, string Version);

/// <summary>Files of the signed-in player in the cloud. A path is "saves/" + user id + "/" + file name; only one's own can be reached.</summary>
public interface ICloudStore
{
    Task<CloudFile> GetMetadata(string path, CancellationToken cancellation);

    /// <summary>Fails with <see cref="CloudError.DownloadSizeExceeded"/> when the file is larger than <paramref name="maxBytes"/>.</summary>
    Task<byte[]> GetBytes(string path, long maxBytes, CancellationToken cancellation);

    /// <summary>Replaces the file and all its metadata at once: a failed upload leaves the old file whole.</summary>
    Task<CloudFile> PutBytes(string path, byte[] bytes, IReadOnlyDictionary<string, string> metadata, CancellationToken cancellation);

    Task Delete(string path, CancellationToken cancellation);
}
