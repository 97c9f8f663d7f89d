/*
 * Handle first moves a drag along, then has Hover find the element hit and update enters and
 * exits, and only then treats the button or wheel. Press records in Holds who is owed the release
 * and the click; Release settles that debt, or ends the drag instead of clicking. Listeners are
 * looked up from the element hit through its parents. Between events, FollowStillPointer repeats
 * the hover check, since elements can move under a resting pointer.
 */
namespace Zorvan.Platform.UI;

/// <summary>Turns the pointer's moves and buttons into hovers, presses, clicks, drags and drops on elements.</summary>
internal static class PointerRouter
{
    /// <summary>Seconds between two looks at what has moved under a pointer that has not.</summary>
    private const double HoverInterval = 0.1;

    /// <summary>
    /// Indexed by button; null while that button is up.
    /// </summary>
    private static readonly Hold?[] Holds = new Hold?[Enum.GetValues<PointerButton>().Length];
    /// <summary>
    /// Entities that were told of an enter and are still owed an exit.
    /// </summary>
    private static readonly List<Entity> Hovered = [];
    private static Entity? dragged;
    private static Vec2 position;
    private static double nextHover;

    public static void Reset()
    {
        Array.Clear(Holds);
        Hovered.Clear();
        (dragged, position, nextHover) = (null, new(-1, -1), 0);
    }

    public static void Handle(InputEvent input)
    {
        var delta = input.Position - position;
        position = input.Position;

        // A release off the screen, as when the window loses focus, must not fling what is being dragged there.
        if (delta != Vec2.Zero && (input.Kind != InputKind.PointerUp || Screen.Bounds.Contains(position)))
            Drag(delta);
        var hit = Hover();
        if (input.Kind == InputKind.PointerDown)
            Press(hit, input.Button);
        else if (input.Kind == InputKind.PointerUp)
            Release(hit, input.Button);
        else if (input.Kind == InputKind.Wheel)
            Wheel(hit, Event() with { Notches = input.Notches });
    }

    /// <summary>
    /// Any Hover call pushes nextHover on, so this acts only after a quiet interval. Real time
    /// keeps it working while the game's time scale is 0.
    /// </summary>
    public static void FollowStillPointer()
    {
        if (Time.RealNow >= nextHover)
            Hover();
    }

    public static void Wheel(Entity? from, PointerEvent pointer) =>
        Nearest<IWheelListener>(from)?.Notify<IWheelListener, PointerEvent>(static (it, e) => it.OnWheel(e), pointer);

    /// <summary>
    /// Without a hold, PressPosition falls back to the current position, so Release has to build
    /// its event before it clears the hold.
    /// </summary>
    private static PointerEvent Event(PointerButton button = PointerButton.Left) =>
        new(position, button) { PressPosition = Holds[(int)button]?.Position ?? position, Dragged = dragged };

    private static Entity? Nearest<TListener>(Entity? entity)
    {
        for (; entity is not null; entity = entity.Parent)
        {
            foreach (var component in entity.Components)
            {
                if (component is TListener && component.IsRunning)
                    return entity;
            }
        }
        return null;
    }

    private static bool IsWithin(Entity? entity, Entity ancestor) =>
        entity is not null && (entity == ancestor || IsWithin(entity.Parent, ancestor));

    private static Entity? Hover()
    {
        nextHover = Time.RealNow + HoverInterval;
        var hit = Canvas.ElementAt(position);
        // Exits go out before enters, and backwards so that removal skips nothing. Moving from a
        // button onto its surrounding panel exits the button only, as the hit is still within the
        // panel. A listener that has stopped meanwhile still hears its exit.
        for (var i = Hovered.Count - 1; i >= 0; i--)
        {
            var entity = Hovered[i];
            if (IsWithin(hit, entity))
                continue;
            Hovered.RemoveAt(i);
            entity.Notify<IHoverListener, PointerEvent>(static (it, e) => it.OnPointerExit(e), Event(), evenIfStopped: true);
        }
        for (var entity = Nearest<IHoverListener>(hit); entity is not null; entity = Nearest<IHoverListener>(entity.Parent))
        {
            if (Hovered.Contains(entity))
                continue;
            Hovered.Add(entity);
            entity.Notify<IHoverListener, PointerEvent>(static (it, e) => it.OnPointerEnter(e), Event());
        }
        return hit;
    }

