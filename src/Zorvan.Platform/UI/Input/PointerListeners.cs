namespace Zorvan.Platform.UI;

/// <summary>Makes its box catch the pointer. An event goes to the nearest listener of its kind at or above the element hit.</summary>
public interface IPointerListener;

/// <summary>Hears any button go down, and always hears it come up again, wherever the pointer is by then.</summary>
public interface IPressListener : IPointerListener
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears any button go down and come up on its element with no drag between.</summary>
public interface IClickListener : IPointerListener
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Hears the pointer come over and leave its element or anything in it.</summary>
public interface IHoverListener : IPointerListener
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

public interface IWheelListener : IPointerListener
{
    void OnWheel(PointerEvent pointer);
}

/// <summary>Is dragged with the left button; a drag that has begun always ends.</summary>
public interface IDragListener : IPointerListener
{
    /// <summary>Asked at each move of a held pointer, innermost listener first, until one takes the drag.</summary>
    bool WantsDrag(PointerEvent pointer) => (pointer.Position - pointer.PressPosition).Length >= PointerEvent.ClickSlack;

    void OnDragStart(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer);
}

/// <summary>Hears a drag end over its element, just before the dragged one does; that one must let the pointer through.</summary>
public interface IDropListener : IPointerListener
{
    void OnDrop(PointerEvent pointer);
}
