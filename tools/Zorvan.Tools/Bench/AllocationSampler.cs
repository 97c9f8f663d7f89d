using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Zorvan.Tools;

/// <summary>
/// Samples what one thread allocates, by the runtime's allocation ticks (one for about every 100 KB, with the type of the object
/// that crossed the mark), and files each sample under the moment of the tour that was being played when it was taken.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const string Runtime = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    private readonly Lock gate = new();
    private readonly List<(DateTime At, string? Moment)> moments = new(1 << 19);
    private readonly Dictionary<(string Moment, string Type), (int Samples, long Bytes)> samples = [];
    private readonly long thread = OperatingSystem.IsLinux() ? GetThreadId() : 0;

    /// <summary>Marks the moment that the sampled thread plays from now on, or none between frames, whose ticks are left out; the
    /// ticks come a little late, on a thread of their own, and are matched to a moment by their time.</summary>
    public void Enter(string? moment)
    {
        lock (gate)
        {
            if (moments.Count == 0 || moments[^1].Moment != moment)
                moments.Add((DateTime.UtcNow, moment));
        }
    }

    /// <summary>The samples, the largest first: the moment, the type, how many ticks and the bytes that they stand for.</summary>
    public (string Moment, string Type, int Samples, long Bytes)[] Samples()
    {
        lock (gate)
            return [.. samples.Select(pair => (pair.Key.Moment, pair.Key.Type, pair.Value.Samples, pair.Value.Bytes)).OrderByDescending(sample => sample.Bytes)];
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == Runtime)
            EnableEvents(eventSource, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || eventData.Payload is not { } payload)
            return;
        if (thread != 0 && eventData.OSThreadId != thread)
            return;
        var names = eventData.PayloadNames ?? [];
        var type = names.IndexOf("TypeName") is var t and >= 0 ? payload[t]?.ToString() ?? "?" : "?";
        var bytes = names.IndexOf("AllocationAmount64") is var a and >= 0 ? Convert.ToInt64(payload[a], System.Globalization.CultureInfo.InvariantCulture) : 0;
        lock (gate)
        {
            var index = LastBefore(eventData.TimeStamp);
            if (index < 0 || moments[index].Moment is not { } moment)
                return;
            var key = (moment, type);
            var (count, sum) = samples.GetValueOrDefault(key);
            samples[key] = (count + 1, sum + bytes);
        }
    }

    private int LastBefore(DateTime at)
    {
        var (low, high) = (0, moments.Count - 1);
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (moments[middle].At <= at)
                low = middle + 1;
            else
                high = middle - 1;
        }
        return high;
    }

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetThreadId();
}
