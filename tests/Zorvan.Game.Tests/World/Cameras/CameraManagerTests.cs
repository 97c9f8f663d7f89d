/*
 * Checks where the camera shows the ground with the shop open and shut, and how the cutscene
 * cameras alternate and stop shaking.
 */
namespace Zorvan.Game.Tests;

public sealed class CameraManagerTests
{
    private static CameraManager Cameras => CameraManager.instance;

    [Theory]
    [InlineData(false, 0.77, 0.77)]
    [InlineData(true, 0.7, 0.36)]
    public void Only_a_tall_view_lifts_the_track_above_an_open_menu(bool portrait, double usual, double withMenu)
    {
        using var game = TestGame.Running(coins: 100, portrait: portrait);
        foreach (var (open, groundLine) in new[] { (false, usual), (true, withMenu), (false, usual) })
        {
            UIManager.instance.ToggleShop(open);
            game.Seconds(0.5);
            // The ground's height as a share of the screen, measured downwards: in portrait it
            // goes from 0.7 to 0.36 and back, in landscape it stays at 0.77.
            Assert.Equal(groundLine, Camera.WorldToScreen(new(0, -2)).Y / Screen.Height, 0.001);
        }
    }

    [Fact]
    public void Cutscene_cameras_take_turns_and_no_camera_is_left_shaking()
    {
        using var game = TestGame.Running();
        var runner = Cameras.currentCamera;
        Cameras.Shake(10, 0.5);

        var lives = Enumerable.Range(0, 3).Select(_ =>
        {
            Cameras.CutsceneCamera(Track.Map.player);
            return Camera.Live!.Entity.Name;
        });
        Assert.Equal([CameraManager.Cutscene1, CameraManager.Cutscene2, CameraManager.Cutscene1], lives.ToList());

        Cameras.Shake(3, 3);
        Assert.Equal(3, Camera.Live!.AmplitudeGain);
        game.Seconds(0.6);
        // The runner's camera was shaken before the cutscene cameras took over, so it is checked
        // too although it is no longer live.
        Assert.Equal((0.0, 0.0), (runner.AmplitudeGain, Camera.Live.AmplitudeGain));
    }
}
