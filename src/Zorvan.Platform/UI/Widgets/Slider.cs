namespace Zorvan.Platform.UI;

/// <summary>A value that the player sets by dragging a handle across the slider's box.</summary>
public class Slider : Control, IDragListener
{
    private double current;

    /// <summary>Raised for the player's changes only.</summary>
    public event Action<double>? Changed;

    public double Min { get; set; }

    public double Max { get; set; } = 1;

    /// <summary>The player's values are multiples of it; 0 allows any.</summary>
    public double Step { get; set; }

    /// <summary>On a child of the slider; it is moved by its anchor.</summary>
    public Image? Handle { get; set; }

    /// <summary>Filled up to the handle.</summary>
    public Image? Filling { get; set; }

    public double Value
    {
        get => Math.Clamp(current, Min, Max);
        set
        {
            current = value;
            Show();
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (pointer.Button == PointerButton.Left)
            Follow(pointer);
    }

    bool IDragListener.WantsDrag(PointerEvent pointer) => IsPressed;

    void IDragListener.OnDragStart(PointerEvent pointer)
    {
    }

    void IDragListener.OnDrag(PointerEvent pointer) => Follow(pointer);

    void IDragListener.OnDragEnd(PointerEvent pointer)
    {
    }

    internal override void OnJoinedScene() => Show();

    private void Show()
    {
        var share = Max > Min ? (Value - Min) / (Max - Min) : 0;
        Handle?.Box.Anchor = Anchor.At(share, 0.5);
        Filling?.Fill = share;
    }

    private void Follow(PointerEvent pointer)
    {
        if (!Interactable)
            return;
        var (handle, before) = (Handle?.Box.Size.X ?? 0, Value);
        var share = Math.Clamp((Box.ToLocal(pointer.Position).X - handle / 2) / Math.Max(1, Box.Size.X - handle), 0, 1);
        var wanted = double.Lerp(Min, Max, share);
        Value = Step > 0 ? Math.Round(wanted / Step) * Step : wanted;
        if (Value != before)
            Changed?.Invoke(Value);
    }
}
