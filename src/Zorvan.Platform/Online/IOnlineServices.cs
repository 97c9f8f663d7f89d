namespace Zorvan.Platform.Online;

/// <summary>What the check of the online backend found.</summary>
public enum BackendStatus
{
    Available,

    /// <summary>The backend is configured but cannot be used on this machine, such as when its account file is unreadable.</summary>
    Unavailable,
}

/// <summary>The game's online backend: accounts, the cloud copy of the save, remote configuration and events.</summary>
/// <remarks>Every task may end on a worker thread; game code hands the result to the main thread before it touches state.</remarks>
public interface IOnlineServices
{
    /// <summary>Checks what the backend needs on this machine; it does not wait for the network.</summary>
    Task<BackendStatus> CheckDependencies(CancellationToken cancellation);

    IAccountService Accounts { get; }

    ICloudStore Cloud { get; }

    IRemoteConfigService Config { get; }

    IEventSink Events { get; }
}
