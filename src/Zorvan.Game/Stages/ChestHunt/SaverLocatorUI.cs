namespace Zorvan.Stages;

/// <summary>The marker that hops from chest to chest in search of the saver.</summary>
public sealed class SaverLocatorUI : Component
{
    private const double PulseScale = 1.6;
    private const double scaleSpeed = 5;

    /// <summary>A chest stands low in its cell, to leave room for its lid.</summary>
    private static readonly Vec2 LidGap = new(0, 12);

    private readonly Image locator;
    private ChestObject chest = null!;

    public SaverLocatorUI() =>
        Ui.Image(out locator, "hunt/marker", pixelScale: 4).Anchor(Anchor.TopLeft).Named("Marker").Inactive().With(this);

    public void Mark(ChestObject marked, Color color)
    {
        (chest, locator.Color, Entity.LocalScale) = (marked, color, Vec2.One * PulseScale);
        Entity.SetActive(true);
    }

    public void Reset() => Entity.SetActive(false);

    protected override void OnFrameEnd()
    {
        Entity.LocalScale = Vec2.One * Math.Max(1, Entity.LocalScale.X - scaleSpeed * Time.Delta);
        locator.Box.CenterOn(chest.Center + LidGap);
    }
}
