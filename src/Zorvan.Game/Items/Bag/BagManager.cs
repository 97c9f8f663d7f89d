/*
 * Builds the bag menu's tabs once, in OnCreate, and afterwards keeps their pages current. Opening
 * a tab refreshes its content, a timer refreshes both crafting lists, and a newly discovered
 * material refreshes the material rows. Events from the lists and the managers flag the tabs. The
 * page builders also hand back entities that the refresh methods switch on and off later.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Items;

/// <summary>Fills the bag's menu with the materials, the two crafting lists and the armory.</summary>
public sealed class BagManager : Singleton<BagManager>
{
    private const double OfferInterval = 0.5;

    private SlidingMenu menu = null!;
    private MenuTab materialsTab = null!, permanentTab = null!, temporaryTab = null!;
    private PermanentCraftableItemsList permanentItems = null!;
    private TemporaryCraftableItemsList temporaryItems = null!;
    private DropObject[] materials = [];
    private Entity emptyHint = null!, craftedButton = null!;

    private static PlayerInventory Sheet => PlayerInventory.instance;

    protected override void OnCreate()
    {
        menu = UIManager.instance.bagMenu;
        (permanentItems, temporaryItems) = (new(), new());
        // Must come before MaterialsPage, which takes its rows from this array. The field starts
        // out empty, so building the page first would give a page without rows and no error.
        materials = [.. Sheet.drops.Select(drop => new DropObject(drop))];
        materialsTab = menu.Add(new("Materials", "icons/materials", "bag_tab_materials", MaterialsPage()) { opened = ShowFoundMaterials });
        permanentTab = menu.Add(new("Permanent", "icons/craft", "bag_tab_permanent", PermanentPage()) { opened = RefreshLists });
        temporaryTab = menu.Add(new("Temporary", "icons/hourglass", "bag_tab_temporary", TemporaryPage())
        {
            isShown = CraftableItems.list.TemporaryHammer.IsActive,
            opened = RefreshLists,
        });
        var armoryTab = menu.Add(new("Armory", "icons/armory", "bag_tab_armory", new ArmoryPage().Entity)
        {
            isShown = CraftableItems.list.Armory.IsActive,
            badgesMenuButton = false,
        });

        WeaponsManager.instance.ItemFound += armoryTab.Blink;
        // The handlers compare these tabs with the menu's current one, so both tabs have to be set
        // by now.
        permanentItems.ItemOffered += BlinkPermanentCraftableItems;
        temporaryItems.ItemOffered += BlinkTemporaryCraftableItems;
        // Unlike the crafting tabs, this one is flagged whichever tab is current.
        DropsManager.instance.Discovered += () => materialsTab.badge.raised = true;
        DropsManager.instance.Discovered += ShowFoundMaterials;
        // Catches changes that come while no tab is being opened; the lists may lag behind them by
        // up to half a second.
        Every(OfferInterval, RefreshLists);
    }

    /// <summary>Flags the permanent items' tab, but only while its page is the bag's, open or not.</summary>
    public void BlinkPermanentCraftableItems() => BlinkWhileCurrent(permanentTab);

    /// <summary>Flags the temporary items' tab, but only while its page is the bag's, open or not.</summary>
    public void BlinkTemporaryCraftableItems() => BlinkWhileCurrent(temporaryTab);

    private void BlinkWhileCurrent(MenuTab tab)
    {
        if (menu.current == tab)
            tab.badge.raised = true;
    }

    /// <summary>
    /// Also sets emptyHint, which ShowFoundMaterials needs, so the page has to exist before that
    /// method runs.
    /// </summary>
    private Entity MaterialsPage() =>
        Ui.Column(
            Heading("bag_materials_title"),
            Ui.Label(GetLocalizedValue("bag_no_materials"), Theme.Muted).Centered().Margin(16).As(out emptyHint),
            Ui.Scroll(out _, materials.Select(row => row.Entity)));

    /// <summary>
    /// Also sets craftedButton, which RefreshLists switches on and off.
    /// </summary>
    private Entity PermanentPage() =>
        Ui.Column(
            Heading("bag_permanent_title",
                Ui.Button(GetLocalizedValue("bag_crafted"), PermanentCraftingManager.ShowCraftedItems, Theme.GoldButton)
                    .Height(48).Named("Crafted").As(out craftedButton)),
            permanentItems.body);

    private Entity TemporaryPage() => Ui.Column(Heading("bag_temporary_title"), temporaryItems.body);

    /// <summary>
    /// The label grows to fill the row, which pushes any buttons to its end.
    /// </summary>
    private static Entity Heading(string key, params IEnumerable<Entity> buttons) =>
        Ui.Row([Ui.Label(GetLocalizedValue(key), Theme.Heading).OneLine().Grow(), .. buttons]).Height(56);

    private void ShowFoundMaterials()
    {
        foreach (var row in materials)
            row.CheckShow();
        emptyHint.SetActive(DropsManager.GetDiscoveredMaterials() == 0);
    }

    private void RefreshLists()
    {
        permanentItems.RefreshList();
        temporaryItems.RefreshList();
        // The button stays hidden until at least one permanent item is unlocked, as there would be
        // nothing to list.
        craftedButton.SetActive(Array.Exists(Sheet.permanentCraftableItems, item => item.unlocked));
    }
}
