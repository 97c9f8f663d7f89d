/*
 * Checks what the camera shows by placing VirtualCamera components in a test world, running frames
 * and reading Camera or the drawn quads. Camera is shared static state, so each test works in its
 * own TestEngine, disposed at the end. World y points up and screen y down, with 64 screen units
 * to a world unit at the default lens.
 */
namespace Zorvan.Platform.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(1280, 720, 20)]
    [InlineData(360, 640, 11.25)]
    public void The_lens_spans_the_short_side_and_the_target_sits_where_it_is_asked_to(int width, int height, double visible)
    {
        engine.Device.ViewSize = new(width, height);
        var hero = TestWorld.Add(100, 3);
        TestWorld.Add(0, -2, new VirtualCamera { Follow = hero, FollowsY = false, ScreenX = 0.25, ScreenY = 0.75 });

        // The short side shows 11.25 units, twice the lens size of 5.625. A 16:9 screen is then 20
        // wide, and an upright one 11.25.
        Assert.Equal(visible, Camera.VisibleWidth);
        // The hero stands at y 3, but with FollowsY off the camera keeps its own y of -2, so that
        // is the height found at ScreenY.
        Assert.Equal(Screen.Size * new Vec2(0.25, 0.75), Camera.WorldToScreen(new(100, -2)));
        Assert.Equal(new(101, -1), Camera.ScreenToWorld(Camera.WorldToScreen(new(100, -2)) + new Vec2(64, -64)));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_followed_runner_never_moves_on_the_screen_even_through_a_blend(int framesPerSecond)
    {
        engine.FrameTime = 1.0 / framesPerSecond;
        // Near 1e9 a float can only step by 64, so the place on the screen comes out right only if
        // the camera is subtracted in double precision first.
        var hero = TestWorld.Add(1e9, 0, new SpriteRenderer(Art.Pixel)).Driven(new(37.3, 0));
        var runner = TestWorld.Add(0, 0, new VirtualCamera { Follow = hero, ScreenX = 320.5 / 1280 });
        var places = new HashSet<float>();

        for (var frame = 0; frame < 100; frame++)
        {
            // The new camera differs in ScreenY alone, so the blend between the two may move the
            // picture up or down but never sideways.
            if (frame == 50)
                runner.Add(new VirtualCamera { Follow = hero, ScreenX = 320.5 / 1280, ScreenY = 0.8 });
            engine.Frames();
            places.Add(engine.Draw().Quads[0].TopLeft.Position.X);
        }

        // The set compares exact floats: a shift of a fraction of a pixel in one frame would add a
        // second entry.
        Assert.Single(places);
    }

    [Fact]
    public void The_view_blends_to_the_camera_enabled_last_and_turns_back_without_a_jump()
    {
        TestWorld.Add(0, 0, new VirtualCamera());
        engine.Frames();
        var other = TestWorld.Add(10, 0, new VirtualCamera { LensSize = 7.625 });
        engine.Frames();
        Assert.Equal(0, Camera.Center.X);

        engine.Seconds(0.5);
        // Halfway through a blend of one second both values are at their middle: 5 between 0 and
        // 10, 6.625 between 5.625 and 7.625.
        Assert.Equal(5, Camera.Center.X, 1e-6);
        Assert.Equal(6.625, Camera.LensSize, 1e-6);

        other.SetActive(false);
        engine.Frames(2);
        // The turn back starts from where the view is, at about 5, and not from either camera.
        Assert.InRange(Camera.Center.X, 5, 5.3);
        engine.Seconds(1.1);
        Assert.Equal((Vec2.Zero, false), (Camera.Center, Camera.IsBlending));
    }

    [Fact]
    public void After_a_cut_even_a_damped_camera_is_at_once_where_its_target_is_put()
    {
        var hero = TestWorld.Add(0, 0);
        var first = TestWorld.Add(500, 0, new VirtualCamera());
        engine.Frames();

        first.SetActive(false);
        Camera.Cut();
        TestWorld.Add(0, 0, new VirtualCamera { Follow = hero, Damping = new(0.5, 0), DeadZone = new(0, 2) });
        hero.X = -10;
        // The hero moves after the cut and before any frame, and the damping must not hold the
        // view back yet.
        Assert.Equal(new(-10, 0), Camera.Center);

        engine.Frames();
        hero.Position = new(0, 3);
        engine.Seconds(0.5);
        // Damping is a time constant: after 0.5 s at 0.5 the distance of 10 has shrunk by a factor
        // of e. Upwards there is no damping, and the dead zone lets the hero be 2 away, so 3 gives
        // 1.
        Assert.Equal(-10 / Math.E, Camera.Center.X, 1e-6);
        Assert.Equal(1, Camera.Center.Y);
    }

    [Fact]
    public void A_group_is_kept_in_view_and_confines_hold_the_view_in()
    {
        var camera = TestWorld.Add(0, 0).Add(new VirtualCamera { Group = [TestWorld.Add(10, 0), TestWorld.Add(46, 2)] });
        // The members are 36 apart around x 28, shown in a width of 40, from 8 to 48.
        Assert.Equal(new(8, 1 - 11.25, 40, 22.5), Camera.View);

        camera.Group = [];
        camera.Confines = new(5, 0, 100, 4);
        // With no group the camera is back at its own place. The view is 20 wide, so its centre
        // stays at least 10 from the left edge at 5; it is higher than the confines, so it centres
        // on them at y 2.
        Assert.Equal(new(15, 2), Camera.Center);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 4, 10)]
    [InlineData(15, 30, 45)]
    public void A_shake_moves_the_picture_by_its_gain_and_leaves_the_view_alone(double gain, double least, double most)
    {
        TestWorld.Add(0, 0, new SpriteRenderer(Art.Pixel), new VirtualCamera { AmplitudeGain = gain, FrequencyGain = gain });
        var places = new List<float>();

        for (var frame = 0; frame < 60; frame++)
        {
            engine.Frames();
            places.Add(engine.Draw().Quads[0].TopLeft.Position.Y);
        }

        Assert.InRange(places.Max() - places.Min(), least, most);
        // The shake shows only in the drawn quads, so code that asks for the centre gets steady
        // values.
        Assert.Equal(Vec2.Zero, Camera.Center);
    }
}
