namespace Zorvan.Items;

/// <summary>An item made from materials.</summary>
public abstract class CraftableItem : BenefitSource
{
    private const double NoticeDelay = 0.7;

    public required Sprite icon;
    public required MaterialRequirement[] requirements;
    public AscensionSkill[] ascensionSkillsRequired = [];
    public CraftableItem[] craftableItemsRequired = [];
    public bool disableCraftSoundAndNotification;

    /// <summary>Offered only once all of its materials have been found, rather than any one.</summary>
    public bool needAllMaterialsDiscoveredToShow;

    /// <summary>The gate that the game asks, each time anew.</summary>
    public abstract bool IsActive();

    /// <summary>Whether its crafting list offers it.</summary>
    public virtual bool TabVisible() =>
        (needAllMaterialsDiscoveredToShow ? HasAllMaterialsUnlocked() : HasAtLeastOneMaterialUnlocked())
        && HasRequiredAscensionUpgrades()
        && HasRequiredItems();

    public bool HasRequiredMaterials() => Array.TrueForAll(requirements, requirement => requirement.IsMet);

    /// <summary>It can be paid for, and would be of use at this moment.</summary>
    public abstract bool CanCraft();

    /// <summary>Takes the price and makes the item, or does nothing at all.</summary>
    public bool TryCraft()
    {
        if (!CanCraft())
            return false;
        Pay();
        Craft();
        PlayerInventory.instance.CalculateValues();
        if (!disableCraftSoundAndNotification)
            Announce();
        return true;
    }

    public override IEnumerable<string> Mistakes() =>
        requirements.Length == 0 || requirements.Any(requirement => requirement is { material: null } or { amount: <= 0 })
            ? ["it needs requirements, each with a material and an amount"]
            : base.Mistakes();

    protected virtual void Pay()
    {
        foreach (var requirement in requirements)
            requirement.Pay();
    }

    protected abstract void Craft();

    private bool HasAllMaterialsUnlocked() => Array.TrueForAll(requirements, requirement => !requirement.material!.locked);

    private bool HasAtLeastOneMaterialUnlocked() => Array.Exists(requirements, requirement => !requirement.material!.locked);

    private bool HasRequiredAscensionUpgrades() => Array.TrueForAll(ascensionSkillsRequired, skill => skill.IsActive());

    private bool HasRequiredItems() => Array.TrueForAll(craftableItemsRequired, item => item.IsActive());

    private void Announce()
    {
        AudioManager.Play("Craft");
        var notice = LocalizationSystem.Format("ui_notification_text_item_crafted", localizedName);
        NotificationText.instance.ShowNotificationTextWithDelay(notice, NoticeDelay);
    }
}
