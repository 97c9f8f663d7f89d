namespace Zorvan.Story;

/// <summary>Makes an answer's text pulse, and points at it, while the pointer is over it.</summary>
public sealed class DialogOptionBehaviour(Label text, Entity pointer) : Component, IHoverListener
{
    private const double transitionSpeed = 3;

    private readonly Color startingColor = text.Color;
    private bool pointerEnter;
    private double currentTime;

    private static Color colorTarget => Theme.Gold;

    public void OnPointerEnter(PointerEvent pointerEvent) => (currentTime, pointerEnter) = (0, true);

    public void OnPointerExit(PointerEvent pointerEvent) => pointerEnter = false;

    protected override void OnFrame()
    {
        pointer.SetActive(pointerEnter);
        if (pointerEnter)
        {
            currentTime += transitionSpeed * Time.RealDelta;
            text.Color = Color.Lerp(startingColor, colorTarget, PingPong(currentTime));
        }
        else
        {
            text.Color = Color.Lerp(text.Color, startingColor, Math.Min(1, transitionSpeed * Time.RealDelta));
        }
    }

    /// <summary>Up from 0 to 1 and back down, every two units.</summary>
    private static double PingPong(double time) => 1 - Math.Abs(time % 2 - 1);
}
