namespace Zorvan.Presentation;

/// <summary>A list of any length that keeps only as many rows as fit its view, and one more.</summary>
public abstract class PooledScrollRect<T, TRow> : Component
    where TRow : PooledScrollRectElement<T>
{
    private const int Unbound = -1;

    // Item i is always shown by row i modulo their number, so a step of the window binds one row and a jump binds all.
    private readonly List<(TRow Row, int Placement)> activeElements = [];

    /// <summary>Builds the list's own entity: put <see cref="Component.Entity"/> into a layout.</summary>
    /// <param name="elementSize">From the top of one row to the top of the next.</param>
    protected PooledScrollRect(double elementSize)
    {
        ElementSize = elementSize;
        Ui.Scroll(out var view, ScrollAxes.Vertical, Ui.Stack().Named("Content")).With(this);
        scrollRect = view;
        scrollRect.Moved += ScrollMoved;
    }

    public double ElementSize { get; }

    public ScrollView scrollRect { get; }

    /// <summary>Call <see cref="Refresh"/> after changing it.</summary>
    public List<T> scrollListData { get; protected set; } = [];

    /// <summary>Binds every row anew.</summary>
    public void Refresh() => BindRows(all: true);

    /// <summary>Builds one row, with a <typeparamref name="TRow"/> on its top entity.</summary>
    protected abstract Entity Template();

    // The view also changes its size, when the window or the menu does.
    protected override void OnFrameEnd() => ScrollMoved();

    private void ScrollMoved() => BindRows(all: false);

    private void BindRows(bool all)
    {
        var total = scrollListData.Count;
        scrollRect.Content.Get<Box>().Height = ElementSize * total;
        var required = Math.Min((int)Math.Ceiling(scrollRect.Box.Size.Y / ElementSize) + 1, total);
        KeepRows(required);

        var culledAbove = Math.Clamp((int)(scrollRect.Position.Y / ElementSize), 0, total - required);
        for (var placement = culledAbove; placement < culledAbove + required; placement++)
        {
            var (row, bound) = activeElements[placement % required];
            if (bound == placement && !all)
                continue;
            activeElements[placement % required] = (row, placement);
            row.Entity.Get<Box>().Offset = new(0, ElementSize * placement);
            row.Setup(placement, scrollListData);
        }
    }

    private void KeepRows(int required)
    {
        while (activeElements.Count > required)
        {
            activeElements[^1].Row.Entity.DestroyNow();
            activeElements.RemoveAt(activeElements.Count - 1);
        }
        while (activeElements.Count < required)
        {
            var row = Template().Anchor(Anchor.TopEdge).Height(ElementSize - Theme.Gap);
            activeElements.Add((scrollRect.Content.AddChild(row).Get<TRow>(), Unbound));
        }
    }
}
