/*
 * Moves the clocks of the unlocked minions on each frame, and in one leap after an absence or a
 * bonus. The static methods answer questions about the whole group or act on it, and leave the
 * rules of a single task to Minion. The minions themselves belong to PlayerInventory; this class
 * holds only the tab, whose badge it raises while a reward is waiting.
 */
namespace Zorvan.Progression;

/// <summary>Runs the minions' tasks, in every game mode, and their tab of the ascension menu.</summary>
public sealed class MinionManager : Singleton<MinionManager>
{
    private MenuTab tab = null!;

    private static Minion[] All => PlayerInventory.instance.minions;

    public static bool AreActiveMinions() => Array.Exists(All, minion => minion.IsUnlocked() && minion.IsDoingQuest());

    public static bool AreMinionsToBeClaimed() => Array.Exists(All, minion => minion.IsUnlocked() && minion.CanBeClaimed());

    /// <summary>
    /// Locked minions do not count against it, so it is also true when none is unlocked.
    /// </summary>
    public static bool AreAllMinionsWorking() => Array.TrueForAll(All, minion => !minion.IsUnlocked() || minion.IsDoingQuest());

    public static int GetAllMinionsLevels(bool includeLevelOne)
    {
        var levels = 0;
        // Unlocked minions at levels 5 and 3 give 8, or 6 without the level that each starts with.
        foreach (var minion in All)
            levels += minion.IsUnlocked() ? minion.level - (includeLevelOne ? 0 : 1) : 0;
        return levels;
    }

    public static void UpdateMinionsTime(double secondsPassed, bool refreshNotifications)
    {
        foreach (var minion in All)
        {
            if (minion.IsUnlocked())
                minion.AddTime(secondsPassed);
        }
        // Leaps in time change when tasks will end; the frame's own small steps do not, and pass
        // false.
        if (refreshNotifications)
            NotificationsManager.instance.RefreshMinionNotifications();
    }

    public static void ClaimAll()
    {
        var (points, coins) = (0.0, 0.0);
        foreach (var minion in All)
        {
            // Gives 0 for a minion with nothing to claim, so no check is needed. The single
            // notifications are held back in favour of one summary with both totals.
            var reward = minion.ClaimQuest(showNotif: false);
            (points, coins) = minion.PaysCoins ? (points, coins + reward) : (points + reward, coins);
        }
        var pointsText = AbbreviationUtility.AbbreviateNumber(points);
        NotificationText.instance.Show((points > 0, coins > 0) switch
        {
            (true, true) => $"+{pointsText}<sprite=9><br>{CoinsGained(coins)}",
            (true, false) => LocalizationSystem.Format("ui_notification_text_minion_quest_complete", pointsText),
            (false, true) => CoinsGained(coins),
            _ => "",
        });
    }

    public static void SendAll()
    {
        // Points are spent in the order of the array, so the first minions are served first when
        // there are too few for all.
        foreach (var minion in All)
            minion.GiveQuest();
        // GiveQuest refuses an unlocked minion that stands by only for want of points, so one
        // still idle here means that they ran short.
        if (Array.Exists(All, minion => minion.IsUnlocked() && minion.IsStandingBy()))
            ZorvanPointsInfo.Alert();
    }

    public static string CoinsGained(double coins) => $"+{AbbreviationUtility.AbbreviateNumber(coins)}<sprite=0>";

    protected override void OnCreate()
    {
        tab = UIManager.instance.ascensionMenu.Add(new("Minions", "icons/minions", "minions_tab", new MinionsPage().Entity)
        {
            isShown = AscensionSkills.list.Minions.IsActive,
        });
        PlayerInventory.instance.AbsenceSettled += seconds => UpdateMinionsTime(seconds, refreshNotifications: true);
        // The time of a running task is not saved as it passes, so it has to be written before
        // each save.
        SaveManager.instance.PreSaveAction += () => Array.ForEach(All, minion => minion.SaveData());
    }

    protected override void OnFrame()
    {
        UpdateMinionsTime(Time.Delta, refreshNotifications: false);
        // Follows the update, so a task that ends in this frame raises the badge in the same
        // frame.
        tab.badge.raised = AreMinionsToBeClaimed();
    }
}
