namespace Zorvan.Items;

/// <summary>The row of a permanent item, whose button carries the price in coins.</summary>
public sealed class PermanentCraftableItemObject : CraftableItemObject<PermanentCraftableItem>
{
    protected override void ShowOffer()
    {
        var (craft, coins) = (LocalizationSystem.GetLocalizedValue("craftable_item_craft"), craftableItem.coinsRequired);
        itemDescription.Text = craftableItem.GetDescription();
        buttonText.Text = coins > 0 ? $"{craft}\n{AbbreviationUtility.AbbreviateNumber(coins)}<sprite=0>" : craft;
    }
}
