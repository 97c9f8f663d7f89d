/*
 * Sets up the shop's two tabs and keeps them current: rows of equipment are revealed frame by
 * frame, upgrades are checked on a timer, and recalculated player values redraw the equipment.
 */
namespace Zorvan.Progression;

/// <summary>Sells equipment levels and upgrades, on the first two tabs of the shop menu.</summary>
public sealed partial class ShopManager : Singleton<ShopManager>
{
    private const double OfferInterval = 0.5;

    private MenuTab powersTab = null!;
    private MenuTab upgradesTab = null!;

    public void OpenPowers(bool sound) => UIManager.instance.shopMenu.Select(powersTab, sound);

    protected override void OnCreate()
    {
        var menu = UIManager.instance.shopMenu;
        powersTab = menu.Add(new("Gear", "icons/sword", "shop_tab_equipment", PowersPage()));
        upgradesTab = menu.Add(new("Upgrades", "icons/upgrades", "shop_tab_upgrades", UpgradesPage()) { opened = upgradesList.Refresh });
        // Needs the pages built, since it paints their buttons; a saved amount that isn't in
        // Stacks becomes 1.
        SelectStack(SaveManager.GetInt(StackKey));
        HideUnreachedPowers();
        // The result is dropped, so upgrades already on offer at the start don't make the tab
        // blink as they would in RefreshUpgrades.
        upgradesList.UpdateOffer();

        PlayerInventory.instance.ValuesCalculated += RefreshAllPowerTabs;
        Every(OfferInterval, RefreshUpgrades);
    }

    protected override void OnFrame() => RevealPowers();
}
