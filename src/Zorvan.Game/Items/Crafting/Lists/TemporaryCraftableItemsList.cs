namespace Zorvan.Items;

/// <summary>The temporary items on offer, those that need no skill first.</summary>
public sealed class TemporaryCraftableItemsList()
    : CraftableItemsList<TemporaryCraftableItem, TemporaryCraftableItemObject>(PlayerInventory.instance.temporaryCraftableItems);
