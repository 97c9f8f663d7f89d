#nullable disable

namespace Zorvan.Story;

/// <summary>The villagers whose stories the scripts read.</summary>
public sealed class NPCs : Registry<NPCs>
{
    public NPC Cristino, Albert, Emily, Sabrina, Joey, Victor, VictorBoss, Hoodman, Villager1;
}
