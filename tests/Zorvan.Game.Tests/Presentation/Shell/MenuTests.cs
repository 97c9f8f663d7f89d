/*
 * Checks the shop, bag and ascension menus with their tabs, badges and HUD buttons, all reached
 * through the running game's UIManager. The tests fill menus with plain tabs, open them by a click
 * or by ToggleShop, and let time pass before they look, because menus slide and buttons follow a
 * change of state only when frames run. Several tests act in the middle of a slide on purpose, to
 * check that a closing menu can be opened again.
 */
namespace Zorvan.Game.Tests;

public sealed class MenuTests
{
    /// <summary>
    /// Seconds given to a menu to slide in or out; the checks that follow need it to be no shorter
    /// than the movement.
    /// </summary>
    private const double Slide = 0.3;

    /// <summary>
    /// Looked up on each use, because every test starts its own game and a stored reference could
    /// belong to an earlier one.
    /// </summary>
    private static UIManager Shell => UIManager.instance;

    [Fact]
    public void The_shop_button_comes_with_the_fifth_coin_and_is_news_only_once()
    {
        // Just under the threshold of 5, so a check that rounded the coins would show the button
        // too early.
        using var game = TestGame.Running(coins: 4.999);
        Shell.shopMenu.Add(Tab("Spare"));
        game.Frames(2);
        Assert.Null(game.Find("Shop"));

        PlayerInventory.instance.coins = 5;
        game.Seconds(Slide);
        Assert.NotNull(game.Find("Shop/Badge"));
        game.Click("Shop").Seconds(Slide);
        Assert.False(Shell.shopMenu.firstTab!.badge.raised);
        game.Click("Shop Menu/Close");

        // Hiding the button and bringing it back must not count as news again, so the badge has to
        // stay down afterwards.
        GameState.current = GameStates.Cutscene;
        game.Frames();
        Assert.Null(game.Find("Shop"));
        GameState.current = GameStates.RunnerMode;
        game.Frames();
        Assert.True(game.CanClick("Shop"));
        Assert.False(Shell.shopMenu.firstTab.badge.raised);
    }

    [Fact]
    public void A_page_runs_only_while_it_is_on_the_screen_and_gives_way_when_its_tab_is_hidden()
    {
        using var game = TestGame.Running(coins: 5);
        // The tab's isShown reads this local through its closure, so setting it to false later
        // hides the tab.
        var (shown, openings) = (true, 0);
        Shell.shopMenu.Add(Tab("Spare"));
        var tab = Shell.shopMenu.Add(new("Test", "icons/quest", "ui_souls", Ui.Stack()) { isShown = () => shown, opened = () => openings++ });
        // Blinking a tab that is off the screen also raises the badge on the shop button, while
        // the blink further down, on the open page, raises none.
        tab.Blink();
        game.Frames(2);
        Assert.True(Shell.toggleShopButton.badge.raised);

        game.Click("Shop").Seconds(Slide);
        game.Click("Test Tab");
        tab.Blink();
        Assert.Equal((true, false, 1), (tab.isOnScreen, tab.badge.raised, openings));

        // Two frames are too few for the menu to finish closing, yet opening it again counts as a
        // second opening of the page.
        game.Click("Shop").Frames(2);
        Shell.ToggleShop(true);
        game.Seconds(1);
        Assert.Equal((true, true, 2), (Shell.ShopVisible(), tab.isOnScreen, openings));

        shown = false;
        game.Frames();
        Assert.False(tab.isOnScreen);
        Assert.Null(game.Find("Test Tab"));

        game.Click("Shop").Seconds(Slide);
        // The menu still has a selected tab after closing, so being selected does not mean being
        // on the screen.
        Assert.False(Shell.shopMenu.selected!.isOnScreen);
    }

    [Fact]
    public void A_menu_reopened_while_it_closes_stays_on_the_screen()
    {
        using var game = TestGame.Running(coins: 5);
        Shell.shopMenu.Add(Tab("Spare"));
        Shell.ToggleShop(true);
        game.Seconds(Slide);
        Shell.ToggleShop(false);
        game.Frames(2);
        Shell.ToggleShop(true);
        // Looks at each of 30 frames, since the end of the interrupted closing could hide the menu
        // for a moment or some frames later.
        for (var frame = 0; frame < 30; frame++)
            Assert.True(game.Frames().Find("Shop Menu/Close") is { IsActive: true }, $"frame {frame}");
        Assert.True(Shell.ShopVisible());
    }

