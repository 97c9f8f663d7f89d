namespace Zorvan.Platform.UI;

/// <summary>How a sprite fills its box. A sprite with slices is a frame, and always stretches between them.</summary>
public enum ImageMode
{
    /// <summary>Centred and whole, at the largest whole pixel scale that fits.</summary>
    Fit,

    /// <summary>Centred and cropped, at the smallest whole pixel scale that leaves nothing bare.</summary>
    Cover,
    Stretch,
    Tile,
}

/// <summary>The way in which a partly filled image grows.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
}

/// <summary>Shows a sprite in a box: an icon, a frame, a pattern or the filling of a bar.</summary>
public sealed class Image : Graphic, IShowsSprite
{
    /// <summary>Without one, nothing is drawn.</summary>
    public Sprite? Sprite
    {
        get;
        set
        {
            var before = NaturalSize;
            field = value;
            if (NaturalSize != before)
                Remeasure();
        }
    }

    public ImageMode Mode
    {
        get;
        set
        {
            field = value;
            Remeasure();
        }
    }

    /// <summary>Canvas units to a pixel for slices, for tiles, and for the size that the image asks for.</summary>
    public double PixelScale
    {
        get;
        set
        {
            field = value;
            Remeasure();
        }
    } = 2;

    /// <summary>The share that is shown, from 0 to 1.</summary>
    public double Fill { get; set; } = 1;

    public FillDirection FillDirection { get; set; }

    /// <summary>How far tiles are shifted, in canvas units.</summary>
    public Vec2 TileOffset { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public bool Additive { get; set; }

    /// <summary>Shows only the sprite's shape, in the image's colour.</summary>
    public bool Silhouette { get; set; }

    public IImageEffect? Effect { get; set; }

    /// <summary>Drawn in place of the sprite, by a control that is disabled.</summary>
    internal Sprite? Substitute { get; set; }

    private Vec2 NaturalSize =>
        Sprite is not null && Mode == ImageMode.Fit && Sprite.Slice == default ? Sprite.Size * PixelScale : Vec2.Zero;

    internal override double PreferredWidth() => NaturalSize.X;

    internal override double PreferredHeight(double width) => NaturalSize.Y;

    /// <summary>Draws a frame: its corners keep their size, unless the area is too small for them.</summary>
    internal static void PaintSliced(Painter painter, Sprite sprite, Rect area, double pixelScale, Color color)
    {
        var (slice, size) = (sprite.Slice, sprite.Size);
        var scaleX = Math.Min(pixelScale, area.Width / Math.Max(1, slice.Left + slice.Right));
        var scaleY = Math.Min(pixelScale, area.Height / Math.Max(1, slice.Top + slice.Bottom));
        ReadOnlySpan<double> us = [0, slice.Left, size.X - slice.Right, size.X], vs = [0, slice.Top, size.Y - slice.Bottom, size.Y];
        ReadOnlySpan<double> xs = [area.X, area.X + slice.Left * scaleX, area.MaxX - slice.Right * scaleX, area.MaxX];
        ReadOnlySpan<double> ys = [area.Y, area.Y + slice.Top * scaleY, area.MaxY - slice.Bottom * scaleY, area.MaxY];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                painter.Draw(sprite, Cell(us, vs, column, row), Cell(xs, ys, column, row), color);
        }

        static Rect Cell(ReadOnlySpan<double> xs, ReadOnlySpan<double> ys, int column, int row) =>
            new(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
    }

    protected override void Paint(Painter painter, Rect area)
    {
        if ((Substitute ?? Sprite) is not { } sprite || Color.A <= 0 || !(Fill > 0))
            return;
        var target = TargetOf(sprite, area);
        if (Mode is ImageMode.Cover or ImageMode.Tile)
            painter.ClipTo(area);
        if (Fill < 1 && FillDirection != FillDirection.Clockwise)
            painter.ClipTo(FilledPart(target.Intersect(area)));
        if (FlipX || FlipY)
        {
            var flip = System.Numerics.Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, target.Center.ToVector());
            painter.Transform = flip * painter.Transform;
        }
        painter.Tint *= Color.White.WithAlpha(Color.A);
        var color = Color.WithAlpha(1);

        Effect?.PaintBehind(painter, sprite, target);
        painter.Additive = Additive;
        PaintSprite(painter, Silhouette ? sprite.Silhouette : sprite, target, color);
        if (painter.Highlight > 0)
        {
            painter.Additive = true;
            PaintSprite(painter, sprite, target, color.WithAlpha(painter.Highlight));
        }
        painter.Additive = false;
        Effect?.PaintOver(painter, sprite, target);
    }

    private Rect TargetOf(Sprite sprite, Rect area)
    {
        if (sprite.Slice != default || Mode is ImageMode.Stretch or ImageMode.Tile)
            return area;
        double across = area.Width / sprite.Size.X, down = area.Height / sprite.Size.Y, fits = Math.Min(across, down);
        var size = sprite.Size * (Mode == ImageMode.Cover ? Math.Ceiling(Math.Max(across, down)) : fits < 1 ? fits : Math.Floor(fits));
        return new((area.Center - size / 2).Rounded(), size);
    }

    private Rect FilledPart(Rect whole)
    {
        var (width, height) = (whole.Size * Fill).Rounded();
        return FillDirection switch
        {
            FillDirection.Right => whole with { Width = width },
            FillDirection.Left => whole with { X = whole.MaxX - width, Width = width },
            FillDirection.Down => whole with { Height = height },
            _ => whole with { Y = whole.MaxY - height, Height = height },
        };
    }

    private void PaintSprite(Painter painter, Sprite sprite, Rect target, Color color)
    {
        if (Fill < 1 && FillDirection == FillDirection.Clockwise)
            PaintSector(painter, sprite, target, color);
        else if (sprite.Slice != default)
            PaintSliced(painter, sprite, target, PixelScale, color);
        else if (Mode == ImageMode.Tile)
            PaintTiles(painter, sprite, target, color);
        else
            painter.Draw(sprite, target, color);
    }

    private void PaintTiles(Painter painter, Sprite sprite, Rect area, Color color)
    {
        var (tile, shift) = (sprite.Size * PixelScale, TileOffset.Rounded());
        for (var y = area.Y - Maths.Wrap(-shift.Y, tile.Y); y < area.MaxY; y += tile.Y)
        {
            for (var x = area.X - Maths.Wrap(-shift.X, tile.X); x < area.MaxX; x += tile.X)
            {
                var seen = new Rect(new(x, y), tile).Intersect(area);
                painter.Draw(sprite, new((seen.Min - new Vec2(x, y)) / PixelScale, seen.Size / PixelScale), seen, color);
            }
        }
    }

    // One triangle to each eighth of the turn, so that its outer side always runs along an edge.
    private void PaintSector(Painter painter, Sprite sprite, Rect area, Color color)
    {
        for (var from = 0.0; from < Fill * 360; from += 45)
        {
            var to = Math.Min(from + 45, Fill * 360);
            painter.Draw(sprite, new(Vec2.Zero, sprite.Size), area, [area.Center, OnEdge(from), OnEdge(to)], color);
        }

        Vec2 OnEdge(double degrees)
        {
            var way = Vec2.FromAngle(degrees - 90);
            return area.Center + way * area.Size / (2 * Math.Max(Math.Abs(way.X), Math.Abs(way.Y)));
        }
    }
}
