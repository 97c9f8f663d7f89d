namespace Zorvan.Items;

/// <summary>An item made from materials.</summary>
public abstract partial class CraftableItem : BenefitSource
{
    public required Sprite icon;
    public MaterialRequirement[] requirements = [];
    public double coinsRequired;
    public AscensionSkill[] ascensionSkillsRequired = [];
    public CraftableItem[] craftableItemsRequired = [];
    public bool disableCraftSoundAndNotification;

    /// <summary>Offered only once all of its materials have been found, rather than any one.</summary>
    public bool needAllMaterialsDiscoveredToShow;

    /// <summary>The gate that the game asks, each time anew.</summary>
    public abstract bool IsActive();
}
