namespace Zorvan.Services;

/// <summary>Gives the window its stored shape and full-screen state before the first scene shows.</summary>
public sealed class StoredWindow : Component
{
    /// <summary>0 is full screen.</summary>
    public const string FullScreenKey = "Immersive Full Screen";

    /// <summary>A desktop's first start: in a window, of whatever shape the player drags.</summary>
    public static IReadOnlyDictionary<string, int> DesktopDefaults { get; } = new Dictionary<string, int>
    {
        [FullScreenKey] = 1,
        [OrientationManager.PreferenceKey] = (int)OrientationManager.Orientation.AutoRotate,
    };

    public static void Apply()
    {
        OrientationManager.instance.SetByPref();
        var fullScreen = Prefs.GetInt(FullScreenKey) == 0;
        if (App.Window.FullScreen != fullScreen)
            App.Window.FullScreen = fullScreen;
    }

    protected override void OnCreate() => Apply();
}
