namespace Zorvan.Platform.UI;

/// <summary>Settings of an element that return its entity, so that a screen is declared in one expression.</summary>
public static class Declarations
{
    public static Entity Width(this Entity entity, double? width) => entity.Set(box => box.Width = width);

    public static Entity Height(this Entity entity, double? height) => entity.Set(box => box.Height = height);

    public static Entity Size(this Entity entity, double? width, double? height) => entity.Width(width).Height(height);

    public static Entity Size(this Entity entity, double side) => entity.Size(side, side);

    public static Entity MinWidth(this Entity entity, double width) => entity.Set(box => box.MinSize = box.MinSize with { X = width });

    public static Entity MinHeight(this Entity entity, double height) =>
        entity.Set(box => box.MinSize = box.MinSize with { Y = height });

    public static Entity MaxWidth(this Entity entity, double width) => entity.Set(box => box.MaxSize = box.MaxSize with { X = width });

    public static Entity MaxHeight(this Entity entity, double height) =>
        entity.Set(box => box.MaxSize = box.MaxSize with { Y = height });

    public static Entity Grow(this Entity entity, double share = 1) => entity.Set(box => box.Grow = share);

    public static Entity Anchor(this Entity entity, Anchor anchor) => entity.Set(box => box.Anchor = anchor);

    /// <summary>Takes the element out of its parent's flow and anchors it on the parent's outer edge.</summary>
    public static Entity Floating(this Entity entity, Anchor anchor) => entity.Anchor(anchor).Set(box => box.Floats = true);

    public static Entity Pivot(this Entity entity, double x, double y) => entity.Set(box => box.Pivot = new(x, y));

    public static Entity Offset(this Entity entity, double x, double y) => entity.Set(box => box.Offset = new(x, y));

    public static Entity Margin(this Entity entity, double all) => entity.Margin(all, all);

    public static Entity Margin(this Entity entity, double x, double y) => entity.Margin(x, y, x, y);

    public static Entity Margin(this Entity entity, double left = 0, double top = 0, double right = 0, double bottom = 0) =>
        entity.Set(box => box.Margin = new(left, top, right, bottom));

    public static Entity Padding(this Entity entity, double all) => entity.Padding(all, all);

    public static Entity Padding(this Entity entity, double x, double y) => entity.Padding(x, y, x, y);

    public static Entity Padding(this Entity entity, double left = 0, double top = 0, double right = 0, double bottom = 0) =>
        entity.Set(box => box.Padding = new(left, top, right, bottom));

    public static Entity Gap(this Entity entity, double gap) => entity.Set(box => box.Gap = gap);

    public static Entity Flow(this Entity entity, Flow flow) => entity.Set(box => box.Flow = flow);

    /// <summary>Where the children, or a label's text, sit when there is room to spare.</summary>
    public static Entity Align(this Entity entity, Anchor anchor) => entity.Set(box => box.Align = anchor);

    public static Entity Centered(this Entity entity) => entity.Align(UI.Anchor.Center);

    public static Entity Clipped(this Entity entity) => entity.Set(box => box.Clips = true);

    /// <summary>Keeps the pointer from what lies behind, even where nothing is drawn.</summary>
    public static Entity Blocking(this Entity entity) => entity.Set(box => box.CatchesPointer = true);

    /// <summary>The pointer passes through the element and all that is in it.</summary>
    public static Entity ClickThrough(this Entity entity)
    {
        entity.Fading(out var group);
        group.CatchesPointer = false;
        return entity;
    }

    public static Entity Fading(this Entity entity, out OpacityGroup group)
    {
        group = entity.Find<OpacityGroup>() ?? entity.Add(new OpacityGroup());
        return entity;
    }

    /// <summary>Colours the element's own label or image.</summary>
    public static Entity Tinted(this Entity entity, Color color) => entity.Set<Graphic>(graphic => graphic.Color = color);

    /// <summary>The label never wraps, and shrinks when it is too long.</summary>
    public static Entity OneLine(this Entity entity) => entity.Set<Label>(label => (label.Wraps, label.ShrinksToFit) = (false, true));

    /// <summary>The label wraps, and shrinks when it is still too tall.</summary>
    public static Entity Shrinking(this Entity entity) => entity.Set<Label>(label => label.ShrinksToFit = true);

    /// <summary>The label shows tags as they are written: for text from outside the game.</summary>
    public static Entity Plain(this Entity entity) => entity.Set<Label>(label => label.IsRich = false);

    /// <summary>Lays the element as a line between two points, which are measured from an anchor in its parent.</summary>
    public static Entity Between(this Entity entity, Anchor origin, Vec2 from, Vec2 to, double thickness)
    {
        var (middle, along) = ((from + to) / 2, to - from);
        entity.LocalRotation = -double.RadiansToDegrees(Math.Atan2(along.Y, along.X));
        return entity.Floating(origin).Pivot(0.5, 0.5).Size(along.Length, thickness).Offset(middle.X, middle.Y);
    }

    /// <summary>Applies one of two arrangements now and at each turn of the screen; each has to undo what the other sets.</summary>
    public static Entity Oriented(this Entity entity, Action<Entity> portrait, Action<Entity> landscape)
    {
        entity.Add(new Oriented(portrait, landscape)).Apply();
        return entity;
    }

    /// <summary>Hands one of the entity's components out of the middle of a declaration.</summary>
    public static Entity Out<T>(this Entity entity, out T component)
        where T : class
    {
        component = entity.Get<T>();
        return entity;
    }

    /// <summary>Changes one of the entity's components in the middle of a declaration.</summary>
    public static Entity Set<T>(this Entity entity, Action<T> change)
        where T : class
    {
        change(entity.Get<T>());
        return entity;
    }

    private static Entity Set(this Entity entity, Action<Box> change) => entity.Set<Box>(change);
}
