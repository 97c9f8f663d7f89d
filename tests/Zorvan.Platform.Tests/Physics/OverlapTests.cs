/*
 * Checks which colliders report overlaps, in what order, and what a movement sweeps through on its
 * way. An Ear on one entity writes each callback as a word: + for begin, = for stay, - for end,
 * and the tests compare the joined words. Frames last one physics step, so the words can be
 * counted off step by step. A begin is followed by a stay in the same step, unless the listener or
 * the other side is destroyed in between.
 */
namespace Zorvan.Platform.Tests;

public sealed class OverlapTests : IDisposable
{
    private readonly TestEngine engine = new() { FrameTime = Time.Step };
    private readonly Ear ear = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_fast_arrow_meets_all_that_it_flies_through_nearest_first()
    {
        // Added before "near", so the order heard must come from distance and not from creation.
        // "above" is a full unit off the path of colliders that reach 0.1 from their centres.
        Trigger("far", 1e9 + 3, 0);
        Trigger("near", 1e9 + 1, 0);
        Trigger("above", 1e9 + 2, 1);
        var arrow = Trigger("arrow", 1e9, 0).With(ear);
        arrow.Add(new EachStep(() => arrow.X += 5));

        engine.Frames(3);

        Assert.Equal("+near =near +far =far -near -far", ear.Heard);
    }

    [Theory]
    [InlineData(1.5, "+coin =coin -coin")]
    [InlineData(1.9, "")]
    public void A_circle_on_a_moving_parent_sweeps_with_round_edges_at_the_parent_s_scale(double aside, string heard)
    {
        // The hero moves from (0, 0) to (3, 3) in one step, and the coin lies "aside" from the
        // middle of that line, at a right angle. The scale makes the radius 1.6, and the coin's
        // corner reaches 0.14 towards the path: 1.5 - 0.14 is a hit, 1.9 - 0.14 a miss. A swept
        // square would hit both.
        Trigger("coin", 1.5 - aside / Math.Sqrt(2), 1.5 + aside / Math.Sqrt(2));
        var hero = TestWorld.Add(0, 0).Driven(new(150, 150));
        hero.AddChild(new Entity("magnet", new CircleCollider { Radius = 0.8 }, ear));
        hero.LocalScale = new(-2, 2);

        engine.Frames(3);

        Assert.Equal(heard, ear.Heard);
    }

    [Fact]
    public void Teleports_and_pools_that_place_a_thing_sweep_nothing()
    {
        Trigger("between", 2, 0).With(ear);
        var (jumper, pooled) = (Trigger("jumper", 0, 0), Trigger("pooled", 0, 0).Inactive());
        engine.Frames();

        // Set between frames, not in a physics step, so the jump over x 2 counts as placing and
        // not as movement.
        jumper.X = 4;
        engine.Frames();
        TestWorld.Add(0, 0, new EachStep(() =>
        {
            jumper.Teleport(Vec2.Zero);
            pooled.SetActive(true);
            pooled.X = 4;
        }));
        engine.Frames(2);

        Assert.Equal("", ear.Heard);
    }

    [Fact]
    public void A_thing_that_comes_back_from_its_pool_is_met_afresh_on_either_side()
    {
        var (hero, coin) = (Trigger("hero", 0, 0).With(ear), Trigger("coin", 0, 0));
        engine.Frames(2);

        foreach (var entity in new[] { coin, hero })
        {
            entity.SetActive(false);
            entity.SetActive(true);
            engine.Frames();
        }

        // Switching the coin off gives the hero an end; switching the hero itself off gives none,
        // so its second "+coin" follows a stay directly.
        Assert.Equal("+coin =coin =coin -coin +coin =coin +coin =coin", ear.Heard);
    }

    [Theory]
    [InlineData("hero", "+first")]
    [InlineData("first", "+first +second =second -first =second")]
    [InlineData("second", "+first =first =first")]
    public void A_listener_may_destroy_anything_in_the_middle_of_a_step(string victim, string heard)
    {
        Entity[] all = [Trigger("hero", 0, 0).With(ear), Trigger("first", 0, 0), Trigger("second", 0, 0)];
        // Runs at each begin, so when "first" is the victim, meeting "second" calls DestroyNow on
        // it again.
        ear.OnBegin = all.Single(entity => entity.Name == victim).DestroyNow;

        engine.Frames(2);

        Assert.Equal(heard, ear.Heard);
    }

    [Fact]
    public void Layers_solidity_and_new_sizes_decide_what_is_met_and_found()
    {
        var hero = TestWorld.Add(0, 0, new BoxCollider { Layer = Layers.Player, Meets = Layers.Enemy | Layers.Ground }, ear);
        TestWorld.Add(0, 0, new BoxCollider { Layer = Layers.Ground }).Named("wall");
        TestWorld.Add(0, 0, new CircleCollider { Layer = Layers.Pickup }).Named("coin");
        TestWorld.Add(0, 0, new CircleCollider { Layer = Layers.Enemy, Meets = Layers.Default }).Named("spirit");
        TestWorld.Add(3, 0, new CircleCollider { Layer = Layers.Enemy }).Named("goblin");
        engine.Frames();
        // The wall is solid like the hero, the coin's layer is not among those the hero meets, and
        // the spirit does not meet the hero's layer: both sides have to agree. The goblin is out
        // of reach until the hero is 6 wide.
        Assert.Equal("", ear.Heard);

        hero.Get<BoxCollider>().Size = new(6, 1);
        engine.Frames();

        Assert.Equal("+goblin =goblin", ear.Heard);
        var found = new List<Collider>();
        Space.Collect(new(0.4, 0.4, 3, 3), found, Layers.Enemy | Layers.Ground);
        // The spirit's layer matches too, but the area's nearest corner is 0.57 from its centre,
        // beyond its round edge.
        Assert.Equal(["wall", "goblin"], found.Select(collider => collider.Entity.Name));
        // Collect replaces what the list held, or Single would fail below.
        Space.Collect(new(0.4, 0.4, 3, 3), found, Layers.Enemy | Layers.Ground, includeTriggers: false);
        Assert.Equal("wall", Assert.Single(found).Entity.Name);
    }

    private static Entity Trigger(string name, double x, double y) =>
        TestWorld.Add(x, y, new BoxCollider { IsTrigger = true, Size = new(0.2, 0.2) }).Named(name);

    private sealed class Ear : Component, IOverlapListener
    {
        private readonly List<string> events = [];

        public string Heard => string.Join(' ', events);
        public Action? OnBegin { get; set; }

        public void OnOverlapBegin(Collider other)
        {
            events.Add("+" + other.Entity.Name);
            OnBegin?.Invoke();
        }

        public void OnOverlapStay(Collider other) => events.Add("=" + other.Entity.Name);

        public void OnOverlapEnd(Collider other) => events.Add("-" + other.Entity.Name);
    }
}
