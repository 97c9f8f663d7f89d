namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment OpenQuests => new("quests", game =>
    {
        OpenShop(game);
        game.Owning(Upgrades.list.RookieQuests, CraftableItems.list.DailyQuests, CraftableItems.list.WeeklyQuests).Frames(2);
        foreach (var (quest, share) in PlayerInventory.instance.allQuests.Where(quest => quest.CanBeCompleted()).Zip([0.3, 1, 0.7, 0.1, 0.5]))
            quest.AddProgress((int)(quest.questGoal * share));
        game.Click("Quests Tab").Seconds(0.6);
    });

    private static Moment StatisticsPage => new("statistics", game => OpenStatistics(game));

    private static Moment AchievementsGrid => new("achievements", game => OpenStatistics(game).Click("Stats Page/Achievements").Seconds(0.4));

    private static Moment Credits => new("credits", game => OpenStatistics(game).Click("Credits").Seconds(0.4));

    private static Moment Skins => new("skins", game =>
    {
        OpenStatistics(game);
        Array.ForEach(PlayerInventory.instance.characterSkins, skin => skin.Unlock());
        game.Click("Skins").Seconds(0.3).Click("Agnis").Seconds(0.8);
    });

    private static TestEngine OpenStatistics(TestGame game) => OpenShop(game).Click("Stats Tab").Seconds(0.6);
}