    private static void Press(Entity? hit, PointerButton button)
    {
        // The release of the last press never came.
        Release(null, button);

        var pressed = Nearest<IPressListener>(hit);
        KeyboardFocus.KeepOnlyOn(pressed);
        // Stored before the notification, so that the event carries this press's position.
        Holds[(int)button] = new(position, hit, pressed, Nearest<IClickListener>(hit));
        pressed?.Notify<IPressListener, PointerEvent>(static (it, e) => it.OnPointerDown(e), Event(button));
    }

    /// <summary>
    /// Press passes a null hit to close a stale hold: the pressed element hears its release and a
    /// left drag ends, but nothing is dropped or clicked.
    /// </summary>
    private static void Release(Entity? hit, PointerButton button)
    {
        if (Holds[(int)button] is not { } hold)
            return;
        // Taken while dragged is still set, so the drop listener can see what was dropped.
        var pointer = Event(button);
        Holds[(int)button] = null;
        LetGo(hold.Pressed, pointer);
        if (button == PointerButton.Left && dragged is { } entity)
        {
            dragged = null;
            Nearest<IDropListener>(hit)?.Notify<IDropListener, PointerEvent>(static (it, e) => it.OnDrop(e), pointer);
            entity.Notify<IDragListener, PointerEvent>(static (it, e) => it.OnDragEnd(e), pointer, evenIfStopped: true);
        }
        else if (hold.Clicked is { } clicked && clicked == Nearest<IClickListener>(hit))
        {
            clicked.Notify<IClickListener, PointerEvent>(static (it, e) => it.OnClick(e), pointer);
        }
    }

    private static void LetGo(Entity? pressed, PointerEvent pointer) =>
        pressed?.Notify<IPressListener, PointerEvent>(static (it, e) => it.OnPointerUp(e), pointer, evenIfStopped: true);

    private static void Drag(Vec2 delta)
    {
        if (Holds[(int)PointerButton.Left] is not { } hold)
            return;
        if (dragged is null)
        {
            // The search starts from the element hit at the press, not from the one under the
            // pointer now.
            dragged = DragTaker(hold.Hit, Event());
            if (dragged is null)
                return;
            // The first delta covers the whole way since the press. Pressed at x = 100 and moved
            // to 104, then 112, a listener with the default WantsDrag starts at the second move
            // with a delta of 12, not 8.
            delta = position - hold.Position;
            // A press listener other than the drag's taker is released now; clearing Pressed keeps
            // it from hearing the release twice.
            if (hold.Pressed != dragged)
            {
                Holds[(int)PointerButton.Left] = hold with { Pressed = null };
                LetGo(hold.Pressed, Event());
            }
            dragged.Notify<IDragListener, PointerEvent>(static (it, e) => it.OnDragStart(e), Event());
        }
        dragged.Notify<IDragListener, PointerEvent>(static (it, e) => it.OnDrag(e), Event() with { Delta = delta });
    }

    /// <summary>
    /// Unlike Nearest, this climbs past listeners that decline, so an outer element can take a drag
    /// that an inner one refuses.
    /// </summary>
    private static Entity? DragTaker(Entity? entity, PointerEvent pointer)
    {
        for (; entity is not null; entity = entity.Parent)
        {
            foreach (var component in entity.Components)
            {
                if (component is IDragListener listener && component.IsRunning && listener.WantsDrag(pointer))
                    return entity;
            }
        }
        return null;
    }

    /// <summary>A button that is down: where it went down, on what, and who is owed the release and the click.</summary>
    private readonly record struct Hold(Vec2 Position, Entity? Hit, Entity? Pressed, Entity? Clicked);
}
