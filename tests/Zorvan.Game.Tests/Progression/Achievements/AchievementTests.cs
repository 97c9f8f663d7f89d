/*
 * Checks how achievements are unlocked, stored and described. Progress is reported to
 * AchievementManager by kind and value, and the tests pick their achievements by kind through
 * OfType, in the order of the inventory's array. Tests of descriptions change an achievement's
 * fields and call Init again before they read the text.
 */
namespace Zorvan.Game.Tests;

public sealed class AchievementTests
{
    private static Achievement[] All => PlayerInventory.instance.achievements;

    [Fact]
    public void A_report_unlocks_every_target_that_it_reaches_and_the_count_of_achievements_follows_in_the_same_call()
    {
        using var game = TestGame.Running();
        // The checks rely on targets that rise in array order: the third target reaches the first
        // three and leaves the fourth locked.
        var kills = OfType(AchievementType.EnemiesSlayed);
        var waiting = AchievementManager.instance.unlockedToShow;
        waiting.Clear();

        AchievementManager.CheckUnlockByType(AchievementType.EnemiesSlayed, kills[2].target);

        Assert.Equal([true, true, true, false], kills.Take(4).Select(achievement => achievement.unlocked));
        // Only the first three are compared, because achievements that count achievements may
        // queue up behind them.
        Assert.Equal(kills.Take(3), waiting.Take(3));
        // The new unlocks raise the count that these targets are measured against, and no frame
        // runs in between, so the report itself must bring them up to date.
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
        // The level is one short of the target, so even the largest reported value must not unlock
        // it; one level higher, a report of 0 does.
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

    [Theory]
    [InlineData(AchievementType.CoinsAmount)]
    [InlineData(AchievementType.CpsAmount)]
    [InlineData(AchievementType.PowerLevel)]
    [InlineData(AchievementType.VisitPlaces)]
    [InlineData(AchievementType.BuyAscensionUpgrade)]
    [InlineData(AchievementType.EnemiesSlayed)]
    [InlineData(AchievementType.Misc)]
    public void A_description_of_its_own_is_filled_by_the_rules_of_the_achievements_kind(AchievementType type)
    {
        using var game = TestGame.Running();
        var achievement = OfType(type)[0];
        (achievement.description, achievement.target) = ("achievement_banker_description", 2_500_000);
        // Init has to follow the changes above, so that the description is made from the new key
        // and target.
        achievement.Init();

        // The kind decides what fills the placeholder: an abbreviated amount for coins, the name
        // of the thing to level, visit or buy, and otherwise the target written out with
        // separators.
        var expected = type switch
        {
            AchievementType.CoinsAmount or AchievementType.CpsAmount => AbbreviationUtility.AbbreviateNumber(2_500_000),
            AchievementType.PowerLevel => achievement.power!.localizedName,
            AchievementType.VisitPlaces => achievement.visitPlace!.localizedName,
            AchievementType.BuyAscensionUpgrade => achievement.unlockedAfterBuying!.localizedName,
            _ => "2,500,000",
        };
        Assert.Equal(LocalizationSystem.Format("achievement_banker_description", expected), achievement.GetDescription());
    }

    [Fact]
    public void An_achievement_of_no_kind_and_no_description_of_its_own_keeps_its_secret()
    {
        using var game = TestGame.Running();
        var misc = OfType(AchievementType.Misc)[0];
        // Misc has no text of its kind to fall back on, so an empty description leads to the
        // general one.
        misc.description = "";
        misc.Init();

        Assert.Equal(LocalizationSystem.GetLocalizedValue("achievement_type_no_description"), misc.GetDescription());
    }

    /// <summary>
    /// The array is new but holds the game's own achievements, so changes made through it reach the
    /// game; a kind without members gives an empty array.
    /// </summary>
    private static Achievement[] OfType(AchievementType type) => Array.FindAll(All, achievement => achievement.achievementType == type);
}
