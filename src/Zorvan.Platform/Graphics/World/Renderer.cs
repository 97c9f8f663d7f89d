namespace Zorvan.Platform.Graphics;

/// <summary>A component that is seen in the world while it runs.</summary>
public abstract class Renderer : Component, ITinted
{
    private static readonly List<Renderer> Running = [];
    private static long made;

    private readonly long serial = made++;

    /// <summary>A higher order is drawn in front; within one order, what was made later is.</summary>
    public int Order { get; set; }

    public Color Color { get; set; } = Color.White;

    internal static void Reset() => Running.Clear();

    internal static void DrawAll(DrawList list)
    {
        list.Background = Camera.Background;
        Sort();
        var canvas = new WorldCanvas(list);
        list.Clip = list.Shown;
        foreach (var renderer in Running)
            renderer.Draw(canvas);
        list.Clip = Screen.Bounds;
    }

    internal abstract void Draw(in WorldCanvas canvas);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    // By insertion, since the list is nearly sorted from the last frame.
    private static void Sort()
    {
        for (var i = 1; i < Running.Count; i++)
        {
            for (var j = i; j > 0 && Running[j].IsBehind(Running[j - 1]); j--)
                (Running[j], Running[j - 1]) = (Running[j - 1], Running[j]);
        }
    }

    private bool IsBehind(Renderer other) => Order != other.Order ? Order < other.Order : serial < other.serial;
}
