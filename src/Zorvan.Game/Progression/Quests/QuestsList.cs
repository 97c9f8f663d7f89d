/*
 * Gathers the player's quests that can be completed or claimed into a pooled list, with one
 * QuestTab per row, and writes the time left to each reset above them. RefreshList does all of
 * this in one pass; it runs when the list is enabled, on a timer after that, and when a row claims
 * its quest.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

/// <summary>The quests that are open, under the countdowns to the next daily and weekly sets.</summary>
public sealed class QuestsList : PooledScrollRect<Quest, QuestTab>
{
    private const double RefreshInterval = 0.5;

    private readonly Label dailyRewardsResetText;
    private readonly Entity noQuestsText;

    public QuestsList() : base(elementSize: 132) => Page = Ui.Column(
        Ui.Row(
            Ui.Label(GetLocalizedValue("quests_title"), Theme.Heading).Grow(),
            Ui.Label(out dailyRewardsResetText, Theme.Muted).Align(Anchor.Right)).MinHeight(48),
        Ui.Label(GetLocalizedValue("quests_none"), Theme.Muted).Centered().Margin(16).As(out noQuestsText),
        Entity);

    public Entity Page { get; }

    public void RefreshList()
    {
        scrollListData.Clear();
        scrollListData.AddRange(PlayerInventory.instance.allQuests.Where(quest => quest.CanBeCompletedOrClaimed()));
        noQuestsText.SetActive(scrollListData.Count == 0);
        dailyRewardsResetText.Text = DescribeResets();
        Refresh();
    }

    protected override Entity Template() => new QuestTab(this).Entity;

    protected override void OnEnable()
    {
        RefreshList();
        // The repeat keeps progress and countdowns current, since nothing here listens for changes
        // to a quest.
        Every(RefreshInterval, RefreshList);
    }

    private static string DescribeResets()
    {
        var (daily, weekly) = (DailyQuestsManager.instance, WeeklyQuestsManager.instance);
        // The weekly countdown shows only if the daily set is unlocked as well.
        return !daily.IsUnlocked ? ""
            : Countdown("quests_daily_rewards_reset", daily.NextReset)
                + (weekly.IsUnlocked ? "<br>" + Countdown("quests_weekly_rewards_reset", weekly.NextReset) : "");

        // Measures against the same clock that QuestSet compares with NextReset, so the countdown
        // runs out when the new draw falls due.
        static string Countdown(string key, DateTime reset) =>
            Format(key, Utils.ParseTime(reset - TimeManager.GetDateTime(TimeManager.lastWorkingTime), cronometerMode: true));
    }
}
