namespace Zorvan.World;

/// <summary>Reusable copies of one or more templates. A copy is free while it is inactive.</summary>
/// <param name="size">How many copies of each template to keep ready.</param>
public sealed class Pool(string name, int size, params Func<Entity>[] templates)
{
    private readonly List<PoolObject> objects = [];

    public enum Choice
    {
        First,
        Random,

        /// <summary>The copy after the last active one, so that the templates come round in their order.</summary>
        InOrder,
    }

    public string name => parentObject.Name;

    /// <summary>The holder of every copy.</summary>
    public Entity parentObject { get; } = new(name);

    public bool IsStocked => objects.Count >= size * templates.Length;

    /// <summary>Adds an inactive copy of every template.</summary>
    public void InstantiateNewOnPool()
    {
        foreach (var template in templates)
        {
            var go = parentObject.AddChild(template().Inactive());
            objects.Add(new(go, [.. go.AllBelow<IPooledObject>()]));
        }
    }

    public Entity Spawn(Vec2 pos, Choice choice, Vec2? scale = null)
    {
        var (go, objectInterfaces) = objects[FreeIndex(choice)];
        go.LocalRotation = 0;
        go.LocalScale = scale ?? go.LocalScale;
        go.Teleport(pos);
        go.SetActive(true);
        foreach (var pooled in objectInterfaces)
            pooled.OnObjectSpawn();
        return go;
    }

    public void SetActiveFalse()
    {
        foreach (var (go, _) in objects)
            go.SetActive(false);
    }

    private static bool IsFree(PoolObject copy) => !copy.go.ActiveSelf;

    private int FreeIndex(Choice choice)
    {
        if (!objects.Exists(IsFree))
            InstantiateNewOnPool();
        return choice switch
        {
            Choice.Random => RandomFreeIndex(),
            Choice.InOrder when objects.FindLastIndex(static copy => !IsFree(copy)) + 1 is var next && next < objects.Count => next,
            _ => objects.FindIndex(IsFree),
        };
    }

    private int RandomFreeIndex()
    {
        while (true)
        {
            var drawn = Rng.Game.Integer(0, objects.Count);
            if (IsFree(objects[drawn]))
                return drawn;
        }
    }

    private readonly record struct PoolObject(Entity go, IPooledObject[] objectInterfaces);
}
