/*
 * Checks the window's shape after a forced orientation and a stored preference, and which maps
 * draw their world into the bars of a tall window.
 */
namespace Zorvan.Game.Tests;

public sealed class OrientationTests
{
    [Theory]
    [InlineData(null, WindowShape.Tall)]
    [InlineData(1, WindowShape.Wide)]
    [InlineData(2, WindowShape.Free)]
    [InlineData(7, WindowShape.Wide)]
    [InlineData(-1, WindowShape.Wide)]
    public void A_forced_landscape_lasts_until_the_preference_is_applied_again_and_a_value_naming_none_changes_nothing(int? preference, WindowShape shape)
    {
        using var game = new TestGame();
        // Without the key the preference falls back to a tall window, as the null case expects.
        Prefs.DeleteKey("Screen Orientation");
        if (preference is { } chosen)
            Prefs.SetInt("Screen Orientation", chosen);

        OrientationManager.instance.SetOrientation(OrientationManager.Orientation.Landscape);
        Assert.Equal(WindowShape.Wide, game.Device.Shape);

        // The values 7 and -1 name no orientation, so the window keeps the wide shape forced
        // above.
        OrientationManager.instance.SetByPref();
        Assert.Equal(shape, game.Device.Shape);
    }

    [Fact]
    public void Only_the_stages_that_force_a_wide_screen_show_their_world_in_a_tall_window_s_bars_and_a_new_scene_does_not()
    {
        using var game = TestGame.Running();
        game.Device.Bars = new(0, 437, 0, 438);
        var track = MapController.instance;
        var seen = new List<bool>();
        foreach (var map in (BaseMap[])[track.maps.Single(map => map.Key == "Lilypond"), Maps.list.City, PlayerInventory.instance.bossMaps[0]])
        {
            track.ChangeMap(map);
            game.Seconds(1);
            // A shown area higher than the screen means that the world reaches into the bars.
            seen.Add(Camera.Shown.Height > Screen.Height);
        }
        // The last map left the bars filled, so loading the title has to undo that.
        SceneLoader.Load(GameScenes.Title);
        game.Frames(2);
        seen.Add(Camera.Shown.Height > Screen.Height);

        Assert.Equal([true, false, true, false], seen);
    }
}
