/*
 * Builds the page once, in the constructor, and afterwards only updates it. While building,
 * LineRow and ShownWhile put closures into refreshers, which write a value or switch an entity on
 * or off. OnEnable runs them through Refresh and then schedules the repeats.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Presentation;

/// <summary>The shop menu's page of statistics, under the buttons to the collections and over those to the small print.</summary>
public sealed partial class InfoPanel : Component
{
    private const double updateFrequency = 0.5;

    private static readonly Color JewelOfSoulBackground = Color.Hex(0x2f68ac);

    private readonly List<Action> refreshers = [];
    private readonly Label charactersText;

    /// <summary>
    /// Captions are localised once, here; only charactersText and the values are written again
    /// later. The refreshers list already exists at this point because field initialisers run
    /// before the constructor body.
    /// </summary>
    public InfoPanel() =>
        Ui.Column(
            Ui.Row(
                Collection("Achievements", "icons/trophy", Ui.Label(GetLocalizedValue("ui_info_achievements"), Theme.Muted), AchievementManager.ShowAchievements),
                Collection("Bought", "icons/upgrades", Ui.Label(GetLocalizedValue("ui_info_bought_upgrades"), Theme.Muted), ShowBoughtUpgrades),
                Collection("Skins", "icons/skins", Ui.Label(out charactersText, Theme.Muted), () => PopupSkins.instance.Show())),
            Ui.Scroll(out _,
            [
                .. Statistics.Sections.Select(SectionBlock),
                Ui.Grid(2,
                    SmallPrint("Credits", "ui_info_credits", () => PopupCredits.instance.Show()),
                    SmallPrint("Supporters", "ui_info_supporters", ShowSupporters),
                    SmallPrint("Wiki", "ui_info_wiki", () => App.Device.OpenLink(WikiLink)).Set<Box>(box => box.Entity.SetActive(WikiLink != "")),
                    Ui.Button(GetLocalizedValue("ui_info_delete"), () => ShowDeleteAlert(step: 1), Theme.RedButton).Named("Delete")),
            ]))
        .With(this);

    /// <summary>
    /// A null or empty customWiki falls back to the link in the settings. If that is empty too, the
    /// Wiki button is hidden, and no refresher checks it again.
    /// </summary>
    private static string WikiLink => currentLanguage.customWiki is { Length: > 0 } own ? own : App.Settings.WikiLink;

    protected override void OnEnable()
    {
        // Value labels are created without text, so this first pass fills them before the timer's
        // turn comes.
        Refresh();
        Every(updateFrequency, Refresh, updateFrequency);
    }

    private static Entity Collection(string name, string icon, Entity caption, Action clicked) =>
        Ui.Button(out _, Theme.BlueButton, Ui.Icon(icon), caption.OneLine()).Named(name).Grow().OnClick(clicked);

    private static Entity SmallPrint(string name, string key, Action clicked) => Ui.Button(GetLocalizedValue(key), clicked, Theme.GreyButton).Named(name);

    private Entity SectionBlock(Statistics.Section section) => ShownWhile(
        section.IsShown,
        Ui.Column(Theme.DarkRow, [Ui.Label(GetLocalizedValue(section.Title), Theme.Accent), .. section.Lines.Select(LineRow)]).Gap(2));

    /// <summary>
    /// The value is computed on each refresh even while the row or its section is hidden, so Value
    /// must be callable before the feature has been reached.
    /// </summary>
    private Entity LineRow(Statistics.Line line)
    {
        var row = Ui.Row(Ui.Label(GetLocalizedValue(line.Label), Theme.Muted).Grow(), Ui.Label(out var value));
        refreshers.Add(() => value.Text = line.Value());
        return ShownWhile(line.IsShown, row);
    }

    /// <summary>
    /// Without a condition nothing is registered and the entity is left as it is. With one, the
    /// entity can appear or vanish while the page is open.
    /// </summary>
    private Entity ShownWhile(Func<bool>? condition, Entity entity)
    {
        if (condition is not null)
            refreshers.Add(() => entity.SetActive(condition()));
        return entity;
    }

    /// <summary>
    /// The closures run in the order they were added, and an exception in one would keep the later
    /// ones from running.
    /// </summary>
    private void Refresh()
    {
        charactersText.Text = GetLocalizedValue(PopupSkins.AreAscendants ? "ui_info_ascendants" : "ui_info_characters");
        foreach (var refresh in refreshers)
            refresh();
    }
}
