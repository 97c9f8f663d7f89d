/*
 * Covers quests from progress to claim, and the daily and weekly sets with their resets and
 * rerolls. Progress arrives through QuestManager, which respects the bundle a quest belongs to, or
 * straight on a quest where a test wants to get round that. Resets depend on the clock, so those
 * tests restart the game with a time span and then let it run briefly before reading the new sets.
 * Quests are compared by key across restarts, because objects from before may be stale.
 */
namespace Zorvan.Game.Tests;

public sealed class QuestPlayTests
{
    private static PlayerInventory Sheet => PlayerInventory.instance;

    private static string[] Dailies => [.. Sheet.dailyQuests.Where(quest => quest.active).Select(quest => quest.Key)];

    private static string[] Weeklies => [.. Sheet.weeklyQuests.Where(quest => quest.active).Select(quest => quest.Key)];

    [Fact]
    public void A_quest_counts_only_with_its_bundle_and_its_claim_puts_the_reward_on_sale_for_good()
    {
        using var game = TestGame.Running(coins: 10);
        var quest = Sheet.quests.First(quest => quest.questType == QuestType.PickUpCoins && quest.bundleRequired == Upgrades.list.RookieQuests);
        QuestManager.AddProgress(QuestType.PickUpCoins, quest.questGoal);
        Assert.Equal(0, quest.questCurrentGoal);

        game.Owning(Upgrades.list.RookieQuests);
        // Far more than the goal, so the progress has to stop there without overflowing.
        QuestManager.AddProgress(QuestType.PickUpCoins, int.MaxValue);
        OpenQuests(game).Click($"{quest.Key}/Claim");
        game.Restart();

        // The quest object is from before the restart, so it serves only to find the reloaded
        // upgrade by key.
        Assert.False(Sheet.upgrades.Single(upgrade => upgrade.Key == quest.unlocksUpgrade!.Key).AwaitsItsQuest);
    }

    [Fact]
    public void A_finished_quest_flags_the_tab_until_it_is_claimed_even_one_whose_bundle_is_not_bought_yet()
    {
        using var game = TestGame.Running(coins: 10).Owning(Upgrades.list.RookieQuests);
        var listed = Sheet.quests.First(quest => quest.bundleRequired == Upgrades.list.RookieQuests);
        var unlisted = Sheet.quests.First(quest => !quest.bundleRequired!.bought);
        listed.AddProgress(listed.questGoal);

        OpenQuests(game);
        Assert.NotNull(game.Find("Quests Tab/Badge"));
        game.Click($"{listed.Key}/Claim").Frames(2);
        Assert.Null(game.Find("Quests Tab/Badge"));

        // Progress is put on the quest itself, past the bundle check in QuestManager. The tab is
        // flagged although the page has no button to claim this quest yet.
        unlisted.AddProgress(unlisted.questGoal);
        game.Frames(2);
        Assert.Null(game.Find($"{unlisted.Key}/Claim"));
        Assert.NotNull(game.Find("Quests Tab/Badge"));
    }

