using System.Diagnostics;

namespace Zorvan.Tools;

/// <summary>What a frame costs on a late-game save without a window: the engine's frame and its draw list in steady running with
/// a busy track and the shop open, and the whole of a frame as the window's host draws it through the heaviest moments.</summary>
internal static class FrameFigures
{
    private const int Frames = 60 * 120;

    /// <summary>The frames of the tour, measured once for both of its rows, in order of cost.</summary>
    private static readonly Lazy<TourFrame[]> TourFrames = new(MeasureTour);

    /// <summary>What the game's thread allocated through the measured tours, sampled by type and moment.</summary>
    private static (string Moment, string Type, int Samples, long Bytes)[] tourSamples = [];

    /// <summary>The engine's frame and the turning of the scene into quads; not the renderer, the uploads or the window's events.</summary>
    public static double EngineFrameCpu() => Measure(draw: true).Milliseconds;

    /// <summary>What the engine's frame and its draw list allocate, in steady running.</summary>
    public static double EngineFrameGarbage() => Measure(draw: true).Bytes;

    public static double HeadlessSpeed() => 1000.0 / 60 / Measure(draw: false).Milliseconds;

    /// <summary>The dearest frame of the tour in processor time; the moment that it belongs to is told beside the table.</summary>
    public static double FrameCpuWorst()
    {
        var frames = TourFrames.Value;
        var worst = frames[^1];
        Console.Error.WriteLine(FormattableString.Invariant(
            $"frame-cpu-worst: {worst.Milliseconds:0.###} ms at {worst.Moment}, frame {worst.Frame}, after {worst.Collections} collections; {frames.Count(frame => frame.Bytes > 0)} of {frames.Length} frames allocated"));
        TellAllocations(frames);
        return worst.Milliseconds;
    }

    /// <summary>Where the tour's garbage comes from: the moments whose frames allocate, and the sampled types in each.</summary>
    private static void TellAllocations(TourFrame[] frames)
    {
        var allocating = frames.Where(frame => frame.Bytes > 0).ToArray();
        Console.Error.WriteLine(FormattableString.Invariant(
            $"tour garbage: {allocating.Sum(frame => frame.Bytes) / (double)frames.Length:0.#} bytes a frame; by moment (frames that allocate, of frames; bytes):"));
        foreach (var moment in frames.GroupBy(frame => frame.Moment)
            .Select(group => (Moment: group.Key, Allocating: group.Count(frame => frame.Bytes > 0), Frames: group.Count(), Bytes: group.Sum(frame => frame.Bytes)))
            .Where(moment => moment.Allocating > 0).OrderByDescending(moment => moment.Allocating).Take(25))
            Console.Error.WriteLine(FormattableString.Invariant($"  {moment.Allocating,6} of {moment.Frames,5}  {moment.Bytes,10}  {moment.Moment}"));
        Console.Error.WriteLine("tour garbage sampled by type (ticks, bytes they stand for, moment):");
        foreach (var sample in tourSamples.Take(30))
            Console.Error.WriteLine(FormattableString.Invariant($"  {sample.Samples,4} {sample.Bytes,10}  {sample.Type}  at {sample.Moment}"));
    }

    /// <summary>The 99.9th percentile of the tour's frames.</summary>
    public static double FrameCpu999()
    {
        var frames = TourFrames.Value;
        return frames[(int)Math.Ceiling(frames.Length * 0.999) - 1].Milliseconds;
    }

    /// <summary>
    /// Every frame of three tours in the processor time of the game's thread, which the other work of a shared machine leaves
    /// alone, in order of cost. Each tour is taken on a fresh start of the late game, after one for the compiler. Its first
    /// picture, which uploads everything that the scene shows, is the scene's first frame and belongs to its load.
    /// </summary>
    private static TourFrame[] MeasureTour()
    {
        var frames = new List<TourFrame>(1 << 18);
        using var sampler = new AllocationSampler();
        for (var pass = 0; pass < 4; pass++)
        {
            var measured = pass > 0;

            // The window's host reads pictures aside on worker threads, and so does the tour.
            using var game = LateGame.Open(host => host with { UseWorkerThreads = true });
            Scene.Add(new("Autoplayer", new Reflexes()));
            var host = new WindowHost(game);
            host.Frame();
            new Tour(game, (moment, i) =>
            {
                if (measured)
                    sampler.Enter(moment);
                var collections = GC.CollectionCount(0);
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var started = ThreadClock.Now;
                host.Frame();
                var cpu = (ThreadClock.Now - started).TotalMilliseconds;
                if (measured)
                    sampler.Enter(null);
                if (measured)
                    frames.Add(new(cpu, GC.GetAllocatedBytesForCurrentThread() - allocated, GC.CollectionCount(0) - collections, moment, i));
            }).Take();
        }
        tourSamples = sampler.Samples();
        frames.Sort((one, other) => one.Milliseconds.CompareTo(other.Milliseconds));
        return [.. frames];
    }

    private readonly record struct TourFrame(double Milliseconds, long Bytes, int Collections, string Moment, int Frame);

    private static (double Milliseconds, double Bytes) Measure(bool draw)
    {
        using var game = LateGame.Open();
        Scene.Add(new("Autoplayer", new Reflexes()));
        game.Click("Shop");

        var picture = new DrawList();

        // The first pass is for the compiler and the pools.
        Play();
        var (started, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        Play();
        return (Stopwatch.GetElapsedTime(started).TotalMilliseconds / Frames, (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)Frames);

        void Play()
        {
            for (var i = 0; i < Frames; i++)
            {
                game.Frames();
                if (draw)
                    game.Engine.Draw(picture);
            }
        }
    }
}
