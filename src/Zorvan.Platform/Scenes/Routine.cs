/*
 * Runs an iterator of waits in slices: Resume advances it until a wait is unfinished or gives up
 * the frame. Iterators yielded through Wait.For are stacked, and the inner one finishes before the
 * outer goes on. Besides running out or being stopped, a routine ends once its owner's
 * RoutineEpoch changes.
 */
namespace Zorvan.Platform.Scenes;

/// <summary>A running iterator or timer, which can be stopped.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly int epoch;
    private readonly Stack<IEnumerator<Wait>> nesting = new(1);
    private Wait wait;
    private long resumeFrame;
    private bool ended;

    internal Routine(Component owner, IEnumerable<Wait> steps)
    {
        this.owner = owner;
        epoch = owner.RoutineEpoch;
        nesting.Push(steps.GetEnumerator());
        if (owner.Entity is not { IsActive: true })
        {
            Log.Error($"{owner} can't start a routine while it is inactive.");
            ended = true;
        }
    }

    public bool IsRunning => !ended && epoch == owner.RoutineEpoch;

    public void Stop() => ended = true;

    internal void Resume()
    {
        try
        {
            // NextFrame counts as over, so resumeFrame is what holds it: yielded in frame 10, it
            // resumes in 11.
            while (IsRunning && Time.FrameCount >= resumeFrame && wait.IsOver)
                Advance();
        }
        catch (Exception exception) when (Failures.CanPlayOn(exception))
        {
            ended = true;
            Log.Error(owner, exception);
        }
    }

    private void Advance()
    {
        // The default wait is already over, so after a push or pop the loop continues within the
        // same frame.
        wait = default;
        var steps = nesting.Peek();
        if (!steps.MoveNext())
        {
            nesting.Pop();
            ended |= nesting.Count == 0;
        }
        else if (steps.Current.Steps is { } inner)
        {
            nesting.Push(inner.GetEnumerator());
        }
        else
        {
            wait = steps.Current;
            if (wait.TakesAFrame)
                resumeFrame = Time.FrameCount + 1;
        }
    }
}
