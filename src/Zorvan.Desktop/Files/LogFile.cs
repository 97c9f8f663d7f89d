using System.Text;
using Zorvan.Platform;

namespace Zorvan.Desktop;

/// <summary>The log in the data folder: two files of bounded size, the newer replacing the older. Safe on any thread.</summary>
internal sealed class LogFile(string folder, int maxBytes = 512 * 1024) : IDisposable
{
    private readonly Lock gate = new();
    private readonly string path = Path.Combine(folder, "log.txt");
    private FileStream? file;
    private string? previous;

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            // A hook that fails in every frame would otherwise push out what led up to it.
            if (level != LogLevel.Info && message == previous)
                return;
            previous = message;
            try
            {
                Append(Encoding.UTF8.GetBytes($"{DateTime.UtcNow:O} {level} {message}\n"));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"{level}: {message}");
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private void Append(byte[] line)
    {
        // A log whose file or folder was deleted would go on into nothing.
        if (file is not null && !File.Exists(path))
            Dispose();
        file ??= Open();
        if (file.Position > 0 && file.Position + line.Length > maxBytes)
        {
            Dispose();
            File.Move(path, Path.Combine(folder, "log.old.txt"), overwrite: true);
            file = Open();
        }
        file.Write(line);
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(folder);
        return new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    }
}
