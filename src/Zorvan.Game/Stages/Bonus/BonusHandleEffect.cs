/*
 * Eases the handle's colour toward white or grey, and swaps the target once the red channel passes
 * a limit.
 */
namespace Zorvan.Stages;

/// <summary>Makes the start slider's handle pulse between grey and white.</summary>
public sealed class BonusHandleEffect : Component
{
    private const double enlightSpeed = 4;

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    private Image handle = null!;
    private bool enlight;

    protected override void OnCreate() => handle = Entity.Get<Image>();

    protected override void OnFrame()
    {
        handle.Color = Color.Lerp(handle.Color, enlight ? Color.White : Grey, Math.Min(1, Time.Delta * enlightSpeed));
        // Easing slows near its target, so the turns come early, at 0.98 and 0.7 rather than at 1
        // and 0.5.
        if (handle.Color.R >= 0.98 && enlight)
            enlight = false;
        else if (handle.Color.R <= 0.7 && !enlight)
            enlight = true;
    }
}
