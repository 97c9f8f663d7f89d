namespace Zorvan.Presentation;

/// <summary>Mutes the sources on its entity while the window is out of focus, unless the player allows audio there.</summary>
public sealed class BackgroundAudio : Component
{
    public const string PreferenceKey = "Play Audio in Background";

    public static bool IsSilenced => !App.IsFocused && Prefs.GetInt(PreferenceKey) != 1;

    // A scene may well be loaded while the player is in another window.
    protected override void OnStart() => Apply();

    protected override void OnApplicationFocus(bool focused) => Apply();

    private void Apply()
    {
        var silenced = IsSilenced;
        foreach (var component in Entity.Components)
        {
            if (component is AudioSource source)
                source.Mute = silenced;
        }
    }
}