    [Theory]
    [InlineData(GameStates.RunnerMode, "Shop Bag Boost Rage Portal")]
    [InlineData(GameStates.RageMode, "Shop Bag Boost Rage")]
    [InlineData(GameStates.FreeRoam, "Shop Bag")]
    [InlineData(GameStates.BossMode, "Shop Bag Boost Rage")]
    [InlineData(GameStates.PreBossMode, "")]
    [InlineData(GameStates.PreBonusMode, "")]
    public void Each_mode_shows_its_own_buttons_and_a_boss_fight_keeps_the_rest(GameStates mode, string shown)
    {
        using var game = TestGame.Running(coins: 5);
        // Everything the buttons depend on is owned, so the mode alone decides which of them show.
        game.Owning(AscensionSkills.list.Bag, AscensionSkills.list.RageMode, AscensionSkills.list.Portals, Upgrades.list.WarmingUp);
        Shell.shopMenu.Add(Tab("Spare"));
        Shell.bagMenu.Add(Tab("Spare"));
        game.Frames(2);

        GameState.current = mode;
        game.Frames(2);
        string[] buttons = ["Shop", "Bag", "Boost", "Rage", "Portal"];
        // Shop and Bag are found below HUD, the others by a name ending in Button. The filter
        // keeps the order of the array, so the expected strings must list the names in that order.
        Assert.Equal(shown, string.Join(' ', buttons.Where(name => game.Find(name is "Shop" or "Bag" ? $"HUD/{name}" : $"{name} Button") is { IsActive: true })));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(720, 720)]
    [InlineData(405, 720)]
    public void The_HUD_stays_usable_beside_any_menu_and_switches_between_them(int width, int height)
    {
        using var game = TestGame.Running(coins: 5);
        game.Device.ViewSize = new(width, height);
        game.Owning(AscensionSkills.list.Bag, AscensionSkills.list.RageMode);
        ZorvanPoints.AddZorvanPoints(1);
        Shell.shopMenu.Add(Tab("Spare"));
        Shell.bagMenu.Add(Tab("Spare"));
        // Selected at once, so that the ascension menu opens on a page marked as large.
        Shell.ascensionMenu.Select(Shell.ascensionMenu.Add(new("Map", "icons/skill_tree", "ui_souls", Ui.Stack()) { isLarge = true }));
        game.Frames(2);

        string[] buttons = ["Shop", "Ascension", "Bag"];
        foreach (var button in buttons)
        {
            game.Click($"HUD/{button}").Seconds(Slide);
            // No menu is closed by hand between the rounds; opening one must close the one before
            // it.
            Assert.Equal([button], buttons.Where(name => game.CanClick($"{name} Menu/Close")));
            Assert.All(buttons, name => Assert.True(game.CanClick($"HUD/{name}"), name));
            Assert.True(game.CanClick("Rage Button"));
        }
    }

    [Fact]
    public void The_back_key_peels_popups_then_the_menu_and_then_asks_before_quitting()
    {
        using var game = TestGame.Running(coins: 5);
        Shell.shopMenu.Add(Tab("Spare"));
        Shell.ToggleShop(true);
        Shell.DisplayInfo(new());
        PopupGrid.instance.Show([]);
        PopupLoading.instance.Show("Wait");

        // The loading popup swallows the key, so nothing closes until it is gone. After that each
        // press removes one layer: message, grid, shop. The last press finds nothing open and
        // brings up the question about quitting, which is why Message turns true again.
        Assert.Equal((true, true, true), Back());
        PopupLoading.instance.Close();
        Assert.Equal((false, true, true), Back());
        Assert.Equal((false, false, true), Back());
        Assert.Equal((false, false, false), Back());
        Assert.Equal((true, false, false), Back());

        Assert.False(App.WantsToQuit);
        game.Click("Popup/Confirm");
        Assert.True(App.WantsToQuit);

        (bool Message, bool Grid, bool Shop) Back()
        {
            game.Press(Key.Escape);
            game.Seconds(Slide);
            return (Popup.instance.IsVisible(), PopupGrid.instance.IsVisible(), Shell.ShopVisible());
        }
    }

    private static MenuTab Tab(string name) => new(name, "icons/quest", "ui_souls", Ui.Stack());
}
