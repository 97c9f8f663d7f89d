/*
 * Shows one toast at a time, driven by an animator with a state for a new material and one for a
 * repeat. Show picks the state and adds up the count; the clip's end clears both the material and
 * the count, so the next gain starts afresh.
 */
namespace Zorvan.Items;

/// <summary>The toast that slides in with each material gained, and counts up while more of the same follows.</summary>
public sealed class MaterialObtainedNotification : Singleton<MaterialObtainedNotification>
{
    private const string Hidden = "Hidden", Found = "Material Found", SameFound = "Same Material Found";
    private const double SlideSeconds = 0.25, Seconds = 2.5;

    private static readonly Vec2 OffScreen = new(-160, 0);

    private readonly Animator animator;
    private readonly Image icon;
    private readonly Label amount;
    /// <summary>
    /// Null while no toast is up, which makes the next Show take the slide-in state.
    /// </summary>
    private Drop? currentMaterialShowing;
    private double currentCounter;

    public MaterialObtainedNotification()
    {
        var plate = Ui.Row(Theme.Plate, Ui.Icon(out icon), Ui.Label(out amount, Theme.Title).OneLine())
            .Anchor(Anchor.TopLeft).Margin(left: 12, top: 250).Fading(out var group).ClickThrough();
        animator = new Animator()
            .State(Hidden, new Clip().Fade(group, (0, 0)))
            .State(Found, Stay(from: OffScreen))
            .State(SameFound, Stay(from: Vec2.Zero));
        Ui.Canvas("Material Toast", CanvasOrder.Hud, plate).With(this, animator);

        // Slides in by 0.25 s, rests until 2.25 s and is gone at 2.5 s. A start at zero keeps a
        // repeat in place, so only its icon pulses.
        Clip Stay(Vec2 from) => new Clip()
            .Move(plate, Ease.Out, (0, from), (SlideSeconds, Vec2.Zero), (Seconds - SlideSeconds, Vec2.Zero), (Seconds, OffScreen))
            .Scale(icon.Entity, Ease.Out, (0, 1.5), (SlideSeconds * 2, 1))
            .Fade(group, (0, 1), (Seconds - SlideSeconds, 1), (Seconds, 0))
            .AtEnd(NotVisible);
    }

    public void Show(Drop drop, int quantity)
    {
        // Gaining 1 and then 2 of one material reads +3; another material in between restarts the
        // count at its own quantity.
        var same = drop == currentMaterialShowing;
        (currentMaterialShowing, currentCounter) = (drop, same ? currentCounter + quantity : quantity);
        (icon.Sprite, amount.Text) = (drop.icon, $"+{currentCounter}");
        animator.Play(same ? SameFound : Found);
    }

    private void NotVisible() => (currentMaterialShowing, currentCounter) = (null, 0);
}
