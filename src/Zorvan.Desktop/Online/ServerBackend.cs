using Zorvan.Platform;
using Zorvan.Platform.Online;

namespace Zorvan.Desktop;

/// <summary>The game's online backend on its server: accounts, the cloud save, remote configuration and events.</summary>
internal sealed class ServerBackend : IOnlineServices, IDisposable
{
    private readonly ServerConnection connection;
    private readonly SignInFile signInFile;
    private readonly ServerAccounts accounts;
    private readonly ServerEvents events;

    /// <param name="server">An https:// address, or an http:// one on this machine; anything else is refused.</param>
    /// <param name="dataFolder">Where the sign-in and the last remote configuration are kept.</param>
    /// <param name="attributionKey">Sent with attribution events when not empty.</param>
    public ServerBackend(
        string server,
        string dataFolder,
        string attributionKey,
        TimeSpan? patience = null,
        EventDelivery? delivery = null)
    {
        connection = new(server, patience);
        signInFile = new(dataFolder);
        accounts = new(connection, signInFile);
        Cloud = new ServerCloud(connection, accounts);
        Config = new ServerConfig(connection, dataFolder);
        events = new(connection, accounts, attributionKey, delivery);
    }

    public IAccountService Accounts => accounts;

    public ICloudStore Cloud { get; }

    public IRemoteConfigService Config { get; }

    public IEventSink Events => events;

    public Task<BackendStatus> CheckDependencies(CancellationToken cancellation) => Task.Run(
        () =>
        {
            if (signInFile.CheckUsable() is not { } problem)
                return BackendStatus.Available;
            Log.Info(problem);
            return BackendStatus.Unavailable;
        },
        cancellation);

    public void Dispose()
    {
        events.Dispose();
        connection.Dispose();
    }
}
