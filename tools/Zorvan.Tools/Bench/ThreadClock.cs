using System.Runtime.InteropServices;

namespace Zorvan.Tools;

/// <summary>The processor time that the calling thread has spent, which the other work of a shared machine leaves alone.</summary>
internal static class ThreadClock
{
    private const int ThreadCpuTime = 3;

    public static TimeSpan Now
    {
        get
        {
            if (!OperatingSystem.IsLinux())
                throw new PlatformNotSupportedException("The frames of the tour are timed on Linux.");
            if (ClockGetTime(ThreadCpuTime, out var time) != 0)
                throw new InvalidOperationException("The thread's processor time could not be read.");
            return TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100);
        }
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out Timespec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
