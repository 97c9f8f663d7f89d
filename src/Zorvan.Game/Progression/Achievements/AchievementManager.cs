namespace Zorvan.Progression;

/// <summary>Unlocks achievements as the game reports its running totals.</summary>
public sealed partial class AchievementManager : Singleton<AchievementManager>
{
    // Coins are reported twenty times a second, so a report looks at the achievements of its own kind only.
    private Dictionary<AchievementType, Achievement[]>? byType;

    /// <summary>Unlocked, and waiting for their turn on the toast.</summary>
    public Queue<Achievement> unlockedToShow { get; } = new();

    public static Achievement[] Sorted(Achievement[] achievements) =>
    [
        .. achievements
            .OrderBy(achievement => achievement.achievementType)
            .ThenBy(achievement => achievement.power?.baseCost)
            .ThenBy(achievement => achievement.target),
    ];

    public static double GetUnlockedAmount() => PlayerInventory.instance.achievements.Count(achievement => achievement.unlocked);

    public static void CheckUnlockByType(AchievementType type, double value)
    {
        foreach (var achievement in instance.OfType(type))
        {
            if (!achievement.unlocked && (type == AchievementType.PowerLevel ? achievement.power!.level : value) >= achievement.target)
                achievement.Unlock();
        }
    }

    public static void CheckUnlockByType(BaseMap map) =>
        Array.Find(instance.OfType(AchievementType.VisitPlaces), visit => !visit.unlocked && visit.visitPlace == map)?.Unlock();

    /// <summary>Catches up on achievements that were added to the game after they had been earned.</summary>
    public static void CheckAchievementsRetroactively()
    {
        CheckUnlockByType(AchievementType.UltraAscensions, PlayerInventory.instance.ultraAscensions);
        CheckUnlockByType(AchievementType.Ascensions, PlayerInventory.instance.ascensions);
        CheckUnlockByType(AchievementType.Achievements, GetUnlockedAmount());
        foreach (var achievement in instance.OfType(AchievementType.BuyAscensionUpgrade))
        {
            if (achievement.unlockedAfterBuying!.unlocked)
                achievement.Unlock();
        }
    }

    private Achievement[] OfType(AchievementType type)
    {
        byType ??= PlayerInventory.instance.achievements
            .GroupBy(achievement => achievement.achievementType)
            .ToDictionary(group => group.Key, group => group.ToArray());
        return byType.GetValueOrDefault(type, []);
    }
}
