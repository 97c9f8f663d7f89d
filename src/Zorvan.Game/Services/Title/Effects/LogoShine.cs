namespace Zorvan.Services;

/// <summary>Gives the logo a shadow, and a slanted gleam that can be run across it.</summary>
public sealed class LogoShine : IImageEffect
{
    /// <summary>In pixels: a broad streak, a gap and a thin one.</summary>
    private const int Width = 16;

    private readonly Color shadow = Theme.Ink.WithAlpha(0.35);
    private readonly Color light = Theme.White.WithAlpha(0.55);

    /// <summary>From 0 to 1; nothing is seen at either end.</summary>
    public double Progress { get; set; }

    /// <summary>How far the whole logo is washed white, from 0 to 1.</summary>
    public double Flash { get; set; }

    public void PaintBehind(Painter painter, Sprite sprite, Rect area) =>
        painter.Draw(sprite.Silhouette, area.Moved(new(0, 2 * Cut.Pixel)), shadow);

    public void PaintOver(Painter painter, Sprite sprite, Rect area)
    {
        if (Flash > 0)
            painter.Draw(sprite.Silhouette, area, Theme.White.WithAlpha(Flash));
        if (Progress is <= 0 or >= 1)
            return;
        var front = Math.Floor(Progress * (sprite.Size.X + sprite.Size.Y / 2 + Width));
        for (var row = 0; row < sprite.Size.Y; row++)
        {
            PaintSlice(new(front - row / 2 - 10, row, 10, 1));
            PaintSlice(new(front - row / 2 - Width, row, 3, 1));
        }

        void PaintSlice(Rect slice)
        {
            var (part, scale) = (slice.Intersect(new(Vec2.Zero, sprite.Size)), area.Width / sprite.Size.X);
            painter.Draw(sprite.Silhouette, part, new(area.Min + part.Min * scale, part.Size * scale), light);
        }
    }
}
