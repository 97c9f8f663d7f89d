/*
 * Carries a single input from a host to Controls, which queues it in Post and applies it in
 * BeginFrame. The static methods fill in what their kind needs and leave the rest at its default,
 * so a reader must look at Kind before the other values.
 */
namespace Zorvan.Platform.Input;

/// <summary>
/// Controls shifts a bit by this value, so Right becomes 1 &lt;&lt; 1 = 2; values must stay
/// distinct and below 32.
/// </summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}

public enum InputKind
{
    PointerMoved,
    PointerDown,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
}

/// <summary>One thing that the player did; positions are in canvas units.</summary>
public readonly record struct InputEvent(InputKind Kind)
{
    public Vec2 Position { get; private init; }
    /// <summary>
    /// Left is zero, so an event that has no button reads as Left too.
    /// </summary>
    public PointerButton Button { get; private init; }

    /// <summary>Notches of the wheel; positive is away from the player.</summary>
    public double Notches { get; private init; }

    public Key Key { get; private init; }
    public char Character { get; private init; }

    public static InputEvent PointerMoved(Vec2 position) => new(InputKind.PointerMoved) { Position = position };

    public static InputEvent PointerDown(Vec2 position, PointerButton button = PointerButton.Left) =>
        new(InputKind.PointerDown) { Position = position, Button = button };

    public static InputEvent PointerUp(Vec2 position, PointerButton button = PointerButton.Left) =>
        new(InputKind.PointerUp) { Position = position, Button = button };

    public static InputEvent Wheel(Vec2 position, double notches) => new(InputKind.Wheel) { Position = position, Notches = notches };

    public static InputEvent KeyDown(Key key) => new(InputKind.KeyDown) { Key = key };

    public static InputEvent KeyUp(Key key) => new(InputKind.KeyUp) { Key = key };

    public static InputEvent Text(char character) => new(InputKind.Text) { Character = character };
}
