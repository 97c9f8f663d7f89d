namespace Zorvan.Presentation;

/// <summary>Covers the whole screen while the place or the scene changes, and keeps the pointer from what is under it.</summary>
public sealed class Fader : Component
{
    /// <summary>How long covering the screen takes at a speed of 1.</summary>
    public const double CoverSeconds = 0.4;
    private const string SpeedMultiplier = "Fade Speed Multiplier";

    private Animator animator = null!;
    private Image fadeImage = null!;
    private OpacityGroup cover = null!;
    private Action? fadeInCallback;
    private double startOpacity;

    private Fader()
    {
    }

    /// <summary>From the call of <see cref="FadeIn"/> until the screen starts to clear again.</summary>
    public bool IsCovering => animator.GetBool("Fade In") || animator.IsIn("Fading In") || animator.IsIn("Covered");

    /// <param name="fadesOutAtStart">The scene opens black, and clears by itself.</param>
    public static Entity Create(out Fader fader, bool fadesOutAtStart = false)
    {
        fader = new();
        var canvas = Ui.Canvas("Fader", CanvasOrder.Fader, Ui.Fill(Color.Black).Blocking().Out(out fader.fadeImage).Fading(out fader.cover));
        fader.animator = fader.Graph();
        if (fadesOutAtStart)
            fader.animator.Play("Fading Out");
        return canvas.With(fader, fader.animator);
    }

    /// <summary>Runs the callback once the screen is covered; a later call replaces it.</summary>
    public void FadeIn(Action? callback, double fadeSpeedMultiplier = 1, bool fadeToBlack = true)
    {
        fadeImage.Color = fadeToBlack ? Color.Black : Color.White;
        (fadeInCallback, startOpacity, cover.CatchesPointer) = (callback, cover.Opacity, true);
        animator.SetFloat(SpeedMultiplier, fadeSpeedMultiplier);
        animator.ClearTrigger("Fade Out");
        animator.SetTrigger("Fade In");
    }

    /// <summary>A fade in that is under way ends first, callback included.</summary>
    public void FadeOut() => animator.SetTrigger("Fade Out");

    private void FadedIn() => fadeInCallback?.Invoke();

    private Animator Graph() => new Animator { IgnoresTimeScale = true }
        .State("Clear", new Clip().Fade(cover, (0, 0)))
        .State("Fading In", new Clip().Drive(Cover, Ease.InOut, (0, 0), (CoverSeconds, 1)).AtEnd(FadedIn), SpeedMultiplier)
        .State("Covered")
        .State("Fading Out", new Clip().At(0, () => cover.CatchesPointer = false).Fade(cover, (0, 1), (CoverSeconds, 0)), SpeedMultiplier)
        .GoFromAny("Fading In", When.Trigger("Fade In"))
        .Go("Fading In", "Covered", When.Finished)
        .Go("Covered", "Fading Out", When.Trigger("Fade Out"))
        .Go("Fading Out", "Clear", When.Finished);

    private void Cover(double share) => cover.Opacity = double.Lerp(startOpacity, 1, share);
}
