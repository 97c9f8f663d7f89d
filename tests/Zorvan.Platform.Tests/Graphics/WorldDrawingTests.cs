/*
 * Builds small worlds and checks what gets drawn: sprites, tile maps, particles and trails.
 * TestWorld.WithMap supplies the map named map, TestWorld.Add places things, frames or seconds
 * move time on, and Areas turns the quads of one drawing into rectangles in drawing order. World
 * point (0, 0) lies at (640, 360) on a wide screen with an unmoved camera, 64 units of screen to
 * one of the world. Several expected numbers follow from that.
 */
namespace Zorvan.Platform.Tests;

public sealed class WorldDrawingTests
{
    [Fact]
    public void Sprites_in_view_are_drawn_by_order_and_then_by_age_however_they_were_switched()
    {
        using var world = TestWorld.WithMap("");
        var all = new[] { (0, 5), (1, 0), (2, 0), (30, 0), (3, -1) }
            .Select(thing => TestWorld.Add(thing.Item1, 0, new SpriteRenderer("t/flag") { Order = thing.Item2 })).ToArray();
        // Switching off and on must not make the sprite the youngest, or 1 would be drawn after 2.
        all[1].SetActive(false);
        all[1].SetActive(true);

        // The sprite at 30 is missing because the view ends at 10. The rest go by Order, -1 first
        // and 5 last, and equal ones by age.
        Assert.Equal([3, 1, 2, 0], Areas(world.Engine).Select(area => (area.X - 640) / 64));
    }

    [Fact]
    public void Bounds_and_picture_follow_the_pivot_through_flips_scales_and_turns()
    {
        using var world = TestWorld.WithMap("");
        var flag = TestWorld.Add(1, 1).Add(new SpriteRenderer("t/flag") { FlipX = true });
        flag.Entity.LocalScale = new(4, 4);
        // Scaled by 4 the flag is 1 by 0.5 and stands on its pivot at (1, 1); flipped, it reaches
        // left to 0 instead of right to 2. Its top at 1.5 lands at 360 - 96 = 264.
        Assert.Equal(new(0, 1, 1, 0.5), flag.Bounds);
        Assert.Equal([new(640, 264, 64, 32)], Areas(world.Engine));

        flag.Entity.LocalRotation = 90;
        // The centre is (-0.5, 0.25) from the pivot. A quarter turn anticlockwise makes that
        // (-0.25, -0.5), hence (0.75, 0.5).
        Assert.Equal(0, (flag.Bounds.Center - new Vec2(0.75, 0.5)).Length, 1e-9);
        Assert.Equal(Camera.WorldToScreen(flag.Bounds.Center).Rounded(), Areas(world.Engine)[0].Center.Rounded());
    }

    [Theory]
    [InlineData(0.013, 5.625)]
    [InlineData(1e9 + 0.37, 5.625)]
    [InlineData(1e9 + 0.71, 7.1)]
    public void Tiles_and_repeated_layers_cover_a_tall_view_without_seams(double x, double lens)
    {
        using var world = TestWorld.WithMap("left -8\nrepeat-bottom\n>XXXXXXXX");
        world.Engine.Device.ViewSize = FakeDevice.Portrait;
        TestWorld.Add(x, -2, new VirtualCamera { LensSize = lens });
        // Each map is 8 wide. Together they reach from 8 left of the whole part of x to 8 right of
        // it, which covers even the view of 14.2 at lens 7.1, with a joint inside it.
        Entity[] maps = [TestWorld.Add(Math.Floor(x), 0, new TileMap("map")), TestWorld.Add(Math.Floor(x) + 8, 0, new TileMap("map"))];
        // The ground line is at y -2, the height of the camera, so ground fills the lower 640 of
        // 1280 rows. Exact equality fails on a gap as well as on an overlap.
        Assert.Equal(720 * 640, Areas(world.Engine).Sum(area => area.Width * area.Height));

        Array.ForEach(maps, map => map.DestroyNow());
        TestWorld.Add(-3.3, 0, new SpriteRenderer("t/one") { RepeatsX = true });
        Assert.Equal(720, Areas(world.Engine).Sum(area => area.Width));
    }

