namespace Zorvan.Game.Tests;

/// <summary>A copy of the game's content in a folder of its own, to which a test adds the places and people it needs.</summary>
public abstract class ContentCopy : IDisposable
{
    protected ContentCopy()
    {
        foreach (var file in Directory.EnumerateFiles(Repository.ContentFolder, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(Folder, Path.GetRelativePath(Repository.ContentFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("zorvan-").FullName;

    public void Dispose()
    {
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <param name="path">Relative to the content folder.</param>
    protected void Write(string path, string text) => File.WriteAllText(Path.Combine(Folder, path), text);
}
