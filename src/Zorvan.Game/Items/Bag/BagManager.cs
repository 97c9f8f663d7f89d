using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Items;

/// <summary>Fills the bag's menu with the materials, the two crafting lists and the armory.</summary>
public sealed class BagManager : Singleton<BagManager>
{
    private const double OfferInterval = 0.5;

    private PermanentCraftableItemsList permanentItems = null!;
    private TemporaryCraftableItemsList temporaryItems = null!;
    private DropObject[] materials = [];
    private Entity emptyHint = null!, craftedButton = null!;

    private static PlayerInventory Sheet => PlayerInventory.instance;

    protected override void OnCreate()
    {
        var menu = UIManager.instance.bagMenu;
        (permanentItems, temporaryItems) = (new(), new());
        materials = [.. Sheet.drops.Select(drop => new DropObject(drop))];
        var materialsTab = menu.Add(new("Materials", "icons/materials", "bag_tab_materials", MaterialsPage()) { opened = ShowFoundMaterials });
        var permanentTab = menu.Add(new("Permanent", "icons/craft", "bag_tab_permanent", PermanentPage()) { opened = RefreshLists });
        var temporaryTab = menu.Add(new("Temporary", "icons/hourglass", "bag_tab_temporary", TemporaryPage())
        {
            isShown = CraftableItems.list.TemporaryHammer.IsActive,
            opened = RefreshLists,
        });
        var armoryTab = menu.Add(new("Armory", "icons/armory", "bag_tab_armory", new ArmoryPage().Entity) { isShown = CraftableItems.list.Armory.IsActive });

        WeaponsManager.instance.ItemFound += armoryTab.Blink;
        permanentItems.ItemOffered += permanentTab.Blink;
        temporaryItems.ItemOffered += temporaryTab.Blink;
        DropsManager.instance.Discovered += materialsTab.Blink;
        DropsManager.instance.Discovered += ShowFoundMaterials;
        Every(OfferInterval, RefreshLists);
    }

    private Entity MaterialsPage() =>
        Ui.Column(
            Heading("bag_materials_title"),
            Ui.Label(GetLocalizedValue("bag_no_materials"), Theme.Muted).Centered().Margin(16).As(out emptyHint),
            Ui.Scroll(out _, materials.Select(row => row.Entity)));

    private Entity PermanentPage() =>
        Ui.Column(
            Heading("bag_permanent_title",
                Ui.Button(GetLocalizedValue("bag_crafted"), PermanentCraftingManager.ShowCraftedItems, Theme.GoldButton)
                    .Height(48).Named("Crafted").As(out craftedButton)),
            permanentItems.body);

    private Entity TemporaryPage() => Ui.Column(Heading("bag_temporary_title"), temporaryItems.body);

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
        craftedButton.SetActive(Array.Exists(Sheet.permanentCraftableItems, item => item.unlocked));
    }
}
