namespace Zorvan.Platform.Assets;

/// <summary>An entry of a YAML file under content/, whose keys fill the public fields of a subclass.</summary>
public abstract class Asset
{
    /// <summary>The name that the entry stands under, by which other assets and the registries refer to it.</summary>
    public string Key { get; internal set; } = "";

    internal ContentNode? Source { get; set; }

    /// <summary>What is wrong with the asset beyond the types of its fields; asked once all assets are filled in.</summary>
    public virtual IEnumerable<string> Mistakes() => [];

    /// <summary>A problem with this asset, placed at its file and line.</summary>
    public ContentException Mistake(string problem) => Source?.Mistake($"{Key}: {problem}") ?? new($"{Key}: {problem}");

    public override string ToString() => Key;
}
