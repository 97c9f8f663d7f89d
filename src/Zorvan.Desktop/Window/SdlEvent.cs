using System.Runtime.InteropServices;

namespace Zorvan.Desktop;

internal enum SdlEventType : uint
{
    Window = 0x200,
    MouseMoved = 0x400,
    MouseDown = 0x401,
    MouseUp = 0x402,
    Wheel = 0x403,
}

internal enum WindowChange : byte
{
    Shown = 1,
    Minimised = 7,
    Maximised = 8,
    Restored = 9,
    PointerLeft = 11,
    FocusGained = 12,
    FocusLost = 13,
}

/// <summary>The fields of SDL's event union that the game reads; the type tells which of them hold.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal struct SdlEvent
{
    [FieldOffset(0)] public SdlEventType Type;
    [FieldOffset(12)] public WindowChange Change;
    [FieldOffset(16)] public byte Button;
    [FieldOffset(20)] public int X;
    [FieldOffset(24)] public int Y;
    [FieldOffset(32)] public float Notches;
}
