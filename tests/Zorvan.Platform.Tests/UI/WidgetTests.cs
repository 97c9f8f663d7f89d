/*
 * Drives toggles, choices, sliders and text fields as a player would, with clicks, drags and keys
 * sent through the test engine, and checks their values, events and shown texts. Steps within a
 * test build on each other, since focus, caret and value carry over from one input to the next.
 */
using Zorvan.Presentation;

namespace Zorvan.Platform.Tests.UI;

public sealed class WidgetTests : UiTest
{
    [Fact]
    public void Toggles_and_choices_report_only_the_players_changes()
    {
        Show(Ui.Column(Ui.Toggle(out var toggle, "Music"), Ui.Choices(out var choices, "Tall", "Wide", "Free")));
        var changes = new List<object>();
        toggle.Changed += on => changes.Add(on);
        choices.Changed += index => changes.Add(index);
        (toggle.IsOn, choices.Index) = (true, 1);

        // The values set in code raised nothing. From there the toggle goes off, and the index
        // runs 1 to 2, wraps to 0, and wraps back to 2.
        Game.Click("Music").Click("Choices/Next").Click("Choices/Next").Click("Choices/Previous");
        Assert.Equal([false, 2, 0, 2], changes);
        Assert.Equal(["Free"], Game.Texts("Choices"));
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(-1, 0)]
    public void A_slider_in_a_list_follows_the_pointer_even_when_mirrored(double scale, double atRight)
    {
        Show(Ui.Scroll(out var list, Ui.Slider(out var slider, 0, 100, step: 5).Width(400), Block(10, 2000)));
        slider.Entity.LocalScale = new(scale, 1);
        var middle = slider.Box.Rect.Center;
        // Three pixels of 400 are 0.75 of 100, which the step of 5 rounds back to 50.
        Game.ClickAt(middle + new Vec2(3, 0));
        Assert.Equal(50, slider.Value);

        // The drag ends far beyond the slider, so the value stops at its end, and the list around
        // it must not scroll.
        Game.Drag(middle, new(1200, 0));
        Assert.Equal((atRight, 0), (slider.Value, list.Position.Y));
        Assert.Equal(slider.Box.Rect.MaxX, slider.Handle!.Box.Rect.MaxX);
    }

    [Fact]
    public void A_field_is_edited_at_its_caret_and_pastes_one_line_up_to_its_limit()
    {
        Show(Ui.Column(Ui.TextField(out var field, "Name")));
        // Typing before the click is lost, as no field has the focus yet.
        Game.Type("lost").Click("Field").Type("<b>xd");
        Game.Press(Key.Left);
        Game.Press(Key.Backspace);
        (Game.Device.Clipboard, field.MaxLength) = ("1\r\n2345", 7);
        // The field holds "<b>d" with the caret before the d. The paste loses its line break, and
        // of "12345" three characters fit under the limit of 7.
        Game.Post(InputEvent.KeyDown(Key.Control), InputEvent.KeyDown(Key.V), InputEvent.KeyUp(Key.V), InputEvent.KeyUp(Key.Control));
        Assert.Equal(["<b>123d"], Game.Texts());

        // A click near the left edge puts the caret first, so Delete takes the "<". The click
        // outside then drops the focus.
        Game.ClickAt(field.Box.Rect.Min + new Vec2(8, 20)).Press(Key.Delete);
        Game.ClickAt(new(600, 600)).Type("lost");
        Assert.Equal("b>123d", field.Text);
    }

    [Fact]
    public void Tab_visits_the_shown_fields_in_order_and_a_password_is_masked()
    {
        Show(Ui.Column(Ui.TextField(out var mail), Ui.TextField(out _).Inactive(), Ui.TextField(out var password, masked: true)));
        string? submitted = null;
        password.Submitted += () => submitted = password.Text;
        foreach (var text in new[] { "me", "key" })
        {
            // The first Tab enters the first field, the second passes over the inactive one.
            Game.Press(Key.Tab);
            Game.Type(text);
        }
        Game.Press(Key.Enter);
        Assert.Equal("key", submitted);
        Assert.Equal(["me", "•••"], Game.Texts());

        Game.Post(InputEvent.KeyDown(Key.Shift), InputEvent.KeyDown(Key.Tab));
        Assert.True(mail.IsFocused);
    }
}
