/*
 * Lays out the armory once in the constructor and keeps it in step with WeaponsManager while the
 * page is enabled. Each change leads to RefreshList, which decides what is visible, lets LayCells
 * rebuild the grid if its cells differ, and has the slots read their items again. The slots report
 * a drag back through Carry and CarryTo. Dragged is the state they share: slots use it for their
 * looks and drops, and the breaker reads it through WeaponItemSlot.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Items;

/// <summary>The bag's armory: the equipment bar, a grid of normal or of key items, and the breaker.</summary>
public sealed class ArmoryPage : Component
{
    private const double CellSize = 80;

    private readonly Entity firstArmoryItemText, shelves, slotsContainer, equipmentSlotsContainer, dragHereToBreak;
    private readonly Button keyArmoryItemsButton;
    private readonly Label keyArmoryItemsButtonText, fill;
    private readonly Image carried;
    private bool showsKeyItems;

    public ArmoryPage()
    {
        Ui.Column(
            Ui.Row(
                Ui.Label(GetLocalizedValue("bag_armory_title"), Theme.Heading).OneLine().Grow(),
                Ui.Label(out fill, Theme.Muted),
                Ui.Button(out keyArmoryItemsButton, Ui.Label(out keyArmoryItemsButtonText, Theme.Strong))
                    .Height(48).Named("Key Items").OnClick(ToggleKeyArmoryItems)).Height(56),
            Ui.Label(GetLocalizedValue("armory_first_item"), Theme.Muted).Centered().Margin(16).As(out firstArmoryItemText),
            Ui.Column(
                Ui.Row(Theme.DarkRow).Padding(8).Gap(2).Named("Bar").As(out equipmentSlotsContainer),
                Ui.Scroll(out _, Ui.Grid(new Vec2(CellSize, CellSize)).Named("Grid").As(out slotsContainer)),
                new ItemBreaker().Entity.As(out dragHereToBreak)).Grow().As(out shelves),
            Ui.Icon(out carried, CellSize).Floating(Anchor.TopLeft).ClickThrough().Inactive())
        .With(this);
        // The bar has one place per power, in the order of the powers array, and is not rebuilt
        // later.
        equipmentSlotsContainer.WithChildren(PlayerInventory.instance.powers.Select(power =>
            new WeaponItemSlot(this, new ArmoryPlace.Bar(power)).Entity.Named(power.Key).Height(68).Grow()));
    }

    /// <summary>The item in the player's hand.</summary>
    public WeaponItemInventory? Dragged { get; private set; }

    private static WeaponsManager Armory => WeaponsManager.instance;

    /// <summary>
    /// Null puts the item down. The slots are refreshed last because they compare their own item
    /// with Dragged to turn faint or to invite a drop.
    /// </summary>
    public void Carry(WeaponItemInventory? owned)
    {
        Dragged = owned;
        carried.Entity.SetActive(owned is not null);
        (carried.Sprite, carried.Effect) = (owned?.item.icon, owned?.GetMaterial());
        RefreshSlots();
    }

    public void CarryTo(Vec2 pointer) => carried.Entity.Get<Box>().CenterOn(pointer);

    protected override void OnEnable()
    {
        Armory.Changed += RefreshList;
        RefreshList();
    }

    protected override void OnDisable()
    {
        // With the manager gone there is no event left to unsubscribe from.
        if (!WeaponsManager.Exists)
            return;
        Armory.Changed -= RefreshList;
        // A drag that is cut short by closing the page must not leave an item in the hand when it
        // opens again.
        Dragged = null;
        carried.Entity.SetActive(false);
    }

    private void ToggleKeyArmoryItems()
    {
        AudioManager.Play("Menu Move");
        showsKeyItems = !showsKeyItems;
        // LayCells compares slot numbers only. If both grids had cells 0 to 2, it would keep the
        // old cells, which still point at the other kind of item.
        slotsContainer.DestroyChildren();
        RefreshList();
    }

    private void RefreshList()
    {
        // The count of found items keeps the shelves open for a player who no longer owns any.
        var anyFound = PlayerInventory.instance.weaponsFound > 0 || Armory.AllItems.Any();
        firstArmoryItemText.SetActive(!anyFound);
        shelves.SetActive(anyFound);
        dragHereToBreak.SetActive(!showsKeyItems);
        keyArmoryItemsButton.Entity.SetActive(Armory.currentKeyItems.Count > 0);
        keyArmoryItemsButton.Frame.Sprite = (showsKeyItems ? Theme.GreyButton : Theme.VioletButton).Sprite;
        keyArmoryItemsButtonText.Text = GetLocalizedValue(showsKeyItems ? "armory_tab_normal_items" : "armory_tab_key_items");
        // Equipped items take up no cell: with 10 normal items, 3 of them equipped, and 20 slots,
        // it reads 7/20.
        fill.Text = anyFound && !showsKeyItems ? $"{Armory.currentItems.Count(owned => !owned.IsEquipped())}/{WeaponsManager.GetMaxSlots()}" : "";
        LayCells();
        RefreshSlots();
    }

    // A cell beyond the armory's size, left from a bonus that was lost, stays for as long as its item is in it.
    private void LayCells()
    {
        var (items, size) = showsKeyItems ? (Armory.currentKeyItems, Armory.currentKeyItems.Count) : (Armory.currentItems, WeaponsManager.GetMaxSlots());
        // With a size of 3 and an item in slot 5, the cells are 0, 1, 2 and 5. Union drops the
        // numbers that occur twice.
        var cells = Enumerable.Range(0, size).Union(items.Where(owned => !owned.IsEquipped()).Select(owned => owned.slot)).Order().ToList();
        // Cells that still match are kept, since a new cell would know nothing of a drag that
        // began in the old one.
        if (cells.SequenceEqual(slotsContainer.AllBelow<WeaponItemSlot>().Select(slot => slot.Place.Slot)))
            return;
        slotsContainer.DestroyChildren();
        slotsContainer.WithChildren(cells.Select(index => new WeaponItemSlot(this, new ArmoryPlace.Cell(index, showsKeyItems)).Entity.Named($"Cell {index}")));
    }

    private void RefreshSlots()
    {
        // The search starts at the page's own entity, so it reaches the bar as well as the grid.
        foreach (var slot in Entity.AllBelow<WeaponItemSlot>())
            slot.Refresh();
    }
}
