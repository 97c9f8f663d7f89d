namespace Zorvan.Platform.Assets;

/// <summary>An entry of a YAML file under content/, whose keys fill the public fields of a subclass.</summary>
public abstract class Asset
{
    /// <summary>The name that the entry stands under, by which other assets and the registries refer to it.</summary>
    public string Key { get; internal set; } = "";

    internal ContentNode? Source { get; set; }

    /// <summary>What its file gives under its key.</summary>
    internal ContentNode? Fields { get; set; }

    /// <summary>
    /// What is wrong with the asset beyond the types of its fields; asked once all assets are filled in. A mistake of one field
    /// is thrown as <see cref="MistakeIn"/>, so that it names that field's line.
    /// </summary>
    public virtual IEnumerable<string> Mistakes() => [];

    /// <summary>A problem with this asset, placed at its file and line.</summary>
    public ContentException Mistake(string problem) => Source?.Mistake($"{Key}: {problem}") ?? new($"{Key}: {problem}");

    /// <summary>A problem with one field, as "enemies[1].enemy", placed at that field's line, or at the asset's where the file leaves it out.</summary>
    public ContentException MistakeIn(string field, string problem) =>
        (Fields?.Find(field) ?? Source)?.Mistake($"{Key}.{field}: {problem}") ?? new($"{Key}.{field}: {problem}");

    /// <summary>The file and line of a field, as "Maps/runner.yaml:9", or of the asset where the file leaves the field out.</summary>
    public string PlaceOf(string field) => (Fields?.Find(field) ?? Source) is { } node ? $"{node.File}:{node.Line}" : Key;

    public override string ToString() => Key;
}
