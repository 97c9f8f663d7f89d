#nullable disable

namespace Zorvan.Items;

/// <summary>The key items that the story hands out.</summary>
public sealed class KeyArmoryItems : Registry<KeyArmoryItems>
{
    public KeyWeaponItem BatBow;
}
