using System.Diagnostics;

namespace Zorvan.Desktop;

/// <summary>Measures the time between frames, and sleeps away what is left of each.</summary>
internal sealed class FrameClock
{
    /// <summary>A smaller difference between the two clocks is only the wall clock being adjusted.</summary>
    private const double ShortestSleep = 1;

    private readonly Stopwatch steady = Stopwatch.StartNew();
    private DateTime lastWall = DateTime.UtcNow;
    private double lastSteady, due;

    /// <summary>The steady clock stands still while the machine sleeps; only the wall clock shows that gap.</summary>
    public static double Elapsed(double steadySeconds, double wallSeconds) =>
        wallSeconds > steadySeconds + ShortestSleep ? wallSeconds : steadySeconds;

    /// <summary>The seconds since the last call.</summary>
    public double Tick()
    {
        var (now, wall) = (steady.Elapsed.TotalSeconds, DateTime.UtcNow);
        var elapsed = Elapsed(now - lastSteady, (wall - lastWall).TotalSeconds);
        (lastSteady, lastWall) = (now, wall);
        return elapsed;
    }

    /// <summary>Sleeps until the next frame is due, which is not at all where the display's refresh has held this one back.</summary>
    public void Pace(int framesPerSecond)
    {
        var now = steady.Elapsed.TotalSeconds;
        due = Math.Max(due + 1.0 / framesPerSecond, now);
        Thread.Sleep(TimeSpan.FromSeconds(due - now));
    }
}
