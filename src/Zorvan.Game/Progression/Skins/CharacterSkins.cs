#nullable disable

namespace Zorvan.Progression;

/// <summary>The skins that code names.</summary>
public sealed class CharacterSkins : Registry<CharacterSkins>
{
    public CharacterSkin Hero, Agnis, Skar, Fayar, Haskell, Kristof, Azure;
}
