/*
 * Builds the credits window and counts clicks on its logo. In a runner mode, each tenth counted
 * click switches the music: LogoClick starts the hidden song through SongManager and unlocks its
 * achievement, or goes back to the map's song if the hidden one is already playing.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Presentation;

/// <summary>The credits, whose logo hides a song.</summary>
public sealed class PopupCredits : PopupWindow<PopupCredits>
{
    private const string HiddenSong = "Super Brimvex";
    private const int ClicksToToggle = 10;

    private int counter;

    public PopupCredits() : base(CanvasOrder.CreditsPopup)
    {
        var team = GetLocalizedValue("popup_credits_team");
        Build("Credits Popup", GetLocalizedValue("ui_info_credits"), FullWidth,
            Ui.Scroll(out _,
                Ui.Image(currentLanguage.customLogo?.Key ?? "title/logo").Named("Logo").OnClick(LogoClick),
                Ui.Label($"v{App.Version}", Theme.Muted).Centered(),
                Ui.Label(Format("popup_credits_created_by", team), Theme.Strong).Centered().Padding(Theme.TextInset, 0),
                Credit("popup_credits_music_and_programming", team),
                Credit("popup_credits_character_design", team),
                Credit("popup_credits_special_thanks_to", GetLocalizedValue("popup_credits_thanks"))));
    }

    public void Show() => Open();

    private static Entity Credit(string roleKey, string who) =>
        Ui.Label($"<nobr><color=#DAD45E>{GetLocalizedValue(roleKey)}</color></nobr><br>{who}").Centered().Padding(Theme.TextInset, 0);

    private void LogoClick()
    {
        // The mode is tested first, so clicks outside a runner mode are not counted. The counter
        // is not reset after a switch: the 10th, 20th and 30th clicks pass.
        if (!GameState.IsRunner() || ++counter % ClicksToToggle != 0)
            return;
        if (SongManager.instance.IsPlayingMiscSong(HiddenSong))
        {
            // The hidden song is the current source here and its clip is not the map's, so
            // SongManager stops all tracks before it starts the map's song.
            SongManager.instance.PlayCurrentMapSong(delay: 0);
            return;
        }
        SongManager.instance.PlayMiscSong(HiddenSong);
        Achievements.list.HiddenSong.Unlock();
    }
}
