namespace Zorvan.World;

/// <summary>A family of enemies, who share a way of dying and their souls bonuses.</summary>
public sealed class EnemyType : NamedObject
{
    /// <summary>The key of the sprite clip that plays at death.</summary>
    public required string deathAnimationName;

    public required string deathAnimationSound;

    /// <summary>Percentages, from owned benefits.</summary>
    public List<double> soulsMultiplier { get; } = [];
}
