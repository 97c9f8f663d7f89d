namespace Zorvan.Platform.Scenes;

/// <summary>A component that anyone can reach from the moment its entity joins a scene until it is destroyed.</summary>
public abstract class Singleton<TSelf> : Component
    where TSelf : Singleton<TSelf>
{
    /// <summary>Spelled as game code spells it. Ask <see cref="Exists"/> first where the scene may have none.</summary>
    public static TSelf instance { get; private set; } = null!;

    public static bool Exists => instance is not null;

    internal override void OnJoinedScene() => instance ??= (TSelf)this;

    internal override void OnLeftScene()
    {
        if (instance == this)
            instance = null!;
    }
}
