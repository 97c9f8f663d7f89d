namespace Zorvan.Stages;

/// <summary>The vault's wall behind the board, which drifts past and brightens as the stakes rise.</summary>
public sealed class ChestHuntBackground : Component
{
    private const double scrollSpeed = 24;
    private const double alphaSpeed = 0.4;
    private const double StartAlpha = 0.2;

    private readonly Image image;

    /// <summary>The tiles keep their size, so the wall looks the same in a window of any shape.</summary>
    public ChestHuntBackground() => Ui.Image(out image, "hunt/wall", pixelScale: 4).Set<Image>(wall => wall.Mode = ImageMode.Tile).Named("Wall").With(this);

    /// <summary>The opacity that it moves towards.</summary>
    public double alpha { get; set; }

    public void Restart() => (alpha, image.Color, image.TileOffset) = (StartAlpha, Color.White.WithAlpha(StartAlpha), Vec2.Zero);

    /// <summary>Moves the opacity towards <see cref="alpha"/> without passing it.</summary>
    public void UpdateAlpha()
    {
        var step = alphaSpeed * Time.Delta;
        image.Color = Color.White.WithAlpha(Math.Clamp(alpha, image.Color.A - step, image.Color.A + step));
    }

    protected override void OnFrame()
    {
        image.TileOffset += new Vec2(0, scrollSpeed * Time.Delta);
        UpdateAlpha();
    }
}
