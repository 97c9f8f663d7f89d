/*
 * Edits the stored options in place and keeps a snapshot for going back. While the constructor
 * runs, each row with a setting adds a loader to a shared list; Show runs the loaders, which set
 * the controls from Prefs and return the restorers kept in undo. A changed control writes to Prefs
 * and applies the options at once, so saving has no values left to write. Dismissing runs the
 * restorers, applies the options again and closes. Changing the account or the language saves
 * first and then fades to another scene.
 */
using System.Globalization;
using static Zorvan.Presentation.GlobalProperties;
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Presentation;

/// <summary>The settings. Every control acts at once, and cancelling puts back what was there when the panel opened.</summary>
public sealed class PopupOptions : PopupWindow<PopupOptions>
{
    /// <summary>For each control: shows its stored value, and returns a way to store that value again.</summary>
    private readonly List<Func<Action>> loaders = [];

    private readonly ScrollView scrollRect;
    private readonly Entity confirmPortal, hideLockedQuestRewards;

    /// <summary>The account line's format: {0} on or off, {1} the signed-in player's e-mail address.</summary>
    private readonly string cloudSaveText =
        $"{GetLocalizedValue("popup_options_cloud_save")} <color=#{Theme.Soul.ToHex()}>{{0}}</color><br><color=#{Theme.Muted.Color.ToHex()}>{{1}}</color>";

    /// <summary>
    /// Account assigns these through its out arguments while the constructor builds the rows, so
    /// they are set before Show can use them.
    /// </summary>
    private Entity cloudSave = null!, changeAccountButton = null!, cloudSaveRegisterButton = null!;
    private Label cloudSaveEnabled = null!;
    /// <summary>
    /// Replaced as a whole at each opening, so cancelling goes back to the latest one. Saving
    /// doesn't empty it.
    /// </summary>
    private List<Action> undo = [];

    /// <summary>
    /// The rows are made while the arguments of Build are evaluated, so the loaders are all
    /// registered before the panel can open. A switch with "on: 0" belongs to a key that stores the
    /// opposite of its caption: the portal switch asks whether to confirm, while its key says
    /// whether to skip that.
    /// </summary>
    public PopupOptions() : base(CanvasOrder.OptionsPopup) =>
        Build("Settings Popup", GetLocalizedValue("popup_options_title"), FullWidth,
            Ui.Scroll(out scrollRect,
                Volume("popup_options_sfx_volume", SfxVolumeKey, AudioManager.defaultVolume, () => AudioManager.PlayIfNotPlaying("Coin")),
                Volume("popup_options_music_volume", MusicVolumeKey, SongManager.defaultMainMusicVolume),
                Volume("popup_options_minigames_volume", MinigamesMusicVolumeKey, SongManager.defaultMinigamesMusicVolume, withSample: true),
                Volume("popup_options_title_volume", TitleScreenMusicVolumeKey, SongManager.defaulTitleScreenVolume, withSample: true),
                Ui.Divider(),
                Orientation(),
                Switch("popup_options_full_screen", StoredWindow.FullScreenKey, on: 0),
                Switch("popup_options_disable_parallax", BackgroundManager.DisableParallaxKey),
                Switch("popup_options_scientific_notation", ScientificNotationKey),
                Switch("popup_options_rounded_bulk_buy", "Rounded Bulk Buy"),
                Switch("popup_options_hide_locked_quest_rewards", "Hide Locked Quest Rewards").As(out hideLockedQuestRewards),
                Switch("popup_options_confirm_portal", PortalButton.SkipConfirmKey, on: 0).As(out confirmPortal),
                Account()),
            Ui.Row(
                LanguageButton(),
                Ui.Button(GetLocalizedValue("popup_options_save"), SaveOptions).Grow().Named("Save"),
                Ui.Button(GetLocalizedValue("popup_generic_cancel"), Dismiss, Theme.GreyButton).Grow().Named("Cancel"))
            .Align(Anchor.Fill));

    public void Show()
    {
        // ConvertAll runs the loaders right here, not lazily, so the snapshot is complete before
        // the player can touch a control.
        undo = loaders.ConvertAll(load => load());
        confirmPortal.SetActive(AscensionSkills.list.Portals.IsActive());
        hideLockedQuestRewards.SetActive(Upgrades.list.RookieQuests.bought || PlayerInventory.instance.ascensions > 0);
        ReloadAccount();
        Open();
        scrollRect.ScrollToTop();
    }

