using System.Runtime.InteropServices;

namespace Zorvan.Platform.Device;

/// <summary>A data folder on the disk, whose writes and renames survive a power cut.</summary>
/// <param name="claimedByAnother">Asks whether another running copy holds the folder now; none when nobody else could.</param>
public sealed class DiskFolder(string folder, Func<bool>? claimedByAnother = null) : IDataFolder
{
    public string PathOf(string name) => Path.Combine(folder, name);

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[] Read(string name)
    {
        byte[] bytes = [];
        Attempt(() => bytes = File.ReadAllBytes(PathOf(name)));
        return bytes;
    }

    public void Write(string name, byte[] bytes) => Attempt(() =>
    {
        // A folder that was deleted under the running game is made again, rather than its saves going nowhere.
        Directory.CreateDirectory(folder);
        using var file = new FileStream(PathOf(name), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    });

    public void Move(string name, string newName)
    {
        Attempt(() => File.Move(PathOf(name), PathOf(newName), overwrite: true));
        FlushNames();
    }

    public void Delete(string name) => Attempt(() => File.Delete(PathOf(name)));

    public bool IsClaimedByAnother() => claimedByAnother?.Invoke() ?? false;

    private static void Attempt(Action operation)
    {
        try
        {
            operation();
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(exception.Message, exception);
        }
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int OpenDescriptor([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int FlushDescriptor(int descriptor);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int CloseDescriptor(int descriptor);

    // A rename is a change to the folder, which .NET can't open. Some file systems refuse this; the rename stands anyway.
    private void FlushNames()
    {
        if (OperatingSystem.IsWindows() || OpenDescriptor(folder, 0) is not (>= 0 and var descriptor))
            return;
        _ = FlushDescriptor(descriptor);
        _ = CloseDescriptor(descriptor);
    }
}
