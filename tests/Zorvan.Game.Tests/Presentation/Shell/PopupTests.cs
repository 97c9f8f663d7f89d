/*
 * Checks the message popup with its queue of requests, and the separate queue of short notices.
 * Requests enter through DisplayInfo and wait for their turn unless they set overrideCurrentPopup;
 * clicks or the back key answer them. The waits matter: queued requests are parted by a pause, and
 * the checks are timed to fall before or after its end.
 */
namespace Zorvan.Game.Tests;

public sealed class PopupTests
{
    private static UIManager Shell => UIManager.instance;

    [Fact]
    public void Requests_follow_one_another_after_a_pause_and_confirm_acts_once()
    {
        using var game = TestGame.Running();
        var confirmed = 0;
        Shell.DisplayInfo(new() { title = "First", confirmAction = () => confirmed++ });
        Shell.DisplayInfo(new() { title = "Second" });
        game.Seconds(0.3);
        game.Click("Popup/Confirm").Click("Popup/Confirm");
        Assert.Equal(1, confirmed);
        Assert.False(game.CanClick("Jump Panel"));

        // Nothing shows 1.4 seconds after closing and the second request does at 1.8, so the pause
        // ends between the two.
        game.Click("Popup/Cancel").Seconds(1.4);
        Assert.Null(game.Find("Popup/Window"));
        game.Seconds(0.4);
        Assert.Contains("Second", game.Texts("Popup"));
        // The second request has no confirmAction, and so it gets no confirm button.
        Assert.Null(game.Find("Popup/Confirm"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cancelling_closes_the_popup_before_its_action_runs_so_what_the_action_asks_shows_at_once(bool backKey)
    {
        using var game = TestGame.Running();
        // Starts as null so that an action that never ran also fails the check, as Assert.False
        // does not accept null.
        bool? visibleDuringAction = null;
        Shell.DisplayInfo(new()
        {
            title = "Question",
            cancelAction = () =>
            {
                visibleDuringAction = Popup.instance.IsVisible();
                // Asked after the popup has closed, this must show within 0.3 seconds and not wait
                // out the pause between queued requests.
                Shell.DisplayInfo(new() { title = "Follow-up" });
            },
        });
        game.Seconds(0.3);

        if (backKey)
            game.Press(Key.Escape);
        else
            game.Click("Popup/Cancel");
        game.Seconds(0.3);

        Assert.False(visibleDuringAction);
        Assert.Contains("Follow-up", game.Texts("Popup"));
        Assert.True(game.CanClick("Popup/Cancel"));
    }

    [Fact]
    public void A_close_with_nothing_open_takes_no_request_out_of_its_turn()
    {
        using var game = TestGame.Running();
        Shell.DisplayInfo(new() { title = "First" });
        Shell.DisplayInfo(new() { title = "Second" });
        Shell.DisplayInfo(new() { title = "Third", overrideCurrentPopup = true });
        game.Seconds(0.3).Click("Popup/Cancel");

        // This extra close must not bring the second request forward: no popup is visible 0.3
        // seconds later, and it shows after a further 1.4.
        Shell.CloseInfo();
        game.Seconds(0.3);
        Assert.False(Popup.instance.IsVisible());
        game.Seconds(1.4);

        Assert.Contains("Second", game.Texts("Popup"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_request_that_takes_a_cancelled_ones_place_stays_and_can_be_cancelled(bool actionCloses)
    {
        using var game = TestGame.Running();
        var cancelled = new List<string>();
        Shell.DisplayInfo(new()
        {
            cancelAction = () =>
            {
                cancelled.Add("First");
                if (actionCloses)
                    Shell.CloseInfo();
            },
        });
        Shell.DisplayInfo(new() { overrideCurrentPopup = true, cancelAction = () => cancelled.Add("Second") });
        game.Seconds(0.3);

        // This click may record only First, and the next one Second. If closing from within
        // First's action took down the request that follows, the second click would have nothing
        // to cancel.
        game.Click("Popup/Cancel");
        Assert.Equal(["First"], cancelled);
        game.Click("Popup/Close");
        Assert.Equal(["First", "Second"], cancelled);
        Assert.False(Popup.instance.IsVisible());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_long_text_scrolls_between_the_title_and_the_buttons_and_the_next_starts_at_its_top(bool portrait)
    {
        using var game = TestGame.Running(portrait: portrait);
        // Two hundred lines overflow the window in either orientation.
        var data = new PopupData { title = "Long", description = string.Join("<br>", Enumerable.Range(0, 200)) };
        Shell.DisplayInfo(data);
        game.Seconds(0.3);
        var body = game.Scroll("Popup/Scroll", -5).Find("Popup/Scroll")!.Get<ScrollView>();
        Assert.True(body.Position.Y > 0 && game.CanClick("Popup/Cancel") && game.CanClick("Popup/Close"));

        // The same scroll view is used again, so its old position has to be reset within the call.
        Popup.instance.Show(data, overrideShow: true);
        Assert.Equal(0, body.Position.Y);
    }

    [Fact]
    public void Notices_show_in_order_and_hurry_while_others_wait()
    {
        using var game = TestGame.Running();
        // The empty text must be skipped, as it is missing from the expected keys.
        foreach (var text in new[] { "", "1", "2", "3", "4", "5", "6", "7" })
            NotificationText.instance.Show(text);

        // Counts the frames each notice stays, in the order of first appearance.
        var frames = new OrderedDictionary<string, int>();
        for (var i = 0; i < 20 * 60; i++)
        {
            game.Frames();
            if (game.Texts("Notifications") is [var text])
                frames[text] = frames.GetValueOrDefault(text) + 1;
        }
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7"], frames.Keys);
        // Notice 1, with six behind it, must pass faster than 2, with five, and 6 faster than 7,
        // which has none; both by more than a fifth.
        Assert.True(frames["1"] * 1.2 < frames["2"] && frames["6"] * 1.2 < frames["7"]);
        Assert.Empty(game.Texts("Notifications"));

        // Clearing drops what waits, and lets the one on the screen finish.
        foreach (var text in new[] { "8", "9", "10" })
            NotificationText.instance.Show(text);
        // This frame puts 8 on the screen; without it, 8 would still be waiting and be cleared as
        // well.
        game.Frames();
        NotificationText.instance.ClearQueue();
        var shown = new HashSet<string>();
        for (var i = 0; i < 8 * 60; i++)
            shown.UnionWith(game.Frames().Texts("Notifications"));
        Assert.Equal(["8"], shown);
    }
}
