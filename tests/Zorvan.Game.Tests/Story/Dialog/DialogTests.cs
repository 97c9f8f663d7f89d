/*
 * Exercises the dialog box from two sides. The page splitter and the clause test are static and
 * are called directly, while the other tests open a running game, hand messages to the shared box
 * and then alternate input, waiting and assertions. Messages queue: one shown while another is up
 * waits for its turn, so several tests queue two or three and turn them with Space. Most waits run
 * until typing has ended, because a press during typing completes the page, whereas a press
 * afterwards turns it or closes the box.
 */
using System.Text.RegularExpressions;

namespace Zorvan.Game.Tests;

public partial class DialogTests
{
    /// <summary>
    /// The paging table needs this limit to admit 140 characters and refuse 142: "{a140}" stays
    /// whole, while "{a137} word" (137 + 1 + 4) is broken.
    /// </summary>
    private const int Page = DialogManager.maxCharactersPerText;

    private static DialogManager Box => DialogManager.instance;

    /// <summary>
    /// Each row holds a text and the pages expected of it, both in the short form that Expand
    /// unfolds. A page keeps the space or line break it ends at, so the pages joined give the text
    /// back except for blank lines. A word over the limit is cut into pieces of 100, not of the
    /// limit: 280 letters give 100, 100 and 80. The last piece shares its page with the words that
    /// follow, as in "{b45} end".
    /// </summary>
    public static TheoryData<string, string[]> Pagings => new()
    {
        { "", [] },
        { "Hello there.", ["Hello there."] },
        { "{a140}", ["{a140}"] },
        { "{a137} word", ["{a137} ", "word"] },
        { "One\ntwo\n", ["One\n", "two\n"] },
        { "One\n \n\ntwo", ["One\n", "two"] },

        // A word longer than a page fills pages of its own, and keeps its head.
        { "{b145}", ["{b100}", "{b45}"] },
        { "{b280}", ["{b100}", "{b100}", "{b80}"] },
        { "One\n{a137} word {b145} end", ["One\n", "{a137} ", "word ", "{b100}", "{b45} end"] },
    };

    [Theory]
    [MemberData(nameof(Pagings))]
    public void Pages_end_at_line_breaks_or_between_words_and_lose_nothing_but_blank_lines(string text, string[] pages) =>
        Assert.Equal(pages.Select(Expand), DialogManager.SplitToLines(Expand(text)));

