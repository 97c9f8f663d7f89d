/*
 * Checks in a simulated game that achievement toasts queue up while a chest hunt is on, and that a
 * burst of unlocks plays its sound once for each.
 */
namespace Zorvan.Game.Tests;

public sealed class AchievementToastTests
{
    [Fact]
    public void News_of_an_achievement_waits_until_the_hunt_is_over()
    {
        using var game = TestGame.Running().Hunting("M".PadRight(24, 'c'));
        // This collection is read before and after the hunt, so the manager has to go on using the
        // same instance.
        var waiting = AchievementManager.instance.unlockedToShow;
        Achievements.list.ItDoesNothing.Unlock();
        game.Seconds(5);
        Assert.Single(waiting);

        game.OpenChest(1).Seconds(10).Click("Chest Hunt/Close");
        game.Seconds(1);
        Assert.DoesNotContain(Achievements.list.ItDoesNothing, waiting);
    }

    [Fact]
    public void Every_toast_of_a_rush_of_achievements_is_heard()
    {
        using var game = TestGame.Running();
        // Comparing a difference means an achievement that unlocks along the way, besides the five
        // below, must be heard too.
        var (list, before) = (Achievements.list, AchievementManager.GetUnlockedAmount());
        foreach (var achievement in new[] { list.BoostedBoost, list.NiceJump, list.OneArrowEightKills, list.YouveFoundIt, list.ExtremelyLucky })
            achievement.Unlock();
        game.Seconds(20);
        Assert.Empty(AchievementManager.instance.unlockedToShow);
        var heard = game.Speakers.Played.Count(play => play.Clip.Name == "Achievement Unlocked");
        Assert.Equal(AchievementManager.GetUnlockedAmount() - before, heard);
    }
}
