namespace Zorvan.Platform.UI;

/// <summary>What the pointer did, in canvas units.</summary>
public readonly record struct PointerEvent(Vec2 Position, PointerButton Button = PointerButton.Left)
{
    /// <summary>How far a held pointer may stray and still click.</summary>
    public const double ClickSlack = 10;

    /// <summary>While dragging: the way moved since the last event.</summary>
    public Vec2 Delta { get; init; }

    /// <summary>Where the button went down.</summary>
    public Vec2 PressPosition { get; init; }

    /// <summary>Of the wheel; positive is away from the player.</summary>
    public double Notches { get; init; }

    /// <summary>The element that is being dragged, if any.</summary>
    public Entity? Dragged { get; init; }
}
