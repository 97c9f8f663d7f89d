namespace Zorvan.Services;

/// <summary>The streak of a sword across the whole screen.</summary>
public sealed class SwordSlash(double slope) : Graphic
{
    /// <summary>The share of the slash in which the blade crosses; for the rest, the streak thins away.</summary>
    private const double Crossing = 0.3;

    private const double HalfWidth = 30;

    private readonly (Color Color, double Width)[] layers = [(Art.Palette["azure"], 1), (Theme.Soul, 0.75), (Theme.White, 0.45)];

    /// <summary>From 0 to 1; nothing is seen at either end.</summary>
    public double Progress { get; set; }

    protected override void Paint(Painter painter, Rect area)
    {
        if (Progress is <= 0 or >= 1)
            return;
        var cut = new Cut(area, slope);
        var tail = area.Width * (Ease.In(Progress) - 0.15);
        var head = area.Width * 1.15 * Math.Min(1, Progress / Crossing);
        var strength = Math.Min(1, (1 - Progress) / (1 - Crossing));
        for (var x = Cut.Snap(tail); x < head; x += Cut.Pixel)
        {
            var swell = Math.Sin(Math.PI * (x - tail) / (head - tail)) * strength * HalfWidth;
            foreach (var (color, width) in layers)
            {
                var half = Cut.Snap(swell * width);
                painter.Fill(new(x, cut.YAt(x) - half, Cut.Pixel, 2 * half), color);
            }
        }
    }
}
