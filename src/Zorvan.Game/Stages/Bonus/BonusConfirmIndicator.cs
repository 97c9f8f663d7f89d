namespace Zorvan.Stages;

/// <summary>A sweep along the start slider that fills and fades, over and over, to show which way it runs.</summary>
public sealed class BonusConfirmIndicator : Component
{
    private const double indicatorSpeed = 3, timeToReset = 1.3;

    private Image fill = null!;
    private Color colorOrigin, colorTarget;
    private double currentTime;

    protected override void OnCreate()
    {
        fill = Entity.Get<Image>();
        (colorOrigin, colorTarget) = (fill.Color, fill.Color.WithAlpha(0));
        fill.Fill = 0;
    }

    protected override void OnFrame()
    {
        var step = Math.Min(1, Time.Delta * indicatorSpeed);
        (fill.Fill, fill.Color) = (double.Lerp(fill.Fill, 1, step), Color.Lerp(fill.Color, colorTarget, step));
        if (currentTime <= 0)
            (fill.Fill, fill.Color, currentTime) = (0, colorOrigin, timeToReset);
        else
            currentTime -= Time.Delta;
    }
}
