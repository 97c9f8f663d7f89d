namespace Zorvan.Items;

/// <summary>An item that is crafted once and kept for good.</summary>
public sealed partial class PermanentCraftableItem : CraftableItem
{
    public Upgrade? unlocksUpgrade;
    public CharacterSkin? unlocksCharacter;

    public bool unlocked { get; private set; }

    public override void Init()
    {
        base.Init();
        unlocked = SaveManager.GetInt(id) == 1;
        unlocksUpgrade?.MakeSpecialUnlock(earned: unlocked);
    }

    public override bool IsActive() => unlocked;
}
