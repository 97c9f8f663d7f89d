namespace Zorvan.Platform.UI;

/// <summary>Something that is drawn in its entity's box, behind the box's children.</summary>
public abstract class Graphic : Component, ITinted
{
    public Color Color { get; set; } = Color.White;

    public Box Box => field ??= Entity.Get<Box>();

    internal virtual double PreferredWidth() => 0;

    internal virtual double PreferredHeight(double width) => 0;

    internal override void OnJoinedScene() => Remeasure();

    internal void PaintSafely(Painter painter, Rect area)
    {
        var saved = painter.Save();
        try
        {
            Paint(painter, area);
        }
        catch (Exception exception) when (Failures.CanPlayOn(exception))
        {
            Log.Error(this, exception);
        }
        painter.Restore(saved);
    }

    /// <summary>Must change nothing, since a run without a window never calls it.</summary>
    protected abstract void Paint(Painter painter, Rect area);

    private protected void Remeasure() => Entity?.Find<Box>()?.Invalidate();
}
