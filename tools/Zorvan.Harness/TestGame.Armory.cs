/*
 * Puts weapons straight into the running game's armory and opens its tab by clicks, so the game
 * scene's managers must already exist.
 */
namespace Zorvan.Harness;

// Staged armory items, for tests and screenshots.
public sealed partial class TestGame
{
    /// <summary>
    /// Throws unless exactly one item has the key.
    /// </summary>
    public static WeaponItem Weapon(string key) => PlayerInventory.instance.weaponItems.Single(item => item.Key == key);

    /// <summary>Finds an item into the first free cell.</summary>
    public static WeaponItemInventory FindWeapon(string key, int level = 0, bool excellent = false)
    {
        var armory = WeaponsManager.instance;
        var owned = new WeaponItemInventory(Weapon(key)) { currentLevel = level, isExcellent = excellent, slot = armory.GetFreeSlot(forKeyItem: false)!.Slot };
        armory.currentItems.Add(owned);
        armory.SaveWeapons();
        return owned;
    }

    /// <summary>
    /// Both are owned before OpenBag clicks "Bag" and then "Armory Tab".
    /// </summary>
    public TestEngine OpenArmory() => Owning(AscensionSkills.list.Bag, CraftableItems.list.Armory).OpenBag("Armory");
}
