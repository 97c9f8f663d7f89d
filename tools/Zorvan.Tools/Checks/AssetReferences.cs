using System.Collections;
using System.Reflection;

namespace Zorvan.Tools;

/// <summary>Every reference from one asset to another, found by walking the public fields that the catalog fills.</summary>
internal sealed record AssetReference(Asset From, string Field, Asset To)
{
    /// <summary>A field that asks for an asset before something else can be had, rather than handing it out.</summary>
    public bool IsRequirement => Field.Contains("required", StringComparison.OrdinalIgnoreCase)
        || Field.Contains("requirement", StringComparison.OrdinalIgnoreCase)
        || Field.Contains("requires", StringComparison.OrdinalIgnoreCase);

    public static List<AssetReference> In(IEnumerable<Asset> assets)
    {
        var found = new List<AssetReference>();
        foreach (var asset in assets)
            Walk(asset, asset, "", found, depth: 0);
        return found;
    }

    private static void Walk(Asset from, object value, string path, List<AssetReference> found, int depth)
    {
        // Content nests a few levels at most; the bound stops a cycle of plain objects.
        if (depth > 8)
            return;
        foreach (var field in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var name = path == "" ? field.Name : $"{path}.{field.Name}";
            switch (field.GetValue(value))
            {
                case Asset asset:
                    found.Add(new(from, name, asset));
                    break;
                case string or null:
                    break;
                case IEnumerable items:
                    foreach (var item in items)
                        Step(from, item, name, found, depth);
                    break;
                case var other:
                    Step(from, other, name, found, depth);
                    break;
            }
        }
    }

    private static void Step(Asset from, object? value, string path, List<AssetReference> found, int depth)
    {
        if (value is Asset asset)
            found.Add(new(from, path, asset));
        else if (value is not null && IsContentObject(value.GetType()))
            Walk(from, value, path, found, depth + 1);
    }

    /// <summary>The game's own plain objects, such as a benefit's references or a loot table's row; not sprites or numbers.</summary>
    private static bool IsContentObject(Type type) =>
        type.IsClass && type.Assembly == typeof(GameCatalog).Assembly;
}
