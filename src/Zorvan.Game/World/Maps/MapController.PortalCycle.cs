namespace Zorvan.World;

public sealed partial class MapController
{
    public const string PortalsCycleKey = "Portals Cycle";

    /// <summary>Where the next portals lead, front first.</summary>
    private readonly Queue<Map> portalsOrder = [];

    /// <summary>The runner maps that a portal may lead to.</summary>
    public List<Map> GetAvailableMaps(bool includeCurrent) =>
        [.. maps.OfType<Map>().Where(map => (includeCurrent || map != selectedMap) && map.unlockedWith?.IsActive() != false)];

    /// <summary>Opens a portal ahead, to the next map of the cycle unless one is given; false when there is nowhere to go.</summary>
    public bool SpawnPortal(BaseMap? specificMap)
    {
        if ((specificMap ?? NextPortalDestination()) is not { } destination)
            return false;
        ObjectPooler.instance.SpawnFromPool(Portal.PoolName, new(SpawnX, TileLayout.GroundLevel))?.Get<Portal>().SetupPortal(destination);
        return true;
    }

    /// <summary>Takes the next map off the cycle; none when there is nowhere else to go.</summary>
    public Map? NextPortalDestination()
    {
        var available = GetAvailableMaps(includeCurrent: false);
        while (portalsOrder.TryPeek(out var next) && !available.Contains(next))
            portalsOrder.Dequeue();
        RefreshMapCycle();
        portalsOrder.TryDequeue(out var destination);
        RefreshMapCycle();
        return destination;
    }

    /// <summary>Deals a new cycle if the last one is used up, and saves it either way.</summary>
    public void RefreshMapCycle()
    {
        if (portalsOrder.Count == 0)
        {
            var available = GetAvailableMaps(includeCurrent: false);
            Utils.Shuffle(available);
            available.ForEach(portalsOrder.Enqueue);
        }
        SaveManager.SetString(PortalsCycleKey, string.Concat(portalsOrder.Select(map => $"{map.id}#")));
    }

    public void ForceRefreshMapCycle()
    {
        portalsOrder.Clear();
        RefreshMapCycle();
    }

    private void InitMapCycle()
    {
        var saved = SaveManager.GetString(PortalsCycleKey);
        var available = GetAvailableMaps(includeCurrent: false);
        foreach (var id in saved == "" ? [Maps.list.City.id] : saved.Split('#'))
        {
            if (available.Find(map => map.id == id) is { } next)
                portalsOrder.Enqueue(next);
        }
        RefreshMapCycle();
    }
}
