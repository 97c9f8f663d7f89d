namespace Zorvan.Stages;

/// <summary>A blade of colour across the whole screen, which announces something rare.</summary>
public sealed class SlashEffect : Singleton<SlashEffect>
{
    private const double Seconds = 0.6, SweepShare = 0.3, BelowMiddle = 50, Tilt = 5;

    private readonly Entity blade;
    private readonly Image image, edge;
    private double progress = 1;

    // Wider than the screen, so that its tilted ends stay out of sight.
    public SlashEffect() => Ui.Canvas("Slash", CanvasOrder.Stage,
        Ui.Stack(
            Ui.Fill(Color.White).Out(out image),
            Ui.Fill(Color.White).Out(out edge).Height(4).Anchor(Anchor.Across).Margin(0, 0, 0, 22),
            Ui.Fill(Color.White).Height(10).Anchor(Anchor.Across)).Height(64).Anchor(Anchor.Across).Margin(-120, 0).Pivot(0, 0.5)
            .As(out blade).Inactive()).With(this);

    /// <summary>The blade crosses a little below the middle of the screen, or higher or lower by <paramref name="posY"/>.</summary>
    public void ShowEffect(Color color, double posY = 0)
    {
        (image.Color, edge.Color, progress) = (color, Color.Lerp(color, Color.White, 0.6), 0);
        AudioManager.Play("Mimic Slash");
        (blade.Get<Box>().Offset, blade.LocalRotation) = (new(0, BelowMiddle - posY), Tilt);
    }

    protected override void OnFrame()
    {
        progress += Time.Delta / Seconds;
        blade.SetActive(progress < 1);
        if (progress >= 1)
            return;
        var thinning = Math.Max(0, (progress - SweepShare) / (1 - SweepShare));
        blade.LocalScale = new(Ease.Out(Math.Min(1, progress / SweepShare)), 1 - Ease.In(thinning));
    }
}
