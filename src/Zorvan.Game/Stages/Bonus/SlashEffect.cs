namespace Zorvan.Stages;

/// <summary>A blade of colour across the whole screen, which announces something rare.</summary>
public sealed class SlashEffect : Singleton<SlashEffect>
{
    private const double Seconds = 0.5, SweepShare = 0.25, BelowMiddle = 50;

    private readonly Image image;
    private double progress = 1;

    public SlashEffect() => Ui.Canvas("Slash", CanvasOrder.Stage,
        Ui.Fill(Color.White).Out(out image).Height(72).Anchor(Anchor.Across).Inactive()).With(this);

    /// <summary>The blade crosses a little below the middle of the screen, or higher or lower by <paramref name="posY"/>.</summary>
    public void ShowEffect(Color color, double posY = 0)
    {
        (image.Color, progress) = (color, 0);
        AudioManager.Play("Mimic Slash");
        image.Box.Offset = new(image.Box.Offset.X, BelowMiddle - posY);
    }

    protected override void OnFrame()
    {
        progress += Time.Delta / Seconds;
        image.Entity.SetActive(progress < 1);
        if (progress < 1)
            image.Entity.LocalScale = new(Math.Min(1, progress / SweepShare), 1 - progress);
    }
}
