namespace Zorvan.Desktop;

/// <summary>Claims a data folder for one running copy; the system lets go of the claim however the process ends.</summary>
internal static class DataFolderLock
{
    public static IDisposable Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);

            // An old lock file may open even in a folder that takes no new files, which every save needs.
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return new FileStream(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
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

    /// <summary>Windows' sharing violation, and EWOULDBLOCK elsewhere.</summary>
    private static int HeldByAnother => OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;
}
