namespace Zorvan.Game.Tests;

/// <summary>A device's online services, with a hand in the backend's check and in its cloud store's metadata requests.</summary>
internal sealed class StoreInBetween(MemoryOnline online) : IOnlineServices, ICloudStore
{
    /// <summary>What the check of the backend finds.</summary>
    public BackendStatus Check { get; set; } = BackendStatus.Available;

    /// <summary>Answers a metadata request in place of the store, given the way to ask the store itself; none lets it through.</summary>
    public Func<Func<Task<CloudFile>>, Task<CloudFile>>? Metadata { get; set; }

    public IAccountService Accounts => online.Accounts;
    public ICloudStore Cloud => this;
    public IRemoteConfigService Config => online.Config;
    public IEventSink Events => online.Events;

    public Task<BackendStatus> CheckDependencies(CancellationToken cancellation) => Task.FromResult(Check);

    public Task<CloudFile> GetMetadata(string path, CancellationToken cancellation) =>
        Metadata is { } answer ? answer(() => online.GetMetadata(path, cancellation)) : online.GetMetadata(path, cancellation);

    public Task<byte[]> GetBytes(string path, long maxBytes, CancellationToken cancellation) => online.GetBytes(path, maxBytes, cancellation);

    public Task<CloudFile> PutBytes(string path, byte[] bytes, IReadOnlyDictionary<string, string> metadata, CancellationToken cancellation) =>
        online.PutBytes(path, bytes, metadata, cancellation);

    public Task Delete(string path, CancellationToken cancellation) => online.Delete(path, cancellation);
}
