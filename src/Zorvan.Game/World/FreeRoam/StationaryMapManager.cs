namespace Zorvan.World;

/// <summary>Builds the free-roam map that the hero is in; whatever is put under its entity goes with that map.</summary>
public sealed class StationaryMapManager : Singleton<StationaryMapManager>
{
    private const string Unlit = "Unlit";

    /// <summary>The runner map that was last left for free roam.</summary>
    public Map? previousZone { get; set; }

    public void GenerateMap(StationaryMap map)
    {
        var layout = new Entity(map.Key, new TileMap(map.wholeMap) { Order = DrawOrder.Ground }) { Tag = "Ground" };
        foreach (var furnishing in map.furnishings)
        {
            if (furnishing.Create() is { } thing)
                layout.AddChild(thing.At(furnishing.at.X, furnishing.at.Y));
        }
        foreach (var renderer in layout.AllBelow<Renderer>().Where(renderer => renderer.Entity.Tag != Unlit))
            renderer.Color *= map.tilesColor;
        Entity.AddChild(layout);
        CameraManager.instance.SetFreeRoamBounds(Rect.Between(map.boundsMin, map.boundsMax));
    }

    public void DeleteMap() => Entity.DestroyChildren();
}
