#nullable disable

namespace Zorvan.Items;

/// <summary>The prizes that are not materials.</summary>
public sealed class Loots : Registry<Loots>
{
    public Loot Coins, Souls, DivinityPoint, JewelOfSoul, ArmoryChestOfDefense;
}
