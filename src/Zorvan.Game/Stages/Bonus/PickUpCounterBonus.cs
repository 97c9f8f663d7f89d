/*
 * Keeps a stage's running totals apart from whether they are seen. AddPickUp adds to them at any
 * time but does not raise the opacity; Show makes the label visible when a reward begins, and Hide
 * lets OnFrame fade it once no gain has come for a while. ResetAllCounters must run at the start
 * of each stage, or the totals carry over.
 */
using static Zorvan.Core.AbbreviationUtility;

namespace Zorvan.Stages;

/// <summary>Sums up all that a bonus stage has paid, and shows it while a reward falls.</summary>
public sealed class PickUpCounterBonus : Component
{
    private const double hideAfter = 2.5, fadeSpeed = 2, appearScale = 1.6, scaleFixSpeed = 2.5;
    private const string soulsAndCoinsText = "+{0}<sprite index=8>\n+{1}<sprite index=0>";
    private const string coinsText = "+{0}<sprite index=0>";

    private readonly Label text;
    private readonly OpacityGroup canvasGroup;
    private readonly string ZPSoulsAndCoinsText, ZPAndCoinsText;
    private double coinsCounter, soulsCounter, zorvanPointsCounter;
    private double timerTohide;
    private bool visible;

    public PickUpCounterBonus()
    {
        Ui.Label(out text, Theme.Outlined with { Scale = 3, Color = Theme.Gold }).Named("Stage Gains").Centered().Fading(out canvasGroup).With(this);
        canvasGroup.Opacity = 0;
        // Doubled braces come out of the interpolation as a plain {0}, which string.Format fills
        // in later.
        var points = $"<color=#{Colors.zorvanPoints.ToHex()}>+{{0}}<sprite index=9> {LocalizationSystem.GetLocalizedValue("ui_pick_up_counter_zorvan_points")}";
        ZPSoulsAndCoinsText = points + "</color>\n+{1}<sprite index=8>\n+{2}<sprite index=0>";
        ZPAndCoinsText = points + "</color>\n+{1}<sprite index=0>";
    }

    /// <summary>What it reads now.</summary>
    public string Text => text.Text;

    public double Opacity => canvasGroup.Opacity;

    public void AddPickUp(double coins, double souls, double zorvanPoints)
    {
        if (coins <= 0 && souls <= 0 && zorvanPoints <= 0)
            return;
        coinsCounter += coins;
        soulsCounter += souls;
        zorvanPointsCounter += zorvanPoints;
        // Each gain restarts the hold, and one that comes during a fade stops it at the opacity
        // reached.
        timerTohide = hideAfter;
        Redraw();
    }

    public void Show()
    {
        (visible, canvasGroup.Opacity) = (true, 1);
        AudioManager.Play("BS Counter Shown");
        Entity.LocalScale = Vec2.One * appearScale;
    }

    /// <summary>
    /// Holds for 2.5 seconds and then fades by 2 a second, so without new gains a full label is
    /// gone after about 3 seconds.
    /// </summary>
    public void Hide() => (visible, timerTohide) = (false, hideAfter);

    /// <summary>Also puts away what is left of the last stage's counter, which the change of map froze mid-fade.</summary>
    public void ResetAllCounters()
    {
        (coinsCounter, soulsCounter, zorvanPointsCounter, visible, canvasGroup.Opacity) = (0, 0, 0, false, 0);
        Redraw();
    }

    protected override void OnFrame()
    {
        var scale = Entity.LocalScale;
        // From 1.6, at 2.5 a second, the label is back to its own size in about 0.24 seconds.
        Entity.LocalScale = scale.X > 1 || scale.Y > 1 ? scale - Vec2.One * (scaleFixSpeed * Time.Delta) : Vec2.One;
        if (timerTohide > 0)
            timerTohide -= Time.Delta;
        else if (!visible)
            canvasGroup.Opacity = Math.Max(0, canvasGroup.Opacity - fadeSpeed * Time.Delta);
    }

    private void Redraw()
    {
        var (souls, coins) = (AbbreviateNumber(soulsCounter), AbbreviateNumber(coinsCounter));
        text.Text = zorvanPointsCounter switch
        {
            1 => string.Format(ZPSoulsAndCoinsText, $"{zorvanPointsCounter:N0}", souls, coins),
            > 1 => string.Format(ZPAndCoinsText, $"{zorvanPointsCounter:N0}", coins),
            _ when soulsCounter > 0 => string.Format(soulsAndCoinsText, souls, coins),
            _ => string.Format(coinsText, coins),
        };
    }
}
