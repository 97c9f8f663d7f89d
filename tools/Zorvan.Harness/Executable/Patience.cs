using System.Diagnostics;

namespace Zorvan.Harness;

/// <summary>Waits on facts about other processes, for so long that only a fault runs out of time, not a slow machine.</summary>
public static class Patience
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static void Until(Func<bool> fact, Func<string> describe, int everyMilliseconds = 25)
    {
        for (var waited = Stopwatch.StartNew(); !fact(); Thread.Sleep(everyMilliseconds))
        {
            if (waited.Elapsed > Limit)
                throw new TimeoutException($"Still waiting for {describe()}");
        }
    }
}
