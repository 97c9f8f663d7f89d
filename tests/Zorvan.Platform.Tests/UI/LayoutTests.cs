/*
 * Checks where the layout puts elements and what is drawn of them, in exact screen units. A test
 * shows a small tree of elements, catches some of them through out parameters, and reads their
 * rectangles or the drawn quads, often again after a change. The screen is 1280 by 720 lying and
 * 720 by 1280 upright, with y growing downwards. Rectangles are asked for right after a change,
 * without running a frame first.
 */
using Zorvan.Presentation;

namespace Zorvan.Platform.Tests.UI;

public sealed class LayoutTests : UiTest
{
    [Fact]
    public void Anchors_place_stretch_and_follow_the_screen_when_it_turns()
    {
        Show(
            Block(100, 50).Anchor(Anchor.BottomRight).Margin(10).As(out var corner),
            Ui.Stack().Anchor(Anchor.TopEdge).Height(40).MaxWidth(1000).As(out var band),
            Ui.Stack().Oriented(e => e.Anchor(Anchor.Span(0, 0.5, 1, 1)), e => e.Anchor(Anchor.Span(0.5, 0, 1, 1))).As(out var half));
        // 1280 - 100 - 10 = 1170 and 720 - 50 - 10 = 660. The band stops at its maximum of 1000
        // and is centred, which leaves 140 on the left.
        Assert.Equal(new(1170, 660, 100, 50), RectOf(corner));
        Assert.Equal(new(140, 0, 1000, 40), RectOf(band));
        Assert.Equal(new(640, 0, 640, 720), RectOf(half));

        // Switched off during the turn, it must still have its upright place when asked
        // afterwards.
        half.SetActive(false);
        Game.Device.ViewSize = new(405, 720);
        Assert.Equal(new(610, 1220, 100, 50), RectOf(corner));
        Assert.Equal(new(0, 0, 720, 40), RectOf(band));
        Assert.Equal(new(0, 640, 720, 640), RectOf(half));
    }

    [Fact]
    public void Growing_children_fill_a_row_exactly_within_their_limits()
    {
        Entity[] cells = [Block(50, 10), Ui.Spacer(), Ui.Spacer().MaxWidth(20), Ui.Spacer().Grow(2), Block(9, 9).Inactive()];
        Show(Ui.Row(cells).Gap(10).Padding(5).Width(310).Anchor(Anchor.TopLeft));
        // Of 310, padding takes 10, three gaps 30, the block 50 and the limited spacer 20. The
        // other 200 are shared 1 to 2 as 66.7 and 133.3, and the edges land on whole units: 65 to
        // 132, 172 to 305. The inactive block gets neither room nor a gap.
        Assert.Equal([(5, 50), (65, 67), (142, 20), (172, 133)], cells[..4].Select(RectOf).Select(r => ((int)r.X, (int)r.Width)));

        cells[0].SetActive(false);
        Assert.Equal((5, 305), (RectOf(cells[1]).X, RectOf(cells[3]).MaxX));
    }

    [Fact]
    public void A_panel_grows_with_its_wrapped_text_and_an_overfull_row_spares_the_icon()
    {
        Show(Ui.Row(Ui.Image("icons/sword").As(out var icon), Ui.Label(out var label, "Hi"))
            .Padding(10).MaxWidth(200).Anchor(Anchor.Center).As(out var panel));
        // The icon's 32 plus twice the padding of 10; the single line of text is lower than the
        // icon.
        Assert.Equal(52, RectOf(panel).Height);
        Assert.InRange(RectOf(panel).Width, 70, 90);

        label.Text = "Many more words than one line can hold";
        Assert.InRange(label.LineCount, 3, 5);
        Assert.Equal(new(200, 20 + label.TextSize.Y), RectOf(panel).Size);
        Assert.Equal(32, RectOf(icon).Width);
        Assert.False(label.Overflows);
    }

    [Fact]
    public void A_grid_holds_as_many_cells_to_a_row_as_fit()
    {
        var cells = Enumerable.Range(0, 7).Select(_ => Ui.Stack()).ToArray();
        Show(Ui.Grid(new Vec2(50, 40), cells).Gap(10).Width(200).Anchor(Anchor.TopLeft).As(out var grid));
        // Three cells with gaps take 170 and a fourth would need 230, so a row holds three. The
        // spare 30 is split, which puts the columns at 15, 75 and 135. Seven cells make three
        // rows: 3 * 40 + 2 * 10 = 140.
        Assert.Equal(new(75, 50, 50, 40), RectOf(cells[4]));
        Assert.Equal(140, RectOf(grid).Height);

        cells[4].SiblingIndex = 0;
        cells[6].DestroyNow();
        Assert.Equal(new(15, 0), RectOf(cells[4]).Min);
        Assert.Equal(90, RectOf(grid).Height);
    }

