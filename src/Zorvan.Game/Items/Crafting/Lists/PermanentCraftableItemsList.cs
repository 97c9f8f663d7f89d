namespace Zorvan.Items;

/// <summary>The permanent items on offer, cheapest in coins first.</summary>
public sealed class PermanentCraftableItemsList()
    : CraftableItemsList<PermanentCraftableItem, PermanentCraftableItemObject>(PlayerInventory.instance.permanentCraftableItems);
