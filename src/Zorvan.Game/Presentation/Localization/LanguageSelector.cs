/*
 * Lists the enabled languages as buttons and keeps the picked one in pending until Confirm hands
 * it to LocalizationSystem. Create runs Layout before it attaches the component, because OnCreate
 * needs the container and the label that Layout assigns. Clicking a button leads to
 * ChangeLanguage, and the arrow keys press a neighbouring button. Confirm and Escape both leave
 * through the fader to the title scene.
 */
namespace Zorvan.Presentation;

/// <summary>The panel on which the player chooses a language; confirming leads back to the title.</summary>
public sealed class LanguageSelector : Component
{
    /// <summary>
    /// Stays in the order of LocalizationSystem.languages, which differs from the order on screen
    /// once a button has been moved to the front.
    /// </summary>
    private readonly List<(LanguageObject Language, Button Button, Entity Tick)> choices = [];
    private readonly Fader fader;
    private Entity buttonsContainer = null!;
    private Label description = null!;
    private LanguageObject pending = null!;

    private LanguageSelector(Fader fader) => this.fader = fader;

    public static Entity Create(Fader fader)
    {
        var selector = new LanguageSelector(fader);
        return selector.Layout().With(selector);
    }

    /// <summary>
    /// Only marks the choice; nothing is stored or reloaded before Confirm. Clicks leave the order
    /// alone, so the list does not shift under the player.
    /// </summary>
    public void ChangeLanguage(LanguageObject newLang, bool moveLanguageToFirstButton)
    {
        pending = newLang;
        foreach (var (language, button, tick) in choices)
        {
            button.Frame.Sprite = (language == newLang ? Theme.GreenButton : Theme.GreyButton).Sprite;
            tick.SetActive(language == newLang);
            if (language == newLang && moveLanguageToFirstButton)
                button.Entity.SiblingIndex = 0;
        }
    }

    public void Confirm()
    {
        // Comes before the fade, so that the tables are already switched when the title scene
        // loads.
        LocalizationSystem.ChooseLanguage(pending);
        BackToTitle();
    }

    protected override void OnCreate()
    {
        foreach (var language in LocalizationSystem.languages)
            buttonsContainer.AddChild(LanguageButton(language));
        var current = LocalizationSystem.currentLanguage;
        description.Text = LocalizationSystem.Format("language_select_detected", $"<color=#19AB5D>{current.name}</color>");
        // Has to follow the loop, since it marks only buttons that are in choices. It also gives
        // pending its first value, which Confirm and MoveChoice rely on.
        ChangeLanguage(current, moveLanguageToFirstButton: true);
    }

    /// <summary>
    /// Keys do nothing while the fader covers. Escape leaves without storing pending, and only if
    /// no choice is owed; otherwise the player has to confirm.
    /// </summary>
    protected override void OnFrame()
    {
        if (fader.IsCovering)
            return;
        if (Controls.WentDown(Key.Enter) || Controls.WentDown(Key.Space))
            Confirm();
        else if (Controls.WentDown(Key.Down))
            MoveChoice(1);
        else if (Controls.WentDown(Key.Up))
            MoveChoice(-1);
        else if (Controls.WentDown(Key.Escape) && !LocalizationSystem.NeedsChoice)
            BackToTitle();
    }

    private void BackToTitle() => fader.FadeIn(() => SceneLoader.LoadInBackground(GameScenes.Title));

    private void MoveChoice(int step)
    {
        // Steps follow the order on screen. If C is current among A, B and C, the buttons stand as
        // C, A, B, and Down from C goes to 0 + 1, which is A. A step past either end is ignored.
        var place = choices.Find(choice => choice.Language == pending).Button.Entity.SiblingIndex + step;
        if (place >= 0 && place < choices.Count)
            buttonsContainer.Children[place].Get<Button>().Press();
    }

    private Entity Layout() => Ui.Canvas("Language Selector", 0,
        Ui.Column(Theme.Panel,
                Ui.Row(
                        Ui.Icon("title/globe"),
                        Ui.Label(LocalizationSystem.GetLocalizedValue("language_select_title"), Theme.Heading).OneLine())
                    .Gap(14).Centered(),
                Ui.Label(out description, Theme.Muted).Centered(),
                Ui.Column(Theme.Well).As(out buttonsContainer).Named("Languages"),
                Ui.Button(out _, Theme.GoldButton,
                        Ui.Label(LocalizationSystem.GetLocalizedValue("language_select_confirm"), Theme.Title))
                    .Named("Confirm").Height(72).OnClick(Confirm),
                TranslationHelp.Button())
            .Gap(14).Width(560).Anchor(Anchor.At(0.5, 0.4)).Pivot(0.5, 0.5));

    private Entity LanguageButton(LanguageObject language)
    {
        var entity = Ui.Button(out var button, Theme.GreyButton,
            Ui.Label(language.name, Theme.Title).OneLine(),
            Ui.Image("ui/tick", 3).Floating(Anchor.Left).Offset(20, -2).As(out var tick));
        choices.Add((language, button, tick));
        return entity.Named(language.file).Height(64).OnClick(() => ChangeLanguage(language, moveLanguageToFirstButton: false));
    }
}
