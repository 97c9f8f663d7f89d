/*
 * Stages the shop's equipment and upgrades. OpenShop is also the way in for the quests and
 * statistics moments, so a change to its levels or waits shows in those too.
 */
namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment ShopEquipment => new("shop-equipment", game => OpenShop(game).Click("Stack 10").Seconds(0.3));

    private static Moment ShopUpgrades => new("shop-upgrades", game => OpenShop(game).Click("Upgrades Tab").Seconds(0.6));

    private static TestEngine OpenShop(TestGame game)
    {
        game.StartRunning();
        game.Owning(Upgrades.list.StartAdventure, Upgrades.list.SoulGatherer, Upgrades.list.SoulsFlask)
            .WithLevel(Powers.list.Sword, 42).WithLevel(Powers.list.Shield, 27).WithLevel(Powers.list.Armor, 11);
        // Adds the base cost of the Gloves to what the run already holds.
        PlayerInventory.instance.AddCoins(Powers.list.Gloves.baseCost);
        return game.Seconds(9).Click("Shop").Seconds(0.4);
    }
}
