namespace Zorvan.Core;

/// <summary>The game's way into the save store, and the one who decides when the store is written.</summary>
public sealed class SaveManager : Singleton<SaveManager>
{
    private const double firstAutoSaveSeconds = 10;

    /// <summary>The most running play that a power cut can cost, and the longest that the cloud copy lags behind.</summary>
    private const double maxAutoSaveTime = 300;

    /// <summary>Each timed upload waits this much longer than the one before, up to the cap.</summary>
    private const double autoSaveIncrement = 2;

    private double autoSaveSeconds = 20;
    private double autoSaveCloudSeconds = 60;
    private double currentAutoSaveSeconds;
    private double currentAutoSaveCloudSeconds;
    private double currentFirstAutoSaveSeconds = firstAutoSaveSeconds;
    private bool firstAutoSaveDone;

    /// <summary>Raised before each save, for those who write their running timers into the store only then.</summary>
    public event Action? PreSaveAction;

    public static string GetString(string key) => FileBasedPrefs.GetString(key);

    public static void SetString(string key, string value) => FileBasedPrefs.SetString(key, value);

    /// <summary>Reads the text under the key as a number.</summary>
    public static double GetDouble(string key) => FileBasedPrefs.GetDouble(key);

    /// <summary>Stores the number as text, without allocating.</summary>
    public static void SetDouble(string key, double value) => FileBasedPrefs.SetDouble(key, value);

    public static int GetInt(string key) => FileBasedPrefs.GetInt(key);

    public static void SetInt(string key, int value) => FileBasedPrefs.SetInt(key, value);

    public static float GetFloat(string key) => FileBasedPrefs.GetFloat(key);

    public static void SetFloat(string key, double value) => FileBasedPrefs.SetFloat(key, (float)value);

    public static bool HasKey(string key) => FileBasedPrefs.HasKey(key);

    public static void DeleteKey(string key) => FileBasedPrefs.DeleteKey(key);

    /// <summary>Restarts the autosave countdown, doubled when automatic, and tells whether the save was written.</summary>
    public bool SaveGame(bool isAutomatic, bool createBackup)
    {
        PreSave();
        // Capped: doubling alone would leave a long evening of play hours without a save.
        if (isAutomatic)
            autoSaveSeconds = Math.Min(autoSaveSeconds * 2, maxAutoSaveTime);
        currentAutoSaveSeconds = autoSaveSeconds;
        return FileBasedPrefs.ManualySave(createBackup);
    }

    /// <summary>Wipes the save and starts the game afresh; returns false, with nothing changed, when the wipe is refused.</summary>
    public static bool DeleteSaveData()
    {
        if (!FileBasedPrefs.DeleteAll("manualdel"))
            return false;

        // The old scene must not see the frame out: its timers would write into the new save.
        Scene.Active.SetActive(false);
        SceneLoader.Load(GameScenes.Game);
        if (CloudSave.Exists)
            CloudSave.instance.DeleteSave();
        return true;
    }

    /// <summary>Has every handler write its running timers into the store.</summary>
    public void PreSave()
    {
        foreach (var handler in Delegate.EnumerateInvocationList(PreSaveAction))
        {
            try
            {
                handler();
            }
            catch (Exception exception)
            {
                // One broken timer must not cost the player everything else.
                Log.Error(handler.Method, exception);
            }
        }
    }

    protected override void OnCreate() => (currentAutoSaveSeconds, currentAutoSaveCloudSeconds) = (autoSaveSeconds, autoSaveCloudSeconds);

    protected override void OnFrame()
    {
        // In every mode, and due again as soon as somebody signs in.
        currentAutoSaveCloudSeconds -= Time.Delta;
        if (currentAutoSaveCloudSeconds <= 0 && Authentication.SignedIn && CloudSave.Exists)
        {
            autoSaveCloudSeconds *= autoSaveIncrement;
            currentAutoSaveCloudSeconds = Math.Min(autoSaveCloudSeconds, maxAutoSaveTime);
            CloudSave.instance.UploadSave(userRegistered: false);
        }

        if (!GameState.IsRunner())
            return;
        currentAutoSaveSeconds -= Time.Delta;
        currentFirstAutoSaveSeconds -= Time.Delta;

        var firstIsDue = !firstAutoSaveDone && currentFirstAutoSaveSeconds <= 0;
        firstAutoSaveDone |= firstIsDue;
        if (firstIsDue || currentAutoSaveSeconds <= 0)
            SaveGame(isAutomatic: true, createBackup: true);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveGame(isAutomatic: false, createBackup: false);
    }

    protected override void OnApplicationQuit() => SaveGame(isAutomatic: false, createBackup: false);
}
