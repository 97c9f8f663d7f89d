namespace Zorvan.Platform.Assets;

/// <summary>A folder of assets and their type; an entry names a subclass with a tag, as in "Hills: !Map".</summary>
public sealed record AssetFolder(string Path, Type Type)
{
    public static AssetFolder Of<T>(string path)
        where T : Asset => new(path, typeof(T));

    internal bool Holds(string file) =>
        file.Length > Path.Length && file[Path.Length] == '/' && file.StartsWith(Path, StringComparison.Ordinal);
}