    [Fact]
    public void A_map_places_its_tiles_props_and_markers_from_the_ground_line()
    {
        using var world = TestWorld.WithMap("left -1\n|..o\n|fw.\n>..X\ndecor t/flag 32 16 mirror");
        var map = TestWorld.Add(0, 0).Add(new TileMap("map"));

        // Maps of the same name share one layout, so it must not be changed for a single map.
        Assert.Same(map.Layout, new TileMap("map").Layout);
        Assert.Equal([new("bonus sphere", new(1.5, -1))], map.Layout.Markers);
        // The top of the row marked > lies at y -2, and left -1 puts the first column at x -1. So
        // w covers (0, -2) to (1, -1), drawn at (640, 424), and the prop f stands in the middle of
        // its cell at x -0.5, drawn from 608. The decor counts from x 0 and the ground line: 32
        // and 16 pixels are 2 right and 1 up, and mirrored it ends at x 2.
        Assert.Equal([new(640, 424, 64, 64), new(704, 488, 64, 64), new(608, 480, 16, 8), new(752, 416, 16, 8)], Areas(world.Engine));
        Assert.True(Space.TouchesSolid(new(1.4, -2.6, 0.2, 0.2)));
        // This spot lies inside w, which is drawn but not solid.
        Assert.False(Space.TouchesSolid(new(0.4, -1.6, 0.2, 0.2)));
    }

    [Theory]
    [InlineData("|XX\n|X?", "3: '?' is not in the legend")]
    [InlineData("|XX\n|X", "3: this row is 1 wide")]
    [InlineData(">X\n>X", "3: only one row")]
    [InlineData("tile q t/none", "2: there is no sprite")]
    [InlineData("tile X t/one", "2: 'X' already")]
    [InlineData("use map", "2: TileMaps/map.tiles uses itself")]
    [InlineData("use other", "2: there is no")]
    [InlineData("left far", "2: \"far\" is not")]
    [InlineData("solid Q", "2: expected")]
    public void A_mistake_in_a_map_names_its_file_and_line(string map, string message)
    {
        using var world = TestWorld.WithMap(map);

        Assert.StartsWith("TileMaps/map.tiles:" + message, Assert.Throws<ContentException>(() => new TileMap("map")).Message);
    }

