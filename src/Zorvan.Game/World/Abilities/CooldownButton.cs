/*
 * Subclasses supply the seconds left, the full cooldown and the countdown's wording, and OnFrame
 * reads them anew each frame. Layout has to run before the first frame, because it fills the
 * overlay, label and animator that OnFrame uses. The animator gets a single flag, "Is Ready", and
 * works out the icon's look from it.
 */
namespace Zorvan.World;

/// <summary>The round button of an ability, whose ring turns from grey to gold as the cooldown runs out.</summary>
public abstract class CooldownButton : Component
{
    private const double Size = 104;
    private const double PixelScale = 4;

    private static readonly Color SpentTint = new(0.55f, 0.52f, 0.62f);

    private Image overlay = null!;
    private Label cooldownTimeLeft = null!;
    private Animator animator = null!;
    private double secondsShown;

    protected abstract double SecondsLeft { get; }

    protected abstract double FullCooldown { get; }

    protected abstract string Countdown(double wholeSeconds);

    protected Entity Layout(string name, string icon, Action clicked) =>
        Ui.RoundButton(out _,
                // Mirrored, so that the grey gives way clockwise.
                Ui.Image(out overlay, "ui/button_round:spent", PixelScale)
                    .Set<Image>(ring => (ring.FillDirection, ring.FlipX) = (FillDirection.Clockwise, true)),
                Ui.Image(out var picture, icon, PixelScale),
                Ui.Label(out cooldownTimeLeft, Theme.Outlined).OneLine().Floating(Anchor.Bottom).Offset(0, 4))
            .Named(name).Size(Size).OnClick(clicked).With(this, animator = Readiness(picture));

    protected override void OnFrame()
    {
        // The grey share is the part still to wait: 15 of 60 seconds left gives 0.25. Testing for
        // zero first keeps a finished cooldown from dividing 0 by 0.
        overlay.Fill = SecondsLeft > 0 ? SecondsLeft / FullCooldown : 0;
        animator.SetBool("Is Ready", SecondsLeft <= 0);
        // Rounded up, so 0.2 seconds still reads as 1 and the text empties only at zero.
        var seconds = Math.Ceiling(SecondsLeft);
        if (seconds != secondsShown)
            (secondsShown, cooldownTimeLeft.Text) = (seconds, seconds > 0 ? Countdown(seconds) : "");
    }

    /// <summary>
    /// Pop must finish before Ready starts its pulse, while a false flag leads back to Cooling from
    /// any state.
    /// </summary>
    private static Animator Readiness(Image icon) => new Animator()
        .State("Cooling", new Clip().Tint(icon, (0, SpentTint)).Scale(icon.Entity, Ease.Hold, (0, 1)))
        .State("Pop", new Clip().Tint(icon, (0, Color.White)).Scale(icon.Entity, Ease.Out, (0, 1.5), (0.3, 1)))
        .State("Ready", new Clip().Scale(icon.Entity, Ease.InOut, (1.3, 1), (1.45, 1.15), (1.6, 1)).Looping())
        .GoFromAny("Cooling", When.False("Is Ready"))
        .Go("Cooling", "Pop", When.True("Is Ready"))
        .Go("Pop", "Ready", When.Finished);
}
