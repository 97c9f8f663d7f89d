/*
 * Moves the running tasks forward as the reward of a video, and remembers when, so that it works
 * once a day.
 */
namespace Zorvan.Progression;

/// <summary>Once a day, a video moves every running task on by some hours.</summary>
public sealed class DailyMinionBonus() : RewardedAdUnit<DailyMinionBonus>("daily_minion_bonus")
{
    private const string LastUseKey = "Daily Minions Bonus";

    public static bool IsNewDay => TimeManager.IsNewDaySince(Saved.Amount(LastUseKey));

    public static bool CanTriggerDailyBonus() => AdsManager.IsRewardedAdReady() && MinionManager.AreActiveMinions() && IsNewDay;

    protected override void RewardForShowing()
    {
        // Checked again at the time of the reward, as the last task may have ended or the day's
        // bonus been used since the video was offered.
        if (!MinionManager.AreActiveMinions() || !IsNewDay)
            return;
        var hours = PlayerInventory.instance.dailyMinionBonusHoursToForward;
        // The hours become seconds: 2 hours add 7200 to each running task.
        MinionManager.UpdateMinionsTime(hours * 3600, refreshNotifications: true);
        NotificationText.instance.Show(LocalizationSystem.Format("ui_notification_text_minions_hours_forwarded", hours));
        Saved.Keep(LastUseKey, TimeManager.lastWorkingTime);
    }
}
