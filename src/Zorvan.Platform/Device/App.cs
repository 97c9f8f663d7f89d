namespace Zorvan.Platform.Device;

/// <summary>The running application and its host's services, as game code sees them.</summary>
public static class App
{
    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static IDevice Device => Host.Device;
    public static IWindow Window => Host.Window;
    public static INotifications Notifications => Host.Notifications;
    public static IStore Store => Host.Store;
    public static IDataFolder Files => Host.Files;
    public static IWebService Web => Host.Web;
    public static IOnlineServices? Online => Host.Online;
    public static Settings Settings => Host.Settings;

    public static bool IsPaused { get; internal set; }
    public static bool IsFocused { get; internal set; }

    /// <summary>Set by <see cref="Quit"/>; the host then ends the engine after the frame.</summary>
    public static bool WantsToQuit { get; private set; }

    /// <summary>Set by the game while quitting would lose progress, so that the host asks it before closing the window.</summary>
    public static bool HoldsUnsavedWork { get; set; }

    internal static Host Host { get; private set; } = null!;

    private static bool closeRequested;

    public static void Quit() => WantsToQuit = true;

    /// <summary>The host's word that the player closed the window while work was unsaved; the game answers with <see cref="Quit"/> or not at all.</summary>
    public static void RequestClose() => closeRequested = true;

    /// <summary>Whether a close was asked for since the last look.</summary>
    public static bool TakeCloseRequest()
    {
        var requested = closeRequested;
        closeRequested = false;
        return requested;
    }

    internal static void Reset(Host host)
    {
        Host = host;
        IsPaused = WantsToQuit = HoldsUnsavedWork = closeRequested = false;
        IsFocused = true;
    }
}
