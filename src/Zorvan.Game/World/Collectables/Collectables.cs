#nullable disable

namespace Zorvan.World;

/// <summary>The coin and the gems by name.</summary>
public sealed class Collectables : Registry<Collectables>
{
    public Collectable Coin, Ruby, Sapphire, Emerald;
}
