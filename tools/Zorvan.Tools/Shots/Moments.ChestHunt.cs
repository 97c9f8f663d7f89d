/*
 * Stages a chest hunt at several points. Each script starts a run, grants what the scene needs,
 * begins the hunt through Hunting, and lets a last wait pick the instant. OpenSomeChests gives the
 * mid-hunt and end moments the same layout and the same six opened chests, so these two part ways
 * only in their setup and in what they open next.
 */
namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment ChestHunt => new("chest-hunt", game =>
    {
        game.StartRunning(coins: 3e9).Owning(CraftableItems.list.CrystalSaver).WithLevel(Powers.list.Sword, 60);
        OpenSomeChests(game).OpenChest(14).Seconds(0.1);
    });

    private static Moment ChestHuntEnd => new("chest-hunt-end", game =>
    {
        game.StartRunning(coins: 3e9).WithLevel(Powers.list.Sword, 60);
        OpenSomeChests(game).OpenChest(7).OpenChest(20).Seconds(12);
    });

    private static Moment ChestHuntMimic => new("chest-hunt-mimic", game =>
    {
        game.StartRunning().Owning(CraftableItems.list.CrystalSaver).Hunting("Mcccc");
        game.Click("Chest Hunt/Chest 1").Seconds(2.7);
    });

    private static Moment ChestHuntOffer => new("chest-hunt-offer", game =>
    {
        game.StartRunning().Owning(AscensionSkills.list.ChestHuntSaver).Hunting().Seconds(1);
    });

    private static Moment ChestHuntSpecial => new("chest-hunt-special", game =>
    {
        // PadRight fills the layout to 24 characters: one star and 23 times b.
        game.StartRunning().Hunting("*".PadRight(24, 'b')).OpenChest(1).Seconds(0.3);
    });

    private static Moment ChestHuntLocator => new("chest-hunt-locator", game =>
    {
        // The start is that of the offer moment, but here the popup is confirmed and the hunt goes
        // on for eleven seconds.
        game.StartRunning().Owning(AscensionSkills.list.ChestHuntSaver).Hunting().Click("Popup/Confirm").Seconds(11);
    });

    /// <summary>
    /// The layout is fixed at 24 characters, so the chest numbers here and in the callers depend on
    /// it; change them together.
    /// </summary>
    private static TestGame OpenSomeChests(TestGame game) => game.Hunting("cp3cbcMcpscpc4cbpccMpcMc")
        .OpenChest(1).OpenChest(3).OpenChest(10).OpenChest(16).OpenChest(17).OpenChest(12);
}
