/*
 * Handle tracks the modifier keys even while no field is focused, moves the focus on Tab, and
 * passes other key presses and text to Field. PointerRouter calls KeepOnlyOn at a press to drop
 * the focus from a field that was not pressed.
 */
namespace Zorvan.Platform.UI;

/// <summary>Hands keys and typed characters to the one text field that is being edited.</summary>
internal static class KeyboardFocus
{
    // Followed event by event, since a whole shortcut can begin and end inside one frame.
    private static bool shift, control;

    public static TextField? Field { get; set; }

    public static void Reset() => (Field, shift, control) = (null, false, false);

    public static void KeepOnlyOn(Entity? pressed)
    {
        if (Field?.Entity != pressed)
            Field = null;
    }

    public static void Handle(InputEvent input)
    {
        var down = input.Kind == InputKind.KeyDown;
        // The field may have been hidden or disabled since it took the focus.
        if (Field is { } field && !IsUsable(field))
            Field = null;
        if (input.Key == Key.Shift)
            shift = down;
        else if (input.Key == Key.Control)
            control = down;
        else if (down && input.Key == Key.Tab)
            Advance(shift ? -1 : 1);
        else if (input.Kind != InputKind.KeyUp)
            Field?.Entity.Notify<TextField, InputEvent>(static (it, e) => it.Edit(e, control), input);
    }

    private static bool IsUsable(TextField field) => field is { IsRunning: true, Interactable: true, Box.IsShown: true };

    private static void Advance(int step)
    {
        var fields = Canvas.All.SelectMany(canvas => canvas.Entity.AllBelow<TextField>()).Where(IsUsable).Distinct().ToList();
        if (fields.Count == 0)
            return;
        // Without a focus, Tab starts at -1 and lands on 0; Shift+Tab among three fields gives (0
        // - 1 + 3) % 3 = 2, the last.
        var from = Field is not null ? fields.IndexOf(Field) : step > 0 ? -1 : 0;
        fields[(from + step + fields.Count) % fields.Count].Focus();
    }
}
