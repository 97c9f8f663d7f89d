namespace Zorvan.World;

/// <summary>What can lie on the track to be picked up.</summary>
public enum CollectableTypes
{
    Coin,
    Ruby,
    Sapphire,
    Emerald,
}
