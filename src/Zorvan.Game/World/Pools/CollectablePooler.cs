/*
 * Holds the coins and gems that SpawnCoin places, in pools found by the collectable's name, which
 * SetupMap rebuilds each time through SetupCollectables.
 */
namespace Zorvan.World;

/// <summary>A pool for the coins and one for each kind of gem.</summary>
public sealed class CollectablePooler : Pooler<CollectablePooler>
{
    public void SetupCollectables(IEnumerable<Collectable> collectables)
    {
        // GeneratePool ignores a name already in use, so the old pools have to go first.
        CleanPool();
        foreach (var collectable in collectables)
            AddCollectable(collectable);
    }

    public void AddCollectable(Collectable collectable) =>
        GeneratePool(new(collectable.name, collectable.poolSize, () => CollectableGameObject.Create(collectable)));

    public Entity? SpawnFromPool(Collectable collectable, Vec2 pos) => Find(collectable.name)?.Spawn(pos, Pool.Choice.First);
}
