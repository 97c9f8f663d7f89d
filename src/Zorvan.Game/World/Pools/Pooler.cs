namespace Zorvan.World;

/// <summary>Keeps pools by name, and stocks them a little each frame so that setting up a map never costs a long one.</summary>
public abstract class Pooler<TSelf> : Singleton<TSelf>
    where TSelf : Pooler<TSelf>
{
    private readonly Dictionary<string, Pool> poolDictionary = [];
    private readonly List<Pool> understocked = [];

    public bool CheckExist(string name) => poolDictionary.ContainsKey(name);

    /// <summary>Does nothing if a pool of that name exists.</summary>
    public void GeneratePool(Pool pool)
    {
        if (!poolDictionary.TryAdd(pool.name, pool))
            return;
        Entity.AddChild(pool.parentObject);
        understocked.Add(pool);
    }

    public void SetActiveFalse(string key) => Find(key)?.SetActiveFalse();

    public void SetAllActiveFalse()
    {
        foreach (var pool in poolDictionary.Values)
            pool.SetActiveFalse();
    }

    /// <summary>Destroys every pool with all its copies.</summary>
    public void CleanPool()
    {
        Entity.DestroyChildren();
        poolDictionary.Clear();
        understocked.Clear();
    }

    protected override void OnFrame()
    {
        if (understocked is not [.., var pool])
            return;
        if (pool.IsStocked)
            understocked.Remove(pool);
        else
            pool.InstantiateNewOnPool();
    }

    /// <summary>Destroys one pool with all its copies, and tells whether there was one.</summary>
    protected bool RemovePool(string name)
    {
        if (!poolDictionary.Remove(name, out var pool))
            return false;
        understocked.Remove(pool);
        pool.parentObject.DestroyNow();
        return true;
    }

    protected Pool? Find(string name)
    {
        if (!poolDictionary.TryGetValue(name, out var pool))
            Log.Error($"Pool with name {name} does not exist.");
        return pool;
    }
}
