namespace Zorvan.Platform.Scenes;

/// <summary>The two trees of living entities.</summary>
public static class Scene
{
    /// <summary>The root of the scene that is being played.</summary>
    public static Entity Active { get; internal set; } = null!;

    /// <summary>The root of what outlives every change of scene.</summary>
    public static Entity Persistent { get; internal set; } = null!;

    /// <summary>Brings an entity to life in the active scene.</summary>
    public static Entity Add(Entity entity) => Active.AddChild(entity);
}
