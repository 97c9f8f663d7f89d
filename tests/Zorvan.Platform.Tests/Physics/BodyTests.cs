/*
 * Runs bodies against small tile maps and checks where they end up, how fast they move and which
 * contacts they report. WithMap comes first in each test, since it makes the engine and the map
 * that TileMap("map") names. A frame is one physics step there, 0.02 s by the distances expected
 * here, so Frames(n) means n steps. Tiles are one unit wide and the row marked > has its top at y
 * -2. Starts at 1e9 repeat the checks where doubles are coarse.
 */
namespace Zorvan.Platform.Tests;

public sealed class BodyTests
{
    [Theory]
    [InlineData(0, 6)]
    [InlineData(1e9, 7.3)]
    [InlineData(1e9, 150)]
    public void A_runner_stays_exactly_on_the_surface_across_tiles_and_maps(double start, double speed)
    {
        using var world = TestWorld.WithMap(">XXXXXXXX\n|XXXXXXXX");
        // Maps eight tiles wide stand 8 apart, so 40 of them join into a floor of 320 units; the
        // fastest run covers 300.
        for (var i = 0; i < 40; i++)
            TestWorld.Add(start + 8 * i, 0, new TileMap("map"));
        var body = Hero(start + 1, -2);
        body.Entity.Add(new EachStep(() => body.Velocity = body.Velocity with { X = speed }));

        for (var step = 0; step < 100; step++)
        {
            world.Engine.Frames();
            Assert.Equal((-2, new Vec2(speed, 0)), (body.Entity.Y, body.Velocity));
        }

        // At 1e9 neighbouring doubles lie about 1.2e-7 apart, so the sum of 100 moves gets a
        // tolerance, while the height above must match exactly.
        Assert.Equal(start + 1 + 2 * speed, body.Entity.X, 1e-4);
        Assert.True(Space.TouchesSolid(new(body.Entity.Position, new(0.2, 0.1))));
        Assert.False(Space.TouchesSolid(new(body.Entity.Position + new Vec2(0, 0.01), new(0.2, 0.1))));
    }

    [Theory]
    [InlineData(0, 400, 0, 3.7, 0.5)]
    [InlineData(1e9, -400, 0, 1.3, 0.5)]
    [InlineData(1e9, 0, 400, 2.5, 1.3)]
    [InlineData(0, 0, -400, 2.5, -2)]
    public void The_fastest_body_stops_at_a_thin_wall(double origin, double speedX, double speedY, double x, double y)
    {
        using var world = TestWorld.WithMap("|XXXXX\n|X...X\n|X...X\n|X...X\n|X...X\n|X...X\n>XXXXX");
        TestWorld.Add(origin, 0, new TileMap("map"));
        var body = Hero(origin + 2.5, 0.5);
        body.GravityScale = 0;

        // At speed 400 a step covers 8 units, so looking at end positions alone would miss a wall
        // one unit thick. The room spans x 1 to 4 and y -2 to 3: the body stops at 4 - 0.3 = 3.7,
        // or under the ceiling at 3 - 1.7 = 1.3.
        body.AddImpulse(new(speedX, speedY));
        world.Engine.Frames(3);

        Assert.Equal(x, body.Entity.X - origin, 1e-6);
        Assert.Equal(y, body.Entity.Y, 1e-6);
        Assert.Equal(Vec2.Zero, body.Velocity);
    }

    [Fact]
    public void A_body_pressed_against_a_wall_falls_as_freely_as_one_in_the_open()
    {
        using var world = TestWorld.WithMap(string.Concat(Enumerable.Repeat("|X\n", 12)));
        TestWorld.Add(1e9, 0, new TileMap("map"));
        var (pressed, free) = (Hero(1e9 - 0.4, 8), Hero(0, 8));
        pressed.GravityScale = free.GravityScale = 0.7;
        pressed.Entity.Add(new EachStep(() => pressed.Velocity = pressed.Velocity with { X = 9 }));

        world.Engine.Seconds(1);

        Assert.Equal(-9.81 * 0.7, free.Velocity.Y, 1e-9);
        // Exact equality: pushing sideways into tile edges must not alter the fall by even a
        // rounding error.
        Assert.Equal(free.Entity.Y, pressed.Entity.Y);
        Assert.Equal(1e9 - 0.3, pressed.Entity.X, 1e-6);
    }

