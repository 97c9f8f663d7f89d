namespace Zorvan.Services;

/// <summary>A picture that something has got into: its colours split apart and slices of it slip sideways, a few times a second.</summary>
/// <param name="changesPerSecond">How often the slices jump; the slow glitch lingers, the very fast one shivers.</param>
/// <param name="tint">The colour washed over the picture.</param>
public sealed class Glitch(double changesPerSecond, Color tint) : IImageEffect
{
    private const int Slices = 5;

    private static readonly Color Red = new(1, 0.1f, 0.2f, 0.55f), Cyan = new(0.1f, 0.9f, 1, 0.45f);

    public void PaintBehind(Painter painter, Sprite sprite, Rect area)
    {
        var random = Now();
        var split = area.Width / sprite.Size.X * random.Next(1, 4);
        painter.Draw(sprite.Silhouette, area.Moved(new(-split, 0)), Red);
        painter.Draw(sprite.Silhouette, area.Moved(new(split, 0)), Cyan);
    }

    public void PaintOver(Painter painter, Sprite sprite, Rect area)
    {
        var random = Now();
        random.Next();
        var scale = area.Width / sprite.Size.X;
        painter.Draw(sprite.Silhouette, area, tint);
        for (var i = 0; i < Slices; i++)
        {
            var (top, height) = (random.Next(0, (int)sprite.Size.Y), random.Next(1, Math.Max(2, (int)sprite.Size.Y / 6)));
            var part = new Rect(0, top, sprite.Size.X, Math.Min(height, sprite.Size.Y - top));
            var shift = random.Next(-6, 7) * scale;
            var target = new Rect(area.Min.X + shift, area.Min.Y + top * scale, area.Width, part.Height * scale);
            painter.Draw(sprite, part, target, Color.White);
            if (i == 0)
                painter.Draw(sprite.Silhouette, part, target, random.Next(2) == 0 ? Red : Cyan);
        }
    }

    /// <summary>The same slices for the whole of one step, so that a frame drawn twice looks the same.</summary>
    private Random Now() => new((int)Math.Floor(Time.RealNow * changesPerSecond));
}
