/*
 * Trembles and sounds while a breakable item is held over it, and on a drop hands that item to
 * BreakPopup. Key items are turned away both on entering and on dropping.
 */
namespace Zorvan.Items;

/// <summary>The anvil that items are dropped on to break them; it trembles under one.</summary>
public sealed class ItemBreaker : Component, IHoverListener, IDropListener
{
    private const double shakeForce = 3;
    private const string ShakeSound = "Item Button Break Shake";

    private bool shake;

    public ItemBreaker() =>
        Ui.Row(Theme.DarkRow, Ui.Icon("icons/anvil", 48), Ui.Label(LocalizationSystem.GetLocalizedValue("armory_drag_here_to_break"), Theme.Muted))
            .Centered().Height(72).Named("Breaker").With(this);

    public void OnPointerEnter(PointerEvent pointer)
    {
        // The pattern also fails when nothing from the armory is being dragged, so an empty
        // pointer causes no trembling.
        shake = WeaponItemSlot.CarriedBy(pointer) is { IsKeyItem: false };
        if (shake)
            AudioManager.Play(ShakeSound);
    }

    public void OnPointerExit(PointerEvent pointer) => Settle();

    public void OnDrop(PointerEvent pointer)
    {
        Settle();
        // The item is read from the page, whose slot clears it when the drag ends, so the drop
        // must arrive before that.
        if (WeaponItemSlot.CarriedBy(pointer) is { IsKeyItem: false } owned)
            WeaponsManager.instance.BreakPopup(owned);
    }

    protected override void OnDisable() => shake = false;

    protected override void OnFrame() => Entity.LocalPosition = shake ? new(Jolt(), Jolt()) : Vec2.Zero;

    private static double Jolt() => Rng.Effects.Between(-shakeForce, shakeForce);

    private void Settle()
    {
        shake = false;
        AudioManager.Stop(ShakeSound);
    }
}
