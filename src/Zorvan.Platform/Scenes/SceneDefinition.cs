namespace Zorvan.Platform.Scenes;

/// <summary>How to make a scene: all of its entities join it, and are then created in the order given.</summary>
public sealed record SceneDefinition(string Name, Func<IEnumerable<Entity>> Entities)
{
    /// <summary>Slow, thread-safe preparations that a background load makes first, such as parsing content.</summary>
    public IReadOnlyList<Action> Preparations { get; init; } = [];
}
