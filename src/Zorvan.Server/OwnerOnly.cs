namespace Zorvan.Server;

/// <summary>Keeps the server's secrets to the user that runs it: the database, which holds the keys that sign tokens, and the
/// folder of reset mails, which hold live links.</summary>
/// <remarks>On first start they are made so, and at every start after that whatever has become wider is narrowed again.
/// Windows keeps its own access lists, which are left as they are.</remarks>
internal static class OwnerOnly
{
    public const UnixFileMode File = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode Folder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Creates the file empty for its owner alone when it is missing, and narrows it when it is there.</summary>
    public static void EnsureFile(string path)
    {
        if (OperatingSystem.IsWindows())
            return;
        try
        {
            using (new FileStream(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = File }))
            {
            }
        }
        catch (IOException) when (System.IO.File.Exists(path))
        {
            Narrow(path);
        }
    }

    /// <summary>Narrows the file, when it is there, to its owner.</summary>
    public static void Narrow(string path)
    {
        if (!OperatingSystem.IsWindows() && System.IO.File.Exists(path) && (System.IO.File.GetUnixFileMode(path) & ~File) != 0)
            System.IO.File.SetUnixFileMode(path, System.IO.File.GetUnixFileMode(path) & File);
    }

    /// <summary>Creates the folder for its owner alone, or narrows it, and narrows the files of the pattern in it.</summary>
    public static void EnsureFolder(string path, string files)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        if (!Directory.Exists(path))
            Directory.CreateDirectory(path, Folder);
        else if ((System.IO.File.GetUnixFileMode(path) & ~Folder) != 0)
            System.IO.File.SetUnixFileMode(path, System.IO.File.GetUnixFileMode(path) & Folder);
        foreach (var file in Directory.EnumerateFiles(path, files))
            Narrow(file);
    }
}
