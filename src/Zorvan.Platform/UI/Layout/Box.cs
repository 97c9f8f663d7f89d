namespace Zorvan.Platform.UI;

/// <summary>How a box places its children.</summary>
public enum Flow
{
    /// <summary>Over one another, each by its own anchor.</summary>
    Stack,
    Row,
    Column,
    Grid,
}

/// <summary>Makes an entity an element of the UI: its rectangle, and the rules that place it and its children.</summary>
public sealed partial class Box : Component
{
    private readonly List<Box> children = [];
    private bool childrenChanged = true;

    /// <summary>Where the box sits in its parent, or across its row or column; without one, by the parent's alignment.</summary>
    public Anchor? Anchor { get; set => Change(ref field, value); }

    /// <summary>The point, in shares of the box, that sits on a point anchor and about which the entity scales and turns.</summary>
    public Vec2? Pivot { get; set => Change(ref field, value); }

    public Insets Margin { get; set => Change(ref field, value); }

    /// <summary>A shift after layout. It leaves the entity's local position, which adds to it, free for animations.</summary>
    public Vec2 Offset { get; set; }

    /// <summary>Without one, the box stretches with its anchor or is as wide as its content.</summary>
    public double? Width { get; set => Change(ref field, value); }

    public double? Height { get; set => Change(ref field, value); }

    public Vec2 MinSize { get; set => Change(ref field, value); }

    public Vec2 MaxSize { get; set => Change(ref field, value); } = new(double.PositiveInfinity, double.PositiveInfinity);

    /// <summary>The box's share of the room that the others in its row or column leave.</summary>
    public double Grow { get; set => Change(ref field, value); }

    /// <summary>Placed by its anchor on the parent's outer edge, taking no room in it: a badge, a close button.</summary>
    public bool Floats { get; set => Change(ref field, value); }

    public Flow Flow { get; set => Change(ref field, value); }

    public Insets Padding { get; set => Change(ref field, value); }

    public double Gap { get; set => Change(ref field, value); }

    /// <summary>Where the children, or a label's text, sit when there is room to spare.</summary>
    public Anchor? Align { get; set => Change(ref field, value); }

    /// <summary>In a grid; 0 means as many cells as fit.</summary>
    public int Columns { get; set => Change(ref field, value); }

    /// <summary>In a grid; with no width the columns share the room, and with no height a row is as tall as it needs.</summary>
    public Vec2 CellSize { get; set => Change(ref field, value); }

    /// <summary>Children are neither drawn nor hit outside the box.</summary>
    public bool Clips { get; set; }

    /// <summary>Keeps the pointer from what lies behind. A box with a pointer listener does so anyway.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Places the box in its parent's inner rectangle, in place of all the rules above.</summary>
    internal Func<Rect, Rect>? Placer { get; set; }

    private Box? Parent => Entity?.Parent is { } parent && Entity.Find<Canvas>() is null ? parent.Find<Box>() : null;

    /// <summary>Those that are switched on, back to front.</summary>
    private List<Box> Children
    {
        get
        {
            if (!childrenChanged)
                return children;
            childrenChanged = false;
            children.Clear();
            foreach (var child in Entity.Children)
            {
                if (child.ActiveSelf && child.Find<Box>() is { } box && child.Find<Canvas>() is null)
                    children.Add(box);
            }
            return children;
        }
    }

    internal override void OnJoinedScene() => Parent?.OnChildrenChanged();

    internal override void OnChildrenChanged()
    {
        childrenChanged = true;
        Invalidate();
    }

    /// <summary>Only the way up to the canvas is laid out again; other branches keep their measures unless they are resized.</summary>
    internal void Invalidate()
    {
        for (var box = this; box is not null; box = box.Parent)
            (box.arranged, box.preferredWidth, box.lastHeight, box.olderHeight) = (false, null, null, null);
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Invalidate();
    }
}
