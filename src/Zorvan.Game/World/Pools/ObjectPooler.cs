namespace Zorvan.World;

/// <summary>The pools that outlast a change of map, such as that of the hero's arrows.</summary>
public sealed class ObjectPooler(params Pool[] pools) : Pooler<ObjectPooler>
{
    public Entity? SpawnFromPool(string name, Vec2 pos, bool selectRandom = false) =>
        Find(name)?.Spawn(pos, selectRandom ? Pool.Choice.Random : Pool.Choice.First);

    protected override void OnCreate()
    {
        foreach (var pool in pools)
            GeneratePool(pool);
    }
}
