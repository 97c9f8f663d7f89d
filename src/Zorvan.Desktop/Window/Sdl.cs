/*
 * Declares the SDL2 functions that the window code calls, and wraps those that need memory looked
 * after around the call. The static constructor runs before the first import is bound, and its
 * resolver turns the library name into the file name for the running system. Start sets the hints
 * before it initialises video, because SDL reads the choice of driver at that point.
 */
using System.Runtime.InteropServices;

namespace Zorvan.Desktop;

/// <summary>The few calls that MonoGame doesn't pass on, made into the same copy of SDL that it uses.</summary>
internal static unsafe partial class Sdl
{
    /// <summary>
    /// Holds two bits, the plain full-screen bit 0x1 and 0x1000, so a test for it must compare
    /// both: a mask that is merely non-zero would also accept plain full screen.
    /// </summary>
    public const uint FullScreenDesktop = 0x1001;
    public const uint Maximised = 0x80;

    private const string Library = "SDL2";
    private const uint Video = 0x20;

    /// <summary>
    /// An assembly can have only one resolver; registering a second throws. Returning 0 for other
    /// names leaves them to the runtime's usual search.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(
        typeof(Sdl).Assembly,
        (name, assembly, searchPath) => name == Library ? NativeLibrary.Load(FileName, assembly, searchPath) : 0);

    /// <summary>
    /// This must lead to the copy that MonoGame has loaded, since a second copy would have its own
    /// state and not know the window handles passed here.
    /// </summary>
    private static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    /// <summary>Connects to the display.</summary>
    public static void Start()
    {
        SetHint("SDL_APP_NAME", "Zorvan");
        // Otherwise SDL would catch SIGINT and SIGTERM itself and turn them into quit events.
        SetHint("SDL_NO_SIGNAL_HANDLERS", "1");

        // The game sits beside other windows for hours: the click that returns to it counts, and the desktop keeps its effects.
        SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        SetHint("SDL_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR", "0");

        // Trying Wayland where there is none makes its library print an error of its own.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
            SetHint("SDL_VIDEODRIVER", "x11");

        // Without a display SDL falls back on drivers that show nothing.
        if (Init(Video) != 0 || Marshal.PtrToStringUTF8(GetCurrentVideoDriver()) is "offscreen" or "dummy" or "evdev")
            throw new LaunchException("There is no display to open a window on. Start Zorvan from a desktop, or set DISPLAY.");
    }

    public static string ClipboardText()
    {
        // The caller owns this UTF-8 buffer, so it is copied into a managed string before SDL's
        // own free takes it back. A null pointer gives an empty string.
        var text = GetClipboardText();
        var copy = Marshal.PtrToStringUTF8(text) ?? "";
        Free(text);
        return copy;
    }

    public static void SetIcon(nint window, Icon icon)
    {
        // The surface borrows these pixels instead of copying them, so the array stays pinned
        // until the surface is freed. SDL keeps its own copy of the icon.
        fixed (uint* pixels = icon.Pixels)
        {
            // Rows lie side times 4 bytes apart. The masks put red in the lowest byte and alpha in
            // the highest, so 0xFF0000FF is opaque red.
            var surface = CreateSurface(pixels, icon.Side, icon.Side, 32, icon.Side * 4, 0xFF, 0xFF00, 0xFF0000, 0xFF000000);
            SetWindowIcon(window, surface);
            FreeSurface(surface);
        }
    }

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged<nint, SdlEvent*, int> watch, nint state);

    /// <summary>
    /// SDL finds a watch by its function and state together, so both must equal those given to
    /// AddEventWatch.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void RemoveEventWatch(delegate* unmanaged<nint, SdlEvent*, int> watch, nint state);

    [LibraryImport(Library, EntryPoint = "SDL_EnableScreenSaver")]
    public static partial void EnableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    public static partial uint GetWindowFlags(nint window);

    /// <summary>
    /// Flags of 0 go back to a window; a negative result means failure.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_SetWindowFullscreen")]
    public static partial int SetWindowFullScreen(nint window, uint flags);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowSize")]
    public static partial void SetWindowSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    public static partial void SetWindowPosition(nint window, int x, int y);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowDisplayIndex")]
    public static partial int GetWindowDisplayIndex(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static partial int GetDisplayUsableBounds(int display, out Box bounds);

    [LibraryImport(Library, EntryPoint = "SDL_Init")]
    private static partial int Init(uint systems);

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetHint(string name, string value);

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_GetClipboardText")]
    private static partial nint GetClipboardText();

    [LibraryImport(Library, EntryPoint = "SDL_free")]
    private static partial void Free(nint memory);

    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    private static partial nint CreateSurface(
        uint* pixels, int width, int height, int depth, int pitch, uint red, uint green, uint blue, uint alpha);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static partial void FreeSurface(nint surface);

    /// <summary>
    /// SDL writes its rectangle straight into this, so the four integers must keep their order and
    /// size.
    /// </summary>
    public readonly record struct Box(int X, int Y, int Width, int Height);
}
