namespace Zorvan.Platform.Input;

/// <summary>The keys that the game tells apart.</summary>
public enum Key
{
    Other,
    Escape,
    Space,
    Enter,
    Tab,
    Backspace,
    Delete,
    Home,
    End,
    Left,
    Right,
    Up,
    Down,
    Shift,
    Control,
    A,
    D,
    V,
    W,
}
