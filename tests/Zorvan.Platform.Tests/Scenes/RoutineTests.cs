/*
 * Checks routines and timers that a component owns: when they resume, how often they fire and what
 * ends them. Each test starts them on the shared owner, moves time on through the engine and
 * compares what was added to "seen".
 */
namespace Zorvan.Platform.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly List<string> seen = [];
    private readonly Owner owner;

    /// <summary>
    /// Field initializers run before this body, so the engine exists when the owner enters the
    /// scene.
    /// </summary>
    public RoutineTests() => owner = Scene.Add(new("Owner")).Add(new Owner());

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_routine_runs_at_once_and_nests_without_losing_a_frame()
    {
        var doorOpen = false;
        owner.Run(Outer());
        Assert.Equal(["knock"], seen);

        engine.Seconds(5);
        doorOpen = true;
        // One frame must carry both steps: Inner passes its wait and ends, and Outer goes on
        // without waiting for another frame.
        engine.Frames();

        Assert.Equal(["knock", "enter", "greet"], seen);

        IEnumerable<Wait> Outer()
        {
            yield return Wait.For(Inner());
            seen.Add("greet");
        }

        IEnumerable<Wait> Inner()
        {
            seen.Add("knock");
            yield return Wait.Until(() => doorOpen);
            seen.Add("enter");
        }
    }

    [Theory]
    [InlineData(1 / 144.0)]
    [InlineData(1 / 30.0)]
    [InlineData(0.25)]
    public void A_repeating_timer_neither_drifts_nor_drops_calls(double frameTime)
    {
        engine.FrameTime = frameTime;
        owner.Every(0.05, () => seen.Add("pay"), firstDelay: 0.05);

        engine.Seconds(60);

        // 60 / 0.05 = 1200, with the first call at 0.05 and the last at 60. Frames of 0.25 s owe
        // five calls each, while at 1/144 s a period is 7.2 frames, so rounding to whole frames
        // would drift.
        Assert.Equal(1200, seen.Count);
    }

    [Fact]
    public void Delayed_calls_end_when_cancelled_or_when_their_owner_is_switched_off_even_briefly()
    {
        owner.After(1, () => seen.Add("switched off"));
        // Off and on again with no frame between: the pending call must end at the switch and not
        // at a later check.
        owner.Entity.SetActive(false);
        owner.Entity.SetActive(true);
        owner.After(1, () => seen.Add("cancelled")).Stop();
        owner.After(1, () => seen.Add("kept"));

        engine.Seconds(2);

        Assert.Equal(["kept"], seen);
    }

    private sealed class Owner : Component;
}