    /// <summary>
    /// The cross, the back key and the cancel button all end up here. The inherited version would
    /// only close the panel, and the changes would stay.
    /// </summary>
    public override void Dismiss() => OptionsCancelled(sound: true);

    public void OptionsCancelled(bool sound)
    {
        // Quitting calls this whether the panel is open or not. Without the check, the snapshot of
        // an earlier opening would overwrite settings that were saved since.
        if (!IsVisible())
            return;
        // The restorers go first, because applying the options reads them from Prefs.
        undo.ForEach(restore => restore());
        ApplyAndRedraw();
        Close(sound);
    }

    protected override void OnStart() => RewardMathematicians();

    /// <summary>
    /// Quitting with the panel open counts as cancelling, so changes that were not saved don't
    /// outlive the session.
    /// </summary>
    protected override void OnApplicationQuit() => OptionsCancelled(sound: false);

    /// <summary>
    /// Runs at the start and on saving, not when the switch moves, so trying the notation and then
    /// cancelling unlocks nothing.
    /// </summary>
    private static void RewardMathematicians()
    {
        if (AbbreviationUtility.scientificNotation)
            Achievements.list.Mathematician.Unlock();
    }

    private static Entity Labelled(string key, Entity control) =>
        Ui.Row(Ui.Label(GetLocalizedValue(key)).Grow(), control.Width(360)).Named(key);

    private static void Store(string key, int value)
    {
        Prefs.SetInt(key, value);
        ApplyAndRedraw();
    }

    // The menu that is open behind the panel writes its numbers anew when the stats are computed.
    private static void ApplyAndRedraw()
    {
        ApplyOptions();
        PlayerInventory.instance.CalculateValues();
    }

    private void SaveOptions()
    {
        // The flag it reads is already up to date, since the switch applied it when it changed.
        // The panel is then closed with Close, as Dismiss would undo the changes.
        RewardMathematicians();
        Close();
    }

    /// <summary>Signs the player out, once they have confirmed it, and opens the login form.</summary>
    public void ChangeAccountPopup() => UIManager.instance.DisplayInfo(new PopupData
    {
        title = GetLocalizedValue("popup_change_account_title"),
        subtitle = GetLocalizedValue("popup_generic_warning"),
        description = GetLocalizedValue("popup_change_account_description"),
        centeredDescription = true,
        sprite = Art.Get("icons/warning"),
        cancelActionText = GetLocalizedValue("popup_generic_cancel"),
    }.ConfirmWith("popup_change_account_confirm", () =>
    {
        // ConfirmWith has closed the question by now. The game is saved later, once the screen is
        // covered, and so after this call to log out.
        Authentication.Logout();
        ChangeAccount();
    }));

    /// <summary>Saves and opens the login form, where the player signs up or in.</summary>
    public void ChangeAccount() => SaveAndLeaveFor(GameScenes.Login);

    /// <summary>Saves and opens the language scene, which leads back through the title.</summary>
    public void ChangeLanguage() => SaveAndLeaveFor(GameScenes.Language);

    /// <summary>The account line and its button; only where the game has accounts at all.</summary>
    private Entity Account() => Ui.Column(Ui.Divider(), Ui.Row(
            Ui.Label(out cloudSaveEnabled).Grow(),
            Ui.Button(GetLocalizedValue("popup_options_change_account"), ChangeAccountPopup, Theme.GreyButton)
                .Named("Change Account").Width(240).As(out changeAccountButton),
            Ui.Button(GetLocalizedValue("cloud_save_register_new_user"), ChangeAccount)
                .Named("Register").Width(240).As(out cloudSaveRegisterButton))
        .Gap(14)).Gap(14).Named("Account").As(out cloudSave);

    private void ReloadAccount()
    {
        cloudSave.SetActive(Authentication.Exists);
        // No auth object, no user and a user without an address all give null, which counts as
        // signed out: the line says disabled and the register button shows.
        var email = Authentication.auth?.CurrentUser?.Email;
        // The address goes into rich text, so it is escaped to keep its characters from being read
        // as markup.
        cloudSaveEnabled.Text = string.Format(
            CultureInfo.InvariantCulture,
            cloudSaveText,
            GetLocalizedValue(email is null ? "popup_options_cloud_save_disabled" : "popup_options_cloud_save_enabled"),
            RichText.Escape(email ?? ""));
        changeAccountButton.SetActive(email is not null);
        cloudSaveRegisterButton.SetActive(email is null);
    }

