namespace Zorvan.Items;

/// <summary>Owns the armory's items: rolls, moves and breaks them, and saves every change at once.</summary>
public sealed partial class WeaponsManager(Catalog catalog) : Singleton<WeaponsManager>
{
    public const string InventoryKey = "Weapon Inventory";
    public const int divinitiesUpgradeCost = 2, divinitiesCostIncrementPerLevel = 1;

    private const double excellentChance = 6, optionChance = 22;
    private const int maxRandomLevel = 3;
    private const int maxSlots = 18;

    private readonly WeaponList normal = new(InventoryKey, [.. catalog.All<WeaponItem>().Where(item => item is not KeyWeaponItem)]);
    private readonly WeaponList keys = new("Key Items Inventory", catalog.All<KeyWeaponItem>());

    /// <summary>An item came, moved or went.</summary>
    public event Action? Changed;

    public event Action? ItemFound;

    public List<WeaponItemInventory> currentItems => normal.Items;

    public List<WeaponItemInventory> currentKeyItems => keys.Items;

    public IEnumerable<WeaponItemInventory> AllItems => currentItems.Concat(currentKeyItems);

    private static PlayerInventory Sheet => PlayerInventory.instance;

    public static int GetMaxSlots() => maxSlots + (int)Sheet.additionalArmorySlots;

    /// <summary>What the smithy charges in divinity points for the steps from +6 up to the item's level.</summary>
    public static int CalculateDivinityPointsRefund(WeaponItemInventory owned)
    {
        var refund = 0;
        for (var level = WeaponItemInventory.FirstGlowingLevel; level <= owned.currentLevel; level++)
            refund += divinitiesUpgradeCost + divinitiesCostIncrementPerLevel * (level - 1);
        return refund;
    }

    public WeaponItemInventory? ItemAt(ArmoryPlace place) => AllItems.FirstOrDefault(owned => owned.Place == place);

    /// <summary>The equipped item that counts for a piece of equipment now.</summary>
    public WeaponItemInventory? InForceFor(Power equipment) => ItemAt(new ArmoryPlace.Bar(equipment)) is { IsInForce: true } owned ? owned : null;

    public IEnumerable<BenefitReferences> GrantedBenefits() =>
        AllItems.Where(owned => owned.IsInForce).SelectMany(owned => owned.GetOptionBenefitsWithLevel(0).Concat(owned.GetPermanentBenefitsWithLevel(0)));

    public ArmoryPlace? GetFreeSlot(bool forKeyItem) =>
        Enumerable.Range(0, forKeyItem ? currentKeyItems.Count : GetMaxSlots())
            .Select(index => new ArmoryPlace.Cell(index, forKeyItem))
            .FirstOrDefault(cell => ItemAt(cell) is null);

    public bool HasFreeSlot() => GetFreeSlot(forKeyItem: false) is not null;

    /// <summary>Rolls one of the items, or of all if none is named, into a free cell. None when the grid is full.</summary>
    public WeaponItemInventory? GenerateRandomWeapon(WeaponItem[] items, bool forceExcellent)
    {
        var item = Rng.Game.Pick(items.Length > 0 ? items : Sheet.weaponItems);
        var found = new WeaponItemInventory(item)
        {
            isExcellent = Sheet.armoryExcellentModifier + excellentChance >= Rng.Game.Percent() || forceExcellent,
            currentLevel = Rng.Game.Integer(0, maxRandomLevel + 1),
            currentOptions = [.. item.possibleOptions.Where(_ => Sheet.armoryOptionsModifier + optionChance >= Rng.Game.Percent())],
        };
        if (GetFreeSlot(forKeyItem: false) is not { } cell)
            return null;
        found.slot = cell.Slot;
        currentItems.Add(found);
        AchievementManager.CheckUnlockByType(AchievementType.FindArmoryItems, ++Sheet.weaponsFound);
        AchievementManager.CheckUnlockByType(AchievementType.ArmoryItemLevel, found.currentLevel);
        QuestManager.AddProgress(QuestType.FindArmoryItems, 1);
        if (found.isExcellent)
            Achievements.list.Excellent.Unlock();
        SaveWeapons();
        ItemFound?.Invoke();
        return found;
    }

    public void UnlockKeyItem(KeyWeaponItem item)
    {
        if (currentKeyItems.Exists(owned => owned.item == item))
            return;
        currentKeyItems.Add(new(item) { slot = currentKeyItems.Count });
        SaveWeapons();
    }

    /// <summary>Puts an item in a place. What was there takes the item's old place or, being of the other kind, a cell of its own grid.</summary>
    public void Move(WeaponItemInventory moved, ArmoryPlace place)
    {
        var displaced = ItemAt(place);
        if (displaced == moved || !place.Suits(moved) || (displaced is not null && moved.IsEquipped() && !moved.Place.Suits(displaced)))
            return;
        if (displaced is not null)
        {
            if ((displaced.IsKeyItem == moved.IsKeyItem ? moved.Place : GetFreeSlot(displaced.IsKeyItem)) is not { } refuge)
            {
                FullPopup("popup_armory_full_description_2");
                return;
            }
            displaced.slot = refuge.Slot;
        }
        moved.slot = place.Slot;
        SaveWeapons();
        AudioManager.Play("Light Hit 1");
    }

    /// <summary>Saves both lists, and brings the stats up to date with them.</summary>
    public void SaveWeapons()
    {
        normal.Save();
        keys.Save();
        AchievementManager.CheckUnlockByType(AchievementType.KeyArmoryItemsEquipped, currentKeyItems.Count(owned => owned.IsEquipped()));
        Sheet.CalculateValues();
        Changed?.Invoke();
    }

    protected override void OnCreate()
    {
        normal.Load();
        keys.Load();

        // A record that was a stranger for a while may find its place taken.
        HashSet<ArmoryPlace> taken = [];
        foreach (var owned in AllItems)
        {
            while (owned.slot < WeaponAdapter.OnTheBar || !taken.Add(owned.Place))
                owned.slot = Enumerable.Range(0, int.MaxValue).First(index => ItemAt(new ArmoryPlace.Cell(index, owned.IsKeyItem)) is null);
        }
    }

    private static int RefundOnOffer(WeaponItemInventory owned) => AscensionSkills.list.Dismantler.IsActive() ? CalculateDivinityPointsRefund(owned) : 0;

    private void Break(WeaponItemInventory owned)
    {
        // The same question may have been waiting twice.
        if (!currentItems.Remove(owned))
            return;
        if (RefundOnOffer(owned) is > 0 and var refund)
        {
            Sheet.divinityPoints += refund;
            NotificationText.instance.Show($"+{refund:N0} <sprite=10>");
        }
        SaveWeapons();
        AchievementManager.CheckUnlockByType(AchievementType.BreakArmoryItems, ++Sheet.weaponsBroken);
        AudioManager.Play("Item Broke");
    }
}
