/*
 * Plays through the choice of language as a player does, both on a first start and from the title,
 * and reads the outcome from the texts on screen, the stored preferences and the links that the
 * fake device was asked to open.
 */
namespace Zorvan.Game.Tests;

public sealed class LanguageSelectorTests
{
    /// <summary>
    /// A device language that the game serves stores the choice as permanent; German is not served,
    /// so English is offered first and the choice is stored as temporary.
    /// </summary>
    [Theory]
    [InlineData("pt-PT", "Português (Brasil)", "Selected Permanent Language")]
    [InlineData("de-DE", "English", "Selected Temporary Language")]
    public void A_first_start_asks_once_and_the_title_speaks_the_choice(string device, string offeredFirst, string storedUnder)
    {
        using var game = new TestGame();
        game.Device.LanguageTag = device;
        // The constructor has already started the game, so the new device language needs a restart
        // to be seen at startup.
        game.Restart();
        game.Seconds(1);
        game.Press(Key.Escape);
        game.Seconds(1);
        // Escape must not get past the first choice: the list is still there and no play has been
        // counted.
        Assert.Equal(offeredFirst, game.Texts("Languages")[0]);
        Assert.False(Prefs.HasKey(SplashScreen.TimesPlayedKey));

        game.Click("Español");
        Assert.Contains("Jugar", game.OpenTitle().Texts());
        Assert.Equal("es", Prefs.GetString(storedUnder));

        game.Restart();
        game.Frames(2);
        Assert.Equal(GameScenes.Title, SceneLoader.ActiveIndex);
    }

    [Theory]
    [InlineData(Key.Enter, "Jugar")]
    [InlineData(Key.Escape, "Play")]
    public void From_the_title_a_language_can_be_chosen_or_left_by_keys(Key answer, string playButton)
    {
        using var game = TestGame.AtTitle();
        game.Click("Menu/Language").Until(() => game.CanClick("Confirm"));
        // Up and then Down leaves Spanish marked, so Enter takes it while Escape keeps English.
        game.Press(Key.Up);
        game.Press(Key.Down);
        game.Press(answer);
        game.Until(() => SceneLoader.ActiveIndex == GameScenes.Title);
        Assert.Contains(playButton, game.OpenTitle().Texts());
    }

    [Theory]
    [InlineData("")]
    [InlineData("https://example.org/translate")]
    public void Help_with_translating_is_asked_for_only_with_a_link(string link)
    {
        using var game = new TestGame(host => host with { Settings = host.Settings with { TranslationHelpLink = link } });
        game.Seconds(1);
        Assert.Equal(link != "", game.CanClick("Help Translate"));
        if (link == "")
            return;
        game.Click("Help Translate");
        Assert.Equal([link], game.Device.OpenedLinks);
        Assert.False(game.OpenTitle().CanClick("Help Translate"), "English is complete");
    }
}
