namespace Zorvan.World;

/// <summary>A place that the hero can be in.</summary>
public abstract partial class BaseMap : NamedObject
{
    /// <summary>Maps with the same song keep it playing across a change.</summary>
    public AudioClip? song;

    /// <summary>Bonus stages and boss fights, whose music has a volume of its own.</summary>
    public virtual bool IsMinigame => false;
}
