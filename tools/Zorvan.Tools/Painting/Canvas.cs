using static Zorvan.Tools.Painting.Tones;

namespace Zorvan.Tools.Painting;

/// <summary>
/// A strip to paint on that wraps in x. Its y is the landscape view's: 0 at the top of the screen and
/// <see cref="Ground"/> at the surface; what only the portrait view shows is negative.
/// </summary>
internal sealed class Canvas(int width)
{
    public const int Ground = 138;
    public const int Bottom = Ground + 8;
    public const int Top = Bottom - 300;

    /// <summary>The colour that leaves a pixel as it is.</summary>
    public const char None = PixelGrid.Empty;

    /// <summary>The colour that rubs a pixel out.</summary>
    public const char Eraser = ' ';

    private readonly PixelGrid grid = new(width, Bottom - Top);

    public int Width => width;

    public char this[double x, double y]
    {
        get => grid[Column(x), Floor(y) - Top];
        set
        {
            if (value != None)
                grid[Column(x), Floor(y) - Top] = value == Eraser ? None : value;
        }
    }

    /// <summary>How far x lies to the right of another column, the short way round.</summary>
    public double Offset(double x, double from) => Math.IEEERemainder(x - from, width);

    /// <summary>Smooth noise in -1..1 along x that meets itself at the seam.</summary>
    public double Wave(double x, double wavelength, int seed)
    {
        var knots = Math.Max(1, Round(width / wavelength));
        return Noise(x * knots / width, seed, knots);
    }

    /// <summary>A bell of the given rise, for placing hills by hand.</summary>
    public double Bump(double x, double centre, double spread, double rise) =>
        rise * Math.Exp(-Math.Pow(Offset(x, centre) / spread, 2));

    public void Rect(double left, double top, double w, double h, char colour) => Rect(left, top, w, h, (_, _) => colour);

    public void Rect(double left, double top, double w, double h, Func<int, int, char> colourAt)
    {
        for (var y = Floor(top); y < Floor(top) + (int)h; y++)
        {
            for (var x = Floor(left); x < Floor(left) + (int)w; x++)
                this[x, y] = colourAt(x, y);
        }
    }

    /// <summary>Paints every column between two rows.</summary>
    public void Band(int top, int bottom, Func<int, int, char> colourAt) => Rect(0, top, width, bottom - top, colourAt);

    public void Oval(double cx, double cy, double rx, double ry, char colour) => Oval(cx, cy, rx, ry, (_, _, _) => colour);

    /// <summary>The brush is also told how far out the pixel lies, from 0 at the centre to 1 at the edge.</summary>
    public void Oval(double cx, double cy, double rx, double ry, Func<int, int, double, char> colourAt) =>
        Rect(cx - rx - 1, cy - ry - 1, 2 * rx + 4, 2 * ry + 4,
            (x, y) => double.Hypot((x - cx) / rx, (y - cy) / ry) is var reach and < 1 ? colourAt(x, y, reach) : None);

    public void Line(double x0, double y0, double x1, double y1, char colour)
    {
        var steps = Math.Max(1, Round(Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0))));
        for (var i = 0; i <= steps; i++)
            this[x0 + (x1 - x0) * i / steps + .5, y0 + (y1 - y0) * i / steps + .5] = colour;
    }

    /// <summary>Fills an outline given as x, y pairs measured from (left, top).</summary>
    public void Polygon(double left, double top, double[] outline, char colour) => Polygon(left, top, outline, (_, _) => colour);

    public void Polygon(double left, double top, double[] outline, Func<int, int, char> colourAt)
    {
        var corners = outline.Chunk(2).Select(pair => (X: left + pair[0], Y: top + pair[1])).ToList();
        var edges = corners.Zip([.. corners.Skip(1), corners[0]], (from, to) => (From: from, To: to)).ToList();
        for (var y = Floor(corners.Min(corner => corner.Y)); y < corners.Max(corner => corner.Y); y++)
        {
            var middle = y + .5;
            var crossings = edges.Where(edge => edge.From.Y <= middle != edge.To.Y <= middle)
                .Select(edge => Round(double.Lerp(edge.From.X, edge.To.X, (middle - edge.From.Y) / (edge.To.Y - edge.From.Y))));
            foreach (var span in crossings.Order().Chunk(2))
                Rect(span[0], y, span[1] - span[0], 1, colourAt);
        }
    }

    public void Put(PixelGrid sprite, double left, double top) =>
        Rect(left, top, sprite.Width, sprite.Height, (x, y) => sprite[x - Floor(left), y - Floor(top)]);

    public void Put(Canvas other) => Band(Top, Bottom, (x, y) => other[x, y]);

    public void Stand(PixelGrid sprite, double x, double foot = Ground + 1) =>
        Put(sprite, x - sprite.Width / 2, foot - sprite.Height);

    /// <summary>The highest painted row of a column, for standing things on.</summary>
    public int Summit(double x) => Enumerable.Range(Top, grid.Height).FirstOrDefault(y => this[x, y] != None, Bottom);

    public Canvas Recoloured(string before, string after)
    {
        var copy = new Canvas(width);
        copy.Band(Top, Bottom, (x, y) => before.Contains(this[x, y]) ? Swap(this[x, y], before, after) : this[x, y]);
        return copy;
    }

    public PixelGrid Cut(int left, int top, int w, int h) => PixelGrid.Generate(w, h, (x, y) => this[left + x, top + y]);

    /// <summary>The strip from its highest painted row down to <see cref="Bottom"/>.</summary>
    public PixelGrid Trimmed()
    {
        var top = Enumerable.Range(0, width).Min(x => Summit(x));
        return Cut(0, top, width, Bottom - top);
    }

    private int Column(double x) => Mod(Floor(x), width);
}
