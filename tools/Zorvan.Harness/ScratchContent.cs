/*
 * Writes the given files into a new temporary folder, then starts an engine that reads its content
 * from there.
 */
namespace Zorvan.Harness;

/// <summary>An engine over a content folder that holds only the given files.</summary>
public sealed class ScratchContent : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zorvan-content");

    public ScratchContent(params (string Path, string Text)[] files)
    {
        foreach (var (path, text) in files)
        {
            var file = new FileInfo(Path.Combine(folder.FullName, path));
            // A path such as "a/b.json" needs its subfolder before the write.
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }
        Engine = new(host => host with { ContentFolder = folder.FullName });
    }

    public TestEngine Engine { get; }

    public void Dispose()
    {
        folder.Delete(recursive: true);
        // Throws if unexpected warnings were logged, so the folder is deleted first.
        Engine.Dispose();
    }
}
