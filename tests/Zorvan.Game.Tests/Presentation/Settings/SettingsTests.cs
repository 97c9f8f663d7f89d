/*
 * Drives the settings popup by simulated clicks and checks when a changed setting takes effect,
 * when it is kept and when it is dropped. Each test starts its own running game, opens the popup
 * and reads the result from global state or from the fake device. Restarting the game tells a
 * stored value from one that was only applied.
 */
namespace Zorvan.Game.Tests;

public class SettingsTests
{
    [Theory]
    [InlineData("Save", true)]
    [InlineData("Cancel", false)]
    public void Controls_act_at_once_and_only_saving_keeps_them(string button, bool kept)
    {
        using var game = TestGame.Running();
        game.Seconds(0.6).Click("Settings").Seconds(0.4);

        game.Click($"Settings Popup/{StoredWindow.FullScreenKey}").Click($"Settings Popup/{GlobalProperties.ScientificNotationKey}");
        Assert.Equal((true, true), (game.Device.FullScreen, AbbreviationUtility.scientificNotation));

        game.Click($"Settings Popup/{button}").Seconds(0.5);
        Assert.Equal((kept, kept), (game.Device.FullScreen, AbbreviationUtility.scientificNotation));
        // The restart loads what was stored, so a cancelled value that had been written to storage
        // would show up here.
        game.Restart();
        Assert.Equal(kept, AbbreviationUtility.scientificNotation);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_was_only_tried_is_lost_to_a_portal_or_to_quitting(bool byPortal)
    {
        using var game = TestGame.Running();
        game.Seconds(0.6).Click("Settings").Seconds(0.4).Click($"Settings Popup/{GlobalProperties.ScientificNotationKey}");

        if (byPortal)
        {
            MapController.instance.SpawnPortal(Maps.list.City);
            // Spawning the portal does not finish the journey, so the game runs on until City is
            // the selected map.
            game.Until(() => MapController.instance.selectedMap == Maps.list.City);
        }
        else
        {
            game.Restart();
        }

        Assert.False(AbbreviationUtility.scientificNotation);
    }

    [Fact]
    public void Prices_that_were_already_shown_take_the_new_notation()
    {
        using var game = TestGame.Running(coins: 100).WithLevel(Powers.list.Sword, 200);
        var before = game.Seconds(0.6).Click("Shop").Seconds(0.4).Texts("Sword/Buy");

        game.Click("Settings").Seconds(0.4).Click($"Settings Popup/{GlobalProperties.ScientificNotationKey}").Seconds(0.2);

        Assert.NotEqual(before, game.Texts("Sword/Buy"));
    }

    [Fact]
    public void A_volume_is_heard_while_its_slider_is_dragged()
    {
        using var game = TestGame.Running();
        game.Seconds(0.6).Click("Settings").Seconds(0.4);
        var slider = game.Find("popup_options_sfx_volume")!.FindBelow<Slider>()!;
        // Earlier sounds are cleared, so a coin heard afterwards must come from the slider.
        game.Speakers.Played.Clear();

        game.Click(slider.Entity);

        // The click lands near the middle of the slider, hence a volume near 50, and it is in
        // Prefs although Save was not pressed.
        Assert.InRange(Prefs.GetFloat(GlobalProperties.SfxVolumeKey), 45, 55);
        Assert.True(game.Speakers.Heard("sounds/Coin"));
    }
}
