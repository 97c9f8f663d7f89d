namespace Zorvan.Services;

/// <summary>The dark wall that the title opens with: it bears an emblem, is cut in two and slides apart.</summary>
public sealed class TitlePanels(Sprite emblem) : Graphic
{
    public const double Slope = 0.25;

    private const double Pixel = Cut.Pixel;
    private const double SidewaysSlide = 240;
    private const double StudSpacing = 80;

    private readonly Color wall = Theme.Ink;
    private readonly Color studs = Art.Palette["night"];
    private readonly Color litEmblem = Art.Palette["slate"];
    private readonly Color[] rim = [Art.Palette["gold-pale"], Art.Palette["amber"], Art.Palette["wine"], Art.Palette["night"]];

    /// <summary>How far the emblem has come out of the dark, from 0 to 1.</summary>
    public double Glow { get; set; }

    /// <summary>From 0, closed, to 1, out of sight.</summary>
    public double Opening { get; set; }

    protected override void Paint(Painter painter, Rect area)
    {
        if (Opening >= 1)
            return;
        var cut = new Cut(area, Slope);
        var clearance = area.Height / 2 + (area.Width / 2 + SidewaysSlide) * Slope;
        var slide = new Vec2(Cut.Snap(-SidewaysSlide * Opening), Cut.Snap(clearance * Opening));
        PaintHalf(painter, cut, -slide, side: -1);
        PaintHalf(painter, cut, slide, side: 1);
    }

    /// <param name="side">-1 above the cut, 1 below it.</param>
    private void PaintHalf(Painter painter, Cut cut, Vec2 slide, int side)
    {
        for (var x = -slide.X; x < cut.Area.Width - slide.X; x += Pixel)
        {
            var edge = cut.YAt(x);
            var column = Rect.Between(new(x, edge), new(x + Pixel, edge + side * (cut.Area.Height + cut.Area.Width)));
            painter.Fill(column.Moved(slide), wall);
            PaintStuds(painter, column.Intersect(cut.Area with { X = x }), slide);
            PaintEmblem(painter, cut.Area.Center, column, slide);
            for (var i = 0; Opening > 0 && i < rim.Length; i++)
                painter.Fill(Rect.Around(slide + new Vec2(x + Pixel / 2, edge + side * (i + 0.5) * Pixel), new(Pixel, Pixel)), rim[i]);
        }
    }

    private void PaintEmblem(Painter painter, Vec2 middle, Rect column, Vec2 slide)
    {
        var whole = Rect.Around(new(Cut.Snap(middle.X), Cut.Snap(middle.Y)), emblem.Size * Pixel);
        var part = column.Intersect(whole);
        painter.Draw(emblem, new((part.Min - whole.Min) / Pixel, part.Size / Pixel), part.Moved(slide), litEmblem.WithAlpha(Glow));
    }

    // Small diamonds in staggered columns, of which this paints one pixel's width.
    private void PaintStuds(Painter painter, Rect column, Vec2 slide)
    {
        var nearest = Math.Round(column.X / (StudSpacing / 2));
        var half = 2.5 * Pixel - Math.Abs(column.X - nearest * StudSpacing / 2);
        for (var y = Maths.Wrap(nearest, 2) * StudSpacing / 2 + Pixel / 2; half > 0 && y - half < column.MaxY; y += StudSpacing)
            painter.Fill(new Rect(column.X, y - half, Pixel, 2 * half).Intersect(column).Moved(slide), studs);
    }
}
