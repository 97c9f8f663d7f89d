namespace Zorvan.World;

/// <summary>The bar over a hurt enemy. What a blow took stays pale for a moment before it drains away.</summary>
public sealed class HealthBar(int widthInPixels) : Component
{
    private const double DrainPerSecond = 0.9;
    private const double Pixel = 1.0 / Sprite.PixelsPerUnit;

    // From back to front: within one order, what is made later is drawn later.
    private readonly Entity frame = Strip("Frame", 0x1b1026);
    private readonly Entity well = Strip("Well", 0x4a2540);
    private readonly Entity lost = Strip("Lost", 0xf8e2b4);
    private readonly Entity filling = Strip("Filling", 0xe44a4a);
    private readonly Entity highlight = Strip("Highlight", 0xf59a8c);
    private double draining = 1;

    /// <summary>The share of health that is left.</summary>
    public double value { get; private set; } = 1;

    public Entity Build()
    {
        Stretch(frame, new(-1, -1, widthInPixels + 2, 5));
        Stretch(well, new(0, 0, widthInPixels, 3));
        return new Entity("Health Bar", this).WithChildren(frame, well, lost, filling, highlight).Inactive();
    }

    public void Show(double share)
    {
        value = share;
        Entity.SetActive(true);
        Stretch(filling, new(0, 0, PixelsOf(value), 3));
        Stretch(highlight, new(0, 2, PixelsOf(value), 1));
        ShowLost();
    }

    public void Hide()
    {
        value = draining = 1;
        Entity.SetActive(false);
    }

    protected override void OnFrame()
    {
        draining = Maths.MoveTowards(draining, value, DrainPerSecond * Time.Delta);
        ShowLost();
    }

    private static Entity Strip(string name, int color) =>
        new(name, new SpriteRenderer(Art.Pixel) { Color = Color.Hex(color), Order = DrawOrder.HealthBar });

    private double PixelsOf(double share) => Math.Ceiling(share * widthInPixels);

    private void ShowLost() => Stretch(lost, new(0, 0, PixelsOf(draining), 3));

    /// <param name="pixels">From the bottom left of the bar's inside.</param>
    private void Stretch(Entity strip, Rect pixels)
    {
        strip.LocalScale = pixels.Size;
        strip.LocalPosition = (pixels.Center - new Vec2(widthInPixels / 2.0, 0)) * Pixel;
    }
}
