using Zorvan.Platform;

namespace Zorvan.Desktop;

/// <summary>Claims a data folder for one running copy; the system lets go of the claim however the process ends.</summary>
internal sealed class DataFolderLock : IDisposable
{
    private readonly string folder;
    private FileStream handle;

    private DataFolderLock(string folder, FileStream handle) => (this.folder, this.handle) = (folder, handle);

    private string LockPath => Path.Combine(folder, "lock");

    public static DataFolderLock Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);

            // An old lock file may open even in a folder that takes no new files, which every save needs.
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return new(folder, Open(folder));
        }
        catch (IOException exception) when (exception.HResult == HeldByAnother)
        {
            throw new LaunchException(
                $"Zorvan is already running on the data folder {folder}. Close that copy, or choose another folder with --data-dir.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException(
                $"The data folder {folder} can't be written to, so nothing could be saved. Choose another with --data-dir.");
        }
    }

    /// <summary>
    /// Whether another copy holds the folder now. A lock that went with its file or its folder is taken again, so that a
    /// copy started later is refused as it would have been.
    /// </summary>
    public bool IsHeldByAnother()
    {
        if (Stands())
            return false;
        try
        {
            Directory.CreateDirectory(folder);
            var renewed = Open(folder);
            handle.Dispose();
            handle = renewed;
            Log.Info($"The lock of the data folder {folder} had gone, and is taken again.");
            return false;
        }
        catch (IOException exception) when (exception.HResult == HeldByAnother)
        {
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The folder refuses files; the save that asked will fail on its own and say so.
            return false;
        }
    }

    public void Dispose() => handle.Dispose();

    /// <summary>Windows' sharing violation, and EWOULDBLOCK elsewhere.</summary>
    private static int HeldByAnother => OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    private static FileStream Open(string folder) =>
        new(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    // Linux names an open file whose name was deleted "... (deleted)", whatever has been made under that name since;
    // elsewhere the name has to do. Windows lets nobody delete a file that is held like this.
    private bool Stands()
    {
        if (!File.Exists(LockPath))
            return false;
        if (!OperatingSystem.IsLinux())
            return true;
        var target = new FileInfo($"/proc/self/fd/{handle.SafeFileHandle.DangerousGetHandle()}").LinkTarget;
        return target?.EndsWith(" (deleted)", StringComparison.Ordinal) != true;
    }
}
