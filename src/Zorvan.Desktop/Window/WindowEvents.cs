/*
 * Collects window and pointer events through an SDL watch, and keys and text through MonoGame's
 * window events. The watch only copies events into a static queue; Deliver empties that queue in
 * order, telling the engine about pause and focus and posting the rest to Controls with pixels
 * turned into canvas positions. Key and text handlers post straight away, without the queue.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvan.Platform;
using Zorvan.Platform.Input;

namespace Zorvan.Desktop;

/// <summary>Hands what happened to the window to the engine, event by event: polling would lose a click inside one frame.</summary>
internal sealed unsafe class WindowEvents : IDisposable
{
    private static readonly Vec2 Outside = new(-1, -1);

    // SDL calls back from inside its own functions, where no game code may run, so events wait here for the next frame.
    private static readonly ConcurrentQueue<SdlEvent> Pending = new();

    /// <summary>
    /// The last pointer position on the canvas, kept because wheel events are posted with it rather
    /// than with a position of their own.
    /// </summary>
    private Vec2 pointer = Outside;

    public WindowEvents(GameWindow window)
    {
        Sdl.AddEventWatch(&Watch, 0);
        window.KeyDown += (_, press) => Controls.Post(InputEvent.KeyDown(KeyOf(press.Key)));
        window.KeyUp += (_, press) => Controls.Post(InputEvent.KeyUp(KeyOf(press.Key)));
        window.TextInput += (_, typed) =>
        {
            // Control characters such as backspace are not text; the key handlers above report
            // those keys.
            if (!char.IsControl(typed.Character))
                Controls.Post(InputEvent.Text(typed.Character));
        };
    }

    public void Deliver(Engine engine, View view)
    {
        while (Pending.TryDequeue(out var happened))
        {
            if (happened.Type == SdlEventType.Window)
                DeliverChange(engine, happened.Change);
            else if (happened.Type == SdlEventType.Wheel)
                Controls.Post(InputEvent.Wheel(pointer, happened.Notches));
            else
                DeliverPointer(happened, view);
        }
    }

    public void Dispose() => Sdl.RemoveEventWatch(&Watch, 0);

    /// <summary>
    /// Called from native code, so no exception may leave it: one that did would end the process.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int Watch(nint state, SdlEvent* happened)
    {
        // The range covers the four pointer types, 0x400 to 0x403. The event is copied because
        // SDL's pointer holds only during this call.
        if (happened->Type is SdlEventType.Window or (>= SdlEventType.MouseMoved and <= SdlEventType.Wheel))
            Pending.Enqueue(*happened);
        // SDL ignores the result of a watch.
        return 0;
    }

    private static void DeliverChange(Engine engine, WindowChange change)
    {
        switch (change)
        {
            case WindowChange.Minimised:
                engine.SetPaused(true);
                break;
            // A minimised window may come back at its old size or maximised, so each of these ends
            // the pause.
            case WindowChange.Restored or WindowChange.Maximised or WindowChange.Shown:
                engine.SetPaused(false);
                break;
            case WindowChange.FocusGained or WindowChange.FocusLost:
                engine.SetFocused(change == WindowChange.FocusGained);
                break;
            case WindowChange.PointerLeft:
                Controls.Post(InputEvent.PointerMoved(Outside));
                break;
        }
    }

    /// <summary>
    /// Null for further buttons, whose presses and releases are then not posted.
    /// </summary>
    private static PointerButton? ButtonOf(byte button) => button switch
    {
        1 => PointerButton.Left,
        2 => PointerButton.Middle,
        3 => PointerButton.Right,
        _ => null,
    };

    /// <summary>
    /// Left and right modifiers become one key. On macOS the Command keys count as Control;
    /// elsewhere the same keys fall through to Other.
    /// </summary>
    private static Key KeyOf(Keys key) => key switch
    {
        Keys.Escape => Key.Escape,
        Keys.Space => Key.Space,
        Keys.Enter => Key.Enter,
        Keys.Tab => Key.Tab,
        Keys.Back => Key.Backspace,
        Keys.Delete => Key.Delete,
        Keys.Home => Key.Home,
        Keys.End => Key.End,
        Keys.Left => Key.Left,
        Keys.Right => Key.Right,
        Keys.Up => Key.Up,
        Keys.Down => Key.Down,
        Keys.LeftShift or Keys.RightShift => Key.Shift,
        Keys.LeftControl or Keys.RightControl => Key.Control,
        Keys.LeftWindows or Keys.RightWindows when OperatingSystem.IsMacOS() => Key.Control,
        Keys.A => Key.A,
        Keys.D => Key.D,
        Keys.V => Key.V,
        Keys.W => Key.W,
        _ => Key.Other,
    };

    private void DeliverPointer(SdlEvent happened, View view)
    {
        // Stored before the type is looked at, so even a press of an unmapped button updates the
        // place used by the next wheel event.
        pointer = view.ToCanvas(new(happened.X, happened.Y));
        var isPress = happened.Type == SdlEventType.MouseDown;
        if (happened.Type == SdlEventType.MouseMoved)
            Controls.Post(InputEvent.PointerMoved(pointer));
        else if (ButtonOf(happened.Button) is { } button)
            Controls.Post(isPress ? InputEvent.PointerDown(pointer, button) : InputEvent.PointerUp(pointer, button));
    }
}
