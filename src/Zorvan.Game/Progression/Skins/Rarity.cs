namespace Zorvan.Progression;

/// <summary>How hard a skin is to come by.</summary>
public enum Rarity
{
    Common,
    Uncommon,
    Rare,
    VeryRare,
    Legendary,
}
