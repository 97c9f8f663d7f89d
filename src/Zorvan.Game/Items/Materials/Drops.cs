#nullable disable

namespace Zorvan.Items;

/// <summary>The materials that code names.</summary>
public sealed class Drops : Registry<Drops>
{
    public Drop DragonEgg, SpiritBoost, DragonScale, SimurghEgg, SimurghFeather;
}
