/*
 * Plays to the pictures of the bag: its materials, its two crafting pages, a purchase, and a
 * dragon egg being cracked. Each starts from Stocked, which gives the bag, materials and money
 * before OpenBag picks a page.
 */
namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment Bag => new("bag", game =>
    {
        Stocked(game).OpenBag("Materials");
        // The drop is added with the page already open, so that the picture, 0.6 seconds later,
        // shows the bag just after it came in.
        DropsManager.instance.AddDrop(TestGame.Material("BatWing"), isIdle: false);
        game.Seconds(0.6);
    });

    private static Moment CraftPermanent => new("craft-permanent", game => Stocked(game).OpenBag("Permanent").Seconds(0.3));

    private static Moment CraftTemporary => new("craft-temporary", game =>
        Stocked(game).OpenBag("Temporary").Click("WingBroth/Craft").Seconds(0.6));

    private static Moment BuyMaterials => new("buy-materials", game =>
        Stocked(game).OpenBag("Materials").Click("BatWing/Buy").Seconds(0.3).Click("Half").Seconds(0.2));

    /// <summary>
    /// This and the next two pictures play the same crack and differ only in the time since the
    /// click: 1.65, 2.25 and 3.6 seconds.
    /// </summary>
    private static Moment LootBoxCracking => new("loot-box-cracking", game => CrackEgg(game).Seconds(1.65));

    private static Moment LootBoxBursting => new("loot-box-bursting", game => CrackEgg(game).Seconds(2.25));

    private static Moment LootBoxPrize => new("loot-box", game => CrackEgg(game).Seconds(3.6));

    /// <summary>
    /// Needs the dragon eggs that Stocked puts in the bag.
    /// </summary>
    private static TestEngine CrackEgg(TestGame game) => Stocked(game).OpenBag("Temporary").Click("CrackDragonEgg/Craft");

    private static TestGame Stocked(TestGame game)
    {
        game.StartRunning();
        game.Owning(AscensionSkills.list.Bag, CraftableItems.list.TemporaryHammer).WithLevel(Powers.list.Sword, 42);
        (string Key, int Amount)[] found =
            [("SlimeGel", 200), ("Wood", 64), ("BatWing", 37), ("Cloth", 6), ("Brick", 112), ("GiantBone", 3), ("DragonEgg", 2)];
        foreach (var (key, amount) in found)
            game.Holding(TestGame.Material(key), amount);
        (PlayerInventory.instance.coins, PlayerInventory.instance.jewelsOfSoul) = (3e10, 60);
        // The run goes on after the stocking, so coins and materials may have moved from the
        // amounts set above by the time the bag opens.
        game.Seconds(9);
        return game;
    }
}
