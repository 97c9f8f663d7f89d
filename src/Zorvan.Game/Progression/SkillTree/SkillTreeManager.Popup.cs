/*
 * Builds the popup that Choose opens when a click doesn't buy at once. Describe gathers its text
 * from small iterators, one each for subtitle lines, tags and paragraphs, and joins them with line
 * breaks. The text and the buttons reflect the skill's state at the moment of the click.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

// What the player is told about a skill before buying it.
public sealed partial class SkillTreeManager
{
    /// <summary>
    /// Only an affordable skill gets a confirm action, while the cancel button's text names the
    /// obstacle: unmet prerequisites, too few points, or none. BuyAscensionSkill checks the state
    /// again when confirmed.
    /// </summary>
    private PopupData Describe(AscensionSkill skill) => new()
    {
        title = skill.localizedName,
        sprite = skill.icon,
        iconMaterial = AscensionSkillObject.LookOf(skill),
        subtitle = string.Join("<br>", SubtitleLines(skill)),
        description = string.Join("<br><br>", Paragraphs(skill).Where(paragraph => paragraph != "")),
        centeredDescription = true,
        confirmActionText = GetLocalizedValue("popup_ascension_upgrade_confirm"),
        confirmAction = skill.State == SkillState.Affordable ? () => BuyAscensionSkill(skill) : null,
        cancelActionText = GetLocalizedValue(skill.State switch
        {
            SkillState.Locked => "popup_ascension_upgrade_cant_buy",
            SkillState.TooDear => "popup_ascension_upgrade_not_enough",
            _ => "popup_generic_close",
        }),
    };

    private static IEnumerable<string> SubtitleLines(AscensionSkill skill)
    {
        if (skill.unlocked)
            yield return GetLocalizedValue("popup_ascension_upgrade_unlocked");
        // The pattern both drops the line for a skill without tags and names the joined text, so
        // no empty line appears between the others.
        if (string.Join(" / ", Tags(skill)) is not "" and var tags)
            yield return tags;
        yield return $"{GetLocalizedValue("popup_ascension_upgrade_cost")} {ZorvanPoints.WithIcon(skill.cost)}";
    }

    private static IEnumerable<string> Tags(AscensionSkill skill)
    {
        if (skill.isLegendary)
            yield return Colors.orange.Paint(GetLocalizedValue("popup_ascension_upgrade_legendary"));
        if (skill.isAstral)
            yield return Colors.skyBlue.Paint(GetLocalizedValue("popup_ascension_upgrade_astral"));
        if (skill.astralLock)
            yield return Colors.lightPink.Paint(GetLocalizedValue("popup_ascension_upgrade_astral_lock"));
        if (skill.ultraAscensionsRequired)
            yield return Colors.ultraZorvanPoints.Paint(GetLocalizedValue("popup_ascension_upgrade_ultra"));
    }

    /// <summary>
    /// Yields an empty string where a skill has nothing to list, and relies on Describe to filter
    /// those out before joining.
    /// </summary>
    private static IEnumerable<string> Paragraphs(AscensionSkill skill)
    {
        // The notice stays after the purchase too, until the lock is lifted.
        if (skill.astralLock && !skill.astralLockUnlocked)
            yield return Colors.lightPink.Paint(GetLocalizedValue("popup_ascension_upgrade_astral_lock_description"));
        yield return Needs("popup_ascension_upgrade_craftable_item_requirement", skill.craftableItemsRequirements, item => item.IsActive());
        // Requirements of which any one suffices aren't listed, since a red line would make each
        // look compulsory.
        if (skill.mandatoryRequirements)
            yield return Needs("popup_ascension_upgrade_requirement", skill.requirements, required => required.unlocked);
        yield return skill.GetDescription();
    }

    /// <summary>
    /// Writes one line per need, green when met and red when not; an empty array gives an empty
    /// string.
    /// </summary>
    private static string Needs<T>(string key, T[] needed, Predicate<T> isMet)
        where T : NamedObject =>
        string.Join("<br>", needed.Select(need => (isMet(need) ? Colors.green : Colors.red).Paint($"{GetLocalizedValue(key)} {need.localizedName}")));
}
