/*
 * Moves and tints the label it is given. Vibrate adds strength and brightness and restarts a short
 * timer; OnFrame then jitters the entity until the timer runs out, while the colour eases back to
 * the one SoulsText currently names.
 */
namespace Zorvan.Presentation;

/// <summary>Shakes and brightens the souls counter, the more the faster the souls come.</summary>
public sealed class ShakeUI(Label text) : Component
{
    private const double startingDistance = 1.5, maxDistance = 6, vibrateTime = 0.25;
    private const float Brightening = 0.1f;
    private const double ColorRecovery = 2;

    private double distance, currentTime;

    public void Vibrate()
    {
        currentTime = vibrateTime;
        // Strength grows 1.5, 3, 4.5 and stops there, since 4.5 + 1.5 is not below 6.
        if (distance + startingDistance < maxDistance)
            distance += startingDistance;
        text.Color = new(Brighter(text.Color.R), Brighter(text.Color.G), Brighter(text.Color.B));
    }

    protected override void OnEnable() => text.Color = SoulsText.instance.currentTextColor;

    protected override void OnFrame()
    {
        // Once the time is up the strength drops to zero, which also puts the label back at its
        // origin.
        if (currentTime <= 0)
            distance = 0;
        Entity.LocalPosition = distance > 0 ? (Rng.Effects.InsideUnitCircle() * distance).Rounded() : Vec2.Zero;
        currentTime -= Time.Delta;
        // The factor is capped at 1 so that a long frame cannot overshoot the target colour.
        text.Color = Color.Lerp(text.Color, SoulsText.instance.currentTextColor, Math.Min(1, ColorRecovery * Time.Delta));
    }

    private static float Brighter(float channel) => Math.Min(1, channel + Brightening);
}
