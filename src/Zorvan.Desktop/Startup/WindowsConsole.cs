using System.Runtime.InteropServices;

namespace Zorvan.Desktop;

/// <summary>Lets a game started from a Windows command prompt write its help and its refusals there, though it opens no console of its own.</summary>
internal static partial class WindowsConsole
{
    private const int ParentProcess = -1;

    public static void AttachToParent()
    {
        if (OperatingSystem.IsWindows())
            AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
