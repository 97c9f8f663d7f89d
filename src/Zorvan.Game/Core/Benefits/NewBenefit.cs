namespace Zorvan.Core;

/// <summary>A kind of bonus: its texts, and what a grant of it has to name. Its rule is in <see cref="PlayerInventory"/>.</summary>
public sealed class NewBenefit : DataObject
{
    [TextKey]
    public required string description;
    [TextKey]
    public string shortDescription = "";

    /// <summary>Where upgrades of this kind stand in the list of bought upgrades.</summary>
    public int sortIndex;

    public bool requiresMinion;
    public bool requiresMap;
    public bool requiresCharacter;
    public bool requiresEquipment;
    public bool requiresEnemy;
    public bool requiresEnemyType;
    public bool requiresNPC;

    public string localizedDescription { get; private set; } = "";

    public string localizedShortDescription { get; private set; } = "";

    public override void Init()
    {
        localizedDescription = LocalizationSystem.GetLocalizedValue(description);
        localizedShortDescription = LocalizationSystem.GetLocalizedValue(shortDescription);
    }
}