    [Fact]
    public void One_changed_label_lays_out_only_its_own_branch_and_idle_frames_allocate_nothing()
    {
        var rows = Enumerable.Range(0, 60).Select(i => Ui.Row(Ui.Label($"Row {i}").Grow(), Ui.Button("Buy", () => { }))).ToArray();
        var screen = Show(Ui.Scroll(out _, rows));
        var list = Game.Draw();
        var before = Arrangements();

        rows[3].FindBelow<Label>()!.Text = "Changed";
        // The text is the same as before and row 5 is merely scaled, so neither may add to the
        // five arrangements that row 3 causes.
        rows[4].FindBelow<Label>()!.Text = "Row 4";
        rows[5].LocalScale = new(2, 2);
        Game.Engine.Draw(list);
        Assert.Equal(5, Arrangements() - before);

        // Lets hover and other effects of the pointer settle, so that the frames measured next are
        // idle.
        Game.Post(InputEvent.PointerMoved(new(100, 100))).Frames(10);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Game.Frames(30);
        Game.Engine.Draw(list);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());

        int Arrangements() => screen.AllBelow<Box>().Sum(box => box.Arrangements);
    }

    [Fact]
    public void Scales_and_turns_move_descendants_and_their_hits_about_the_pivot()
    {
        Show(Ui.Stack(Block(20, 20).Anchor(Anchor.Right).Blocking().As(out var child))
            .Size(100).Anchor(Anchor.TopLeft).As(out var parent));
        (parent.LocalPosition, parent.LocalScale, parent.LocalRotation) = (new(200, 200), new(2, 2), 90);
        // The parent's pivot is its middle, moved to (250, 250). The child's centre lies 40 to the
        // right of it, which doubles to 80 and turns to point up: 250 - 80 = 170.
        Assert.Equal(new(250, 170), RectOf(child).Center.Rounded());
        Assert.Same(child, Canvas.ElementAt(new(268, 188)));
        // The child would be here if the parent had been moved but neither scaled nor turned; the
        // parent itself does not block.
        Assert.Null(Canvas.ElementAt(new(290, 250)));
    }

    [Fact]
    public void Clipping_cuts_even_turned_children_and_fades_multiply()
    {
        Show(Ui.Stack(Block(400, 10).Anchor(Anchor.Center).Fading(out var inner).As(out var line))
            .Size(100).Anchor(Anchor.TopLeft).Offset(100, 100).Clipped().Fading(out var outer));
        (line.LocalRotation, inner.Opacity, outer.Opacity) = (30, 0.5, 0.5);
        var corners = Game.Draw().Quads.ToArray()
            .SelectMany(q => new[] { q.TopLeft, q.TopRight, q.BottomRight, q.BottomLeft }).ToList();
        Assert.Equal(100, corners.Min(corner => corner.Position.X), 0.01);
        Assert.Equal(200, corners.Max(corner => corner.Position.X), 0.01);
        // The top byte is the opacity: 0.5 * 0.5 * 255 = 63.75, rounded to 64.
        Assert.All(corners, corner => Assert.Equal(64u, corner.Color >> 24));
    }

    [Fact]
    public void Only_a_plain_fill_over_the_whole_screen_covers_the_bars_that_the_world_fills()
    {
        (Game.Device.ViewSize, Game.Device.Bars) = (new(720, 405), new(0, 437, 0, 438));
        Show(Ui.Fill(Color.Black), Block(1280, 100).Anchor(Anchor.TopLeft), Ui.Image(out var picture, "icons/sword").Size(1280, 720));
        picture.Mode = ImageMode.Stretch;
        Assert.All(Areas(), area => Assert.Equal(area, area.Intersect(Screen.Bounds)));

        Camera.FillsBars = true;
        // The black fill grows to the whole shown area. The block is not that large, and the
        // picture, though as large as the screen, is no plain fill, so both stay within the
        // screen.
        Assert.Equal([Camera.Shown, new(0, 0, 1280, 100)], Areas()[..2]);
        Assert.All(Areas()[2..], area => Assert.Equal(area, area.Intersect(Screen.Bounds)));
    }

    [Theory]
    [InlineData(ImageMode.Fit, 1, 11, 59)]
    [InlineData(ImageMode.Fit, 0.25, 11, 23)]
    [InlineData(ImageMode.Stretch, 1, 0, 70)]
    [InlineData(ImageMode.Tile, 0.5, 0, 35)]
    [InlineData(ImageMode.Cover, 1, 0, 70)]
    public void An_image_covers_what_its_mode_and_fill_say(ImageMode mode, double fill, double left, double right)
    {
        Show(Ui.Image(out var image, "icons/sword").Size(70, 60).Anchor(Anchor.TopLeft));
        (image.Mode, image.Fill) = (mode, fill);
        var quads = Game.Draw().Quads.ToArray();
        // Fit draws the picture 48 wide in the middle of 70, from 11 to 59; a quarter of that ends
        // at 11 + 12 = 23. A mode may draw several quads, hence the minimum and maximum.
        Assert.Equal((left, right), (quads.Min(q => q.TopLeft.Position.X), quads.Max(q => q.TopRight.Position.X)));
    }

    /// <summary>
    /// Two opposite corners describe a quad in full while nothing is turned, as in the test that
    /// uses this.
    /// </summary>
    private Rect[] Areas() =>
    [
        .. Game.Draw().Quads.ToArray().Select(quad => Rect.Between(
            new(quad.TopLeft.Position.X, quad.TopLeft.Position.Y), new(quad.BottomRight.Position.X, quad.BottomRight.Position.Y))),
    ];
}
