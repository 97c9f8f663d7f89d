/*
 * Keeps no scroll position of its own: the thumb's length and place are worked out from the view
 * at each use, and the pointer writes back through NormalizedPosition. A press sets the grip that
 * later drag calls rely on. A view that scrolls both ways is served on its vertical axis.
 */
namespace Zorvan.Platform.UI;

/// <summary>Shows and sets where a list is scrolled to; it is not drawn while the list fits.</summary>
public sealed class Scrollbar(ScrollView view, Sprite track, Sprite thumb) : Graphic, IPressListener, IDragListener
{
    private const double ShortestThumb = 40;
    private const double PixelScale = 2;

    /// <summary>Where along the thumb the pointer holds it.</summary>
    private double grip;

    private bool IsUpright => view.Axes != ScrollAxes.Horizontal;

    private bool IsNeeded => Along(view.Range) > 0;

    private double Length => Along(Box.Size);

    /// <summary>
    /// With a bar and view of 400 and a range of 600, this is 400 * 400 / 1000 = 160. The outer Min
    /// keeps the thumb within a bar shorter than ShortestThumb.
    /// </summary>
    private double ThumbLength =>
        Math.Min(Length, Math.Max(ShortestThumb, Math.Round(Length * Along(view.Box.Size) / Along(view.Box.Size + view.Range))));

    private double ThumbStart => Math.Round((Length - ThumbLength) * Along(view.NormalizedPosition));

    void IPressListener.OnPointerDown(PointerEvent pointer)
    {
        if (!IsNeeded || pointer.Button != PointerButton.Left)
            return;
        grip = Along(Box.ToLocal(pointer.Position)) - ThumbStart;
        // A press on the thumb moves nothing; elsewhere, the thumb's middle jumps to the pointer.
        if (grip >= 0 && grip <= ThumbLength)
            return;
        grip = ThumbLength / 2;
        Follow(pointer);
    }

    void IPressListener.OnPointerUp(PointerEvent pointer)
    {
    }

    bool IDragListener.WantsDrag(PointerEvent pointer) => IsNeeded;

    void IDragListener.OnDragStart(PointerEvent pointer)
    {
    }

    void IDragListener.OnDrag(PointerEvent pointer) => Follow(pointer);

    void IDragListener.OnDragEnd(PointerEvent pointer)
    {
    }

    protected override void Paint(Painter painter, Rect area)
    {
        if (!IsNeeded)
            return;
        var held = IsUpright ? area with { Y = ThumbStart, Height = ThumbLength } : area with { X = ThumbStart, Width = ThumbLength };
        Image.PaintSliced(painter, track, area, PixelScale, Color);
        Image.PaintSliced(painter, thumb, held, PixelScale, Color);
    }

    private double Along(Vec2 vector) => IsUpright ? vector.Y : vector.X;

    private void Follow(PointerEvent pointer)
    {
        // May fall outside 0 to 1, since the view clamps the resulting position. Max prevents
        // division by zero when the thumb fills the bar.
        var share = (Along(Box.ToLocal(pointer.Position)) - grip) / Math.Max(1, Length - ThumbLength);
        view.NormalizedPosition = IsUpright ? view.NormalizedPosition with { Y = share } : view.NormalizedPosition with { X = share };
    }
}
