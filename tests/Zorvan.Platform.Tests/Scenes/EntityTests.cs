/*
 * Checks the life of entities and their components: the order of hooks, pooling, destruction,
 * failures, long gaps and drawing between steps. Spy components write "name hook" into the shared
 * list "seen", so one list shows the order across several entities. The engine field sets up the
 * scene that Scene.Add fills, and Dispose ends it after each test. A frame is one physics step
 * long unless a test changes FrameTime, so one frame runs step, frame and end hooks once.
 */
namespace Zorvan.Platform.Tests;

public sealed class EntityTests : IDisposable
{
    private readonly TestEngine engine = new() { FrameTime = Time.Step };
    private readonly List<string> seen = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Creation_waits_until_an_entity_is_active_and_all_creations_come_before_any_start()
    {
        // Row is active itself, but its inactive parent holds it back as well.
        var menu = Scene.Add(new Entity("Menu", new Spy("a", seen)).WithChildren(new Entity("Row", new Spy("b", seen))).Inactive());
        engine.Frames();
        Assert.Empty(seen);

        menu.SetActive(true);
        engine.Frames();

        Assert.Equal(
            "a create, a enable, b create, b enable, a start, b start, a step, b step, a frame, b frame, a end, b end",
            string.Join(", ", seen));
    }

    [Fact]
    public void A_pooled_entity_is_visited_once_a_frame_however_often_it_was_switched()
    {
        var entity = Scene.Add(new("Coin", new Spy("a", seen)));
        engine.Frames();
        // Six switches are an even number, so the coin ends up active. A registration left over
        // from any of them would show as a repeated call in the next frame.
        for (var i = 0; i < 6; i++)
            entity.SetActive(!entity.ActiveSelf);
        seen.Clear();

        engine.Frames();

        Assert.Equal(["a step", "a frame", "a end"], seen);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_then_clears_the_singleton()
    {
        var entity = Scene.Add(new("Manager", new Manager(), new Spy("a", seen)));
        entity.Destroy();
        Assert.True(Manager.Exists);

        engine.Frames();

        Assert.False(Manager.Exists);
        // The frame still runs in full for the doomed entity, so its last three calls are the end
        // hook, then disable, then destroy.
        Assert.Equal(["a end", "a disable", "a destroy"], seen[^3..]);
    }

    [Fact]
    public void A_hook_that_throws_is_logged_with_its_component_and_the_frame_goes_on()
    {
        // Thrower comes before the Spy, so "a frame" in the list proves that the exception did not
        // cut off the components after it.
        Scene.Add(new("Cursed", new Thrower(), new Spy("a", seen)));

        var logged = engine.Logged(() => engine.Frames());

        Assert.StartsWith("Thrower on Cursed", Assert.Single(logged));
        Assert.Contains("a frame", seen);
    }

    [Fact]
    public void A_long_gap_between_frames_is_a_trip_to_the_background_and_is_not_caught_up_with()
    {
        Scene.Add(new("Saver", new Spy("a", seen)));

        // An hour passes in one call. The clock may advance by at most a second, and the Spy hears
        // one pause and one resume.
        engine.Engine.Frame(3600);

        Assert.Equal(["a paused", "a resumed"], seen.Where(call => call is "a paused" or "a resumed"));
        Assert.InRange(Time.Now, 0, 1);
    }

    [Fact]
    public void Movement_in_physics_steps_is_drawn_evenly_at_any_frame_rate_and_distance()
    {
        // At 144 frames a second roughly two frames in three have no physics step. DrawPosition
        // must still advance by 6 / 144, about 0.042, in each, so it has to blend between steps.
        // The ten frames before measuring let that blending settle.
        engine.FrameTime = 1 / 144.0;
        var runner = Scene.Add(new Entity("Runner", new Runner()).At(1e9, 0));
        engine.Frames(10);

        for (var i = 0; i < 50; i++)
        {
            var before = runner.DrawPosition.X;
            engine.Frames();
            Assert.Equal(6 * engine.FrameTime, runner.DrawPosition.X - before, 1e-5);
        }
    }

    private sealed class Manager : Singleton<Manager>;

    private sealed class Thrower : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException();
    }

    private sealed class Runner : Component
    {
        protected override void OnPhysicsStep() => Entity.X += 6 * Time.Delta;
    }

    /// <summary>
    /// "a" sits on the root itself, "c" on an inactive entity, and "d" below one that has no Spy,
    /// so the search must include the root and pass through both kinds.
    /// </summary>
    [Theory]
    [InlineData("a", true)]
    [InlineData("c", true)]
    [InlineData("d", true)]
    [InlineData("x", false)]
    public void Any_below_finds_a_match_at_any_depth_inactive_ones_too_and_asks_without_garbage(string name, bool found)
    {
        var root = new Entity("Root", new Spy("a", seen)).WithChildren(
            new Entity("Left", new Spy("b", seen)).WithChildren(new Entity("Deep", new Spy("c", seen)).Inactive()),
            new Entity("Right").WithChildren(new Entity("Deeper", new Spy("d", seen))));
        // The wanted name travels as an argument and the lambda is static, so no closure is made
        // that would count as garbage below.
        Func<Spy, string, bool> named = static (spy, wanted) => spy.Name == wanted;
        Assert.Equal(found, root.AnyBelow(name, named));
        Assert.Equal(found, root.AllBelow<Spy>().Any(spy => spy.Name == name));

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        // The call above has already done any work of a first run, so this one measures the search
        // alone.
        root.AnyBelow(name, named);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    /// <summary>
    /// The list belongs to the test; spies with different names write to the same one.
    /// </summary>
    private sealed class Spy(string name, List<string> seen) : Component
    {
        public string Name => name;

        protected override void OnCreate() => seen.Add($"{name} create");

        protected override void OnEnable() => seen.Add($"{name} enable");

        protected override void OnStart() => seen.Add($"{name} start");

        protected override void OnPhysicsStep() => seen.Add($"{name} step");

        protected override void OnFrame() => seen.Add($"{name} frame");

        protected override void OnFrameEnd() => seen.Add($"{name} end");

        protected override void OnDisable() => seen.Add($"{name} disable");

        protected override void OnDestroy() => seen.Add($"{name} destroy");

        protected override void OnApplicationPause(bool paused) => seen.Add($"{name} {(paused ? "paused" : "resumed")}");
    }
}
