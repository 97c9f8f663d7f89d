/*
 * Reads the player's options from Prefs and pushes them into the window, the number format, the
 * background and the audio managers. Nothing is cached here, so a caller writes its new value to
 * Prefs first and then calls ApplyOptions, which applies the whole set again. A volume with no
 * stored value takes its manager's default.
 */
namespace Zorvan.Presentation;

/// <summary>The options that the player has stored, and putting them into effect.</summary>
public static class GlobalProperties
{
    public const string ScientificNotationKey = "Scientific Notation";
    public const string SfxVolumeKey = "SFX Volume";
    public const string MusicVolumeKey = "Music Volume";
    public const string MinigamesMusicVolumeKey = "Minigames Music Volume";
    public const string TitleScreenMusicVolumeKey = "Title Screen Music Volume";

    public static void ApplyOptions()
    {
        StoredWindow.Apply();
        AbbreviationUtility.scientificNotation = Prefs.GetInt(ScientificNotationKey) == 1;
        // The key stores a disabling flag, so 1 turns the parallax off and any other number leaves
        // it on.
        BackgroundManager.instance.SetParallaxEffectActive(Prefs.GetInt(BackgroundManager.DisableParallaxKey) != 1);
        ApplyVolumes(SongManager.instance);
    }

    private static void ApplyVolumes(SongManager songs)
    {
        AudioManager.SetOverallVolume(Volume(SfxVolumeKey, AudioManager.defaultVolume));
        songs.SetOverallVolume(Volume(MusicVolumeKey, SongManager.defaultMainMusicVolume));
        songs.SetMinigamesMusicVolume(Volume(MinigamesMusicVolumeKey, SongManager.defaultMinigamesMusicVolume));
        songs.SetTitleScreenMusicVolume(Volume(TitleScreenMusicVolumeKey, SongManager.defaulTitleScreenVolume));
    }

    private static double Volume(string key, double fallback) => Prefs.GetFloat(key, (float)fallback);
}
