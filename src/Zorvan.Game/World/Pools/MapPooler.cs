namespace Zorvan.World;

/// <summary>The pools of the current map's ground segments.</summary>
public sealed class MapPooler : Pooler<MapPooler>
{
    public void AddGrounds(IEnumerable<Func<Entity>> grounds, string key) => GeneratePool(new(key, size: 1, [.. grounds]));

    public void ClearGrounds() => CleanPool();

    /// <param name="selectRandom">Otherwise the segments are laid in their authored order.</param>
    public Entity? SpawnFromPool(string name, Vec2 pos, bool selectRandom) =>
        Find(name)?.Spawn(pos, selectRandom ? Pool.Choice.Random : Pool.Choice.InOrder);
}
