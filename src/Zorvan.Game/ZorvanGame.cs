namespace Zorvan;

/// <summary>Starts the game on a host.</summary>
public static class ZorvanGame
{
    /// <summary>Returns the running engine; its first frame brings up the title.</summary>
    public static Engine Start(Host host)
    {
        var engine = new Engine(host, GameScenes.All);
        ResetStatics();
        Scene.Persistent.WithChildren(PersistentEntities());
        SceneLoader.Load(GameScenes.Title);
        return engine;
    }

    /// <summary>Every process-wide static of the game is put back here, so that a test can restart it.</summary>
    private static void ResetStatics()
    {
        GameState.Reset();
        FileBasedPrefs.Reset();
        TimeManager.Reset();
        LocalizationSystem.Reset();
        AbbreviationUtility.Reset();
        Utils.ReloadSymbols();
        RemoteConfigManager.Reset();
    }

    /// <summary>What lives from the start until the application quits.</summary>
    private static IEnumerable<Entity> PersistentEntities() =>
    [
        new("Backend", new CloudBackendInitializer()),
        new("Clock", new TimeManager()),
        new("Display", new DefaultTargetFramerate(), new OrientationManager(), new StoredWindow()),
        new("Events", new OnlineServicesManager(), new AttributionManager()),
        new("Update Check", new AndroidVersionChecker()),
    ];
}
