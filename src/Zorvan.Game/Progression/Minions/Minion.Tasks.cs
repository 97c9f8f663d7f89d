/*
 * Carries a minion through its tasks, with currentTaskTime as the only record of where it stands:
 * 0 is standing by, anything below the task's length is working, and the full length is done.
 * GiveQuest starts the clock, AddTime moves it, and ClaimQuest pays, raises the level and sets it
 * back to 0. Changes made here are saved at once, except for the passing of time.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

// A minion stands by, works, is done, and stands by again once claimed.
public sealed partial class Minion
{
    /// <summary>However large the time bonus, a task takes time: else an idle minion would count as done for ever.</summary>
    private const double ShortestTask = 1;

    /// <summary>
    /// Just above 0, because 0 would mean that the minion is still standing by.
    /// </summary>
    private const double JustStarted = 0.01;
    private const double SinglePrestigeShare = 0.8;

    private static PlayerInventory Sheet => PlayerInventory.instance;

    /// <summary>His reward is coins; everyone else's is Zorvan Points.</summary>
    public bool PaysCoins => this == Minions.list.Ninja;

    /// <summary>
    /// With a bonus of 25, a task of 3600 seconds takes 2700; with 100 it takes 1 second, not 0.
    /// </summary>
    public double CalculateBaseTaskTime() => Math.Max(ShortestTask, baseTaskTime * (1 - Sheet.minionsTimeBonus / 100));

    public bool IsStandingBy() => currentTaskTime == 0;

    public bool IsDoingQuest() => currentTaskTime > 0 && !CanBeClaimed();

    public bool CanBeClaimed() => currentTaskTime >= CalculateBaseTaskTime();

    public double GetCost() => Math.Round(Utils.GetMultiplicativeValue(cost, Sheet.minionsCost, increase: false));

    public bool CanBePaid() => GetCost() <= ZorvanPoints.points;

    /// <summary>
    /// Coins are a percentage of the ascension's record: a base of 2 at level 5 gives 10 percent of
    /// it. Points grow with the level as well, then with the bonus, and are rounded down.
    /// </summary>
    public double GetReward() => PaysCoins
        ? Sheet.currentAscensionCoinsRecord * (baseRewardPerLevel * level / 100)
        : Math.Floor(Utils.GetMultiplicativeValue(baseRewardPerLevel * level, Sheet.minionsSoulsBonus, increase: true));

    /// <summary>
    /// Only a running task advances. The cap applies to the rest too, so a finished task shrinks
    /// along when a new bonus shortens it, and remains claimable.
    /// </summary>
    public void AddTime(double seconds) =>
        currentTaskTime = Math.Min(IsDoingQuest() ? currentTaskTime + seconds : currentTaskTime, CalculateBaseTaskTime());

    public void GiveQuest()
    {
        if (!IsStandingBy() || !IsUnlocked() || !CanBePaid())
            return;
        currentTaskTime = JustStarted;
        ZorvanPoints.points -= GetCost();
        AudioManager.Play("Minion Quest Given");
        NotificationsManager.instance.RegisterMinionNotification(this);
        SaveData();
    }

    /// <summary>Returns the reward that was paid; 0 when there was nothing to claim.</summary>
    public double ClaimQuest(bool showNotif)
    {
        if (!CanBeClaimed() || !IsUnlocked())
            return 0;
        // Worked out before LevelUp, so the task pays for the level at which it was done.
        var reward = GetReward();
        currentTaskTime = 0;
        if (PaysCoins)
            Sheet.AddCoins(reward);
        else
            ZorvanPoints.AddZorvanPoints(reward);
        if (showNotif)
        {
            NotificationText.instance.Show(PaysCoins
                ? MinionManager.CoinsGained(reward)
                : Format("ui_notification_text_minion_quest_complete", reward.ToString("N0")));
        }
        AudioManager.Play("Claim Minion Reward");
        LevelUp();

        AchievementManager.CheckUnlockByType(AchievementType.MinionsQuest, ++Sheet.minionsQuests);
        AchievementManager.CheckUnlockByType(AchievementType.MinionsLevel, MinionManager.GetAllMinionsLevels(includeLevelOne: true));
        // Comes last, so that the new level, the cleared time and the count of quests are in place
        // when the values are recalculated.
        EndTask();
        return reward;
    }

    /// <summary>
    /// Level 11 gives 10 points with the skill and 8 without; level 2 gives 1 or, rounded down, 0.
    /// </summary>
    public double CalculateSinglePrestigeDP() =>
        AscensionSkills.list.PerfectPrestige.IsActive() ? level - 1 : Math.Floor((level - 1) * SinglePrestigeShare);

    /// <summary>Back to level 1; returns the divinity points that the levels were worth.</summary>
    public double Prestige(bool single)
    {
        // Must be read before the level is reset in the next line.
        var points = single ? CalculateSinglePrestigeDP() : level - 1;
        (level, currentTaskTime) = (1, 0);
        EndTask();
        return points;
    }

    public void ToggleNotification()
    {
        notify = !notify;
        NotificationsManager.instance.RefreshMinionNotification(this);
        AudioManager.Play(notify ? "Minion Notification Enabled" : "Minion Notification Disabled");
        if (notify)
        {
            NotificationText.instance.ClearQueue();
            NotificationText.instance.Show(Format("ui_notification_text_notification_for_minion_enabled", localizedName));
        }
        SaveData();
    }

    /// <summary>
    /// Init reads the three fields back in this same order: time, level, notification.
    /// </summary>
    public void SaveData() => SaveManager.SetString(id, $"{Utils.ToSaveText(currentTaskTime)}#{level}#{(notify ? 1 : 0)}");

    private void LevelUp()
    {
        if (level >= maxLevel)
            return;
        // One level plus the extra ones, up to the maximum: with 2 extra, level 5 becomes 8, and
        // 49 of 50 becomes 50.
        level = Math.Min(maxLevel, level + Sheet.minionsExtraLevels + 1);
        AudioManager.Play("Minion Level Up");
    }

    private void EndTask()
    {
        SaveData();
        Sheet.CalculateValues();
        NotificationsManager.CancelMinionNotification(this);
    }
}
