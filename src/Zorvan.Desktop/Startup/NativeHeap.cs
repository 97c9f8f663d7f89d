using System.Runtime.InteropServices;

namespace Zorvan.Desktop;

/// <summary>The C library's heap, which would hold on to tens of megabytes that the compilers and the driver have freed.</summary>
internal static unsafe class NativeHeap
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(2);

    /// <summary>Gives free pages back to the system now and then, where the library can, until the result is disposed.</summary>
    public static IDisposable? KeepTrimmed() =>
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim)
            ? new Timer(_ => ((delegate* unmanaged<nuint, int>)trim)(0), null, Interval, Interval)
            : null;
}
