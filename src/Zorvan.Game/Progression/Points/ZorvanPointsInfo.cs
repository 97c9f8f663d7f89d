/*
 * Shows the two amounts from ZorvanPoints and blinks the first one red when a purchase fails. Each
 * strip registers itself in a static field while enabled, which lets the static Alert reach it
 * without a reference. OnFrame rewrites the text when an amount has changed, and the blink routine
 * rewrites it for each change of colour.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

/// <summary>The strip that shows the spendable and the pending points on a page where points are spent.</summary>
public sealed class ZorvanPointsInfo : Component
{
    private const int BlinkSteps = 5;
    private const double BlinkSeconds = 0.15;

    private static ZorvanPointsInfo? onScreen;

    private readonly Label zorvanPointsLeft, ascendToClaim;
    private double lastZorvanPoints, lastPreZorvanPoints;
    private bool isRed;
    private Routine? blink;

    public ZorvanPointsInfo() =>
        Ui.Row(Theme.Plate,
            Ui.Label(out zorvanPointsLeft, Theme.Strong).OneLine().Grow(),
            Ui.Label(out ascendToClaim, Theme.Muted).OneLine().Align(Anchor.Right).Grow())
        .Named("Points").Height(52).With(this);

    /// <summary>Tells the player that the points don't reach.</summary>
    public static void Alert()
    {
        AudioManager.Play("Error Beep");
        // The beep above sounds even when no strip is enabled; only the blink needs one.
        if (onScreen is not { } info)
            return;
        // A blink still running is stopped first, or two routines would set isRed in turn and
        // break the rhythm.
        info.blink?.Stop();
        info.blink = info.Run(info.BlinkZorvanPointsLeft());
    }

    /// <summary>
    /// Clears the red as well, since a blink cut short by hiding the strip could have left it set.
    /// </summary>
    protected override void OnEnable()
    {
        (onScreen, isRed) = (this, false);
        UpdateText();
    }

    /// <summary>
    /// Gives up the place only if this strip still holds it, so that another one enabled in the
    /// meantime stays registered.
    /// </summary>
    protected override void OnDisable() => onScreen = onScreen == this ? null : onScreen;

    protected override void OnFrame()
    {
        if (lastZorvanPoints != ZorvanPoints.points || lastPreZorvanPoints != ZorvanPoints.pre)
            UpdateText();
    }

    private void UpdateText()
    {
        (lastZorvanPoints, lastPreZorvanPoints) = (ZorvanPoints.points, ZorvanPoints.pre);
        var color = isRed ? Colors.red : Colors.zorvanPoints;
        zorvanPointsLeft.Color = isRed ? Colors.red : Colors.white;
        zorvanPointsLeft.Text = Format(
            "ascension_zorvan_points_left",
            color.Paint(GetLocalizedValue("ascension_zorvan_points")),
            color.Paint(ZorvanPoints.WithIcon(lastZorvanPoints)));
        ascendToClaim.Text = Format("ascension_ascend_to_claim", Colors.zorvanPoints.Paint("+" + ZorvanPoints.WithIcon(lastPreZorvanPoints)));
    }

    private IEnumerable<Wait> BlinkZorvanPointsLeft()
    {
        // Steps 0, 2 and 4 are red and 1 and 3 normal, which takes 5 × 0.15 = 0.75 seconds before
        // the colour is restored below.
        for (var step = 0; step < BlinkSteps; step++)
        {
            isRed = step % 2 == 0;
            UpdateText();
            yield return Wait.Seconds(BlinkSeconds);
        }
        isRed = false;
        UpdateText();
    }
}
