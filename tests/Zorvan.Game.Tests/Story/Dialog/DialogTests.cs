namespace Zorvan.Game.Tests;

public class DialogTests
{
    private const int Page = DialogManager.maxCharactersPerText;

    private static DialogManager Box => DialogManager.instance;

    [Fact]
    public void Pages_end_at_line_breaks_and_between_words_and_lose_nothing_of_a_word_too_long()
    {
        string nearlyFull = new('a', Page - 3), endless = new('b', Page + 5);

        Assert.Equal(["One\n", $"{nearlyFull} ", "word ", endless[..Page], "bbbbb end"], DialogManager.SplitToLines($"One\n{nearlyFull} word {endless} end"));
        Assert.Empty(DialogManager.SplitToLines(""));
    }

    [Fact]
    public void Typing_rests_only_where_a_clause_ends()
    {
        const string Text = "Well... no, why? So.\0";

        Assert.Equal([6, 10, 15], Enumerable.Range(0, Text.Length - 1).Where(i => DialogManager.EndsClause(Text[i], Text[i + 1])));
    }

    [Fact]
    public void A_press_completes_the_page_and_the_next_turns_it_while_the_hero_stays_on_the_ground()
    {
        using var game = TestGame.Running();
        game.Seconds(1);
        Box.ShowDialog(new DialogMessage("", "Ada") { localizedText = new string('a', 100) });
        Box.ShowDialog(new DialogMessage("") { localizedText = "Bye" });

        game.Press(Key.Space);
        game.Seconds(0.4);
        Assert.True(Box.typing);
        game.Press(Key.Space);
        Assert.Contains("ADA", game.Seconds(0.1).Texts("Dialog"));
        Assert.Equal((false, true), (Box.typing, PlayerMovement.instance.IsOnGround));

        Box.cantShowNextDialog = true;
        game.Press(Key.Space);
        Assert.Contains("ADA", game.Texts("Dialog"));

        Box.cantShowNextDialog = false;
        game.Press(Key.Space);
        Assert.Equal(["Bye"], game.Seconds(0.5).Texts("Dialog"));
        game.Press(Key.Space);
        Assert.False(Box.isVisible);
    }

    [Fact]
    public void An_answer_waits_for_its_page_and_runs_once_however_often_it_is_clicked()
    {
        using var game = TestGame.Running();
        var agreed = 0;
        Box.ShowDialogWithOptions(["popup_generic_are_you_sure"], [new("popup_generic_yes", () => agreed++), new("popup_generic_cancel")], npc: null);
        var yes = game.Seconds(0.2).Find("Answers")!.Children[0].Get<Box>().Rect.Center;

        game.ClickAt(yes).Seconds(2).Press(Key.Space);
        Assert.Equal((0, true), (agreed, Box.isVisible));

        game.ClickAt(yes).ClickAt(yes);
        Assert.Equal((1, false), (agreed, Box.isVisible));
    }
}
