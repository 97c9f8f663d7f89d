/*
 * Keeps one flag per item, saved as 1 under its id: Init reads it and Craft sets it. Once it is
 * set, IsActive is true while TabVisible and CanCraft are false, so the item leaves the list and
 * cannot be paid for twice.
 */
namespace Zorvan.Items;

/// <summary>An item that is crafted once and kept for good.</summary>
public sealed class PermanentCraftableItem : CraftableItem
{
    public double coinsRequired;
    public Upgrade? unlocksUpgrade;
    public CharacterSkin? unlocksCharacter;

    public bool unlocked { get; private set; }

    public override void Init()
    {
        base.Init();
        unlocked = SaveManager.GetInt(id) == 1;
        // Told on each load as well as on crafting, so that the upgrade's state follows the saved
        // flag.
        unlocksUpgrade?.MakeSpecialUnlock(earned: unlocked);
    }

    public override bool IsActive() => unlocked;

    public override bool TabVisible() => !unlocked && base.TabVisible();

    public override bool CanCraft() => !unlocked && PlayerInventory.instance.CanAfford(coinsRequired) && HasRequiredMaterials();

    public override string GetDescription() => unlocksUpgrade is { } upgrade
        ? $"{Colors.purple.Paint(LocalizationSystem.GetLocalizedValue("craftable_item_unlocks_upgrade"))}<br>{upgrade.GetDescription()}"
        : base.GetDescription();

    protected override void Pay()
    {
        base.Pay();
        // A negative amount takes the coins; TryCraft has already asked CanCraft whether they
        // suffice.
        PlayerInventory.instance.AddCoins(-coinsRequired);
    }

    protected override void Craft()
    {
        unlocked = true;
        SaveManager.SetInt(id, 1);
        unlocksUpgrade?.MakeSpecialUnlock(earned: true);
        unlocksCharacter?.Unlock();
        if (this == CraftableItems.list.DailyQuests)
            Achievements.list.DailyQuests.Unlock();
        if (this == CraftableItems.list.Armory)
            Achievements.list.MyCombatArsenal.Unlock();
    }
}
