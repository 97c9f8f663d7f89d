using System.Runtime.InteropServices;

namespace Zorvan.Platform.Input;

/// <summary>The keyboard and the pointer, built from events so that a click inside one frame still counts.</summary>
public static class Controls
{
    private static readonly List<InputEvent> Posted = [];
    private static readonly List<InputEvent> ThisFrame = [];
    private static uint heldKeys, keysDown, heldButtons, buttonsDown;

    public static Vec2 Pointer { get; private set; }

    /// <summary>A key or a pointer button went down in this frame.</summary>
    public static bool AnyWentDown { get; private set; }

    public static bool AnyHeld => (heldKeys | heldButtons) != 0;

    /// <summary>This frame's events in order, a held key's repeats included.</summary>
    internal static ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(ThisFrame);

    public static bool IsHeld(Key key) => (heldKeys & Bit(key)) != 0;

    public static bool WentDown(Key key) => (keysDown & Bit(key)) != 0;

    public static bool WentDown(PointerButton button) => (buttonsDown & Bit(button)) != 0;

    /// <summary>Queues an event for the next frame. Hosts call it, on the main thread.</summary>
    public static void Post(InputEvent input) => Posted.Add(input);

    internal static void Reset()
    {
        Posted.Clear();
        heldKeys = heldButtons = 0;
        Pointer = new(-1, -1);
        BeginFrame();
    }

    /// <summary>A window without focus hears no release, which would leave the hero walking.</summary>
    internal static void ReleaseAll()
    {
        foreach (var key in Enum.GetValues<Key>().Where(IsHeld))
            Post(InputEvent.KeyUp(key));
        foreach (var button in Enum.GetValues<PointerButton>().Where(button => (heldButtons & Bit(button)) != 0))
            Post(InputEvent.PointerUp(new(-1, -1), button));
    }

    internal static void BeginFrame()
    {
        keysDown = buttonsDown = 0;
        AnyWentDown = false;
        ThisFrame.Clear();
        ThisFrame.AddRange(Posted);
        Posted.Clear();
        foreach (var input in Events)
            Apply(input);
    }

    private static void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.KeyDown when !IsHeld(input.Key):
                heldKeys |= Bit(input.Key);
                keysDown |= Bit(input.Key);
                AnyWentDown = true;
                break;
            case InputKind.KeyUp when IsHeld(input.Key):
                heldKeys &= ~Bit(input.Key);
                break;
            case InputKind.PointerDown:
                heldButtons |= Bit(input.Button);
                buttonsDown |= Bit(input.Button);
                AnyWentDown = true;
                Pointer = input.Position;
                break;
            case InputKind.PointerUp:
                heldButtons &= ~Bit(input.Button);
                Pointer = input.Position;
                break;
            case InputKind.PointerMoved or InputKind.Wheel:
                Pointer = input.Position;
                break;
        }
    }

    private static uint Bit(Key key) => 1u << (int)key;

    private static uint Bit(PointerButton button) => 1u << (int)button;
}
