namespace Zorvan.World;

/// <summary>Lies under every other screen and turns the presses that reach it, and the keys, into the hero's orders.</summary>
public sealed class JumpPanel : Singleton<JumpPanel>, IPressListener
{
    private static readonly Key[] JumpKeys = [Key.Space, Key.Up, Key.W];
    private static readonly Key[] LeftKeys = [Key.A, Key.Left];
    private static readonly Key[] RightKeys = [Key.D, Key.Right];

    private bool pointerHeld;

    public event Action? RightPressed;

    public bool jumpPressed => pointerHeld || AnyHeld(JumpKeys);

    /// <summary>The x on the screen that the hero is asked to walk to in free roam; keys ask for an edge.</summary>
    public double? WalkTarget =>
        AnyHeld(LeftKeys) ? 0
        : AnyHeld(RightKeys) ? Screen.Width
        : pointerHeld ? Controls.Pointer.X
        : null;

    public static Entity Layout() => Ui.Canvas("Jump", CanvasOrder.PlayArea, Ui.Stack().Named("Jump Panel").With(new JumpPanel()));

    public void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Right)
            RightPressed?.Invoke();
        if (pointer.Button != PointerButton.Left)
            return;
        pointerHeld = true;
        PlayerMovement.instance.CheckAction();
    }

    public void OnPointerUp(PointerEvent pointer) => pointerHeld &= pointer.Button != PointerButton.Left;

    protected override void OnFrame()
    {
        if (Array.Exists(JumpKeys, Controls.WentDown))
            PlayerMovement.instance.CheckAction();
    }

    private static bool AnyHeld(Key[] keys) => Array.Exists(keys, Controls.IsHeld);
}
