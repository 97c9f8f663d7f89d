using System.Collections.Concurrent;

namespace Zorvan.Platform;

/// <summary>The one door through which work from other threads comes back into the game.</summary>
public static class MainThread
{
    private static ConcurrentQueue<Action> queue = new();

    /// <summary>Calls <paramref name="then"/> at the start of the first frame after the task has ended, however it ended.</summary>
    public static void WhenDone<TTask>(TTask task, Action<TTask> then)
        where TTask : Task
    {
        // Held now, so that the late answers of a stopped engine never reach the next one.
        var target = queue;
        task.ContinueWith(
            _ => target.Enqueue(() => then(task)),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    /// <summary>Calls <paramref name="work"/> at the start of the next frame; safe from any thread.</summary>
    public static void Post(Action work) => queue.Enqueue(work);

    /// <summary>Starts work that would cost a frame. It must not touch entities or game state.</summary>
    public static Task Offload(Action work)
    {
        if (App.Host.UseWorkerThreads)
            return Task.Run(work);
        try
        {
            work();
            return Task.CompletedTask;
        }
        catch (Exception exception)
        {
            return Task.FromException(exception);
        }
    }

    internal static void Reset() => queue = new();

    internal static void Drain()
    {
        for (var waiting = queue.Count; waiting > 0 && queue.TryDequeue(out var action); waiting--)
        {
            try
            {
                action();
            }
            catch (Exception exception) when (Failures.CanPlayOn(exception))
            {
                Log.Error(action.Method, exception);
            }
        }
    }
}
