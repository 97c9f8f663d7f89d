/*
 * Drives Animator state machines through engine time and checks which states, events and sprites
 * come out. Callbacks write to the shared list named seen, so its order is the order in which
 * things happened. xUnit makes a new instance for each test, which gives each one its own engine
 * and an empty list.
 */
namespace Zorvan.Platform.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly List<string> seen = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_trigger_waits_for_a_state_that_can_use_it_and_is_used_once()
    {
        var animator = Start(new Animator()
            .State("Wake", new Clip(1))
            .State("Idle")
            .State("Swing", new Clip(0.2).At(0, () => seen.Add("swing")))
            .Go(["Wake", "Swing"], "Idle", When.Finished)
            .Go("Idle", "Swing", When.Trigger("Attack")));

        animator.SetTrigger("Attack");
        // Wake lasts 1 second, so at 0.9 the trigger is still waiting. Idle then uses it, and the
        // remaining time is long enough for a second swing if the trigger were not used up.
        engine.Seconds(0.9);
        Assert.Equal("Wake", animator.CurrentState);
        engine.Seconds(2);

        Assert.Equal(["swing"], seen);
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Theory]
    [InlineData(1 / 144.0)]
    [InlineData(0.25)]
    public void A_loop_fires_every_event_in_order_at_any_frame_rate(double frameTime)
    {
        engine.FrameTime = frameTime;
        // The events are added out of order on purpose. At a pace of 2 the 0.2 second clip takes
        // 0.1 seconds, so one second holds 10 rounds and 20 events. A frame of 0.25 seconds spans
        // two and a half rounds, and none of their events may be lost.
        var clip = new Clip(0.2).At(0.15, () => seen.Add("right")).At(0.05, () => seen.Add("left")).Looping();
        Start(new Animator().State("Run", clip, speedParameter: "Pace")).SetFloat("Pace", 2);

        engine.Seconds(1);

        Assert.Equal(Enumerable.Range(0, 20).Select(step => step % 2 == 0 ? "left" : "right"), seen);
    }

    [Fact]
    public void An_event_that_plays_another_state_cuts_off_the_rest_of_its_clip()
    {
        // The animator needs its own variable because the event's callback refers to it while the
        // states are still being added.
        var animator = new Animator();
        // One frame of 0.25 seconds passes both events, at 0.1 and 0.2. The first one leaves
        // Strike, so the second must be dropped although its time has been reached.
        engine.FrameTime = 0.25;
        Start(animator
            .State("Strike", new Clip().At(0.1, () => animator.Play("Rest")).At(0.2, () => seen.Add("late hit")), behaviour: new Spy(seen))
            .State("Rest"));

        engine.Frames(3);

        Assert.Equal(["enter", "frame", "exit"], seen);
    }

    [Fact]
    public void Sprites_follow_their_times_and_an_override_replaces_them()
    {
        var picture = new Picture();
        var animator = new Animator().State("Spin", Clip.Sprites("pickups/coin", 0.5, 0.1));
        Scene.Add(new("Coin", picture, animator));
        Assert.Equal("pickups/coin_0", picture.Sprite?.Key);

        // The first sprite lasts 0.5 seconds and the second 0.1, so the third is showing from 0.6
        // on.
        engine.Seconds(0.65);
        Assert.Equal("pickups/coin_2", picture.Sprite?.Key);

        animator.Override("Spin", Clip.Sprites("icons/sword", 1));
        // No frame has run since the override, so the new sprite must be shown at once.
        Assert.Equal("icons/sword", picture.Sprite?.Key);
    }

    [Fact]
    public void Show_and_hide_turns_back_from_where_it_is_even_with_time_stopped()
    {
        var shown = new List<double>();
        var animator = Start(Animators.ShowHide(shown.Add, seconds: 1));
        // Stopping the game's time must not stop this animation, as the checks below still expect
        // it to move.
        Time.Scale = 0;

        animator.SetBool("Show", true);
        engine.Seconds(0.2);
        var reached = shown[^1];
        animator.SetBool("Show", false);
        engine.Seconds(2);

        Assert.InRange(reached, 0.2, 0.8);
        // The highest value is the one reached when Show was turned off, so hiding starts from
        // there and does not finish the showing first.
        Assert.Equal(reached, shown.Max());
        Assert.Equal((0, "Hidden"), (shown[^1], animator.CurrentState));
    }

    private static Animator Start(Animator animator) => Scene.Add(new("Actor")).Add(animator);

    /// <summary>
    /// The least a component needs for an animator to have somewhere to put its sprites.
    /// </summary>
    private sealed class Picture : Component, IShowsSprite
    {
        public Sprite? Sprite { get; set; }
    }

    /// <summary>
    /// Writes to the list it is given, so state callbacks and clip events end up in one sequence.
    /// </summary>
    private sealed class Spy(List<string> seen) : StateBehaviour
    {
        public override void OnEnter(Animator animator) => seen.Add("enter");

        public override void OnFrame(Animator animator) => seen.Add("frame");

        public override void OnExit(Animator animator) => seen.Add("exit");
    }
}