    // Outside the list and under a globe, so that a player who can't read the panel still finds it.
    private Entity LanguageButton() =>
        Ui.Button(out _, Theme.BlueButton, Ui.Row(Ui.Image("icons/globe"), Ui.Label(GetLocalizedValue("popup_options_language"))))
            .Named("Language").OnClick(ChangeLanguage);

    private void SaveAndLeaveFor(int scene)
    {
        // Closing the panel first keeps the new settings: from here on OptionsCancelled finds it
        // hidden and does nothing, even if the game quits during the fade.
        SaveOptions();
        UIManager.instance.FadeIn(
            () =>
            {
                // Runs when the screen is covered, after 0.4 seconds at speed 1, and before the
                // load, so the save still sees the scene that is being left.
                SaveManager.instance.SaveGame(isAutomatic: false, createBackup: false);
                SceneLoader.Load(scene);
            },
            fadeSpeedMultiplier: 1,
            fadeToBlack: true);
    }

    /// <param name="withSample">For music that is not playing now: a note at the chosen level stands in for it.</param>
    private Entity Volume(string textKey, string key, double fallback, Action? heard = null, bool withSample = false)
    {
        var row = Labelled(textKey, Ui.Row(
            Ui.Slider(out var slider, min: 0, max: 100, step: 1).Grow(),
            Ui.Label(out var percent, Theme.Muted).Align(Anchor.Right).Width(56)));
        var sample = withSample ? row.Add(new AudioSource { Clip = Clips.Get("sounds/Quest Completed") }) : null;
        slider.Changed += _ =>
        {
            Prefs.SetFloat(key, (float)slider.Value);
            percent.Text = $"{slider.Value:0}%";
            // A volume changes no number in the menus, so the stats are not computed again at each
            // step of the slider, as Store would do.
            ApplyOptions();
            heard?.Invoke();
            // The slider counts in percent and the source is given a share: 40 becomes 0.4. It is
            // set at each step, but the note starts only if it isn't sounding, so dragging doesn't
            // restart it.
            sample?.Volume = slider.Value / 100;
            if (sample is { IsPlaying: false })
                sample.Play();
        };
        loaders.Add(() =>
        {
            // Read before the slider is set, so the restorer holds the old level whatever the
            // change handler writes. With nothing stored, the default is shown, and cancelling
            // stores that default.
            var stored = Prefs.GetFloat(key, (float)fallback);
            (slider.Value, percent.Text) = (stored, $"{stored:0}%");
            return () => Prefs.SetFloat(key, stored);
        });
        return row;
    }

    /// <param name="on">The stored number that means on; the other of 0 and 1 means off.</param>
    private Entity Switch(string textKey, string key, int on = 1)
    {
        var row = Ui.Toggle(out var toggle, GetLocalizedValue(textKey)).Named(key);
        // With on = 0, switching on stores 0 and switching off stores 1 - 0 = 1.
        toggle.Changed += _ => Store(key, toggle.IsOn ? on : 1 - on);
        Remember(key, stored => toggle.IsOn = stored == on);
        return row;
    }

    private Entity Orientation()
    {
        // The position in this list is the number that is stored: 0 portrait, 1 landscape, 2
        // auto-rotate. Reordering it would change what players have already chosen.
        string[] shapes = ["popup_options_portrait", "popup_options_landscape", "popup_options_auto_rotate"];
        var row = Labelled("popup_options_orientation", Ui.Choices(out var choice, [.. shapes.Select(GetLocalizedValue)]));
        choice.Changed += _ => Store(OrientationManager.PreferenceKey, choice.Index);
        // Only the display is clamped: a stored 7 selects the last choice, while the restorer
        // still puts back 7.
        Remember(OrientationManager.PreferenceKey, stored => choice.Index = Math.Clamp(stored, 0, shapes.Length - 1));
        return row;
    }

    /// <summary>
    /// The integer counterpart of the loader in Volume: it takes the stored number before showing
    /// it, and each opening makes a restorer with its own number.
    /// </summary>
    private void Remember(string key, Action<int> show) => loaders.Add(() =>
    {
        var stored = Prefs.GetInt(key);
        show(stored);
        return () => Prefs.SetInt(key, stored);
    });
}
