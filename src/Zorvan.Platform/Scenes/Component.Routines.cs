namespace Zorvan.Platform.Scenes;

// Routines and timers end when their owner's entity is switched off. Start one in OnEnable if it has to come back.
public abstract partial class Component
{
    /// <summary>Routines started under an earlier number have been stopped.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>Runs an iterator at once, up to its first wait.</summary>
    public Routine Run(IEnumerable<Wait> steps) => Scheduler.Start(new Routine(this, steps));

    public Routine After(double seconds, Action action)
    {
        return Run(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>Repeats without drift: a slow frame makes up for the calls that fell into it.</summary>
    public Routine Every(double seconds, Action action, double firstDelay = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        return Run(Steps());

        IEnumerable<Wait> Steps()
        {
            // Even with no delay, the first call never comes from inside the hook that set the timer up.
            var first = Time.Now + firstDelay;
            yield return Wait.NextFrame;
            for (var due = first; ; due += seconds)
            {
                yield return Wait.UntilTime(due);
                try
                {
                    action();
                }
                catch (Exception exception) when (Failures.CanPlayOn(exception))
                {
                    Log.Error(this, exception);
                }
            }
        }
    }

    public void StopRoutines() => RoutineEpoch++;
}
