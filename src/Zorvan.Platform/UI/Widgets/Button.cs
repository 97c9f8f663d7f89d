using System.Numerics;

namespace Zorvan.Platform.UI;

/// <summary>Makes any element clickable with the left button; it sinks a little while it is held.</summary>
public class Button : Control, IClickListener
{
    private const float Sink = 2;

    private static readonly Color PressedTint = new(0.86f, 0.86f, 0.9f);

    public event Action? Clicked;

    /// <summary>The image on the button's own entity.</summary>
    public Image Frame => Entity.Get<Image>();

    /// <summary>Shown in place of the frame's sprite while the button is not interactable.</summary>
    public Sprite? DisabledSprite { get; set; }

    /// <summary>Does what a click does, which is nothing while the button is not interactable.</summary>
    public void Press()
    {
        if (Interactable)
            OnPressed();
    }

    public void ClearClicked() => Clicked = null;

    void IClickListener.OnClick(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Left)
            Press();
    }

    protected virtual void OnPressed() => Clicked?.Invoke();

    private protected override void Dress(Painter painter)
    {
        base.Dress(painter);
        if (Entity.Find<Image>() is { } frame)
            frame.Substitute = Interactable ? null : DisabledSprite;
        if (!(Interactable && IsPressed && IsHovered))
            return;
        painter.Highlight = 0;
        painter.Tint *= PressedTint;
        painter.Transform *= Matrix3x2.CreateTranslation(0, Sink);
    }
}
