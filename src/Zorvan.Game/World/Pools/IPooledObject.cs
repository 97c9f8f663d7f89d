namespace Zorvan.World;

/// <summary>A component that has to know when its object is taken from a pool.</summary>
public interface IPooledObject
{
    /// <summary>The object is already active and in its place.</summary>
    void OnObjectSpawn();
}
