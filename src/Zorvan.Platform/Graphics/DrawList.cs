using System.Numerics;
using System.Runtime.InteropServices;

namespace Zorvan.Platform.Graphics;

/// <summary>One frame's picture as textured quads, back to front.</summary>
public sealed class DrawList
{
    private readonly List<Quad> quads = new(4096);

    public Color Background { get; set; }

    /// <summary>Upright quads are cut to this rectangle; turned ones are only dropped when they lie wholly outside.</summary>
    public Rect Clip { get; set; }

    /// <summary>What the window shows of the canvas; more than the screen where the world fills the bars.</summary>
    public Rect Shown { get; set; }

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);

    public void Clear()
    {
        quads.Clear();
        Background = Color.Black;
        Clip = Shown = Screen.Bounds;
    }

    public void Add(in Quad quad)
    {
        var (a, b, c, d) = (quad.TopLeft.Position, quad.TopRight.Position, quad.BottomRight.Position, quad.BottomLeft.Position);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        if (Clip.Overlaps(new(min.X, min.Y, max.X - min.X, max.Y - min.Y)))
            quads.Add(quad);
    }

    public void Add(Sprite sprite, Rect target, Color color) => Add(sprite.Texture, sprite.Region, target, color.Pack());

    /// <summary>Draws <paramref name="source"/>, which is mirrored where its size is negative, upright over <paramref name="target"/>.</summary>
    public void Add(Texture texture, Rect source, Rect target, uint color)
    {
        var seen = target.Intersect(Clip);
        if (seen.IsEmpty || color == 0)
            return;
        double perX = source.Width / target.Width, perY = source.Height / target.Height;
        double left = source.X + (seen.X - target.X) * perX, right = left + seen.Width * perX;
        double top = source.Y + (seen.Y - target.Y) * perY, bottom = top + seen.Height * perY;
        quads.Add(new(
            texture,
            new(seen.Min, left, top, color),
            new(new(seen.MaxX, seen.Y), right, top, color),
            new(seen.Max, right, bottom, color),
            new(new(seen.X, seen.MaxY), left, bottom, color)));
    }

    /// <summary>Draws a sprite with its pivot on <paramref name="position"/>; a negative scale mirrors, and turns are anticlockwise.</summary>
    public void Add(Sprite sprite, Vec2 position, Vec2 unitsPerPixel, double rotation, uint color)
    {
        var source = sprite.Region;
        var from = -sprite.Pivot * unitsPerPixel;
        var to = from + sprite.Size * unitsPerPixel;
        if (rotation == 0)
        {
            if (unitsPerPixel.X < 0)
                source = source with { X = source.MaxX, Width = -source.Width };
            if (unitsPerPixel.Y < 0)
                source = source with { Y = source.MaxY, Height = -source.Height };
            Add(sprite.Texture, source, Rect.Between((position + from).Rounded(), (position + to).Rounded()), color);
            return;
        }
        Add(new Quad(
            sprite.Texture,
            new(position + from.Rotated(-rotation), source.X, source.Y, color),
            new(position + new Vec2(to.X, from.Y).Rotated(-rotation), source.MaxX, source.Y, color),
            new(position + to.Rotated(-rotation), source.MaxX, source.MaxY, color),
            new(position + new Vec2(from.X, to.Y).Rotated(-rotation), source.X, source.MaxY, color)));
    }

    public void Fill(Rect target, Color color) => Add(Art.Pixel, target, color);
}
