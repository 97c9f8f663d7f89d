/*
 * Plays the title's music from two sources: an intro heard once, and a loop that is started with
 * the intro's length as its delay. PlayMusic, run by the Closed state, first settles which clips
 * they hold (the theme, a rare cover or the creature's tune), then starts both and sets the timer
 * for the cut. OnFrame calls LowerMusic for as long as fadeOutMusic is set.
 */
namespace Zorvan.Services;

public sealed partial class SplashScreen
{
    public const string TimesPlayedKey = "Title Screen Times Music Played";

    private const double MusicVolume = 0.7;
    private const double fadeOutMusicSpeed = 1;
    /// <summary>
    /// Also the time the emblem takes to light up in Closed, so that it is fully lit when the usual
    /// cut comes.
    /// </summary>
    private const double UsualCutOpenDelay = 1.4;
    private const double LoopDelayWithoutIntro = 2;
    private const int FirstSpecialShowing = 3;
    private const int SpecialOneIn = 20;

    private readonly AudioSource musicSource = new() { Clip = Clips.Get("music/title_intro") };
    private readonly AudioSource loopClip = new() { Clip = Clips.Get("music/title_loop"), Loop = true };
    private readonly AudioClip helpClip = Clips.Get("music/help");
    /// <summary>
    /// ShowCantConnect clears this and calls ApplyVolumes, which brings the music back after a
    /// failed start.
    /// </summary>
    private bool fadeOutMusic;

    /// <summary>
    /// Goes by BackgroundAudio and not by the argument. OnStart calls it too, to set the first
    /// state.
    /// </summary>
    protected override void OnApplicationFocus(bool focused) =>
        musicSource.Mute = loopClip.Mute = BackgroundAudio.IsSilenced;

    /// <summary>
    /// The covers are loaded only when the draw hits and the showing is at least the third; with
    /// none in the catalog the usual title plays.
    /// </summary>
    private static SpecialTitleScreen? DrawSpecial(int showing) =>
        Rng.Game.Integer(0, SpecialOneIn) == 0 && showing >= FirstSpecialShowing
        && Catalog.Load<SpecialTitleScreen>(SpecialTitleScreen.Folder) is { Length: > 0 } candidates
            ? Rng.Game.Pick(candidates)
            : null;

    private void ApplyVolumes()
    {
        // The preference is a percentage: 50 gives 0.7 * 50 / 100 = 0.35.
        musicSource.Volume = loopClip.Volume = MusicVolume * Prefs.GetFloat(GlobalProperties.TitleScreenMusicVolumeKey, 100) / 100;
    }

    private void PlayMusic()
    {
        var showing = Prefs.GetInt(TimesPlayedKey) + 1;
        SpecialTitleScreen? special = null;
        if (Corrupted)
            PlayHelp();
        else if ((special = DrawSpecial(showing)) is not null)
            Show(special);
        Prefs.SetInt(TimesPlayedKey, showing);
        musicSource.Play();
        // Read after the clips are chosen, since a cover may bring its own intro. With no intro,
        // as for the creature's tune, the loop waits LoopDelayWithoutIntro.
        loopClip.Play(musicSource.Clip?.Length ?? LoopDelayWithoutIntro);
        After(special?.cutOpenDelay ?? UsualCutOpenDelay, CutOpen);
    }

    /// <summary>No opening, and in place of the theme the tune that the creature left, at full volume.</summary>
    private void PlayHelp()
    {
        (musicSource.Clip, loopClip.Clip) = (null, helpClip);
        loopClip.Volume = 1;
    }

    private void Show(SpecialTitleScreen special)
    {
        (musicSource.Clip, loopClip.Clip) = (special.loopStart, special.loop);
        backdrop.Show(special);
        coverBy.Text = $"<nobr>{LocalizationSystem.Format("title_screen_cover_by", Text(special.author))}</nobr>";
        coverBy.Entity.SetActive(true);
    }

    private void FadeOutMusic() => fadeOutMusic = true;

    /// <summary>
    /// The loop's volume is lowered and the result given to both, so they stay level: a frame of
    /// 0.02 takes 0.7 to 0.68.
    /// </summary>
    private void LowerMusic() => musicSource.Volume = loopClip.Volume -= fadeOutMusicSpeed * Time.Delta;

    // The title's sounds are the game's own, at the player's effects volume; Play's slash stands in for its click.
    private static void PlaySlashClip() => AudioManager.Play("Title Slash");

    private static void PlayPanelsClip() => AudioManager.Play("Title Panels");

    private static void PlaySlashStartGameClip() => AudioManager.Play("Title Start");
}
