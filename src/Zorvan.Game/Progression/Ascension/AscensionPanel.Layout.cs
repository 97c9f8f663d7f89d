/*
 * Builds the ascension page once, as one nested expression in the constructor. The tree is a
 * scroll with a blue card for the plain ascension, a column of explanations for newcomers, and a
 * purple card for the ultra ascension. The labels, bars and entities that change later are
 * captured into fields on the way, and OnFrame fills or hides them. The buttons only open popups,
 * so nothing is reset from here directly.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

public sealed partial class AscensionPanel
{
    /// <summary>
    /// Assigned by the out arguments and As calls inside the constructor's expression; a widget
    /// that is not captured there keeps its first text for good.
    /// </summary>
    private readonly Label ascensionReward, nextPoint, currentBonus, ultraAscensionReward, nextUltraPoint;
    private readonly Image nextPointBar, nextUltraPointBar;
    private readonly Entity description, firstAscensionHint, ultraAscensionDescription, ultraAscendButton, stonesOfTime;

    /// <summary>
    /// Fixed texts are looked up once, here. The hint for the first ascension lies inside the
    /// description column, so hiding the column hides the hint too, whatever the hint's own state.
    /// </summary>
    public AscensionPanel() =>
        Ui.Scroll(out _,
            Card(Colors.blue,
                Ui.Row(
                    Emblem("icons/ascension", IconLook.Soul),
                    Ui.Column(
                        Ui.Label(GetLocalizedValue("ascension_title"), Theme.Heading).OneLine(),
                        Ui.Label(out ascensionReward, Theme.Title).OneLine(),
                        Ui.Bar(out nextPointBar, Theme.SoulBar),
                        Ui.Label(out nextPoint, Theme.Muted).OneLine(),
                        Ui.Label(out currentBonus).OneLine()).Gap(4).Grow()).Gap(18),
                Action("ascension_button", Theme.BlueButton, () => AscensionManager.instance.AscendPopup()).Named("Ascend")),
            Ui.Column(
                Promise("icons/coin_stack", "ascension_explain_bonus"),
                Promise("icons/skill_tree", "ascension_explain_skills"),
                Promise("icons/hourglass", "ascension_explain_reset"),
                Ui.Label(Format("ascension_explain_first", AscensionManager.firstAscensionZPSuggestion), Theme.Muted)
                    .Centered().Margin(6).As(out firstAscensionHint)).Gap(6).As(out description),
            Card(Colors.purple,
                Ui.Row(
                    Emblem("icons/ultra_ascension", IconLook.Astral),
                    Ui.Column(
                        Ui.Label(GetLocalizedValue("ultra_ascension_title"), Theme.Heading).OneLine(),
                        Ui.Label(out ultraAscensionReward, Theme.Title).OneLine(),
                        Ui.Bar(out nextUltraPointBar, Theme.VioletBar),
                        Ui.Label(out nextUltraPoint, Theme.Muted).OneLine()).Gap(4).Grow()).Gap(18),
                Ui.Row(
                    Action("ultra_ascension_button", Theme.VioletButton, () => AscensionManager.instance.UltraAscendPopup())
                        .Named("Ultra Ascend").Grow().As(out ultraAscendButton),
                    Action("stones_of_time_button", Theme.GoldButton, () => PopupStonesOfTime.instance.Show())
                        .Named("Stones").Grow().As(out stonesOfTime)))
            .As(out ultraAscensionDescription))
        .With(this);

    /// <summary>
    /// The starfield lies between the frame and the rows. Its handle is discarded, so these stars
    /// twinkle but do not slide with the scroll.
    /// </summary>
    private static Entity Card(Color haze, params IEnumerable<Entity> rows) =>
        Ui.Stack(Theme.Well, Starfield.Create(out _, haze), Ui.Column(rows).Gap(12).Padding(16, 14)).Padding(4);

    private static Entity Emblem(string icon, IconLook look) => Ui.Icon(icon, 96).Margin(8).Set<Image>(image => image.Effect = look);

    /// <summary>
    /// Shares its name with the delegate type; the parameter still means the delegate, because C#
    /// ignores methods where it expects a type.
    /// </summary>
    private static Entity Action(string textKey, Frame frame, Action clicked) =>
        Ui.Button(out _, frame, Ui.Label(GetLocalizedValue(textKey), Theme.Title).OneLine()).Height(64).OnClick(clicked);

    /// <summary>
    /// The label grows to take the width that the icon leaves.
    /// </summary>
    private static Entity Promise(string icon, string textKey) =>
        Ui.Row(Theme.DarkRow, Ui.Icon(icon), Ui.Label(GetLocalizedValue(textKey)).Grow()).Gap(14);
}
