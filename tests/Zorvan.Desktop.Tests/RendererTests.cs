/*
 * Draws quad lists through the real renderer on a virtual X display and checks single pixels of
 * the pictures taken. Each test opens the display, points the native DISPLAY variable at it and
 * only then opens the photographer, because the connection is made from that variable. The
 * pictures are flat arrays in rows, so a pixel is found at y * width + x.
 */
using System.Runtime.InteropServices;

namespace Zorvan.Desktop.Tests;

/// <summary>
/// Lets a test run leave these out by trait where no display can be had.
/// </summary>
[Trait("Needs", "Display")]
public sealed class RendererTests
{
    /// <summary>
    /// Packed with red in the lowest byte, then green, blue and alpha. Untinted has every bit set,
    /// which leaves a texture's colours as they are.
    /// </summary>
    private const uint Black = 0xFF000000, Red = 0xFF0000FF, Green = 0xFF00FF00, Blue = 0xFFFF0000, Untinted = uint.MaxValue;

    [Fact]
    public void Quads_come_out_in_order_with_even_pixels_at_any_size()
    {
        using var display = XDisplay.Virtual();
        Assert.Equal(0, SetNativeVariable("DISPLAY", display.Name, overwrite: 1));
        using var photographer = Photographer.Open();
        using var engine = new TestEngine();
        var list = new DrawList();
        list.Clear();
        list.Background = new(0, 0, 1);

        // More quads than one draw call takes, and then another texture over the last of them.
        var stripes = new Texture(2, 1, [Red, Green]);
        // 3,200 quads of 8 by 4 in 160 columns and 20 rows cover 1280 by 80. The last, i = 3199,
        // lies at (1272, 76), just where the additive quad goes.
        for (var i = 0; i < 160 * 20; i++)
            list.Add(stripes, new(0, 0, 2, 1), new(i % 160 * 8, i / 160 * 4, 8, 4), Untinted);
        list.Add(Art.Pixel.Texture, Art.Pixel.Region, new(1272, 76, 8, 8), new Color(0, 1, 0).Pack(additive: true));

        var whole = photographer.Take(list, View.Fit(new(1280, 720), WindowShape.Free));
        Assert.Equal([Red, Red, Red, Red, Green, Green, Green, Green], whole[..8]);
        // Down column 1272: row 79 has green added to the red stripe, row 80 green added to the
        // blue background, and row 84 is just below the quad.
        Assert.Equal([Red | Green, Blue | Green, Blue], new[] { 79, 80, 84 }.Select(y => whole[y * 1280 + 1272]));

        // Stripes 2.25 pixels wide: plain point sampling would show only the two colours, in uneven widths.
        var shrunk = photographer.Take(list, View.Fit(new(720, 1000), WindowShape.Wide));
        var row = shrunk.AsSpan(310 * 720, 720).ToArray();
        Assert.Equal([Black, Blue, Black], new[] { 296, 500, 702 }.Select(y => shrunk[y * 720]));
        // Row 310 crosses 320 stripes, 160 of each colour, so at most one blended pixel per edge
        // is allowed. The mean of the red byte, near half of 255, shows that both colours get
        // equal width.
        Assert.InRange(row.Count(pixel => pixel is not (Red or Green)), 1, 320);
        Assert.Equal(127.5, row.Average(pixel => pixel & 0xFF), 2.0);

        // A sprite that joins an atlas page after its upload.
        var late = Art.Library.Add("late", Art.Library.GridOf("icons/sword"));
        list.Clear();
        list.Add(late, new(Vec2.Zero, late.Size), Color.White);
        Assert.Contains(photographer.Take(list, View.Fit(new(1280, 720), WindowShape.Free)), pixel => pixel != Black);
    }

    [Fact]
    public void What_is_drawn_above_and_below_the_screen_fills_the_bars_and_the_screen_looks_as_it_did_between_them()
    {
        using var display = XDisplay.Virtual();
        Assert.Equal(0, SetNativeVariable("DISPLAY", display.Name, overwrite: 1));
        using var photographer = Photographer.Open();
        using var engine = new TestEngine();
        var view = View.Fit(new(720, 1280), WindowShape.Wide);
        var list = new DrawList();
        list.Clear();
        list.Background = new(0, 0, 1);
        for (var i = 0; i < 160; i++)
            list.Add(new Texture(2, 1, [Red, Green]), new(0, 0, 2, 1), new(i * 8, i * 4, 8, 80), Untinted);
        // At 720 pixels for 1280 units the scale is 0.5625, so the picture is 405 rows high, from
        // about 437.5 to 842.5, with bars above and below.
        var between = photographer.Take(list, view);

        (list.Shown, list.Clip) = (new(0, -777, 1280, 2276), new(0, -777, 1280, 2276));
        list.Add(Art.Pixel.Texture, Art.Pixel.Region, new(0, -777, 1280, 700), Untinted);
        var filled = photographer.Take(list, view);
        Assert.Equal((Black, Black, Black), (between[10 * 720], between[436 * 720], between[1270 * 720]));
        // The white quad ends at -77, about row 394. Row 10 is therefore white, while row 436,
        // still in the bar, shows the background.
        Assert.Equal((uint.MaxValue, Blue, Blue), (filled[10 * 720], filled[436 * 720], filled[1270 * 720]));
        // Compares rows 438 to 840, leaving out the picture's edge rows, which the bars' new
        // content may touch.
        Assert.Equal(between.AsSpan(438 * 720, 403 * 720).ToArray(), filled.AsSpan(438 * 720, 403 * 720).ToArray());
    }

    // .NET keeps its own copy of the environment, which SDL doesn't see.
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
