namespace Zorvan.World;

/// <summary>What killed an enemy.</summary>
public enum EnemyDeathCause
{
    None,
    SwordKilled,
    BowKilled,
}
