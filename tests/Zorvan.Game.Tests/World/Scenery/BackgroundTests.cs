/*
 * Moves a camera past scenery layers and measures where BackgroundManager puts them. The fields
 * start in the order they are written, so the engine exists before the manager and the camera, and
 * the constructor then adds both to the scene. Tests set the parallax and the map before they move
 * the camera.
 */
namespace Zorvan.Game.Tests;

public sealed class BackgroundTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly BackgroundManager manager = new();
    private readonly Entity camera = new("Camera", new VirtualCamera());

    public BackgroundTests() => Scene.Active.WithChildren(camera, new("Backgrounds", manager));

    /// <summary>
    /// Collected afresh on each read, so it reflects the layers that the manager has at that
    /// moment.
    /// </summary>
    private SpriteRenderer[] Layers => [.. manager.Entity.AllBelow<SpriteRenderer>()];

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(true, 0, -20)]
    [InlineData(false, 0, -10)]
    [InlineData(false, 3, -13)]
    public void A_layer_passes_by_its_parallax_and_its_drift(bool parallax, double drift, double passed)
    {
        manager.SetParallaxEffectActive(parallax);
        var far = Art.Get("scenery/hills/far");
        manager.SetMap([new() { background = far, parallaxSpeed = 0.5, constantBackgroundMovementSpeed = drift }], 1);
        var before = Layers[0].Bounds.X - Camera.Center.X;
        camera.X += 40;
        engine.Seconds(1);
        // The distance is measured against the camera. For 40 units of camera and a parallax speed
        // of 0.5, the layer falls back 20 with the effect on and 10 with it off. A drift of 3 for
        // one second adds 3 more, which gives -13.
        Assert.Equal(passed, Layers[0].Bounds.X - Camera.Center.X - before, 6);
        Assert.Equal(-1.5, Layers[0].Bounds.Y, 6);
    }

    [Theory]
    [InlineData(true, 0.25)]
    [InlineData(false, -0.25)]
    public void Switching_the_parallax_recentres_the_layers_at_once(bool wasOn, double shiftPerUnitOfCamera)
    {
        manager.SetParallaxEffectActive(wasOn);
        manager.SetMap([new() { background = Art.Get("scenery/hills/far"), parallaxSpeed = 0.5, constantBackgroundMovementSpeed = 2 }]);
        camera.X += 40;
        engine.Seconds(1);
        var before = Layers[0].Bounds.X;

        manager.SetParallaxEffectActive(!wasOn);

        // With the camera at 40 the layer has been carried 20 with the effect on and 30 with it
        // off, so switching moves it by 10, or 0.25 per unit. The drift is not part of the jump.
        Assert.Equal(shiftPerUnitOfCamera * Camera.Center.X, Layers[0].Bounds.X - before, 6);
        // This repeats the same setting and does not switch back, so the layer must not move a
        // second time.
        manager.SetParallaxEffectActive(!wasOn);
        Assert.Equal(shiftPerUnitOfCamera * Camera.Center.X, Layers[0].Bounds.X - before, 6);
    }

    [Fact]
    public void A_map_with_fewer_layers_leaves_nothing_of_the_last_one()
    {
        var (sky, frames) = (Art.Get("scenery/hills/sky"), Art.Frames("hero/run"));
        var animated = new BackgroundRepeat.BackgroundConfig { background = frames[0], customBackgroundAnimator = frames };
        manager.SetMap([animated, animated]);
        engine.Seconds(0.3);
        Assert.Equal(frames[1], Layers[1].Sprite);
        manager.SetMap([new() { background = sky }]);
        engine.Seconds(1);
        // The second renderer stays but shows nothing. The second that has passed would reveal an
        // old animation still writing its frames.
        Assert.Equal([sky, null], Layers.Select(layer => layer.Sprite));
    }
}
