using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Items;

/// <summary>The row of a temporary item, whose button is grey while the item would be wasted.</summary>
public sealed class TemporaryCraftableItemObject : CraftableItemObject<TemporaryCraftableItem>
{
    protected override void ShowOffer()
    {
        var (duration, effect) = (craftableItem.GetDuration(), craftableItem.GetDescription());
        itemDescription.Text = duration > 0
            ? $"{Colors.green.Paint(Format("craftable_item_duration", Utils.ParseTime(duration, cronometerMode: false)))}<br>{effect}"
            : effect;
        buttonText.Text = GetLocalizedValue(craftableItem.lootBoxOpen is null ? "craftable_item_craft" : "craftable_item_open");
        button.Interactable = craftableItem.CanBeUsed();
    }
}
