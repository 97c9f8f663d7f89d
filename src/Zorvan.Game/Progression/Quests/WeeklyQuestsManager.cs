/*
 * Supplies QuestSet with the weekly catalog, size, unlock condition and reset time; drawing and
 * rerolling stay in the base class.
 */
namespace Zorvan.Progression;

/// <summary>The weekly set, which lasts until the start of the next Wednesday, UTC.</summary>
public sealed class WeeklyQuestsManager() : QuestSet<WeeklyQuestsManager>("Weekly Quests", "WQ Reroll Used", "popup_reroll_weekly_quest_description", "weekly_quest_reroll")
{
    public override bool IsUnlocked => CraftableItems.list.WeeklyQuests.IsActive();

    public override DateTime NextReset
    {
        get
        {
            var drawn = TimeManager.GetDateTime(drawnAt).Date;
            // The remainder counts the days since the last Wednesday: drawn on a Tuesday it is 6,
            // so the reset is 1 day on; drawn on a Wednesday it is 0, so a full 7.
            return drawn.AddDays(7 - (drawn.DayOfWeek - DayOfWeek.Wednesday + 7) % 7);
        }
    }

    protected override IReadOnlyList<RotatingQuest> Catalog => PlayerInventory.instance.weeklyQuests;

    protected override double Size => PlayerInventory.instance.weekliesPerWeek;
}
