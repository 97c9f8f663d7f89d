namespace Zorvan.Services;

public sealed partial class CloudSave
{
    /// <summary>One download or upload: its requests share a cancellation source, and each must be answered within the time limit.</summary>
    /// <remarks>The limit runs on real time, so that neither a stopped game clock nor slow motion stretches it.</remarks>
    private sealed class CloudRun(CloudSave owner, double seconds, Action timedOut)
    {
        private readonly CancellationTokenSource source = new();
        private Routine? limit;
        private bool ended;

        /// <summary>Sends a request, and hands its answer to <paramref name="then"/> on the main thread unless the run has timed out or ended first.</summary>
        public void Await<TResult>(Func<CancellationToken, Task<TResult>> request, Action<Task<TResult>> then)
        {
            var sent = Start(() => request(source.Token), Task.FromException<TResult>);
            var waiting = limit = owner.Run(TimeLimit());
            MainThread.WhenDone(sent, answered =>
            {
                if (ended)
                    return;
                waiting.Stop();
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
            ended = true;
            source.Cancel();
            timedOut();
        }
    }
}
