/*
 * Asks the player before divinities or minions change. The methods build a popup through Question,
 * attach the matching action if it is possible at that moment, and hand it to the UI manager; the
 * change itself runs only on confirmation, in the class's other methods. The two prestige popups
 * share AskToPrestige, which swaps the question for a refusal when there is nothing to gain.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

public sealed partial class DivinitiesManager
{
    public static void DivinityPopup(Divinity divinity)
    {
        var cost = Format("popup_divinity_cost", divinity.cost.ToString("N0"));
        var popup = Question(divinity.localizedName, divinity.GetDescription());
        popup.sprite = divinity.icon;
        // Replaces the default subtitle of Question, since the cost matters more here than a plain
        // are-you-sure.
        popup.subtitle = divinity.unlocked ? $"{GetLocalizedValue("popup_divinity_already_activated")}<br>{cost}" : cost;
        // An active bright divinity matches none of the branches, so its popup only informs; it is
        // freed by the full reset. With 12 points left, a cost of 12 can be activated, while 15
        // only changes the cancel text.
        if (divinity is { unlocked: true, isDark: true })
            popup.ConfirmWith("popup_divinity_deactivate", () => DeactivateDivinity(divinity));
        else if (!divinity.unlocked && CalculateDivinityPointsLeft() >= divinity.cost)
            popup.ConfirmWith("popup_divinity_activate", () => ActivateDivinity(divinity));
        else if (!divinity.unlocked)
            popup.cancelActionText = GetLocalizedValue("popup_divinity_not_enough");
        UIManager.instance.DisplayInfo(popup);
    }

    public static void ResetDivinitiesPopup()
    {
        var (title, fee) = (GetLocalizedValue("popup_reset_divinities_title"), GetResetDivinityCost());
        var darkReset = DarkResetCounts ? "<br><br>" + Format("popup_reset_divinities_dark_reset", UltraZorvanPoints.lifetime) : "";
        // The fee is held against the total, not against what is left: with 10 points, 8 of them
        // reserved, a fee of 10 can be paid.
        UIManager.instance.DisplayInfo(Sheet.divinityPoints >= fee
            ? Question(title, Format("popup_reset_divinities_description", fee) + darkReset).ConfirmWith("popup_reset_divinities_confirm", ResetDivinities)
            : Question(title, Format("popup_reset_divinities_not_enough_description", fee), "popup_reset_divinities_not_enough_subtitle"));
    }

    public static void PrestigeMinionsPopup()
    {
        // Level-one minions are left out, so a team that never levelled counts 0 and gets the
        // refusal.
        var points = MinionManager.GetAllMinionsLevels(includeLevelOne: false);
        AskToPrestige(
            points,
            Question(GetLocalizedValue("popup_prestige_minions_title"), Format("popup_prestige_minions_description", points.ToString("N0"))),
            () => instance.PrestigeMinions(sound: true, isUltraAscension: false));
    }

    public static void PrestigeMinionPopup(Minion minion)
    {
        var (name, points) = (minion.localizedName, minion.CalculateSinglePrestigeDP());
        AskToPrestige(
            points,
            Question(Format("popup_prestige_minion_title", name), Format("popup_prestige_minion_description", name, points.ToString("N0"))),
            () => instance.PrestigeMinion(minion));
    }

    /// <summary>
    /// The points only decide and inform; the amount gained is computed again by the prestige
    /// action when the player confirms.
    /// </summary>
    private static void AskToPrestige(double points, PopupData question, Action prestige) =>
        UIManager.instance.DisplayInfo(points > 0 ? question.ConfirmWith("popup_generic_yes", prestige) : CantPrestige());

    private static PopupData CantPrestige() => Question(
        GetLocalizedValue("popup_prestige_minions_weak_minions_title"),
        GetLocalizedValue("popup_prestige_minions_weak_minions_description"),
        "popup_prestige_minions_weak_minions_subtitle");

    /// <summary>
    /// Title and description arrive already translated, but the subtitle is a key that is looked up
    /// here.
    /// </summary>
    private static PopupData Question(string title, string description, string subtitleKey = "popup_generic_are_you_sure") => new()
    {
        title = title,
        subtitle = GetLocalizedValue(subtitleKey),
        description = description,
        centeredDescription = true,
        sprite = Art.Get("icons/divinities"),
    };
}
