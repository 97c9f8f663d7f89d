namespace Zorvan.World;

/// <summary>A pool for the coins and one for each kind of gem.</summary>
public sealed class CollectablePooler : Pooler<CollectablePooler>
{
    public void SetupCollectables(IReadOnlyCollection<Collectable> collectables)
    {
        // The coins and gems are the same on every map: their pools are kept and only put away, rather than made again over the
        // frames after each change of map.
        if (HoldsExactly(collectables))
        {
            SetAllActiveFalse();
            return;
        }
        CleanPool();
        foreach (var collectable in collectables)
            AddCollectable(collectable);
    }

    public void AddCollectable(Collectable collectable) =>
        GeneratePool(new(collectable.name, collectable.poolSize, () => CollectableGameObject.Create(collectable)));

    private bool HoldsExactly(IReadOnlyCollection<Collectable> collectables)
    {
        if (collectables.Count != PoolCount)
            return false;
        foreach (var collectable in collectables)
        {
            if (!CheckExist(collectable.name))
                return false;
        }
        return true;
    }

    public Entity? SpawnFromPool(Collectable collectable, Vec2 pos) => Find(collectable.name)?.Spawn(pos, Pool.Choice.First);
}
