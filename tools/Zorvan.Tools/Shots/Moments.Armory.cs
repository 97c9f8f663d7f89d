/*
 * Plays to three armory pictures: an item being dragged, a cell half a second after a click, and
 * an opened chest with a second one just spawned. The first two share StockArmory, which must run
 * before the armory is opened; the chests need only a running game.
 */
namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment ArmoryShelves => new("armory", game =>
    {
        StockArmory(game).OpenArmory();
        // The pointer is pressed and moved but not released, so the drag is still going on in the
        // picture.
        Vec2 from = game.Find("Grid/Cell 4")!.Get<Box>().Rect.Center, to = from + new Vec2(-50, -44);
        game.Post(InputEvent.PointerMoved(from)).Post(InputEvent.PointerDown(from, PointerButton.Left)).Post(InputEvent.PointerMoved(to));
    });

    private static Moment ArmoryItem => new("armory-item", game => StockArmory(game).OpenArmory().Click("Grid/Cell 7").Seconds(0.5));

    private static Moment ArmoryChest => new("armory-chest", game =>
    {
        game.StartRunning(coins: 3e17).Seconds(14);
        var chest = MapController.instance.SpawnArmoryChest();
        (chest.mayContain, chest.forceExcellent) = ([TestGame.Weapon("Emberbrand")], true);
        // The contents are set before this wait, which ends only when the chest has been opened.
        game.Until(() => chest.opened);
        MapController.instance.SpawnArmoryChest(new(-6, 0));
        game.Seconds(0.35);
    });

    private static TestGame StockArmory(TestGame game)
    {
        game.StartRunning(coins: 3e17).WithLevel(Powers.list.Sword, 200).WithLevel(Powers.list.Shield, 200);
        int[] levels = [3, 0, 2, 1, 7, 0, 8, 9, 2, 13, 14, 15, 1];
        var items = PlayerInventory.instance.weaponItems;
        // Takes every third weapon, wrapping round the list, and makes those at 2, 7 and 12
        // excellent. ToList makes all the finds happen here: left lazy, the loop below would make
        // only the first three.
        var found = levels.Select((level, i) => TestGame.FindWeapon(items[i * 3 % items.Length].Key, level, excellent: i % 5 == 2)).ToList();
        foreach (var owned in found.Take(3))
            WeaponsManager.instance.Move(owned, new ArmoryPlace.Bar(owned.item.forEquipment));
        WeaponsManager.instance.UnlockKeyItem(KeyArmoryItems.list.BatBow);
        game.Seconds(30);
        return game;
    }
}
