/*
 * Stages the quests tab, the statistics page and the pages reached from it. OpenStatistics goes
 * through OpenShop to the Stats tab, and the achievements, credits and skins moments click on from
 * there. Progress and figures are written straight into the inventory and the point counters
 * instead of being earned in play.
 */
namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment OpenQuests => new("quests", game =>
    {
        OpenShop(game);
        game.Owning(Upgrades.list.RookieQuests, CraftableItems.list.DailyQuests, CraftableItems.list.WeeklyQuests).Frames(2);
        // Zip stops at the shorter side, so at most five quests that can be completed get
        // progress. The cast cuts fractions off: a goal of 5 with a share of 0.3 gives 1.5, which
        // becomes 1. A share of 1 fills its quest.
        foreach (var (quest, share) in PlayerInventory.instance.allQuests.Where(quest => quest.CanBeCompleted()).Zip([0.3, 1, 0.7, 0.1, 0.5]))
            quest.AddProgress((int)(quest.questGoal * share));
        game.Click("Quests Tab").Seconds(0.6);
    });

    private static Moment StatisticsPage => new("statistics", game => OpenStatistics(game));

    private static Moment LateStatistics => new("statistics-late", game =>
    {
        // The page is already open while the figures below are written, so the second before the
        // scroll is the time it has to take them in.
        OpenStatistics(game);
        var sheet = PlayerInventory.instance;
        game.Owning(AscensionSkills.list.Minions, AscensionSkills.list.Bag, AscensionSkills.list.RageMode, CraftableItems.list.Armory, CraftableItems.list.TemporaryHammer);
        (sheet.daysPassedSinceStarted, sheet.coinsPickedUp, sheet.boostsAmount, sheet.randomBoxes, sheet.portals) = (1_234, 98_765_432_100, 123_456_789, 9_876_543, 4_321_987);
        (sheet.ascensions, sheet.ultraAscensions, sheet.ascensionUpgradesBought) = (12_345, 678, 4_321);
        (sheet.enemiesSlayed, sheet.enemiesSlayedWhileIdle, sheet.enemiesSlayedWithArrows) = (9.8e12, 4.5e13, 1.2e12);
        (sheet.rubiesPickedUp, sheet.sapphiresPickedUp, sheet.emeraldsPickedUp) = (12_345_678, 2_345_678, 345_678);
        (sheet.bonusStageSectionsCompleted, sheet.bonusStageCompleted, sheet.spiritBoosts) = (987_654, 123_456, 23_456);
        (sheet.chestHunts, sheet.perfectChestHunts, sheet.mimicsSlayed) = (65_432, 5_432, 76_543);
        (sheet.weaponsFound, sheet.weaponsBroken, sheet.rageModeAmount, sheet.minionsQuests) = (45_678, 34_567, 87_654, 456_789);
        (ZorvanPoints.points, ZorvanPoints.lifetime) = (1.2e15, 7.7e15);
        UltraZorvanPoints.points = 4_567;
        // The lifetime figure is calculated by the game, not assigned like its neighbours, and the
        // call follows once points has its new value.
        UltraZorvanPoints.CalculateLifetimeUltraZorvanPoints();
        sheet.coins = 3.3e30;
        game.Seconds(1);
        game.Scroll("Stats Page/Scroll", -4).Seconds(0.5);
    });

    private static Moment AchievementsGrid => new("achievements", game => OpenStatistics(game).Click("Stats Page/Achievements").Seconds(0.4));

    private static Moment Credits => new("credits", game => OpenStatistics(game).Click("Credits").Seconds(0.4));

    private static Moment Skins => new("skins", game =>
    {
        OpenStatistics(game);
        // The skins are unlocked before their page opens, so that Agnis can be picked on it.
        Array.ForEach(PlayerInventory.instance.characterSkins, skin => skin.Unlock());
        game.Click("Skins").Seconds(0.3).Click("Agnis").Seconds(0.8);
    });

    /// <summary>
    /// Returns the engine, which has the clicks and waits; a caller that also needs game calls such
    /// as Owning keeps using its own game variable.
    /// </summary>
    private static TestEngine OpenStatistics(TestGame game) => OpenShop(game).Click("Stats Tab").Seconds(0.6);
}
