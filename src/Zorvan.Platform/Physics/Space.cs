namespace Zorvan.Platform.Physics;

/// <summary>A solid tile or box, and whose it is.</summary>
internal readonly record struct Solid(Rect Box, Entity Owner);

/// <summary>Everything that can be bumped into, and questions about what is where; none of them allocates.</summary>
public static class Space
{
    /// <summary>Solids that overlap by less than this only touch. It is far above rounding errors after years of running.</summary>
    internal const double Skin = 1e-4;

    internal static readonly (Layers Layer, List<Collider> Colliders)[] ByLayer =
    [
        .. Enum.GetValues<Layers>().Where(layer => int.IsPow2((int)layer)).Select(layer => (layer, new List<Collider>())),
    ];

    internal static readonly List<TileMap> TileMaps = [];

    private static readonly List<Solid> Found = [];

    /// <summary>Whether a solid tile or box lies in the area or touches it, as the ground does the feet that stand on it.</summary>
    public static bool TouchesSolid(Rect area, Layers layers = Layers.Ground)
    {
        CollectSolids(area.Grown(Skin), layers, null, Found);
        return Found.Count > 0;
    }

    /// <summary>Replaces the contents of <paramref name="found"/> with the running colliders that overlap the area.</summary>
    public static void Collect(Rect area, List<Collider> found, Layers layers = Layers.All, bool includeTriggers = true)
    {
        found.Clear();
        foreach (var (layer, colliders) in ByLayer)
        {
            if ((layers & layer) == 0)
                continue;
            foreach (var collider in colliders)
            {
                if ((includeTriggers || collider.IsSolid) && Shapes.Overlap(area, collider.Bounds, collider.Rounding))
                    found.Add(collider);
            }
        }
    }

    internal static List<Collider> On(Layers layer) => ByLayer[int.TrailingZeroCount((int)layer)].Colliders;

    internal static void Reset()
    {
        TileMaps.Clear();
        foreach (var (_, colliders) in ByLayer)
            colliders.Clear();
    }

    internal static void CollectSolids(Rect area, Layers layers, Collider? mover, List<Solid> found)
    {
        found.Clear();
        if ((layers & Layers.Ground) != 0)
        {
            foreach (var map in TileMaps)
                map.CollectSolids(area, found);
        }
        foreach (var (layer, colliders) in ByLayer)
        {
            if ((layers & layer) == 0)
                continue;
            foreach (var collider in colliders)
            {
                if (collider.Bounds.Overlaps(area) && collider.IsSolid && mover?.CanMeet(collider) != false)
                    found.Add(new(collider.Bounds, collider.Entity));
            }
        }
    }
}
