#nullable disable

namespace Zorvan.Progression;

/// <summary>The eight pieces of equipment.</summary>
public sealed class Powers : Registry<Powers>
{
    public Power Sword, Shield, Armor, Dagger, Gloves, Axe, Cape, Claw;
}
