namespace Zorvan.Items;

/// <summary>A row of a loot table.</summary>
public sealed class LootBoxDropWithChance
{
    public required Loot loot;

    /// <summary>In percent.</summary>
    public required double chance;

    /// <summary>Both ends are possible. Coins are counted in pick-ups, and souls in kills.</summary>
    public int minDrop = 1, maxDrop = 1;
}
