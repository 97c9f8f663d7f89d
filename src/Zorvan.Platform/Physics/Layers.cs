namespace Zorvan.Platform.Physics;

/// <summary>The kinds of collider, and sets of them. Solid tiles are <see cref="Ground"/>.</summary>
[Flags]
public enum Layers
{
    None = 0,
    Default = 1,
    Ground = 2,
    Player = 4,
    Enemy = 8,
    Pickup = 16,
    All = Default | Ground | Player | Enemy | Pickup,
}
