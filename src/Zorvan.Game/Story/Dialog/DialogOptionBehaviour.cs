namespace Zorvan.Story;

/// <summary>Makes an answer's text pulse under the pointer.</summary>
public sealed class DialogOptionBehaviour(Label text) : Component, IHoverListener
{
    private const double transitionSpeed = 3;

    private readonly Color startingColor = text.Color;
    private double? enteredAt;

    public void OnPointerEnter(PointerEvent pointer) => enteredAt = Time.Now;

    public void OnPointerExit(PointerEvent pointer) => enteredAt = null;

    protected override void OnFrame() => text.Color = enteredAt is { } since
        ? Color.Lerp(startingColor, Colors.yellow, 1 - Math.Abs((Time.Now - since) * transitionSpeed % 2 - 1))
        : Color.Lerp(text.Color, startingColor, Math.Min(1, transitionSpeed * Time.Delta));
}
