namespace Zorvan.Services;

/// <summary>Gives the window its stored shape and full-screen state before the first scene shows.</summary>
public sealed class StoredWindow : Component
{
    /// <summary>0 is full screen.</summary>
    public const string FullScreenKey = "Immersive Full Screen";

    protected override void OnCreate()
    {
        OrientationManager.instance.SetByPref();
        App.Window.FullScreen = Prefs.GetInt(FullScreenKey) == 0;
    }
}
