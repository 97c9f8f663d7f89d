namespace Zorvan.Platform.Graphics;

/// <summary>Shows a sprite with its pivot on the entity, scaled and turned with it.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer, IShowsSprite
{
    public SpriteRenderer(string key) : this(Art.Get(key))
    {
    }

    public Sprite? Sprite { get; set; } = sprite;

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Adds light to what is behind instead of covering it.</summary>
    public bool Additive { get; set; }

    /// <summary>How far the sprite is washed over with <see cref="FlashColor"/>, from 0 to 1.</summary>
    public double Flash { get; set; }

    public Color FlashColor { get; set; } = Color.White;

    /// <summary>The colour of a gently pulsing outline; clear for none.</summary>
    public Color Glow { get; set; }

    /// <summary>The colour of a glint that crosses the sprite now and then while it is upright; clear for none.</summary>
    public Color Shine { get; set; }

    /// <summary>Repeats the plain sprite to both sides without end, for layers of scenery.</summary>
    public bool RepeatsX { get; set; }

    /// <summary>With <see cref="RepeatsX"/>, this many rows of pixels at the sprite's top repeat upwards without end.</summary>
    public int RepeatsUp { get; set; }

    /// <summary>The box around the sprite (one copy of it) in the world.</summary>
    public Rect Bounds => BoundsAt(Entity.Position, Stretch, Entity.Rotation);

    private Vec2 Stretch => Entity.Scale * new Vec2(FlipX ? -1 : 1, FlipY ? -1 : 1);

    internal override void Draw(in WorldCanvas canvas)
    {
        if (Sprite is not { } shown || Color.A <= 0)
            return;
        var (position, stretch, rotation) = (Entity.DrawPosition, Stretch, Entity.Rotation);
        var bounds = BoundsAt(position, stretch, rotation);
        if (RepeatsX)
        {
            DrawRepeated(canvas, shown, bounds);
            return;
        }
        if (!bounds.Overlaps(canvas.View.Grown(1)))
            return;

        if (Glow.A > 0)
            canvas.Draw(shown.Halo, position, stretch, rotation, Faded(Glow, Gleam.Pulse(Time.Now)).Pack());
        canvas.Draw(shown, position, stretch, rotation, Color.Pack(Additive));
        if (Shine.A > 0 && rotation == 0)
            DrawShine(canvas.List, shown.Silhouette, canvas.ToScreen(position), stretch * canvas.PixelSize);
        if (Flash > 0)
            canvas.Draw(shown.Silhouette, position, stretch, rotation, Faded(FlashColor, Math.Min(Flash, 1)).Pack());
    }

    private Color Faded(Color effect, double strength) => effect.WithAlpha(effect.A * Color.A * strength);

    private Rect BoundsAt(Vec2 position, Vec2 stretch, double rotation)
    {
        if (Sprite is null)
            return new(position, Vec2.Zero);
        var pixel = stretch * new Vec2(1, -1) / Sprite.PixelsPerUnit;
        var box = Rect.Between(-Sprite.Pivot * pixel, (Sprite.Size - Sprite.Pivot) * pixel);
        return box.Turned(rotation).Moved(position);
    }

    private void DrawRepeated(in WorldCanvas canvas, Sprite shown, Rect copy)
    {
        if (copy.IsEmpty)
            return;
        var (first, color) = (canvas.View.X - Maths.Wrap(canvas.View.X - copy.X, copy.Width), Color.Pack(Additive));
        var (band, rows) = (Math.Clamp(RepeatsUp, 0, (int)shown.Size.Y), copy.Height / shown.Size.Y);
        for (var x = first; x < canvas.View.MaxX; x += copy.Width)
        {
            canvas.Fill(shown, copy with { X = x }, color);
            for (var y = copy.MaxY; band > 0 && y < canvas.View.MaxY; y += band * rows)
                canvas.Fill(shown.Texture, shown.Region with { Height = band }, new(x, y, copy.Width, band * rows), color);
        }
    }

    private void DrawShine(DrawList list, Sprite shape, Vec2 origin, Vec2 pixel)
    {
        var color = Faded(Shine, 1).Pack();
        for (var row = 0; row < shape.Size.Y; row++)
        {
            var (broad, thin) = Gleam.Streaks(shape.Size, row, Time.Now);
            DrawSlice(broad);
            DrawSlice(thin);
        }

        void DrawSlice(Rect slice)
        {
            var (from, to) = (origin + (slice.Min - shape.Pivot) * pixel, origin + (slice.Max - shape.Pivot) * pixel);
            var source = slice.Moved(shape.Region.Min);
            if (pixel.X < 0)
                source = source with { X = source.MaxX, Width = -source.Width };
            list.Add(shape.Texture, source, Rect.Between(from.Rounded(), to.Rounded()), color);
        }
    }
}