    [Fact]
    public void Leaving_the_screen_is_told_once_without_drawing_and_only_to_what_was_seen()
    {
        using var world = TestWorld.WithMap("");
        var (flyer, pooled) = (new Leaver(), new Leaver());
        TestWorld.Add(-15, 0, new SpriteRenderer("t/one"), flyer).Driven(new(10, 0));
        TestWorld.Add(0, 0, new SpriteRenderer("t/one"), pooled);
        world.Engine.Frames();
        pooled.Entity.SetActive(false);
        // The pooled sprite was seen at 0 but goes to 50 while switched off; coming back unseen
        // must not count as leaving.
        pooled.Entity.At(50, 0).SetActive(true);

        world.Engine.Seconds(4);

        // The view ends at x 10, and a sprite one unit wide has left it when its middle passes
        // 10.5. The rest of the range allows for the step of a frame at 10 units a second.
        // Starting out of view at -15 is not reported.
        Assert.InRange(Assert.Single(flyer.LeftAt), 10.49, 10.71);
        Assert.Empty(pooled.LeftAt);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void A_burst_flies_on_in_the_world_or_along_with_its_carrier_and_dies_without_touching_the_game_s_dice(bool carried, double x)
    {
        using var world = TestWorld.WithMap("");
        var sparks = TestWorld.Add(0, 0).Add(new Particles { Speed = 2, Angle = 0, Gravity = 4, Lifetime = (1.1, 1.5), Carried = carried });
        sparks.Emit(20);
        // The carrier moves after the burst, so only carried sparks end 1 further right.
        sparks.Entity.X = 1;

        world.Engine.Seconds(1);
        // After one second a spark has flown 2 across and fallen half of 4, which gives y -2.
        Assert.Equal(Enumerable.Repeat(Camera.WorldToScreen(new(x, -2)), 20), Areas(world.Engine).Select(area => area.Center));
        world.Engine.Seconds(0.52);

        Assert.Equal(0, sparks.Count);
        // The next number from the game's dice is still the first that its seed gives, so the
        // sparks drew none from it.
        Assert.Equal(new Rng(world.Engine.Host.Seed).Percent(), Rng.Game.Percent());
    }

    [Fact]
    public void Prewarmed_weather_fills_the_view_from_the_start_and_at_any_speed()
    {
        using var world = TestWorld.WithMap("");
        TestWorld.Add(1e9, 0, new VirtualCamera()).Driven(new(100, 0));
        var snow = new Particles { FillsView = true, Prewarms = true, PlaysOnEnable = true, Rate = 50, Lifetime = 4 };
        TestWorld.Add(0, 0, snow);

        foreach (var frames in new[] { 1, 300 })
        {
            world.Engine.Frames(frames);
            // 50 a second that live 4 s make 200, on the very first frame and after 300 more,
            // though the camera moves 100 units a second.
            Assert.InRange(snow.Count, 198, 202);
            Assert.InRange(Areas(world.Engine).Count(area => area.X < 640), 55, 100);
            Assert.InRange(Areas(world.Engine).Count(area => area.X >= 640), 55, 100);
        }
        snow.Stop();
        world.Engine.Seconds(4.1);
        Assert.Equal(0, snow.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Particles_that_play_take_room_for_all_their_living_once_and_then_allocate_nothing(bool fillsView)
    {
        using var world = TestWorld.WithMap("");
        TestWorld.Add(0, 0, new VirtualCamera());

        // A spark that dies first, so that what the runtime sets up once for the first death is not counted below.
        TestWorld.Add(0, 0).Add(new Particles { Lifetime = 0.1 }).Emit(1);
        world.Engine.Seconds(0.2);
        var sparks = TestWorld.Add(0, 0).Add(new Particles { FillsView = fillsView, PlaysOnEnable = true, Rate = 120, Lifetime = (2, 3), Burst = 30 });
        // This first frame takes the room, so it has to run before the count begins.
        world.Engine.Frames();

        // A list that doubled as the particles came would allocate on frames of play, seconds after the emitter started.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        world.Engine.Seconds(4);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        // 120 a second living 2 to 3 s make 240 to 360, with room for the 30 of the burst.
        Assert.InRange(sparks.Count, 240, 390);
    }

    [Fact]
    public void A_world_that_fills_the_bars_goes_on_into_them_with_its_weather_and_leaves_the_screen_as_it_was()
    {
        using var world = TestWorld.WithMap("left -16\nrepeat-bottom\n>" + new string('X', 32));

        // A tall window, 720 by 1280 pixels, that shows a wide screen 405 high in its middle.
        (world.Engine.Device.ViewSize, world.Engine.Device.Bars) = (new(720, 405), new(0, 437, 0, 438));
        TestWorld.Add(0, 0, new VirtualCamera());
        TestWorld.Add(0, 0, new TileMap("map"));
        TestWorld.Add(0, 2, new SpriteRenderer("t/one") { RepeatsX = true, RepeatsUp = 4 });
        // Taken before the bars are filled, for the comparison with the same picture afterwards.
        var between = OnScreen(Areas(world.Engine));
        Assert.All(Areas(world.Engine), area => Assert.Equal(area, area.Intersect(Screen.Bounds)));

        Camera.FillsBars = true;
        var areas = Areas(world.Engine);
        // The screen is 1280 wide for 720 pixels, so a pixel is 1.78 units. The upper bar of 437
        // makes 776.9 and the lower one of 438 makes 778.7; both are rounded outwards.
        Assert.Equal(new Rect(0, -777, 1280, 2276), Camera.Shown);
        Assert.Equal((-777d, 1499d), (areas.Min(area => area.Y), areas.Max(area => area.MaxY)));
        Assert.Equal(between, OnScreen(areas));

        var snow = TestWorld.Add(0, 0).Add(new Particles { FillsView = true, Prewarms = true, PlaysOnEnable = true, Rate = 50, Lifetime = 4 });
        world.Engine.Frames();
        // The weather keeps its density: 200 flakes for a height of 720 become about 632 for 2276.
        Assert.InRange(snow.Count, 600, 660);
        // Skipping the areas of the world drawn before leaves the flakes, of which those wholly in
        // the bars are counted.
        Assert.InRange(Areas(world.Engine).Skip(areas.Length).Count(area => area.MaxY <= 0 || area.Y >= 720), 370, 480);
    }

    [Fact]
    public void Ground_darkens_row_by_row_under_the_screen_and_keeps_its_colour_on_it()
    {
        using var world = TestWorld.WithMap("left -32\nrepeat-bottom\n>" + new string('X', 64));
        (world.Engine.Device.ViewSize, world.Engine.Device.Bars) = (new(720, 405), new(0, 437, 0, 438));
        // Twice the default lens halves the tiles to 32 units, so more than 16 rows fit into the
        // lower bar.
        TestWorld.Add(0, 0, new VirtualCamera { LensSize = 11.25 });
        var ground = TestWorld.Add(0, 0).Add(new TileMap("map") { Color = Color.Hex(0xC0C0C0) });
        Camera.FillsBars = true;
        var plain = world.Engine.Draw().Quads.ToArray();

        ground.Deep = Color.Black;
        var quads = world.Engine.Draw().Quads.ToArray();
        Assert.Equal(plain.Where(quad => quad.TopLeft.Position.Y < 720), quads.Where(quad => quad.TopLeft.Position.Y < 720));
        // GroupBy keeps the order in which rows first come, so the comparison below relies on rows
        // being drawn from top to bottom. The colour is grey, so one byte stands for all of it.
        var rows = quads.Where(quad => quad.TopLeft.Position.Y >= 720).GroupBy(quad => quad.TopLeft.Position.Y)
            .Select(row => row.Average(quad => quad.TopLeft.Color & 255)).ToArray();
        Assert.True(rows.Length > 16);
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.True(pair.Second <= pair.First));

        // It starts gently at the screen's edge, and the deep is dark but never quite the colour it darkens into.
        Assert.InRange(rows[0], 170, 190);
        Assert.InRange(rows[^1], 28, 30);
    }

    [Fact]
    public void A_trail_is_as_long_as_its_lifetime_skips_teleports_and_fades_away()
    {
        using var world = TestWorld.WithMap("");
        var trail = TestWorld.Add(-40, 0).Driven(new(10, 0)).Add(new Trail { Lifetime = 0.3 });
        world.Engine.Frames(5);
        trail.Entity.X = 0;
        world.Engine.Frames(5);
        // A trail that joined the old place to the new one would reach left from 640; the 4 less
        // allow for its thickness.
        Assert.All(Areas(world.Engine), area => Assert.True(area.X >= 636));

        world.Engine.Seconds(0.5);
        // At 10 units a second a lifetime of 0.3 s leaves 3 units of trail.
        Assert.InRange(Areas(world.Engine).Aggregate((a, b) => a.Union(b)).Width / 64, 2.8, 3.1);

        trail.Emitting = false;
        world.Engine.Seconds(0.34);
        Assert.True(trail.IsEmpty);
    }

    [Fact]
    public void A_busy_world_allocates_nothing_once_it_runs()
    {
        using var world = TestWorld.WithMap(">XXXXXXXX");
        var hero = TestWorld.Add(1, -2, new Body(), new BoxCollider { Offset = new(0, 0.5) }, new Leaver(), new Trail());
        hero.With(new SpriteRenderer("t/flag") { Glow = Color.White, Shine = Color.White });
        hero.Add(new Particles { Rate = 50, PlaysOnEnable = true });
        // The hero runs to and fro between x 1 and 6, through the circle at 3, so overlaps keep
        // starting and ending while allocations are counted.
        hero.Add(new EachStep(() => hero.X = 1 + Maths.PingPong(Time.Now * 10, 5)));
        TestWorld.Add(3, -1.5, new CircleCollider(), new VirtualCamera { Group = [hero] });
        TestWorld.Add(0, 0, new TileMap("map"));
        // The lists are reused in every frame, so they have grown to their size before counting
        // starts at frame 200.
        var (list, found, allocated) = (new DrawList(), new List<Collider>(), 0L);

        for (var frame = 0; frame < 300; frame++)
        {
            if (frame == 200)
                allocated = GC.GetAllocatedBytesForCurrentThread();
            world.Engine.Frames();
            world.Engine.Engine.Draw(list);
            Space.Collect(Camera.View, found);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    private static Rect[] OnScreen(Rect[] areas) => [.. areas.Select(area => area.Intersect(Screen.Bounds)).Where(area => !area.IsEmpty)];

    /// <summary>
    /// Two opposite corners make the rectangle, so for a turned sprite its centre is right even
    /// where its size isn't.
    /// </summary>
    private static Rect[] Areas(TestEngine engine) =>
    [
        .. engine.Draw().Quads.ToArray().Select(quad => Rect.Between(
            new(quad.TopLeft.Position.X, quad.TopLeft.Position.Y),
            new(quad.BottomRight.Position.X, quad.BottomRight.Position.Y))),
    ];

    private sealed class Leaver : Component, ILeftScreenListener, IOverlapListener
    {
        public List<double> LeftAt { get; } = [];

        public void OnLeftScreen() => LeftAt.Add(Entity.X);
    }
}
