namespace Zorvan.Platform.Graphics;

/// <summary>A tapering ribbon behind something that runs or flies sideways, drawn in columns of whole pixels.</summary>
public sealed class Trail : Renderer
{
    /// <summary>A longer move in one frame is a teleport, and leaves no ribbon.</summary>
    private const double LongestStroke = 12;

    private const double Pixel = 1.0 / Sprite.PixelsPerUnit;

    /// <summary>The ribbon fades in this many bands.</summary>
    private const int Bands = 8;

    private const double CoreShare = 0.5;
    private const double CoreWhiteness = 0.65;

    private readonly List<Stroke> strokes = [];
    private Vec2? lastPosition;

    public bool Emitting { get; set; } = true;

    /// <summary>In world units, at the head.</summary>
    public double Width { get; set; } = 0.35;

    public double WidthMultiplier { get; set; } = 1;

    public double Lifetime { get; set; } = 0.3;

    public bool IsEmpty => strokes.Count == 0;

    public void Clear()
    {
        strokes.Clear();
        lastPosition = null;
    }

    internal override void Draw(in WorldCanvas canvas)
    {
        foreach (var stroke in strokes)
        {
            var left = Math.Max(Math.Min(stroke.From.X, stroke.To.X), canvas.View.X - Pixel);
            var right = Math.Min(Math.Max(stroke.From.X, stroke.To.X), canvas.View.MaxX + Pixel);
            for (var column = Math.Ceiling(left / Pixel); column * Pixel < right; column++)
                DrawColumn(canvas, stroke, column * Pixel);
        }
    }

    protected override void OnFrameEnd()
    {
        while (strokes.Count > 0 && strokes[0].End + Lifetime <= Time.Now)
            strokes.RemoveAt(0);
        Vec2? position = Emitting ? Entity.DrawPosition : null;
        if (lastPosition is { } from && position is { } to && from.X != to.X && (to - from).Length <= LongestStroke)
            strokes.Add(new(from, to, Time.Now - Time.Delta, Time.Now));
        lastPosition = position;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    private static void Fill(in WorldCanvas canvas, Vec2 middle, double height, Color color)
    {
        var (bottom, top) = (Math.Round((middle.Y - height / 2) / Pixel), Math.Round((middle.Y + height / 2) / Pixel));
        canvas.Fill(Art.Pixel, new(middle.X - Pixel / 2, bottom * Pixel, Pixel, (top - bottom) * Pixel), color.Pack());
    }

    /// <summary>The share of its width that the ribbon has at <paramref name="x"/>, for a round head.</summary>
    private double Nose(double x, double width)
    {
        var bluntness = Math.Max(0, 1 - (Math.Abs(strokes[^1].To.X - x) + Pixel / 2) / (width / 2));
        return Math.Sqrt(1 - bluntness * bluntness);
    }

    private void DrawColumn(in WorldCanvas canvas, Stroke stroke, double x)
    {
        var along = (x - stroke.From.X) / (stroke.To.X - stroke.From.X);
        var freshness = 1 - (Time.Now - double.Lerp(stroke.Start, stroke.End, along)) / Lifetime;
        if (freshness <= 0 || WidthMultiplier <= 0)
            return;

        // A slanted ribbon needs taller columns to look as thick.
        var (move, width) = (stroke.To - stroke.From, Width * WidthMultiplier);
        var height = width * Nose(x, width) * Math.Sqrt(freshness) * Math.Min(2, move.Length / Math.Abs(move.X));
        var middle = new Vec2(x, stroke.From.Y + move.Y * along);
        var color = Color.WithAlpha(Color.A * Math.Ceiling(freshness * Bands) / Bands);
        Fill(canvas, middle, height, color);
        Fill(canvas, middle, height * CoreShare * freshness, Color.Lerp(color, Color.White.WithAlpha(color.A), CoreWhiteness));
    }

    private readonly record struct Stroke(Vec2 From, Vec2 To, double Start, double End);
}
