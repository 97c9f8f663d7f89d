/*
 * Fades an icon by moving one value, presence, between 0 and 1 and using it for both opacity and
 * width. Show and Hide set the direction, and OnFrame does the moving.
 */
namespace Zorvan.Stages;

/// <summary>An icon of the hunt's bar; it fades in and out while its neighbour glides aside.</summary>
public sealed class ProtectionIcon : Component
{
    private const double Side = 64;
    private const double FadeSpeed = 5;

    private readonly Image image;
    private double presence;
    private bool show;

    public ProtectionIcon(string name, string sprite) => Ui.Image(out image, sprite).Size(0, Side).Named(name).Inactive().With(this);

    public void Show()
    {
        show = true;
        Entity.SetActive(true);
    }

    public void Hide() => show = false;

    public void Reset()
    {
        (show, presence, image.Box.Width) = (false, 0, 0);
        Entity.SetActive(false);
    }

    protected override void OnFrame()
    {
        // At speed 5 a full fade takes 0.2 seconds. Clamp ends on exactly 0, which the test below
        // relies on.
        presence = Math.Clamp(presence + (show ? 1 : -1) * FadeSpeed * Time.Delta, 0, 1);
        (image.Color, image.Box.Width) = (Color.White.WithAlpha(presence), Side * presence);
        if (!show && presence == 0)
            Entity.SetActive(false);
    }
}
