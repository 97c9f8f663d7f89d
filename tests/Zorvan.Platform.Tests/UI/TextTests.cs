/*
 * Puts labels on a screen from marked-up text and checks what they show: their plain text, line
 * breaks, sizes, quads and style. Most tests go through LabelOf, which shows one label on a canvas
 * and hands it back. They then change its box or its flags and read a result at once, so they also
 * hold the label to working out its layout anew after a change. The engine that draws and logs
 * comes from UiTest.
 */
using Zorvan.Presentation;

namespace Zorvan.Platform.Tests.UI;

public sealed class TextTests : UiTest
{
    /// <summary>
    /// Tags need no partner and their names ignore case, so an unclosed tag or a stray closing one
    /// leaves no trace. A tag whose value can't be read, such as size=NaN, stays as typed. A sprite
    /// counts as one U+FFFC, and a space of any width here as one U+2003.
    /// </summary>
    [Theory]
    [InlineData("<color=#f0f>a</color><COLOR=YELLOW>b<color=#11223344>c", "abc")]
    [InlineData("</color></size></nobr>a<u><b>b", "ab")]
    [InlineData("a<br>b\r\nc\rd", "a\nb\nc\nd")]
    [InlineData("1 < 2 <what> <color=nope> <size=NaN> <", "1 < 2 <what> <color=nope> <size=NaN> <")]
    [InlineData("<sprite=0><sprite index=0><sprite name=\"sword\"><space=2em>", "\ufffc\ufffc\ufffc\u2003")]
    public void Known_tags_are_read_and_anything_else_is_text(string text, string plain) =>
        Assert.Equal(plain, LabelOf(text).PlainText);

    [Fact]
    public void Outside_text_is_never_read_as_markup()
    {
        const string Address = "<size=900%><lt>a<br>@b";
        // Escape protects the text inside markup that is still read, so the underline tags vanish
        // and the address stays whole.
        Assert.Equal(Address, LabelOf($"<u>{RichText.Escape(Address)}</u>").PlainText);
        // Here nothing is escaped: Plain switches the finished label itself to taking its text
        // literally.
        Assert.Equal(Address, LabelOf(Address).Entity.Plain().Get<Label>().PlainText);
    }

    [Fact]
    public void A_sprite_that_the_sheet_lacks_is_reported() =>
        Assert.Contains("77", Assert.Single(Game.Logged(() => _ = LabelOf("<sprite=77>").PlainText)));

    /// <summary>
    /// Heights go in steps of 12 per scale unit. 70% of scale 4 is 2.8, which rounds to 3 and gives
    /// 36. 50% of scale 2 would be 1, yet 24 is expected, so 2 is the floor. A bare 50 means pixels
    /// and lands on 48.
    /// </summary>
    [Theory]
    [InlineData(4, "<size=50%>A", 24)]
    [InlineData(2, "<size=50%>A", 24)]
    [InlineData(4, "<size=70%>A", 36)]
    [InlineData(2, "<size=50>A", 48)]
    public void Sizes_snap_to_whole_readable_pixels(int scale, string text, double height) =>
        Assert.Equal(height, LabelOf(text, Theme.Body with { Scale = scale }).TextSize.Y);

    [Theory]
    [InlineData("aa aa aa aa", 2)]
    [InlineData("aa <nobr>aa aa</nobr> aa", 3)]
    [InlineData("aa aa\u00a0aa aa", 3)]
    [InlineData("aaaaaaaaaaaaa", 3)]
    [InlineData("a<br><br>a", 3)]
    public void Lines_break_where_they_may_and_never_run_over(string text, int lines)
    {
        var label = LabelOf(text);
        label.Box.Width = 70;
        Assert.Equal(lines, label.LineCount);
        Assert.False(label.Overflows);
    }

    [Theory]
    [InlineData("/home/player/.local/share/Zorvan/folder", true)]
    [InlineData("Check: /home/player/.local/share/Zorvan", true)]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", false)]
    public void A_path_too_long_for_a_line_breaks_after_its_slashes_and_a_word_only_where_it_must(string text, bool atSlashes)
    {
        var label = LabelOf(text);
        label.Box.Width = 90;

        var lines = label.LineTexts;
        Assert.True(lines.Length > 2);
        // Nothing is dropped at a break: a space or slash stays at the end of its line.
        Assert.Equal(text, string.Concat(lines));
        // The last line is left out because it ends where the text does.
        Assert.Equal(atSlashes, lines[..^1].All(line => line.EndsWith('/') || line.EndsWith(' ')));
        Assert.False(label.Overflows);
    }

    [Fact]
    public void A_label_shrinks_only_as_far_as_it_must_and_grows_back()
    {
        var label = LabelOf("aaaaaaaaaa", Theme.Body with { Scale = 4 });
        (label.Wraps, label.Box.Width) = (false, 200);
        Assert.True(label.Overflows);

        // At 48 the ten letters overflow 200, and one step down, 36, fits. The width of 300 then
        // brings 48 back, so the shrunken size must not replace the style's own.
        label.ShrinksToFit = true;
        Assert.Equal((false, 36), (label.Overflows, label.TextSize.Y));
        label.Box.Width = 300;
        Assert.Equal(48, label.TextSize.Y);
    }

    [Fact]
    public void Revealed_letters_appear_in_their_final_places_and_colours()
    {
        var label = LabelOf("a<color=#ff0000>b</color>cd");
        label.Entity.Width(300).Centered();
        // Taken before any letter is hidden, so that a layout centred on just the visible letters
        // would show up as shifted quads.
        var whole = Game.Draw().Quads.ToArray();
        label.VisibleCharacters = 3;
        Assert.Equal(whole[..3], Game.Draw().Quads.ToArray());
        Assert.Equal([Theme.White.Pack(), 0xff0000ff, Theme.White.Pack()], whole[..3].Select(quad => quad.TopLeft.Color));
        // Centred: the space left of the first letter equals that right of the last, within one
        // pixel.
        Assert.Equal(300 - whole[^1].TopRight.Position.X, whole[0].TopLeft.Position.X, 1.0);
    }

    [Fact]
    public void Text_takes_its_colours_from_the_nearest_frame()
    {
        // The Column has no frame of its own, so its label looks past it to the ListRow.
        Ui.Row(Theme.ListRow, Ui.Column(Ui.Label(out var onPaper)), Ui.Stack(Theme.Plate, Ui.Label(out var onPlate)));
        Assert.Equal((Theme.PaperBody, Theme.Body), (onPaper.Style, onPlate.Style));
    }

    private static Label LabelOf(string text, TextStyle? style = null)
    {
        Show(Ui.Label(out var label, text, style).Anchor(Anchor.TopLeft));
        return label;
    }
}
