/*
 * Checks how presses, drags, the wheel and hovering find their way to elements. The tests send
 * input through Game, by an element's name or at a point, and compare what the callbacks wrote
 * into "heard" or where a scroll view stands. Small listener components at the end record presses,
 * drops and drags. Game.Click throws when something else covers its target, and it can reach an
 * item that first has to be scrolled into view.
 */
using Zorvan.Presentation;

namespace Zorvan.Platform.Tests.UI;

public sealed class PointerTests : UiTest
{
    private static readonly Vec2 Middle = new(640, 360), Corner = new(5, 5);

    private readonly List<string> heard = [];

    [Fact]
    public void A_button_clicks_once_for_a_left_press_and_release_on_it()
    {
        Show(Ui.Button("Go", () => heard.Add("go")).Anchor(Anchor.Center).Out(out Button button));
        Game.Click("Go").Click("Go", PointerButton.Right);
        // One drag leaves the button before the release and the other enters it after the press,
        // so neither is a click.
        Game.Drag(Middle, Corner).Drag(Corner, Middle);
        Assert.Equal(["go"], heard);

        button.Interactable = false;
        Game.Click("Go");
        button.Press();
        Assert.Single(heard);
        Assert.False(Game.CanClick("Go"));
    }

    [Fact]
    public void The_front_canvas_takes_the_click_unless_it_is_disabled_or_faded_away()
    {
        Scene.Add(Ui.Canvas("Popup", 5, Ui.Modal().Fading(out var fade)).Out(out Canvas popup));
        Show(Ui.Button("Go", () => heard.Add("go")).Anchor(Anchor.Center));
        Assert.Contains("Popup/Modal", Assert.Throws<InvalidOperationException>(() => Game.Click("Go")).Message);

        fade.Opacity = 0;
        Game.Click("Go");
        (fade.Opacity, popup.Enabled) = (1, false);
        Game.Click("Go");
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void A_release_reaches_whoever_got_the_press_even_if_it_is_gone_or_the_focus_is_lost()
    {
        Show(Ui.Stack().With(new Presses(heard)).As(out var panel), Ui.Label("Only a label"));
        Game.Post(InputEvent.PointerDown(Middle), InputEvent.PointerDown(Middle, PointerButton.Right));
        Game.Post(InputEvent.PointerUp(Middle, PointerButton.Right));
        panel.SetActive(false);
        // No release of the left button is posted: losing the focus has to supply it, and the
        // panel hears it although it is inactive.
        Game.Engine.SetFocused(false);
        Game.Frames();
        Assert.Equal(["down Left", "down Right", "up Right", "up Left"], heard);
    }

    [Fact]
    public void Hover_follows_what_moves_under_a_still_pointer()
    {
        Show(Ui.Button(out var button, Ui.Label("Go")).Anchor(Anchor.Center));
        Game.Hover("Go");
        Assert.True(button.IsHovered);

        // The pointer gets no new event, so hovering must be worked out again from where things
        // are now.
        button.Entity.LocalPosition = new(300, 0);
        Game.Seconds(0.2);
        Assert.False(button.IsHovered);
    }

    [Fact]
    public void A_drag_from_a_button_scrolls_the_list_instead_of_clicking_and_a_fling_glides_on()
    {
        var list = ShowList(40);
        Game.Drag(new Vec2(640, 350), new Vec2(640, 150)).Seconds(1);
        Assert.Equal(200, list.Position.Y, 1.0);

        Game.Drag(new Vec2(640, 350), new Vec2(640, 250), fling: true).Seconds(3);
        // The two drags alone add up to 300, so at least 100 more has to come from gliding.
        Assert.InRange(list.Position.Y, 400, 600);
        Assert.False(list.IsGliding);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_list_scrolls_by_wheel_and_bar_and_stays_within_its_content()
    {
        var list = ShowList(40);
        var moves = 0;
        list.Moved += () => moves++;
        Game.Click("Item 30");
        Assert.Equal(["30"], heard);
        Assert.DoesNotContain("Item 0", Game.Texts());

        // Turning the wheel far back brings the list to its start, which puts the bar's handle at
        // the top where the drag begins.
        Game.Scroll("Scroll", 100).Drag(new Vec2(1275, 10), new Vec2(1275, 719));
        Assert.Equal(1, list.NormalizedPosition.Y);

        moves = 0;
        // The loop runs over a copy, since destroying a row changes the children.
        foreach (var row in list.Content.Children[2..].ToArray())
            row.DestroyNow();
        // Two rows of 56 are lower than the view, so the list has to return to its start, and
        // Moved reports that once.
        Assert.Equal(new(0, 0, 1280, 56), RectOf(list.Content.Children[0]));
        Game.Frames();
        Assert.Equal(1, moves);
    }

    [Fact]
    public void The_wheel_passes_to_the_outer_list_when_the_inner_one_is_at_its_end()
    {
        // The inner list can move by 400 - 300 = 100, which is one notch of the wheel, so the
        // second notch finds it at its end.
        Show(Ui.Scroll(out var outer, Ui.Scroll(out var inner, Block(10, 400)).Height(300).Named("Inner"), Block(10, 2000)));
        Game.Scroll("Inner", -1);
        Assert.Equal((100, 0), (Math.Round(inner.Position.Y), outer.Position.Y));
        Game.Scroll("Inner", -1);
        Assert.Equal((100, 100), (Math.Round(inner.Position.Y), Math.Round(outer.Position.Y)));
    }

    [Fact]
    public void A_map_zooms_about_a_point_and_its_far_nodes_can_be_reached()
    {
        var node = Ui.Button("Node", () => heard.Add("node")).Anchor(Anchor.At(0.8, 0.9));
        Show(Ui.Scroll(out var map, ScrollAxes.Both, Ui.Stack(node).Size(6000)));
        // The node's place in the 6000 square is about (4800, 5400), far outside the screen, so
        // the click has to bring it into view.
        Game.Click("Node");
        var point = RectOf(node).Center;
        map.Zoom(1.5, point);
        Assert.InRange((RectOf(node).Center - point).Length, 0, 1.5);
        // The button is 56 high before the zoom: 56 * 1.5 = 84.
        Assert.Equal(84, RectOf(node).Height, 0.01);
        Game.ClickAt(point);
        Assert.Equal(["node", "node"], heard);
    }

    [Fact]
    public void An_item_in_a_list_is_dragged_and_dropped_without_scrolling_it()
    {
        Show(Ui.Scroll(
            out var list,
            Block(80, 80).Named("Slot").With(new Slot(heard)),
            Block(80, 80).Named("Item").Fading(out _).With(new Item(heard)),
            Block(10, 2000)));
        Game.Drag("Item", "Slot");
        // The slot hears of the drop before the item hears that its drag has ended.
        Assert.Equal(["Item dropped", "end"], heard);
        Assert.Equal(Vec2.Zero, list.Position);
        // Both are 80 square and the item follows the pointer with its centre, so a drop on the
        // slot's middle makes them coincide.
        Assert.Equal(RectOf(Game.Find("Slot")!), RectOf(Game.Find("Item")!));
    }

    private ScrollView ShowList(int count)
    {
        Show(Ui.Scroll(out var list, Enumerable.Range(0, count).Select(i => Ui.Button($"Item {i}", () => heard.Add($"{i}")))));
        return list;
    }

    private sealed class Presses(List<string> heard) : Component, IPressListener
    {
        public void OnPointerDown(PointerEvent pointer) => heard.Add($"down {pointer.Button}");

        public void OnPointerUp(PointerEvent pointer) => heard.Add($"up {pointer.Button}");
    }

    private sealed class Slot(List<string> heard) : Component, IDropListener
    {
        public void OnDrop(PointerEvent pointer) => heard.Add($"{pointer.Dragged?.Name} dropped");
    }

    private sealed class Item(List<string> heard) : Component, IDragListener
    {
        /// <summary>
        /// The item moves under the pointer, so if it went on catching it, the slot beneath would
        /// not be found for the drop.
        /// </summary>
        public void OnDragStart(PointerEvent pointer) => Entity.Get<OpacityGroup>().CatchesPointer = false;

        public void OnDrag(PointerEvent pointer) => Entity.Get<Box>().CenterOn(pointer.Position);

        public void OnDragEnd(PointerEvent pointer) => heard.Add("end");
    }
}
