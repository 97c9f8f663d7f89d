namespace Zorvan.Game.Tests;

public sealed class AchievementTests
{
    private static Achievement[] All => PlayerInventory.instance.achievements;

    [Fact]
    public void A_report_unlocks_every_target_that_it_reaches_and_the_count_of_achievements_follows_in_the_same_call()
    {
        using var game = TestGame.Running();
        var kills = OfType(AchievementType.EnemiesSlayed);
        var waiting = AchievementManager.instance.unlockedToShow;
        waiting.Clear();

        AchievementManager.CheckUnlockByType(AchievementType.EnemiesSlayed, kills[2].target);

        Assert.Equal([true, true, true, false], kills.Take(4).Select(achievement => achievement.unlocked));
        Assert.Equal(kills.Take(3), waiting.Take(3));
        Assert.All(OfType(AchievementType.Achievements), count => Assert.Equal(AchievementManager.GetUnlockedAmount() >= count.target, count.unlocked));

        game.Restart();
        Assert.Equal([true, true, true, false], OfType(AchievementType.EnemiesSlayed).Take(4).Select(achievement => achievement.unlocked));
    }

    [Fact]
    public void An_equipment_level_is_read_from_the_equipment_whatever_value_is_reported()
    {
        using var game = TestGame.Running();
        var level = OfType(AchievementType.PowerLevel)[0];
        game.WithLevel(level.power!, (int)level.target - 1);
        AchievementManager.CheckUnlockByType(AchievementType.PowerLevel, double.MaxValue);
        Assert.False(level.unlocked);

        game.WithLevel(level.power!, (int)level.target);
        AchievementManager.CheckUnlockByType(AchievementType.PowerLevel, 0);

        Assert.True(level.unlocked);
    }

    [Fact]
    public void The_hidden_achievement_is_found_by_opening_its_own_info()
    {
        using var game = TestGame.Running();
        var hidden = Achievements.list.YouveFoundIt;

        AchievementManager.ShowAchievement(hidden);
        game.Seconds(0.5);

        Assert.True(hidden.unlocked);
        Assert.Contains(hidden.localizedName, game.Texts("Popup"));
    }

    private static Achievement[] OfType(AchievementType type) => Array.FindAll(All, achievement => achievement.achievementType == type);
}
