/*
 * Checks window geometry without opening a window. View.Fit turns a window size and a shape into
 * the area between the bars, and ToCanvas maps a window pixel through that area.
 * DesktopWindow.KeepOn fits a frame to a desktop, and TakeShape remembers earlier shapes, so its
 * calls have to come in order.
 */
namespace Zorvan.Desktop.Tests;

public sealed class ViewTests
{
    /// <summary>
    /// Free still has limits: 3000x500 is cut to 1200 wide, 2.4 times its height, and centred at
    /// (3000 - 1200) / 2 = 900. A width of 2561 drops its one odd pixel to stay at a whole scale.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, WindowShape.Free, 0, 0, 1280, 720, 1, true)]
    [InlineData(405, 720, WindowShape.Tall, 0, 0, 405, 720, 1, false)]
    [InlineData(1920, 1080, WindowShape.Wide, 0, 0, 1920, 1080, 2, false)]
    [InlineData(2561, 1440, WindowShape.Free, 0, 0, 2560, 1440, 2, true)]
    [InlineData(3000, 500, WindowShape.Free, 900, 0, 1200, 500, 1, false)]
    [InlineData(500, 3000, WindowShape.Free, 0, 900, 500, 1200, 1, false)]
    [InlineData(1280, 720, WindowShape.Tall, 437, 0, 405, 720, 1, false)]
    [InlineData(800, 800, WindowShape.Wide, 0, 175, 800, 450, 1, false)]
    public void A_window_shows_a_sensible_shape_between_bars(
        int width, int height, WindowShape shape, int x, int y, int viewWidth, int viewHeight, int multiple, bool whole)
    {
        var view = View.Fit(new(width, height), shape);
        Assert.Equal((new Rect(x, y, viewWidth, viewHeight), multiple, whole), (view.Area, view.Multiple, view.IsWholeScale));
    }

    [Fact]
    public void The_pointer_is_on_the_canvas_only_between_the_bars()
    {
        var view = View.Fit(new(1280, 720), WindowShape.Tall);
        var canvas = new Rect(Vec2.Zero, view.CanvasSize);
        Assert.Equal(new(360, 641), view.ToCanvas(new(639, 360)).Rounded());
        // The Tall area starts at 437 and is 405 wide, so 841 is its last column and 842 is
        // already bar.
        Assert.Equal([false, true, true, false], new[] { 436, 437, 841, 842 }.Select(x => canvas.Contains(view.ToCanvas(new(x, 0)))));
    }

    [Fact]
    public void A_turned_window_keeps_its_shape_and_stays_on_the_desktop()
    {
        var desktop = new Rect(1920, 30, 1366, 738);
        var frame = DesktopWindow.KeepOn(desktop, new(3200, -200, 720, 1280));
        // A frame equals its own intersection with the desktop only if no part of it hangs
        // outside.
        Assert.Equal(frame, frame.Intersect(desktop));
        Assert.Equal(720.0 / 1280, frame.Width / frame.Height, 0.002);
    }

    [Theory]
    [InlineData(1280, 720, WindowShape.Tall, WindowShape.Wide)]
    [InlineData(540, 900, WindowShape.Wide, WindowShape.Tall)]
    public void A_window_that_is_set_free_again_turns_back(int width, int height, WindowShape forced, WindowShape dragged)
    {
        var window = new DesktopWindow { Shape = WindowShape.Free };
        Assert.Equal(WindowShape.Free, window.TakeShape(DesktopWindow.FirstSize));

        window.Shape = forced;
        Assert.Equal(forced, window.TakeShape(new(width, height)));

        window.Shape = WindowShape.Free;
        // The size is now turned, 720x1280 in the first row, yet Wide is expected: the window
        // returns to the direction it had before it was forced.
        Assert.Equal(dragged, window.TakeShape(new(height, width)));
    }
}
