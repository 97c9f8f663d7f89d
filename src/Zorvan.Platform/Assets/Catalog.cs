using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Zorvan.Platform.Assets;

/// <summary>A fresh set of the assets of some folders, with their references to each other checked and resolved.</summary>
public sealed class Catalog
{
    /// <summary>The files whose sprites and sounds have been made, for each set of sprites.</summary>
    private static readonly ConditionalWeakTable<SpriteLibrary, ConcurrentDictionary<string, bool>> Prepared = [];

    private readonly List<Asset> assets = [];
    private readonly List<TextKeyUse> textKeys = [];
    private readonly ILookup<string, Asset> byKey;

    public Catalog(params IReadOnlyList<AssetFolder> folders)
    {
        var unfilled = new List<(Asset Asset, ContentNode Fields, Type Family)>();
        foreach (var file in FilesOf(folders))
        {
            var holders = folders.Where(folder => folder.Holds(file)).ToList();
            var type = holders.MaxBy(folder => folder.Path.Length)!.Type;

            // Keys are unique within the type of the outermost folder that holds the file.
            var family = holders.MinBy(folder => folder.Path.Length)!.Type;
            var root = ContentNode.Of(file);
            foreach (var (key, fields) in root.Entries ?? throw root.Mistake("expected assets, each under its key"))
            {
                var asset = (Asset)AssetReader.Create(type, fields, key.Text!);
                (asset.Key, asset.Source, asset.Fields) = (key.Text!, key, fields);
                assets.Add(asset);
                unfilled.Add((asset, fields, family));
            }
        }

        byKey = assets.ToLookup(asset => asset.Key);
        var reader = new AssetReader(this);
        foreach (var (asset, fields, family) in unfilled)
        {
            if (Find(family, asset.Key) is { Source: { } first } other && other != asset)
                throw asset.Mistake($"the key is already taken in {first.File}");
            reader.Fill(asset, fields, asset.Key);
        }
        foreach (var asset in assets)
        {
            if (asset.Mistakes().FirstOrDefault() is { } problem)
                throw asset.Mistake(problem);
        }
    }

    /// <summary>The assets of one folder that refers to no other.</summary>
    public static T[] Load<T>(string folder)
        where T : Asset => new Catalog(AssetFolder.Of<T>(folder)).All<T>();

    /// <summary>Parses the folders' files ahead of time, and makes the sprites and sounds that they name. Safe on any thread.</summary>
    /// <remarks>A sprite is drawn and a sound is synthesised on first use, which would otherwise be the most of a first
    /// load's time on the main thread. Both are kept for as long as the content folder is, so a file is prepared once.</remarks>
    public static void Prepare(params IReadOnlyList<AssetFolder> folders)
    {
        var prepared = Prepared.GetValue(Art.Library, _ => []);
        foreach (var file in FilesOf(folders))
        {
            if (prepared.ContainsKey(file))
                continue;
            MakeWhatIsNamed(ContentNode.Of(file));
            prepared[file] = true;
        }
    }

    private static void MakeWhatIsNamed(ContentNode node)
    {
        if (node.Text is { } text)
        {
            if (text.StartsWith(Clips.SoundPrefix, StringComparison.Ordinal) || text.StartsWith(Clips.MusicPrefix, StringComparison.Ordinal))
                Clips.Find(text);
            else if (text.Contains('/', StringComparison.Ordinal))
                Art.FindFrames(text);
        }
        foreach (var item in node.Items ?? [])
            MakeWhatIsNamed(item);
        foreach (var (_, value) in node.Entries ?? [])
            MakeWhatIsNamed(value);
    }

    /// <summary>Every key of a translated text that the files give, with the file, line and field that give it.</summary>
    public IReadOnlyList<TextKeyUse> TextKeys => textKeys;

    internal void NoteTextKey(TextKeyUse use) => textKeys.Add(use);

    /// <summary>In load order: by file name, then as written.</summary>
    public T[] All<T>()
        where T : Asset => [.. assets.OfType<T>()];

    public IEnumerable<Asset> In(AssetFolder folder) => assets.Where(asset => folder.Holds(asset.Source!.File));

    public T Get<T>(string key)
        where T : Asset => (T?)Find(typeof(T), key) ?? throw new ContentException($"There is no {typeof(T).Name} \"{key}\".");

    /// <summary>Fills each asset field of a registry with the asset whose key is the field's name.</summary>
    public T Bind<T>(T registry)
        where T : class
    {
        foreach (var field in typeof(T).GetFields().Where(field => field.FieldType.IsAssignableTo(typeof(Asset))))
        {
            field.SetValue(registry, Find(field.FieldType, field.Name)
                ?? throw new ContentException($"{typeof(T).Name} names the {field.FieldType.Name} \"{field.Name}\", which no file has."));
        }
        return registry;
    }

    internal Asset? Find(Type type, string key) => byKey[key].FirstOrDefault(type.IsInstanceOfType);

    private static IEnumerable<string> FilesOf(IReadOnlyList<AssetFolder> folders) =>
        folders.SelectMany(folder => Content.List(folder.Path, "*.yaml")).Distinct();

    /// <summary>A text key as a file gives it; <paramref name="Place"/> is the file, the line and the field, as "Enemies/forest.yaml:3: Slug.name".</summary>
    public readonly record struct TextKeyUse(string Key, string Place);
}
