using System.Numerics;

namespace Zorvan.Platform.UI;

/// <summary>A component that changes how its entity and all that is in it are painted.</summary>
internal interface IChangesPaint
{
    void Change(Painter painter);
}

/// <summary>Draws in the space of one box, whose top left is the origin, through its ancestors' transforms, fades and clips.</summary>
public sealed class Painter
{
    /// <summary>A quad gains at most one corner from each side of the clip.</summary>
    private const int MostCorners = 8;

    private DrawList list = null!;

    /// <summary>While set, what is drawn adds light instead of covering.</summary>
    public bool Additive { get; set; }

    internal Matrix3x2 Transform { get; set; }

    internal Color Tint { get; set; }

    /// <summary>How much images are lit up, for a control under the pointer.</summary>
    internal double Highlight { get; set; }

    public void Fill(Rect target, Color color) => Draw(Art.Pixel, target, color);

    public void Draw(Sprite sprite, Rect target, Color color) => Draw(sprite, new(Vec2.Zero, sprite.Size), target, color);

    /// <summary>Draws a part of a sprite, given in its pixels and mirrored where its size is negative.</summary>
    public void Draw(Sprite sprite, Rect part, Rect target, Color color)
    {
        if (target.IsEmpty)
            return;
        var (source, m) = (part.Moved(sprite.Region.Min), Transform);
        if (m.M12 != 0 || m.M21 != 0)
        {
            Draw(sprite, part, target, [target.Min, new(target.MaxX, target.Y), target.Max, new(target.X, target.MaxY)], color);
            return;
        }
        if (sprite == Art.Pixel && CoversScreen(m.BoundsOf(target)))
        {
            Cover((color * Tint).Pack(Additive));
            return;
        }
        if (m.M11 < 0)
            source = source with { X = source.MaxX, Width = -source.Width };
        if (m.M22 < 0)
            source = source with { Y = source.MaxY, Height = -source.Height };
        list.Add(sprite.Texture, source, m.BoundsOf(target), (color * Tint).Pack(Additive));
    }

    /// <summary>Draws only what lies inside a convex <paramref name="shape"/> of three or four corners within the target.</summary>
    public void Draw(Sprite sprite, Rect part, Rect target, ReadOnlySpan<Vec2> shape, Color color)
    {
        Span<Corner> corners = stackalloc Corner[MostCorners], spare = stackalloc Corner[MostCorners];
        var packed = (color * Tint).Pack(Additive);
        for (var i = 0; i < shape.Length; i++)
        {
            var texel = sprite.Region.Min + part.Min
                + (shape[i] - target.Min) * new Vec2(part.Width / target.Width, part.Height / target.Height);
            corners[i] = new(Transform.Apply(shape[i]), texel.X, texel.Y, packed);
        }
        var count = Cut(corners[..shape.Length], spare, Vector2.UnitX, list.Clip.X);
        count = Cut(spare[..count], corners, -Vector2.UnitX, -list.Clip.MaxX);
        count = Cut(corners[..count], spare, Vector2.UnitY, list.Clip.Y);
        count = Cut(spare[..count], corners, -Vector2.UnitY, -list.Clip.MaxY);
        for (var i = 1; i < count - 1; i += 2)
            list.Add(new Quad(sprite.Texture, corners[0], corners[i], corners[i + 1], corners[Math.Min(i + 2, count - 1)]));
    }

    internal void Begin(DrawList target)
    {
        list = target;
        Restore(new(Matrix3x2.Identity, Color.White, 0, Screen.Bounds));
    }

    internal bool CanSee(Rect area) => Transform.BoundsOf(area).Overlaps(list.Clip);

    /// <summary>Tells whether anything can still be seen.</summary>
    internal bool ClipTo(Rect area) => !(list.Clip = list.Clip.Intersect(Transform.BoundsOf(area))).IsEmpty;

    internal State Save() => new(Transform, Tint, Highlight, list.Clip);

    internal void Restore(State state)
    {
        (Transform, Tint, Highlight, list.Clip) = state;
        Additive = false;
    }

    /// <summary>A plain rectangle over the whole screen, a backdrop or a fade, is over whatever the window shows around it too.</summary>
    private bool CoversScreen(Rect bounds) =>
        list.Shown != Screen.Bounds && list.Clip == Screen.Bounds
        && bounds.X <= 0 && bounds.Y <= 0 && bounds.MaxX >= Screen.Width && bounds.MaxY >= Screen.Height;

    private void Cover(uint color)
    {
        list.Clip = list.Shown;
        list.Add(Art.Pixel.Texture, Art.Pixel.Region, list.Shown, color);
        list.Clip = Screen.Bounds;
    }

    /// <summary>Keeps the part of a polygon that lies at least <paramref name="limit"/> along an axis.</summary>
    private static int Cut(ReadOnlySpan<Corner> polygon, Span<Corner> kept, Vector2 axis, double limit)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            double fromDepth = Vector2.Dot(from.Position, axis) - limit, toDepth = Vector2.Dot(to.Position, axis) - limit;
            if (fromDepth >= 0 && count < kept.Length)
                kept[count++] = from;
            if (fromDepth * toDepth < 0 && count < kept.Length)
            {
                var t = (float)(fromDepth / (fromDepth - toDepth));
                kept[count++] = new(Vector2.Lerp(from.Position, to.Position, t), Vector2.Lerp(from.Texel, to.Texel, t), from.Color);
            }
        }
        return count;
    }

    internal readonly record struct State(Matrix3x2 Transform, Color Tint, double Highlight, Rect Clip);
}