    [Theory]
    [InlineData(6, -2.3, 6, -2)]
    [InlineData(6, -5.5, 6, -2)]
    [InlineData(0.1, -20, -0.3, -20)]
    public void A_buried_body_takes_the_shortest_way_out(double x, double y, double freeX, double freeY)
    {
        using var world = TestWorld.WithMap("repeat-bottom\n>XXXXXXXXXXXX");
        TestWorld.Add(0, 0, new TileMap("map"));
        var body = Hero(x, y);

        world.Engine.Frames();

        Assert.Equal(freeX, body.Entity.X, 1e-9);
        // From (0.1, -20) the way left is 0.4 and the way up 18, so the body leaves sideways. One
        // step of gravity adds a fall of about 0.004, which the tolerance admits.
        Assert.Equal(freeY, body.Entity.Y, 0.01);
    }

    [Theory]
    [InlineData(-2.15, true)]
    [InlineData(-2.3, false)]
    public void Only_a_ledge_within_the_step_height_is_stepped_onto(double feet, bool arrives)
    {
        using var world = TestWorld.WithMap(">XXXX");
        TestWorld.Add(0, 0, new TileMap("map"));
        // The right side starts 0.05 short of the ledge, with the feet 0.15 or 0.3 below its top,
        // on either side of the step height of 0.2.
        var body = Hero(-0.35, feet);
        (body.StepHeight, body.Velocity) = (0.2, new(6, 0));

        world.Engine.Frames(10);

        Assert.Equal((arrives, arrives), (body.Entity.X > 0, body.Entity.Y == -2));
    }

    [Fact]
    public void Both_sides_hear_of_a_bump_with_normals_that_point_at_them()
    {
        using var world = TestWorld.WithMap(">XXXX");
        TestWorld.Add(0, 0, new TileMap("map")).Named("Ground");
        var box = TestWorld.Add(2, 1, new BoxCollider(), new Bumps()).Named("Box");
        var ignored = TestWorld.Add(2, 0.3, new BoxCollider(), new Bumps());
        var body = Hero(2, -2);
        var hero = body.Entity.Named("Hero").Add(new Bumps());
        // This box hangs in the path of the jump, so without the call the hero would bump into it
        // before reaching Box.
        ignored.Get<Collider>().Ignore(body.Entity.Get<Collider>());
        world.Engine.Frames(3);
        Assert.Equal(3, hero.Stays);

        body.Velocity = new(0, 10);
        world.Engine.Seconds(2);

        Assert.Equal(["+Ground (0, 1)", "-Ground", "+Box (0, -1)", "-Box", "+Ground (0, 1)"], hero.Heard);
        Assert.Equal(["+Hero (0, 1)", "-Hero"], box.Get<Bumps>().Heard);
        Assert.Empty(ignored.Get<Bumps>().Heard);
    }

    /// <summary>
    /// The offset of half the height puts the entity's position at the middle of the feet.
    /// </summary>
    private static Body Hero(double x, double y) =>
        TestWorld.Add(x, y, new Body(), new BoxCollider { Size = new(0.6, 1.7), Offset = new(0, 0.85) }).Get<Body>();

    private sealed class Bumps : Component, IContactListener
    {
        public List<string> Heard { get; } = [];
        public int Stays { get; private set; }

        public void OnContactBegin(Contact contact) => Heard.Add($"+{contact.Other.Name} {contact.Normal}");

        public void OnContactStay(Contact contact) => Stays++;

        public void OnContactEnd(Contact contact) => Heard.Add($"-{contact.Other.Name}");
    }
}
