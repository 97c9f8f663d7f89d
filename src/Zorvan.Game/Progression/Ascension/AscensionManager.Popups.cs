/*
 * Asks the player before an ascension or ultra ascension and starts it once the answers allow.
 * Each popup method first refuses in free roam, then when there is nothing to gain, and otherwise
 * shows an offer whose confirm action is a further check. That check either calls Ascend or puts a
 * warning in place of the question. The reset therefore happens in a callback, after the popup
 * method has returned.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

// The questions and refusals that come before a reset.
public sealed partial class AscensionManager
{
    private const string AscensionIcon = "icons/ascension", UltraAscensionIcon = "icons/ultra_ascension", WarningIcon = "icons/warning";

    private static bool InFreeRoam => GameState.current == GameStates.FreeRoam;

    private static bool HasUltraPrestige => Divinities.CheckUnlocked(Divinities.list.UltraPrestige);

    public void AscendPopup()
    {
        if (InFreeRoam)
            Tell("popup_cant_ascend_title", GetLocalizedValue("popup_cant_ascend_2_description"));
        else if (ZorvanPoints.pre <= 0)
            Tell("popup_cant_ascend_title", GetLocalizedValue("popup_cant_ascend_description"));
        else
            Tell("popup_generic_are_you_sure", AscendOffer(), CheckFirstAscension);

        static void Tell(string subtitle, string text, Action? confirm = null) =>
            UIManager.instance.DisplayInfo(Message("popup_ascend_title", AscensionIcon, subtitle, text, confirm));
    }

    /// <summary>
    /// Ultra Prestige lets the player go on with no ultra points pending, since it makes its own
    /// offer, which UltraAscendOffer adds to the text.
    /// </summary>
    public void UltraAscendPopup()
    {
        if (InFreeRoam)
            Tell("popup_cant_ultra_ascend_title", GetLocalizedValue("popup_cant_ultra_ascend_2_description"));
        else if (UltraZorvanPoints.pre <= 0 && !HasUltraPrestige)
            Tell("popup_cant_ultra_ascend_title", GetLocalizedValue("popup_cant_ultra_ascend_description"));
        else
            Tell("popup_generic_are_you_sure", UltraAscendOffer(), CheckAstralSkills);

        static void Tell(string subtitle, string text, Action? confirm = null) =>
            UIManager.instance.DisplayInfo(Message("popup_ultra_ascend_title", UltraAscensionIcon, subtitle, text, confirm));
    }

    private static string AscendOffer()
    {
        // The multiplier is a percentage on top of the pending points: 200 points with a
        // multiplier of 50 give 300.
        var cpsBonus = ZorvanPoints.pre * (1 + PlayerInventory.instance.ascensionCpsMultiplier / 100);
        return Format("popup_ascend_description", ZorvanPoints.Abbreviate(ZorvanPoints.pre), AbbreviationUtility.AbbreviateNumber(cpsBonus));
    }

    private static string UltraAscendOffer()
    {
        var offer = Format("popup_ultra_ascend_description", UltraZorvanPoints.pre);
        var doubled = 2 * MinionManager.GetAllMinionsLevels(includeLevelOne: false);
        return HasUltraPrestige
            ? $"{offer}<br><br>{Format("popup_ultra_ascend_ultra_prestige", doubled.ToString("N0"))}"
            : offer;
    }

    /// <summary>
    /// Tells whether some astral skill that is still locked, and can be bought, costs no more than
    /// the given points.
    /// </summary>
    private static bool AstralSkillWithin(double points) => Array.Exists(
        PlayerInventory.instance.ascensionSkills,
        skill => skill.isAstral && !skill.unlocked && skill.CanBeBought() && skill.cost <= points);

    /// <summary>
    /// A null confirm makes this a plain notice, whose closing button reads OK instead of Cancel.
    /// </summary>
    private static PopupData Message(string title, string icon, string subtitle, string text, Action? confirm) => new()
    {
        title = GetLocalizedValue(title),
        sprite = Art.Get(icon),
        subtitle = GetLocalizedValue(subtitle),
        description = text,
        centeredDescription = true,
        confirmAction = confirm,
        confirmActionText = GetLocalizedValue("popup_generic_yes"),
        cancelActionText = GetLocalizedValue(confirm is null ? "popup_generic_ok" : "popup_generic_cancel"),
    };

    // In place of the open question, ahead of any request that waits.
    private static void Warn(string title, string subtitle, string text, Action? confirm = null) =>
        UIManager.instance.popupComponent.Show(Message(title, WarningIcon, subtitle, text, confirm), overrideShow: true);

    private void CheckFirstAscension()
    {
        // A player who has never ascended is held to the suggested minimum. The warning below
        // carries no confirm action, so below that minimum it is a refusal and not a second
        // question.
        if (PlayerInventory.instance.ascensions > 0 || ZorvanPoints.pre >= firstAscensionZPSuggestion)
        {
            Ascend(isUltra: false);
            return;
        }
        var text = Format("popup_first_ascend_requirement_description", firstAscensionZPSuggestion);
        Warn("popup_first_ascend_requirement_title", "popup_first_ascend_requirement_subtitle", text);
    }

    private void CheckAstralSkills()
    {
        // Pending points count as well as those held, so the warning also comes for a skill that
        // is within reach only after an ordinary ascension.
        if (!AscensionSkills.list.AstralZorvan.IsActive() || !AstralSkillWithin(ZorvanPoints.points + ZorvanPoints.pre))
        {
            Ascend(isUltra: true);
            return;
        }
        // Picks the text by whether the points held are enough by themselves. With 5 held and 10
        // pending, a skill at 4 gives the first text, and one at 12 the second. Unlike the first
        // ascension's warning, this one can be confirmed.
        var key = AstralSkillWithin(ZorvanPoints.points) ? "popup_ultra_ascend_warning_description" : "popup_ultra_ascend_warning_description_2";
        Warn("popup_generic_warning", "popup_ultra_ascend_warning_subtitle", GetLocalizedValue(key), () => Ascend(isUltra: true));
    }
}
