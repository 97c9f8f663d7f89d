/*
 * Stages the minions and divinities tabs of the ascension page. OpenWithMinions sets the points,
 * grants the skills and divinities, gives the minions levels and running tasks, and then clicks
 * through to the tab it is given; the dark divinities add one more click.
 */
namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment MinionsAtWork => new("minions", game => OpenWithMinions(game, "Minions"));

    private static Moment BrightDivinities => new("divinities", game => OpenWithMinions(game, "Divinities"));

    private static Moment DarkDivinities => new("divinities-dark", game => OpenWithMinions(game, "Divinities").Click("Dark").Seconds(0.3));

    private static TestEngine OpenWithMinions(TestGame game, string tab)
    {
        game.StartRunning().Seconds(1);
        var (sheet, skills) = (PlayerInventory.instance, AscensionSkills.list);
        (ZorvanPoints.lifetime, ZorvanPoints.points, sheet.divinityPoints) = (52_000, 1_840, 130);
        game.Owning(sheet.minions.Select(minion => minion.requiredAscensionUpgrade))
            .Owning(skills.Divinities, skills.LeadershipMaster, skills.TheChosenOne, skills.SacredTomeOfDeathPact, CraftableItems.list.BookOfDeathPact)
            .Owning(Divinities.list.ExtremeBoost, Divinities.list.DeathAura, Divinities.list.DarkProjectiles, Divinities.list.DarkReset);
        // The first four minions get task times of 100, 45, 0 and 80 percent of their base time;
        // any further ones stay as they are. Both right-hand values are computed before either is
        // assigned, so the base time is taken at the old level.
        foreach (var (minion, share) in sheet.minions.Zip([1, 0.45, 0, 0.8]))
            (minion.currentTaskTime, minion.level) = (share * minion.CalculateBaseTaskTime(), minion.maxLevel / 3);
        return game.Seconds(0.2).Click("Ascension").Seconds(0.4).Click($"{tab} Tab").Seconds(0.5);
    }
}
