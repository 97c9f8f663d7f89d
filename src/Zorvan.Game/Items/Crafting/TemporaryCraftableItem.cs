namespace Zorvan.Items;

/// <summary>An item that works for a time, which each craft extends, or that acts once.</summary>
public sealed class TemporaryCraftableItem : CraftableItem
{
    /// <summary>Seconds for each craft; 0 for an item that acts once.</summary>
    public double duration;

    public LootBox? lootBoxOpen;

    /// <summary>Seconds left; setting it saves it.</summary>
    public double currentTime { get; set => field = field == value ? value : Saved.Keep(id, value); }

    private static PlayerInventory Sheet => PlayerInventory.instance;

    public override void Init()
    {
        base.Init();
        currentTime = Saved.Amount(id);
    }

    /// <summary>Outside running play an item with time left is paused.</summary>
    public override bool IsActive() =>
        currentTime > 0 && (GameState.IsRunner() || (GameState.IsBonus() && AscensionSkills.list.MagicalTemporaryItems.IsActive()));

    public override bool TabVisible() =>
        base.TabVisible() && !(this == CraftableItems.list.VillageKey && AscensionSkills.list.RightsOfAVillager.IsActive());

    public override bool CanCraft() => CanBeUsed() && HasRequiredMaterials();

    /// <summary>An item that acts once is held back while it would be wasted.</summary>
    public bool CanBeUsed() => (lootBoxOpen is null || GameState.current == GameStates.RunnerMode) && Key switch
    {
        nameof(CraftableItems.RagePill) => RageModeManager.instance.currentCd > 0,
        nameof(CraftableItems.VillageKey) => PortalButton.instance.IsReady,
        nameof(CraftableItems.AscendantBadgeBoost) => !Sheet.ascendantBadgeBoost,
        nameof(CraftableItems.GiantDragonEgg) => WeaponsManager.instance.HasFreeSlot(),
        _ => true,
    };

    public double GetDuration() => Utils.GetMultiplicativeValue(duration, Sheet.temporaryCraftableItemsTimeModifier, increase: true);

    public void DecreaseTime(double timePassed)
    {
        if (currentTime <= 0)
            return;
        currentTime = Math.Max(0, currentTime - timePassed);
        if (currentTime > 0)
            return;
        AudioManager.Play("Item Broke");
        Sheet.CalculateValues();
    }

    protected override void Craft()
    {
        if (duration > 0)
            currentTime += GetDuration();
        else
            ActOnce();
        AchievementManager.CheckUnlockByType(AchievementType.CraftTemporaryItems, ++Sheet.temporaryItemsCrafted);
        QuestManager.AddProgress(QuestType.CraftTemporaryItems, 1);
    }

    private void ActOnce()
    {
        if (this == CraftableItems.list.RagePill)
            RageModeManager.instance.currentCd = 0;
        if (this == CraftableItems.list.AscendantBadgeBoost)
            Sheet.ascendantBadgeBoost = true;
        if (this == CraftableItems.list.VillageKey)
            PortalButton.instance.SpawnPortal(Maps.list.Village);
        if (lootBoxOpen is { } box)
            LootBoxManager.instance.OpenLootBox(box);
    }
}
