namespace Zorvan.Stages;

/// <summary>Sums up all that a bonus stage has paid, and shows it while a reward falls.</summary>
public sealed class PickUpCounterBonus : Component
{
    private const double hideAfter = 2.5, fadeSpeed = 2;

    private readonly Label text;
    private readonly OpacityGroup canvasGroup;
    private double coinsCounter, soulsCounter, zorvanPointsCounter;
    private double timerToHide;
    private bool visible;

    public PickUpCounterBonus()
    {
        Ui.Label(out text, Theme.Outlined with { Scale = 3, Color = Theme.Gold }).Named("Stage Gains").Centered().Fading(out canvasGroup).With(this);
        canvasGroup.Opacity = 0;
    }

    public void AddPickUp(double coins, double souls, double zorvanPoints)
    {
        coinsCounter += coins;
        soulsCounter += souls;
        zorvanPointsCounter += zorvanPoints;
        timerToHide = hideAfter;
        text.Text = PickUpCounter.Describe(coinsCounter, soulsCounter, zorvanPointsCounter);
    }

    public void Show()
    {
        (visible, canvasGroup.Opacity) = (true, 1);
        AudioManager.Play("BS Counter Shown");
    }

    public void Hide() => (visible, timerToHide) = (false, hideAfter);

    public void ResetAllCounters() => (coinsCounter, soulsCounter, zorvanPointsCounter, text.Text, canvasGroup.Opacity) = (0, 0, 0, "", 0);

    protected override void OnFrame()
    {
        if (!visible && (timerToHide -= Time.Delta) <= 0)
            canvasGroup.Opacity = Math.Max(0, canvasGroup.Opacity - fadeSpeed * Time.Delta);
    }
}
