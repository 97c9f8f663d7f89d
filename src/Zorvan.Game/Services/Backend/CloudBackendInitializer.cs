namespace Zorvan.Services;

/// <summary>Starts the online backend once, with game time held, and then brings up the account and the cloud save.</summary>
/// <remarks>Without a configured server, or when the check fails, the game plays on without accounts and cloud save.</remarks>
public sealed class CloudBackendInitializer : Singleton<CloudBackendInitializer>
{
    public static bool appInitialized { get; private set; }

    public static bool appInitFailed { get; private set; }

    /// <summary>The main thread has acted on the check's result.</summary>
    public static bool afterInitialization { get; private set; }

    protected override void OnCreate()
    {
        appInitialized = appInitFailed = afterInitialization = false;
        if (App.Online is not { } online)
        {
            Log.Info("No server is configured: playing without accounts and cloud save.");
            appInitFailed = true;
            return;
        }
        // Held until the check has been answered, so that nothing is earned or asked of the clock before the account is known.
        Time.Scale = 0;
        MainThread.WhenDone(online.CheckDependencies(CancellationToken.None), check =>
        {
            if (check.IsCompletedSuccessfully && check.Result == BackendStatus.Available)
                appInitialized = true;
            else
            {
                Log.Error($"Could not resolve all online dependencies: {(check.IsCompletedSuccessfully ? check.Result : check.Exception?.InnerException?.Message)}");
                appInitFailed = true;
            }
        });
    }

    protected override void OnFrame()
    {
        if (afterInitialization || !(appInitialized || appInitFailed))
            return;
        if (appInitialized)
        {
            Scene.Persistent.AddChild(new Entity("Account", new Authentication()));
            Scene.Persistent.AddChild(new Entity("Cloud Save", new CloudSave()));
        }
        Time.Scale = 1;
        afterInitialization = true;
    }
}
