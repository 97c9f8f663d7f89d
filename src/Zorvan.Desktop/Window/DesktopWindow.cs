using Microsoft.Xna.Framework;
using Zorvan.Platform;
using Zorvan.Platform.Device;

namespace Zorvan.Desktop;

/// <summary>What the game wants of its window; the real one, which may not exist yet, is brought in line between frames.</summary>
internal sealed class DesktopWindow : IWindow
{
    public const int SmallestSide = 405;

    public static readonly Vec2 FirstSize = new(1280, 720);

    /// <summary>Of the desktop, leaving room for the title bar.</summary>
    private const double LargestShare = 0.94;

    private Vec2 size = FirstSize;
    private Vec2? sizeBeforeTurning;
    private WindowShape? appliedShape;
    private WindowShape draggedShape = WindowShape.Free;
    private bool appliedFullScreen;

    public View View => View.Fit(size, Shape);

    public Vec2 ViewSize => View.Area.Size;

    public Insets Bars => View.Bars;

    public WindowShape Shape { get; set; }

    public bool FullScreen { get; set; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Shrinks a window's frame, keeping its shape, and moves it until it lies on the desktop.</summary>
    public static Rect KeepOn(Rect desktop, Rect frame)
    {
        var room = Rect.Around(desktop.Center, desktop.Size * LargestShare);
        var size = frame.Size * Math.Min(1, Math.Min(room.Width / frame.Width, room.Height / frame.Height));
        var corner = frame.Center - size / 2;
        corner = new(
            Math.Max(room.X, Math.Min(corner.X, room.MaxX - size.X)),
            Math.Max(room.Y, Math.Min(corner.Y, room.MaxY - size.Y)));
        return new(corner.Rounded(), size.Rounded());
    }

    public void Apply(GameWindow window, Vec2 backBufferSize)
    {
        size = backBufferSize;
        if (FullScreen != appliedFullScreen)
        {
            appliedFullScreen = FullScreen;
            if (Sdl.SetWindowFullScreen(window.Handle, FullScreen ? Sdl.FullScreenDesktop : 0) != 0)
                Log.Warning("The window could not enter or leave full screen.");
        }
        else if (Shape != appliedShape && !FullScreen)
        {
            // Asked once only: a window that is maximised, tiled or dragged back gets bars instead of a fight.
            var shape = TakeShape(size);
            if (!View.Suits(size, shape) && (Sdl.GetWindowFlags(window.Handle) & Sdl.Maximised) == 0)
                Turn(window, shape);
        }
    }

    /// <summary>Notes the change of <see cref="Shape"/> and tells which way to turn: set free, as the player last had it.</summary>
    public WindowShape TakeShape(Vec2 sizeNow)
    {
        if (appliedShape == WindowShape.Free)
            draggedShape = View.Suits(sizeNow, WindowShape.Wide) ? WindowShape.Wide : WindowShape.Tall;
        appliedShape = Shape;
        return Shape == WindowShape.Free ? draggedShape : Shape;
    }

    private void Turn(GameWindow window, WindowShape shape)
    {
        var wanted = sizeBeforeTurning is { } earlier && View.Suits(earlier, shape) ? earlier : new(size.Y, size.X);
        sizeBeforeTurning = size;
        var frame = Rect.Around(new Vec2(window.Position.X, window.Position.Y) + size / 2, wanted);
        if (Sdl.GetDisplayUsableBounds(Sdl.GetWindowDisplayIndex(window.Handle), out var desktop) == 0)
            frame = KeepOn(new(desktop.X, desktop.Y, desktop.Width, desktop.Height), frame);
        Sdl.SetWindowSize(window.Handle, (int)frame.Width, (int)frame.Height);
        Sdl.SetWindowPosition(window.Handle, (int)frame.X, (int)frame.Y);
    }
}
