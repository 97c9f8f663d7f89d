/*
 * Builds a clickable slot with a centred icon of 56 units, and exposes its image, background,
 * button and opacity group so that its owner can restyle them; SetImage changes only the icon.
 */
namespace Zorvan.Presentation;

/// <summary>One icon of the <see cref="PopupGrid"/>.</summary>
public sealed class Cell : Component
{
    public const double Size = 80;

    public readonly Image image, background;
    public readonly Button button;
    public readonly OpacityGroup canvasGroup;

    public Cell(string name, Sprite sprite, Action clicked)
    {
        Ui.Stack(Theme.TintedSlot, Ui.Icon(out image, 56).Anchor(Anchor.Center)).Named(name).Tinted(Color.Hex(0x4a3a6b))
            .Out(out background).Fading(out canvasGroup).Clickable(out button).OnClick(clicked).With(this);
        SetImage(sprite);
    }

    public void SetImage(Sprite sprite) => image.Sprite = sprite;
}
