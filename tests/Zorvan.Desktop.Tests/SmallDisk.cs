using System.Diagnostics;

namespace Zorvan.Desktop.Tests;

/// <summary>A filesystem of a few megabytes of memory, mounted on a folder of its own, for a disk that fills up.</summary>
public sealed class SmallDisk : IDisposable
{
    private SmallDisk(string path) => Path = path;

    public string Path { get; }

    /// <summary>Why no small disk can be mounted here, or none when one can.</summary>
    public static string? Unavailable { get; } = Probe();

    public static SmallDisk Mount(int megabytes)
    {
        var folder = Directory.CreateTempSubdirectory("zorvan-small-").FullName;
        var failed = Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m,mode=0755", "zorvan-small", folder);
        if (failed is not null)
        {
            Directory.Delete(folder);
            throw new InvalidOperationException($"No small disk could be mounted: {failed}");
        }
        return new(folder);
    }

    /// <summary>Fills the disk with one file, up to its last byte.</summary>
    public string Fill()
    {
        var filler = System.IO.Path.Combine(Path, "filler");
        using var file = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
                file.Write(block);
        }
        catch (IOException)
        {
        }
        return filler;
    }

    // Unmounted even while the game that used it is still on its way out; the lazy unmount lets go once it has gone.
    public void Dispose()
    {
        if (Run("umount", Path) is not null)
            Run("umount", "-l", Path);
        Directory.Delete(Path);
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
            return "A small disk is mounted only on Linux.";
        if (!Environment.IsPrivilegedProcess)
            return "Mounting a small disk needs root.";
        try
        {
            using var disk = Mount(1);
            return null;
        }
        catch (Exception exception) when (exception is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return exception.Message;
        }
    }

    /// <summary>Returns what went wrong, or none.</summary>
    private static string? Run(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool, arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : $"{tool} {string.Join(' ', arguments)}: {errors.Trim()}";
    }
}

/// <summary>A test that needs a small disk, skipped with the reason where none can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.Unavailable is { } reason)
            Skip = reason;
    }
}
