namespace Zorvan.Services;

public sealed partial class CloudSave
{
    /// <summary>One download or upload: its requests share a cancellation source, and the metadata must be answered within the time limit.</summary>
    /// <remarks>The limit runs on real time, so that neither a stopped game clock nor slow motion stretches it. The bytes themselves
    /// have no limit here, so that a slow line carries a large save: the store ends a transfer whose bytes stop moving.</remarks>
    private sealed class CloudRun(CloudSave owner, double seconds, Action timedOut)
    {
        private readonly CancellationTokenSource source = new();
        private Routine? limit;
        private bool ended;

        /// <summary>The time limit ran out first, and has been reported.</summary>
        public bool TimedOut { get; private set; }

        /// <summary>Sends a request, and hands its answer to <paramref name="then"/> on the main thread unless the run has timed out or ended first.</summary>
        /// <param name="limited">The answer must come within the run's time limit, as the metadata's must.</param>
        /// <param name="heardLate">The request is not called off by the time limit, and its answer is handled even after it.</param>
        /// <param name="refusedAtOnce">A request that the store refuses at once throws here, rather than coming back as a failed answer.</param>
        public void Await<TResult>(
            Func<CancellationToken, Task<TResult>> request,
            Action<Task<TResult>> then,
            bool limited = true,
            bool heardLate = false,
            bool refusedAtOnce = false)
        {
            var token = heardLate ? CancellationToken.None : source.Token;
            var sent = refusedAtOnce ? request(token) : Start(() => request(token), Task.FromException<TResult>);
            var waiting = limit = limited ? owner.Run(TimeLimit()) : null;
            MainThread.WhenDone(sent, answered =>
            {
                if (ended && !(heardLate && TimedOut))
                    return;
                waiting?.Stop();
                then(answered);
            });
        }

        /// <summary>A request that a store refuses at once comes back as a failed answer, as any other refusal does.</summary>
        public static TTask Start<TTask>(Func<TTask> request, Func<Exception, TTask> failed)
            where TTask : Task
        {
            try
            {
                return request();
            }
            catch (Exception exception) when (exception is not ContentException)
            {
                if (exception is not CloudException)
                    Log.Error("Internal error: " + exception);
                return failed(exception);
            }
        }

        /// <summary>Nothing of the run is reported after this.</summary>
        public void End()
        {
            ended = true;
            limit?.Stop();
        }

        private IEnumerable<Wait> TimeLimit()
        {
            yield return Wait.RealSeconds(seconds);
            if (ended)
                yield break;
            ended = TimedOut = true;
            source.Cancel();
            timedOut();
        }
    }
}
