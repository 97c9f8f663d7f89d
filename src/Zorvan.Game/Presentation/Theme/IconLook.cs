namespace Zorvan.Presentation;

/// <summary>A glow and a shine that mark an icon as special: <c>image.Effect = IconLook.Legendary</c>.</summary>
public sealed record IconLook(Color Glow, Color Shine = default) : IImageEffect
{
    /// <summary>Lists hold many icons, so theirs shine at a calmer pace than things in the world.</summary>
    private const double Pace = 0.5;

    private static readonly Color Glint = Color.White.WithAlpha(0.7);

    public static IconLook Permanent { get; } = new(Colors.yellow, Glint);
    public static IconLook Soul { get; } = new(Colors.zorvanPoints);
    public static IconLook Legendary { get; } = new(Colors.legendaryColor, Glint);
    public static IconLook Astral { get; } = new(Colors.purple, Colors.skyBlue.WithAlpha(0.7));

    /// <summary>For the armory's finest pieces; any other grade is a <c>new IconLook(colour)</c>.</summary>
    public static IconLook Excellent { get; } = new(Colors.green, Glint);

    public void PaintBehind(Painter painter, Sprite sprite, Rect area)
    {
        if (Glow.A <= 0)
            return;
        var halo = Rect.Around(area.Center, sprite.Halo.Size * (area.Width / sprite.Size.X));
        painter.Draw(sprite.Halo, halo, Glow.WithAlpha(Glow.A * Gleam.Pulse(Time.RealNow * Pace)));
    }

    public void PaintOver(Painter painter, Sprite sprite, Rect area)
    {
        if (Shine.A <= 0)
            return;
        var pixel = area.Width / sprite.Size.X;
        for (var row = 0; row < sprite.Size.Y; row++)
        {
            var (broad, thin) = Gleam.Streaks(sprite.Size, row, Time.RealNow * Pace);
            Paint(broad);
            Paint(thin);
        }

        void Paint(Rect part) => painter.Draw(sprite.Silhouette, part, new(area.Min + part.Min * pixel, part.Size * pixel), Shine);
    }
}