    [Fact]
    public void Dailies_change_at_midnight_and_weeklies_on_wednesday_and_no_set_repeats_a_type()
    {
        using var game = WithSets();
        // The saved reset times are compared for a change, since a new draw may happen to pick the
        // same quests again.
        var drawn = (Daily: SaveManager.GetDouble("Daily Quests"), Weekly: SaveManager.GetDouble("Weekly Quests"));
        var (dailies, weeklies) = (Dailies, Weeklies);
        Assert.Equal(3, Sheet.dailyQuests.Where(quest => quest.active).DistinctBy(quest => quest.questType).Count());

        // The tests start on a Monday at nine.
        game.Restart(TimeSpan.FromHours(14));
        game.Seconds(0.2);
        Assert.Equal(dailies, Dailies);
        // Monday 23:00 becomes Tuesday 01:00, which is past midnight but not yet Wednesday.
        game.Restart(TimeSpan.FromHours(2));
        game.Seconds(0.2);
        Assert.True(SaveManager.GetDouble("Daily Quests") > drawn.Daily);
        Assert.Equal(weeklies, Weeklies);
        // Now it is Wednesday 01:00, so the weekly set is due as well.
        game.Restart(TimeSpan.FromHours(24));
        game.Seconds(0.2);

        Assert.True(SaveManager.GetDouble("Weekly Quests") > drawn.Weekly);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3650, true)]
    public void A_clock_that_is_put_back_by_years_starts_the_resets_afresh_but_not_one_put_back_by_days(int days, bool afresh)
    {
        using var game = WithSets();
        game.Restart(TimeSpan.FromDays(days));
        game.Seconds(0.2);
        // Marks the minion bonus as taken at the later time, so it too lies in the future once the
        // clock goes back.
        SaveManager.SetDouble("Daily Minions Bonus", TimeManager.lastWorkingTime);

        game.Restart(TimeSpan.FromDays(-days));
        game.Seconds(0.2);

        var now = TimeManager.GetDateTime(TimeManager.lastWorkingTime);
        // A reset within one day was worked out from the present clock. After two days forward and
        // back, the saved one is Thursday midnight, seen from Monday morning, and is therefore
        // kept.
        Assert.Equal(afresh, DailyQuestsManager.instance.NextReset <= now.AddDays(1));
        // In the same row the weekly reset is Wednesday of the next week, more than seven days
        // off, so it is kept too.
        Assert.Equal(afresh, WeeklyQuestsManager.instance.NextReset <= now.AddDays(7));
        Assert.Equal(afresh, DailyMinionBonus.IsNewDay);
    }

    [Fact]
    public void A_reroll_swaps_one_quest_once()
    {
        using var game = WithSets();
        var before = Dailies;

        // On an unfinished daily quest the claim button offers the reroll instead.
        OpenQuests(game).Click($"{before[0]}/Claim").Seconds(0.3).Click("Popup/Confirm").Seconds(5.8);

        // Only the chosen quest is missing from the new set, so the other two stayed in place.
        Assert.Equal([before[0]], before.Except(Dailies));
        Assert.Equal((3, false), (Dailies.Length, DailyQuestsManager.instance.rerollEnabled));
    }

    [Fact]
    public void With_too_few_types_the_set_is_shorter_and_a_reroll_stays_unspent()
    {
        using var game = WithSets();
        // With one type for the whole pool and no type allowed twice, the new set can hold a
        // single quest and a reroll finds nothing to put in its place.
        foreach (var quest in Sheet.dailyQuests)
            quest.questType = QuestType.Boost;
        DailyQuestsManager.instance.Regenerate();
        var only = Assert.Single(Dailies);

        OpenQuests(game).Click($"{only}/Claim").Seconds(0.3).Click("Popup/Confirm").Seconds(5.8);

        Assert.Equal([only], Dailies);
        Assert.True(DailyQuestsManager.instance.rerollEnabled);
    }

    [Fact]
    public void Every_quest_and_achievement_can_describe_itself()
    {
        using var game = TestGame.Running();

        var texts = Sheet.allQuests.Select(quest => quest.GetDescription()).Concat(Sheet.achievements.Select(one => one.GetDescription()));

        // Braces would mean a placeholder that was never filled in, and fewer than eight
        // characters a text that is missing or cut short.
        Assert.All(texts, text => Assert.Matches(@"^[^{}]{8,}$", text));
    }

    [Fact]
    public void Progress_saved_past_a_goal_that_was_lowered_since_loads_at_the_goal()
    {
        using var game = TestGame.Running();
        var key = Sheet.quests[0].Key;
        // Stands for a save made when the goal was still higher. The excess must neither remain
        // nor be taken for a claim.
        SaveManager.SetInt(Sheet.quests[0].id, Sheet.quests[0].questGoal + 5);

        game.Restart();

        var quest = Sheet.quests.Single(quest => quest.Key == key);
        Assert.Equal((quest.questGoal, false), (quest.questCurrentGoal, quest.isClaimed));
    }

    [Fact]
    public void A_quest_of_a_kind_that_the_game_does_not_know_says_so_in_its_description()
    {
        using var game = TestGame.Running();
        var quest = Sheet.quests[0];

        // C# allows a cast to a number the enum doesn't define, so the description needs a
        // fallback for it.
        quest.questType = (QuestType)99;

        Assert.Equal("No description found for QuestType: 99", quest.GetDescription());
    }

    /// <summary>
    /// Owning the two craftable items enables the sets, and the short run gives the managers time
    /// to draw them before a test reads them.
    /// </summary>
    private static TestGame WithSets()
    {
        var game = TestGame.Running(coins: 10).Owning(Upgrades.list.RookieQuests, CraftableItems.list.DailyQuests, CraftableItems.list.WeeklyQuests);
        game.Seconds(0.2);
        return game;
    }

    private static TestEngine OpenQuests(TestGame game) => game.Click("Shop").Seconds(0.4).Click("Quests Tab").Frames(2);
}