    [Fact]
    public void Typing_rests_only_where_a_clause_ends()
    {
        // Of the three dots only the last, at index 6, ends a clause; the comma is at 10 and the
        // question mark at 15. The final stop at 19 is followed by the closing \0 and gives no
        // rest, since nothing is left to type.
        const string Text = "Well... no, why? So.\0";

        Assert.Equal([6, 10, 15], Enumerable.Range(0, Text.Length - 1).Where(i => DialogManager.EndsClause(Text[i], Text[i + 1])));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_longest_pages_of_the_story_fit_the_box_beside_or_under_their_answers(bool portrait)
    {
        using var game = TestGame.Running(portrait: portrait);
        // Joining all dialog texts with spaces lets pages run on from one message into the next,
        // which yields more nearly full pages than paging each message alone.
        var story = string.Join(" ", CSVLoader.GetDictionaryValues(CSVLoader.SourceTable).Where(text => text.Key.StartsWith("dialog_")).Select(text => text.Value));
        var longest = DialogManager.SplitToLines(story).Where(page => page.Length >= Page - 20).ToList();
        // Without a page within 20 characters of the limit, the loop would still pass on the two
        // rows of letters alone and prove nothing about the story.
        Assert.NotEmpty(longest);

        // A word too long for a page is cut into pieces, which have no spaces to waste and so are the densest pages; W and m are the widest letters.
        longest.AddRange("Wm".Select(letter => DialogManager.SplitToLines(new string(letter, Page + 1))[0]));
        foreach (var page in longest)
        {
            Box.ShowDialog(new DialogMessage("") { localizedText = page, options = [new("popup_generic_yes"), new("popup_generic_no")] });
            // The label can be measured for the whole page only after typing has ended, and the
            // answers take no click before then either.
            game.Until(() => !Box.typing);
            var text = game.Find("Dialog/Text")!.Get<Label>();
            Assert.True(text.LineCount <= DialogManager.TextLines && !text.Overflows, page);
            // Answering closes the box, and the half second lets it finish before the next page
            // opens it again.
            game.Click("Answers/No").Seconds(0.5);
        }
    }

    [Fact]
    public void A_press_completes_the_page_and_the_next_turns_it_while_the_hero_stays_on_the_ground()
    {
        using var game = TestGame.Running();
        game.Seconds(1);
        Box.ShowDialog(new DialogMessage("", "Ada") { localizedText = new string('a', 100) });
        Box.ShowDialog(new DialogMessage("") { localizedText = "Bye" });

        // This press comes just as the box opens and leaves the page typing; the one 0.4 seconds
        // later completes it.
        game.Press(Key.Space);
        game.Seconds(0.4);
        Assert.True(Box.typing);
        game.Press(Key.Space);
        Assert.Contains("ADA", game.Seconds(0.1).Texts("Dialog"));
        // Space is also the jump key, so the hero's being on the ground shows that the box kept
        // the press from him.
        Assert.Equal((false, true, true), (Box.typing, PlayerMovement.instance.IsOnGround, game.Speakers.Heard("sounds/Dialog Beep")));

        // While this flag is set, a press on a finished page does not turn it, and the same press
        // works once the flag is cleared.
        Box.cantShowNextDialog = true;
        game.Press(Key.Space);
        Assert.Contains("ADA", game.Texts("Dialog"));

        Box.cantShowNextDialog = false;
        game.Press(Key.Space);
        // The page is the one text left: the second message names no speaker, so the header went
        // with Ada's page.
        Assert.Equal(["Bye"], game.Seconds(0.5).Texts("Dialog"));
        game.Press(Key.Space);
        Assert.False(Box.isVisible);
        // A jump would show in his position only after some frames, so the ground is checked a
        // little later than the box.
        game.Seconds(0.2);
        Assert.True(PlayerMovement.instance.IsOnGround, "The press that closed the box made him jump.");
    }

    [Fact]
    public void A_page_that_must_be_read_is_typed_to_its_end_whatever_is_pressed()
    {
        using var game = TestGame.Running();
        Box.canBeFastforwarded = false;
        // Forty letters at 0.05 seconds each take 2 seconds. The waits below use up 1.5, so about
        // 0.5 should remain, and Until returns the time it waited. A press or click that hurried
        // the typing would leave less.
        Box.ShowDialog(new DialogMessage("") { localizedText = new string('a', 40), characterSpeed = 0.05 });

        game.Seconds(0.5).Press(Key.Space);
        game.ClickAt(new(300, 300)).Seconds(1);
        Assert.True(Box.typing);
        Assert.InRange(game.Until(() => !Box.typing), 0.3, 0.7);
    }

    [Fact]
    public void A_villager_speaks_in_their_own_voice_under_their_name_once_it_is_known_to_the_hero()
    {
        using var game = TestGame.Running();
        var victor = NPCs.list.Victor;
        (victor.customVoice, victor.characterSpeed) = ("Exclamation Mark", 0.06);

        // He is not yet known here, so the header reads "???", though the voice is already his
        // own.
        Box.ShowDialog("dialog_boss_over", victor);
        Assert.Equal("???", game.Seconds(0.1).Texts("Dialog/Header").Single());
        Assert.True(game.Speakers.Heard("sounds/Exclamation Mark") && !game.Speakers.Heard("sounds/Dialog Beep"));

        // The change is made while the first page is still up and is checked on the next one. The
        // third message has an empty speaker, for which the header disappears altogether.
        victor.knownByDefault = true;
        Box.ShowDialog(new DialogMessage("dialog_boss_over", victor));
        Box.ShowDialog(new DialogMessage("dialog_boss_over", ""));
        game.Until(() => !Box.typing);
        game.Seconds(0.5).Press(Key.Space);
        Assert.Equal(victor.localizedName.ToUpperInvariant(), game.Seconds(0.1).Texts("Dialog/Header").Single());
        game.Until(() => !Box.typing);
        game.Press(Key.Space);
        Assert.Null(game.Seconds(0.1).Find("Dialog/Header"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_answer_waits_for_its_page_and_a_double_click_gives_it_once_without_skipping_a_next_page(bool followed)
    {
        using var game = TestGame.Running();
        var agreed = 0;
        Box.ShowDialogWithOptions(["popup_generic_are_you_sure"], [new("popup_generic_yes", () => agreed++), new("popup_generic_cancel")], npc: null);
        if (followed)
            Box.ShowDialog(new DialogMessage("dialog_boss_over", ""));
        // The answer can be located while the page is still being typed, so the click below lands
        // on it too early on purpose.
        var yes = game.Seconds(0.2).Find("Answers")!.Children[0].Get<Box>().Rect.Center;

        // The early click gives no answer, and after two seconds Space does not dismiss a page
        // that waits for one.
        game.ClickAt(yes).Seconds(2).Press(Key.Space);
        Assert.Equal((0, true), (agreed, Box.waitingForOptionSelection));

        // Two clicks within one frame, as a slow frame may bring them, and another in the next, while the box slides away.
        game.Post(InputEvent.PointerDown(yes), InputEvent.PointerUp(yes), InputEvent.PointerDown(yes), InputEvent.PointerUp(yes));
        game.ClickAt(yes);
        var chimes = game.Speakers.Played.Count(playback => playback.Clip.Key == "sounds/Dialog Option Selected");
        // With a message queued, the box must still be typing it: a surplus click that reached it
        // would have completed the page. With none queued, the box is closed.
        Assert.Equal((1, 1, followed, followed), (agreed, chimes, Box.isVisible, Box.typing));
        if (followed)
        {
            game.Until(() => !Box.typing);
            Assert.Equal([LocalizationSystem.GetLocalizedValue("dialog_boss_over")], game.Texts("Dialog"));
        }
    }

    [Fact]
    public void A_long_message_with_answers_offers_them_on_its_last_page_only()
    {
        using var game = TestGame.Running();
        var chosen = 0;
        // The text has 178 characters and makes two pages, the first of 138 with its space and the
        // second of 40.
        Box.ShowDialog(new DialogMessage("") { localizedText = Expand("{a137} {b40}"), options = [new("popup_generic_yes", () => chosen++)] });

        game.Until(() => !Box.typing);
        Assert.Null(game.Seconds(0.5).Find("Answers/Yes"));
        game.Press(Key.Space);
        game.Until(() => !Box.typing);
        game.Click("Answers/Yes");
        Assert.Equal((1, false), (chosen, Box.isVisible));
    }

    [Fact]
    public void A_message_kept_whole_is_one_page_however_long_and_sounds_as_it_opens_over_the_closed_menus()
    {
        using var game = TestGame.Running();
        UIManager.instance.ToggleShop(true, sound: false);
        game.Seconds(0.5);
        Assert.True(UIManager.instance.ShopVisible());

        // These 269 characters would make several pages if the message were split.
        var whole = Expand("{a137} {b40} {c90}");
        // The sound name has spaces around it, yet the clip heard has none, so the name is trimmed
        // before the lookup.
        Box.ShowDialog(new DialogMessage("") { localizedText = whole, dontSplitDialog = true, soundEffectName = " Upgrade Reward " });
        Assert.True(game.Speakers.Heard("sounds/Upgrade Reward"));
        game.Until(() => !Box.typing);
        Assert.Equal([whole], game.Texts("Dialog"));
        Assert.False(UIManager.instance.ShopVisible());
        game.Press(Key.Space);
        Assert.False(Box.isVisible);
    }

    [Fact]
    public void A_popup_over_the_box_takes_the_presses_and_the_page_waits_under_it_unturned()
    {
        using var game = TestGame.Running();
        Box.ShowDialog(new DialogMessage("") { localizedText = "First" });
        Box.ShowDialog(new DialogMessage("") { localizedText = "Second" });
        game.Until(() => !Box.typing);

        game.Press(Key.Escape).Seconds(0.5);
        Assert.True(Popup.instance.IsVisible());
        // Space goes to the popup here; had it reached the box as well, "Second" would be showing
        // once the popup is cancelled.
        game.Press(Key.Space).Seconds(0.1).Click("Popup/Cancel").Seconds(0.5);
        Assert.False(Popup.instance.IsVisible());
        Assert.Equal(["First"], game.Texts("Dialog"));

        game.Press(Key.Space).Seconds(0.5);
        Assert.Equal(["Second"], game.Texts("Dialog"));
    }

    /// <summary>Writes "{a140}" for 140 letters a.</summary>
    private static string Expand(string text) => Run().Replace(text, run => new string(run.Groups[1].Value[0], int.Parse(run.Groups[2].Value)));

    /// <summary>
    /// Group 1 is the single character to repeat and group 2 the count; text outside such braces
    /// passes through Expand unchanged.
    /// </summary>
    [GeneratedRegex(@"\{(\w)(\d+)\}")]
    private static partial Regex Run();
}
