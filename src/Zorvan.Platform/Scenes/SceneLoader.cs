namespace Zorvan.Platform.Scenes;

/// <summary>Changes the active scene, always between two frames.</summary>
public static class SceneLoader
{
    private static IReadOnlyDictionary<int, SceneDefinition> scenes = null!;
    private static int? requested;
    private static Task[] preparations = [];
    private static (int Index, Task[] Tasks)? ahead;

    /// <summary>-1 before the first scene.</summary>
    public static int ActiveIndex { get; private set; }

    /// <summary>How far the load under way has come, from 0 to 1; the last share is the making of the entities.</summary>
    public static double Progress => preparations.Count(task => task.IsCompleted) / (preparations.Length + 1.0);

    public static void Load(int index) => (requested, preparations) = (index, []);

    /// <summary>Keeps the active scene playing until the other's preparations are done.</summary>
    public static void LoadInBackground(int index)
    {
        Log.Info($"Loading: {scenes[index].Name}");
        (requested, preparations) = (index, ahead?.Index == index ? ahead.Value.Tasks : Prepare(index));
        ahead = null;
    }

    /// <summary>Starts a scene's preparations while the active one plays, so that a later load of it has less to wait for.</summary>
    public static void PrepareAhead(int index) => ahead = (index, Prepare(index));

    private static Task[] Prepare(int index) => [.. scenes[index].Preparations.Select(MainThread.Offload)];

    internal static void Reset(IReadOnlyDictionary<int, SceneDefinition> definitions)
    {
        (scenes, requested, preparations, ahead, ActiveIndex) = (definitions, null, [], null, -1);
        Scene.Persistent = Entity.NewSceneRoot("Persistent");
        Scene.Persistent.SetActive(true);
        Scene.Active = Entity.NewSceneRoot("Empty");
        Scene.Active.SetActive(true);
    }

    internal static void Update()
    {
        // A scene that hands over to another as it starts is never shown.
        while (requested is { } index && Array.TrueForAll(preparations, task => task.IsCompleted))
        {
            foreach (var task in preparations)
                task.GetAwaiter().GetResult();
            (requested, preparations) = (null, []);
            Replace(index);
        }
    }

    internal static void UnloadAll()
    {
        Scene.Active.DestroyNow();
        Scene.Persistent.DestroyNow();
        Entity.DestroyDoomed();
    }

    private static void Replace(int index)
    {
        Scene.Active.DestroyNow();
        Hooks.PruneAll();

        // Bars stay black until a place of the new scene lets its world into them.
        Camera.FillsBars = false;
        ActiveIndex = index;
        Log.Info($"Scene: {scenes[index].Name}");
        Scene.Active = Entity.NewSceneRoot(scenes[index].Name);
        Scene.Active.WithChildren(scenes[index].Entities()).SetActive(true);
        Hooks.RunStarts();
    }
}
