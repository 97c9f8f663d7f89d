using System.Collections;
using System.Reflection;

namespace Zorvan.Tools;

/// <summary>A reference from one asset to another, found by walking the public fields that the catalog fills.</summary>
internal sealed record AssetReference(Asset From, string Field, Asset To)
{
    /// <summary>A field that asks for an asset before something else can be had, rather than handing it out.</summary>
    public bool IsRequirement => Field.Contains("required", StringComparison.OrdinalIgnoreCase)
        || Field.Contains("requirement", StringComparison.OrdinalIgnoreCase)
        || Field.Contains("requires", StringComparison.OrdinalIgnoreCase);

    public static List<AssetReference> In(IEnumerable<Asset> assets) =>
    [
        .. from asset in assets
           from found in Walk(asset, "", depth: 0)
           where found.Value is Asset
           select new AssetReference(asset, found.Path, (Asset)found.Value),
    ];

    /// <summary>The plain objects that an asset holds, at any depth: a benefit's references, a loot table's row, a stone's curve.</summary>
    public static IEnumerable<object> PartsOf(Asset asset) =>
        Walk(asset, "", depth: 0).Select(found => found.Value).Where(value => value is not Asset);

    /// <summary>Every asset and plain object under a value's fields, with the path of fields that leads to it.</summary>
    private static IEnumerable<(string Path, object Value)> Walk(object value, string path, int depth)
    {
        // Content nests a few levels at most; the bound stops a cycle of plain objects.
        if (depth > 8)
            yield break;
        foreach (var field in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var name = path == "" ? field.Name : $"{path}.{field.Name}";
            var held = field.GetValue(value) switch
            {
                string or null => [],
                Asset asset => [asset],
                IEnumerable items => items.Cast<object?>(),
                var other => [other],
            };
            foreach (var item in held)
            {
                if (item is Asset asset)
                    yield return (name, asset);
                else if (item is not null && IsContentObject(item.GetType()))
                {
                    yield return (name, item);
                    foreach (var inner in Walk(item, name, depth + 1))
                        yield return inner;
                }
            }
        }
    }

    /// <summary>The game's own plain objects; not sprites, colours or numbers.</summary>
    private static bool IsContentObject(Type type) => type.IsClass && type.Assembly == typeof(GameCatalog).Assembly;
}
