namespace Zorvan.Items;

/// <summary>A cell of a grid or a place on the bar: it shows its item, and items are dragged out of it and dropped into it.</summary>
public sealed class WeaponItemSlot : Component, IClickListener, IDragListener, IDropListener
{
    private static readonly Color Faint = Color.White.WithAlpha(0.25);
    private static readonly Color Dormant = Color.White.WithAlpha(0.6);

    private readonly ArmoryPage page;
    private readonly Image icon;
    private readonly Label level;
    private readonly Entity invitation;

    public WeaponItemSlot(ArmoryPage page, ArmoryPlace place)
    {
        (this.page, Place) = (page, place);
        Ui.Stack(Theme.Slot,
                Ui.Fill(Colors.green.WithAlpha(0.45)).As(out invitation),
                Ui.Icon(out icon, place is ArmoryPlace.Bar ? 48 : 64).Anchor(Anchor.Center),
                Ui.Label(out level, Theme.Outlined).Anchor(Anchor.BottomRight))
            .Padding(4).With(this);
    }

    public ArmoryPlace Place { get; }

    public WeaponItemInventory? currentItem => WeaponsManager.instance.ItemAt(Place);

    /// <summary>What is being dragged, if it is an armory item.</summary>
    public static WeaponItemInventory? CarriedBy(PointerEvent pointer) => pointer.Dragged?.Find<WeaponItemSlot>()?.page.Dragged;

    public void Refresh()
    {
        var (owned, bar) = (currentItem, Place as ArmoryPlace.Bar);
        var isDormant = owned is { IsInForce: false } && bar is not null;
        (icon.Sprite, icon.Effect) = (owned?.item.icon ?? bar?.Equipment.image, owned?.GetMaterial());
        icon.Color = owned is null || owned == page.Dragged ? Faint : isDormant ? Dormant : Color.White;
        icon.Entity.SetActive(icon.Sprite is not null);
        level.Text = isDormant ? Colors.red.Paint("!") : owned?.currentLevel > 0 ? $"+{owned.currentLevel}" : "";
        invitation.SetActive(page.Dragged is { } dragged && dragged != owned && bar?.Suits(dragged) == true);
    }

    public void OnClick(PointerEvent pointer)
    {
        if (currentItem is { } owned)
            WeaponsManager.instance.ShowInfo(owned);
    }

    public bool WantsDrag(PointerEvent pointer) => currentItem is not null && (pointer.Position - pointer.PressPosition).Length >= PointerEvent.ClickSlack;

    public void OnDragStart(PointerEvent pointer) => page.Carry(currentItem);

    public void OnDrag(PointerEvent pointer) => page.CarryTo(pointer.Position);

    public void OnDragEnd(PointerEvent pointer) => page.Carry(null);

    public void OnDrop(PointerEvent pointer)
    {
        if (page.Dragged is not { } dragged)
            return;

        // Put down first: the move may lay the cells anew, and the one that was dragged from would never hear the drag end.
        page.Carry(null);
        WeaponsManager.instance.Move(dragged, Place);
    }
}
