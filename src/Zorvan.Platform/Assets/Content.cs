namespace Zorvan.Platform.Assets;

/// <summary>The files of the content folder, by paths with forward slashes. Safe on any thread.</summary>
public static class Content
{
    public static string Folder { get; private set; } = "";

    public static bool Exists(string path) => File.Exists(Path.Combine(Folder, path));

    public static string ReadText(string path) => Read(path, File.ReadAllText);

    public static byte[] ReadBytes(string path) => Read(path, File.ReadAllBytes);

    /// <summary>The matching files in and below a folder, in the same order on every machine.</summary>
    public static string[] List(string folder, string pattern)
    {
        var full = Path.Combine(Folder, folder);
        return !Directory.Exists(full)
            ? []
            : [.. Directory.EnumerateFiles(full, pattern, SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(Folder, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)];
    }

    internal static void Reset(string folder) => Folder = folder;

    private static T Read<T>(string path, Func<string, T> read)
    {
        try
        {
            return read(Path.Combine(Folder, path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{path}: can't be read ({exception.Message})");
        }
    }
}
