namespace Zorvan.Platform.Graphics;

/// <summary>Draws things given in world units, as the camera sees them, on whole canvas units.</summary>
internal readonly struct WorldCanvas
{
    /// <summary>Keeps a followed target that lies exactly between two canvas units from flickering with rounding errors.</summary>
    private static readonly Vec2 Nudge = new(0.003, 0.003);

    private readonly Vec2 center;
    private readonly Vec2 middle;
    private readonly double scale;

    public WorldCanvas(DrawList list)
    {
        var framing = Camera.Framing;
        framing = framing with { Center = framing.Center + Camera.Jolt };
        (List, View, center, scale, middle) = (list, framing.ViewOf(list.Shown), framing.Center, framing.Scale, Screen.Size / 2 + Nudge);
        ScreenView = framing.View;
    }

    public DrawList List { get; }

    /// <summary>What is drawn of the world, bars included.</summary>
    public Rect View { get; }

    /// <summary>What the screen shows of the world, without the bars.</summary>
    public Rect ScreenView { get; }

    /// <summary>Canvas units to a sprite's pixel.</summary>
    public double PixelSize => scale / Sprite.PixelsPerUnit;

    public Vec2 ToScreen(Vec2 point) => (middle + (point - center) * new Vec2(scale, -scale)).Rounded();

    public void Draw(Sprite sprite, Vec2 position, Vec2 stretch, double rotation, uint color) =>
        List.Add(sprite, ToScreen(position), stretch * PixelSize, rotation, color);

    /// <summary>Rounds each edge by itself, so that areas that touch in the world touch on the screen at any zoom.</summary>
    public void Fill(Sprite sprite, Rect area, uint color) => Fill(sprite.Texture, sprite.Region, area, color);

    public void Fill(Texture texture, Rect source, Rect area, uint color) =>
        List.Add(texture, source, Rect.Between(ToScreen(area.Min), ToScreen(area.Max)), color);
}
