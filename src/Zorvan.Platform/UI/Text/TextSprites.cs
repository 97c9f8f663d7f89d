namespace Zorvan.Platform.UI;

/// <summary>A sheet of the pictures that sprite tags stand for: art keys by index and by name.</summary>
public sealed class TextSprites
{
    private readonly Dictionary<string, string> keys = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Where a name that is not listed is looked for, as in "icons/".</summary>
    public IReadOnlyList<string> Folders { get; init; } = [];

    public string this[int index]
    {
        init => keys[index.ToString(System.Globalization.CultureInfo.InvariantCulture)] = value;
    }

    public string this[string name]
    {
        init => keys[name] = value;
    }

    internal Sprite? Find(ReadOnlySpan<char> indexOrName)
    {
        if (keys.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(indexOrName, out var key))
            return Art.Library.Find(key);
        foreach (var folder in Folders)
        {
            if (Art.Library.Find(string.Concat(folder, indexOrName)) is { } sprite)
                return sprite;
        }
        return null;
    }
}
