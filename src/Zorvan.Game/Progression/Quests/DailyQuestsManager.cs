/*
 * Supplies QuestSet with the daily set's catalog, size, unlock condition and expiry.
 */
namespace Zorvan.Progression;

/// <summary>The daily set, which lasts until midnight UTC.</summary>
public sealed class DailyQuestsManager() : QuestSet<DailyQuestsManager>("Daily Quests", "DQ Reroll Used", "popup_reroll_daily_quest_description", "daily_quest_reroll")
{
    public override bool IsUnlocked => CraftableItems.list.DailyQuests.IsActive();

    /// <summary>
    /// Counts from the date of the draw, not 24 hours on: a set drawn at 23:50 lasts ten minutes.
    /// </summary>
    public override DateTime NextReset => TimeManager.GetDateTime(drawnAt).Date.AddDays(1);

    protected override IReadOnlyList<RotatingQuest> Catalog => PlayerInventory.instance.dailyQuests;

    protected override double Size => PlayerInventory.instance.dailiesPerDay;
}
