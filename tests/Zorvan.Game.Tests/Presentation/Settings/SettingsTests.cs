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
        game.Restart();
        Assert.Equal(kept, AbbreviationUtility.scientificNotation);
    }

    [Fact]
    public void A_volume_is_heard_while_its_slider_is_dragged()
    {
        using var game = TestGame.Running();
        game.Seconds(0.6).Click("Settings").Seconds(0.4);
        var slider = game.Find("popup_options_sfx_volume")!.FindBelow<Slider>()!;
        game.Speakers.Played.Clear();

        game.Click(slider.Entity);

        Assert.InRange(Prefs.GetFloat(GlobalProperties.SfxVolumeKey), 45, 55);
        Assert.True(game.Speakers.Heard("sounds/Coin"));
    }
}
