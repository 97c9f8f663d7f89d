namespace Zorvan.Platform.UI;

/// <summary>The root of a tree of boxes, as large as the screen; disabled, it is not laid out, drawn or hit.</summary>
public sealed class Canvas(int order = 0) : Component
{
    private static readonly List<Canvas> Shown = [];
    private static readonly Painter Painter = new();
    private static long created;

    private long serial;

    /// <summary>Higher is in front; of equals, the one made later.</summary>
    public int Order => order;

    /// <summary>The enabled canvases, back to front.</summary>
    public static IReadOnlyList<Canvas> All => Shown;

    /// <summary>The element that a press at this point would land on.</summary>
    public static Entity? ElementAt(Vec2 point)
    {
        if (!Screen.Bounds.Contains(point))
            return null;
        Oriented.ApplyChanges();
        for (var i = Shown.Count - 1; i >= 0; i--)
        {
            if (Shown[i].LaidOut().Hit(point) is { } box)
                return box.Entity;
        }
        return null;
    }

    internal static void Reset()
    {
        Shown.Clear();
        Oriented.Reset();
        PointerRouter.Reset();
        KeyboardFocus.Reset();
        Label.ResetDefaultFont();
    }

    internal static void HandleInput()
    {
        Oriented.ApplyChanges();
        foreach (var input in Controls.Events)
        {
            if (input.Kind is InputKind.KeyDown or InputKind.KeyUp or InputKind.Text)
                KeyboardFocus.Handle(input);
            else
                PointerRouter.Handle(input);
        }
        PointerRouter.FollowStillPointer();
    }

    internal static void DrawAll(DrawList list)
    {
        Oriented.ApplyChanges();
        Painter.Begin(list);
        foreach (var canvas in Shown)
            canvas.LaidOut().Paint(Painter);
    }

    protected override void OnCreate() => serial = ++created;

    protected override void OnEnable()
    {
        Shown.Add(this);
        Shown.Sort(static (a, b) => (a.Order, a.serial).CompareTo((b.Order, b.serial)));
    }

    protected override void OnDisable() => Shown.Remove(this);

    private Box LaidOut()
    {
        var box = Entity.Get<Box>();
        box.LayOut();
        return box;
    }
}
