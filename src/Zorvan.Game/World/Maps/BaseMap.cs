namespace Zorvan.World;

/// <summary>A place that the hero can be in.</summary>
public abstract partial class BaseMap : NamedObject
{
}
