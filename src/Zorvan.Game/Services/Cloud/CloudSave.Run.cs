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

        public CancellationToken Token => source.Token;

        /// <summary>Hands the answer to <paramref name="then"/> on the main thread, unless the run has timed out or ended first.</summary>
        public void Await<TTask>(TTask request, Action<TTask> then)
            where TTask : Task
        {
            var waiting = limit = owner.Run(TimeLimit());
            MainThread.WhenDone(request, answered =>
            {
                if (ended)
                    return;
                waiting.Stop();
                then(answered);
            });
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
