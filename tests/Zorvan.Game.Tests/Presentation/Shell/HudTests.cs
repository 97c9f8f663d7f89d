/*
 * Checks the coin counter, the souls bar, the gain texts, the list of running items, the jump hint
 * and the notices. Some tests set global state such as GameState.current directly, let frames pass
 * so that the display catches up, and then read the drawn texts by their path. The last test
 * instead sweeps prepared moments over languages and both orientations, and gathers the overlaps
 * before it asserts.
 */
using Zorvan.Tools;

namespace Zorvan.Game.Tests;

public sealed class HudTests
{
    [Theory]
    [InlineData(GameStates.RunnerMode, "20 K")]
    [InlineData(GameStates.FreeRoam, "20 K")]
    [InlineData(GameStates.ChestHunt, "3")]
    [InlineData(GameStates.Cutscene, null)]
    public void The_coins_follow_freeze_or_hide_with_the_mode_and_catch_up_afterwards(GameStates mode, string? shown)
    {
        // Starting from 3 coins tells the modes apart once the amount jumps to 20,000: a live
        // counter reads 20 K, a frozen one still reads 3, and a hidden one has no text, which
        // SingleOrDefault turns into null.
        using var game = TestGame.Running(coins: 3);
        (GameState.current, PlayerInventory.instance.coins) = (mode, 20_000);
        game.Frames();
        Assert.Equal(shown, game.Texts("HUD/Coins").SingleOrDefault());

        GameState.current = GameStates.RunnerMode;
        game.Frames();
        Assert.Equal(["20 K"], game.Texts("HUD/Coins"));
    }

    [Theory]
    [InlineData(9_999, 0.75)]
    [InlineData(12_300, 0)]
    [InlineData(12_350, 0.5)]
    [InlineData(123_900, 0.9)]
    public void The_souls_bar_follows_the_souls_and_later_the_last_digit_shown(double pre, double progress)
    {
        using var game = TestGame.Running();
        // With 25 of 100 souls left the plain progress is 0.75, and 9,999 still gets that. The
        // larger amounts measure the way to the next change of the shown number: 12,350 is halfway
        // through a step of 100, so 0.5, and 123,900 is nine tenths through a step of 1,000, so
        // 0.9.
        Assert.Equal(progress, SoulsText.ProgressOf(pre, soulsLeft: 25, soulsForPoint: 100), 6);
    }

    [Fact]
    public void The_souls_bar_needs_the_flask_and_remembers_which_points_it_shows()
    {
        using var game = TestGame.Running();
        ZorvanPoints.AddZorvanPoints(7);
        game.Frames();
        Assert.Empty(game.Texts("HUD/Souls"));

        game.Owning(Upgrades.list.SoulsFlask).Frames();
        game.Click("Souls/Points");
        Assert.Equal(["7"], game.Texts("Souls/Points"));
        game.Owning(AscensionSkills.list.UltraAscension).Frames();
        Assert.Equal(["0"], game.Texts("Souls/Points"));

        // Owning UltraAscension made the same place read 0; this click brings the 7 back, and the
        // restart checks that the choice was stored.
        game.Click("Souls/Points");
        game.Restart();
        Assert.Equal(["7"], game.Texts("Souls/Points"));
    }

    [Fact]
    public void Gains_add_up_until_they_fade()
    {
        using var game = TestGame.Running();
        // A pickup made by the run itself would join the sums below, so the player is held idle.
        PlayerMovement.instance.forceIdle = true;
        Assert.Equal("+2", Gain(2, 0, 0));
        // Sums carry over between calls: 2 coins and then 3 read +5, on the line below the 4
        // souls.
        Assert.Equal("+4\n+5", Gain(3, 4, 0));
        Assert.Equal("+1 ZP\n+4\n+5", Gain(0, 0, 1));
        Assert.Equal("+2 ZP\n+5", Gain(0, 0, 1));
        // Once the text has faded its sums are gone too, so the next coin reads +1 and not +6.
        game.Seconds(3);
        Assert.Null(game.Find("Gains"));
        Assert.Equal("+1", Gain(1, 0, 0));

        string Gain(double coins, double souls, double points)
        {
            // The text is read without running a frame, so AddPickUp has to write it within the
            // call.
            UIManager.instance.AddPickUp(coins, souls, points);
            return game.Texts("Gains").Single();
        }
    }

