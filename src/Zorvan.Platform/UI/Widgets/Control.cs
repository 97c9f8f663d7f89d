namespace Zorvan.Platform.UI;

/// <summary>An element that the player operates: it lights up under the pointer and dims while it can't be used.</summary>
public abstract class Control : Component, IHoverListener, IPressListener, IChangesPaint
{
    private const double HoverLight = 0.2;

    private static readonly Color DisabledTint = new(0.68f, 0.66f, 0.72f);

    /// <summary>When off, the control still catches the pointer but does nothing.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsHovered { get; private set; }

    /// <summary>The left button went down on the control and is still held.</summary>
    public bool IsPressed { get; private set; }

    public Box Box => field ??= Entity.Get<Box>();

    public virtual void OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed |= Interactable && pointer.Button == PointerButton.Left;

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed &= pointer.Button != PointerButton.Left;

    void IChangesPaint.Change(Painter painter) => Dress(painter);

    private protected virtual void Dress(Painter painter)
    {
        painter.Highlight = Interactable && IsHovered ? HoverLight : 0;
        if (!Interactable)
            painter.Tint *= DisabledTint;
    }
}
