namespace Zorvan.Items;

/// <summary>One entry of the smithy's selector: an owned item, on a golden ground when it is on the bar, or an empty cell.</summary>
public sealed class SmithyItemSelect : Component
{
    private static readonly Frame equippedSprite = Theme.TintedSlot, unequippedSprite = Theme.Slot;
    private static readonly Color unequippedColor = Color.White;

    private readonly PopupSmithy popup;
    private readonly Image icon, background;
    private readonly Label level;

    public SmithyItemSelect(PopupSmithy popup)
    {
        this.popup = popup;
        Ui.Stack(unequippedSprite,
                Ui.Icon(out icon, 64).Anchor(Anchor.Center),
                Ui.Label(out level, Theme.Outlined).Anchor(Anchor.BottomRight))
            .Padding(4).OnClick(SelectItem).With(this);
        background = Entity.Get<Image>();
    }

    private static Color equippedColor => Colors.yellow;

    /// <summary>None for an empty cell of the grid.</summary>
    public WeaponItemInventory? itemInventory { get; private set; }

    public void SetItem(WeaponItemInventory? owned)
    {
        itemInventory = owned;
        var equipped = owned?.IsEquipped() == true;
        (background.Sprite, background.Color) = equipped ? (equippedSprite.Sprite, equippedColor) : (unequippedSprite.Sprite, unequippedColor);
        (icon.Sprite, icon.Effect, icon.Color) = (owned?.item.icon, owned?.GetMaterial(), Color.White);
        icon.Entity.SetActive(owned is not null);
        level.Text = owned?.currentLevel > 0 ? $"+{owned.currentLevel}" : "";
    }

    /// <summary>A tap on an empty cell does nothing.</summary>
    public void SelectItem()
    {
        if (itemInventory is { } owned)
            popup.SelectItem(owned);
    }
}