    [Fact]
    public void A_gain_that_leaves_the_counter_reading_the_same_makes_no_text_and_one_that_changes_it_shows()
    {
        using var game = TestGame.Running();
        PlayerMovement.instance.forceIdle = true;
        UIManager.instance.AddPickUp(15_000, 0, 0);
        UIManager.instance.AddPickUp(1, 0, 0);
        Assert.Equal(["+15 K"], game.Texts("Gains"));

        // The same kind of pickup has just run once, so one-time allocations are already behind
        // and the measured call must allocate nothing on this thread.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        UIManager.instance.AddPickUp(1, 0, 0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);

        // The sum is now 15,000 + 1 + 1 + 1,000 = 16,002, so the coins that made no text were
        // still counted.
        UIManager.instance.AddPickUp(1_000, 0, 0);
        Assert.Equal(["+16 K"], game.Texts("Gains"));
        UIManager.instance.AddPickUp(0, 2, 0);
        Assert.Equal(["+2\n+16 K"], game.Texts("Gains"));
    }

    [Fact]
    public void A_running_item_is_listed_with_its_time_and_greyed_while_it_is_paused()
    {
        using var game = TestGame.Running();
        var item = PlayerInventory.instance.temporaryCraftableItems[0];
        // The fraction is cut and not rounded: 65.9 seconds read 01:05.
        item.currentTime = 65.9;
        game.Frames();
        var label = game.Labels("HUD/Effects").Single();
        var written = label.Text;
        Assert.Equal($"{item.localizedName} 01:05", label.PlainText);

        item.currentTime = 65.2;
        game.Frames();
        // At 65.2 the shown second is the same, so the label must keep the very same string
        // object, not just an equal one.
        Assert.Same(written, label.Text);

        GameState.current = GameStates.FreeRoam;
        game.Frames();
        Assert.Contains(Colors.grey.ToHex(), label.Text);
    }

    [Fact]
    public void A_new_game_shows_the_controls_until_the_first_jump()
    {
        using var game = TestGame.Running();
        game.Seconds(1);
        game.ClickAt(game.Find("Hint")!.Get<Box>().Rect.Center).Seconds(1);
        Assert.Null(game.Find("Hint"));
    }

    /// <summary>
    /// Every button of the HUD, a running event's notice and an achievement's toast at once, beside no menu, a menu and the
    /// skill tree: neither notice lies over anything the player can press, in either orientation or any language.
    /// </summary>
    [Fact]
    public void The_notices_cover_no_button_beside_any_menu_in_either_orientation_or_language()
    {
        var faults = new List<string>();
        foreach (var (language, machine) in ShotsCommand.Machines)
        {
            foreach (var moment in Moments.All.Where(moment => moment.Name.StartsWith("hud-crowded", StringComparison.Ordinal)))
            {
                foreach (var size in (Vec2[])[FakeDevice.Landscape, FakeDevice.Portrait])
                {
                    using var game = ShotsCommand.Reach(moment, machine, size);
                    var notices = new[] { game.Find("Notification")!, game.Find("Achievement")! };
                    // Controls inside the notices are left out, because a notice would otherwise
                    // count as covering its own.
                    var buttons = Canvas.All.SelectMany(canvas => canvas.Entity.AllBelow<Control>())
                        .Select(control => control.Entity)
                        .Where(button => button.Get<Box>().IsShown && !notices.Any(notice => notice.SelfAndDescendants().Contains(button)));
                    faults.AddRange(
                        from notice in notices
                        from button in buttons
                        where button.Get<Box>().UnclippedRect is { IsEmpty: false } shown && notice.Get<Box>().Rect.Overlaps(shown)
                        select $"{language} {moment.Name} {size.X}x{size.Y}: {notice.Name} covers {button.Path}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
