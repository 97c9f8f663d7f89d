using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Items;

/// <summary>The smith's popup: the player picks an owned armory item and raises it by one level for divinity points and, from +6, materials.</summary>
public sealed partial class PopupSmithy : PopupWindow<PopupSmithy>
{
    /// <summary>From this level on a step also takes materials.</summary>
    public const int FirstLevelWithMaterials = 6;

    /// <summary>Each of these levels brings one more material into the price.</summary>
    private static readonly int[] MaterialLevels = [FirstLevelWithMaterials, 9, 12];

    private readonly List<MaterialRequirementObject> requirementObjects = [];

    /// <summary>The item on the upgrade panel.</summary>
    public WeaponItemInventory? itemSelected { get; private set; }

    /// <summary>The smith who opened the popup last, who shows off the improved item.</summary>
    public Hammelia? hammelia { get; private set; }

    /// <summary>The entries of the selector, in their order.</summary>
    public IEnumerable<SmithyItemSelect> Entries => itemSelectorContainer.AllBelow<SmithyItemSelect>().Where(entry => !entry.Entity.IsDestroyed);

    /// <summary>The price rows of the chosen item, the divinity points last.</summary>
    public IReadOnlyList<MaterialRequirementObject> RequirementObjects => requirementObjects;

    /// <summary>What the step from an item's level costs, in the order in which it is shown and paid.</summary>
    public static MaterialRequirement[] Price(int level, int upgradeCost = WeaponsManager.divinitiesUpgradeCost, int costIncrement = WeaponsManager.divinitiesCostIncrementPerLevel)
    {
        (Drop Material, int Amount)[] materials = [(Drops.list.SpiritBoost, 4), (Drops.list.DragonScale, 4), (Drops.list.SimurghFeather, 3)];
        return
        [
            .. materials.Take(MaterialLevels.Count(from => level >= from)).Select(row => new MaterialRequirement { material = row.Material, amount = row.Amount }),
            new() { divinityPoints = true, amount = upgradeCost + level * costIncrement },
        ];
    }

    /// <summary>Opens on the selector; a smith who is given is remembered, and with none the one before stays.</summary>
    public void Show(Hammelia? hammelia = null)
    {
        this.hammelia = hammelia ?? this.hammelia;
        Open();
        ShowItemSelector();
    }

    /// <summary>Lists the items on the bar first, then every cell of the grid, empty ones too.</summary>
    public void ShowItemSelector()
    {
        ShowPanel(selector: true);
        itemSelectorContainer.DestroyChildren();
        var owned = WeaponsManager.instance.currentItems;
        var onTheBar = owned.Where(item => item.IsEquipped());
        var inTheGrid = Enumerable.Range(0, WeaponsManager.GetMaxSlots()).Select(cell => owned.FirstOrDefault(item => item.slot == cell));
        foreach (var (item, index) in onTheBar.Concat(inTheGrid).Select((item, index) => (item, index)))
        {
            var entry = new SmithyItemSelect(this);
            entry.SetItem(item);
            itemSelectorContainer.AddChild(entry.Entity.Named($"Entry {index}"));
        }
        selectorScroll.ScrollToTop();
    }

    /// <summary>The back button.</summary>
    public void ShowItemSelectorWithSound()
    {
        AudioManager.Play("Menu Move");
        ShowItemSelector();
    }

    /// <summary>Shows the item before and after the step, and its price.</summary>
    public void SelectItem(WeaponItemInventory item)
    {
        AudioManager.Play("Menu Move");
        requirementContainer.DestroyChildren();
        requirementObjects.Clear();
        itemSelected = item;
        foreach (var requirement in Price(item.currentLevel))
        {
            var row = new MaterialRequirementObject();
            row.Setup(requirement);
            requirementObjects.Add(row);
            requirementContainer.AddChild(row.Entity);
        }
        ShowPanel(selector: false);
        (weaponIcon.Sprite, weaponIcon.Effect) = (item.item.icon, item.GetMaterial());
        (beforeText.Text, afterText.Text) = (item.GetDescription(0, selfEquipText: true), item.GetDescription(1, selfEquipText: true));
        title.Text = item.GetName(includeOption: false, withNobr: true);
        afterCaption.Text = Colors.green.Paint($"{GetLocalizedValue("popup_smithy_after")} +{item.currentLevel + 1}");
        ShowAffordable();
    }

    /// <summary>Pays and raises the chosen item, or makes every short row blink.</summary>
    public void UpgradeSelectedItem()
    {
        // A click that lands while the popup is closing would pay a second time.
        if (!IsVisible() || itemSelected is not { } item)
            return;
        var shortRows = requirementObjects.Where(row => !row.RequirementAccomplished()).ToList();
        foreach (var row in shortRows)
            row.BlinkInsufficientMaterials();
        if (shortRows.Count > 0)
        {
            AudioManager.Play("Error Beep");
            return;
        }
        foreach (var row in requirementObjects)
            row.requirement.Pay();
        item.currentLevel++;
        AchievementManager.CheckUnlockByType(AchievementType.ArmoryItemLevel, item.currentLevel);

        // Saving also brings the stats up to date and has the armory shown anew.
        WeaponsManager.instance.SaveWeapons();
        Close();
        if (hammelia is { Entity.IsDestroyed: false } smith)
            Run(smith.ItemUpgradeAnimation(item));
    }

    protected override void OnFrame()
    {
        if (IsVisible() && itemSelected is not null && upgradeItem.ActiveSelf)
            ShowAffordable();
    }

    private void ShowPanel(bool selector)
    {
        itemSelector.SetActive(selector);
        upgradeItem.SetActive(!selector);
        weaponSlot.SetActive(!selector);
        if (selector)
            title.Text = GetLocalizedValue("popup_smithy_title");
    }

    private void ShowAffordable() => upgradeButton.ShowAffordable(requirementObjects.TrueForAll(row => row.RequirementAccomplished()));
}
