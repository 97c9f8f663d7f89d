/*
 * Resolves the saved skin id to an unlocked skin and works out that skin's seasonal bonus;
 * LoadSkin must run first, because skin is null until then.
 */
namespace Zorvan.Progression;

/// <summary>Knows which skin the hero wears, and what that grants him.</summary>
public sealed partial class PlayerSkinManager : Singleton<PlayerSkinManager>
{
    public const string SelectedSkinKey = "Selected Skin";

    private const double WinterCpsBonus = 15;

    public CharacterSkin defaultSkin => CharacterSkins.list.Hero;

    public CharacterSkin skin { get; private set; } = null!;

    /// <summary>
    /// The date pattern runs across the new year, from 5 December to 5 January inclusive; on 6
    /// January, or offline, the array is empty.
    /// </summary>
    public static BenefitReferences[] CharacterSpecialBonus(CharacterSkin skin) =>
        skin == CharacterSkins.list.Kristof
        && TimeManager.isOnline
        && TimeManager.GetCurrentDateTime(withNoTime: true) is { Month: 12, Day: >= 5 } or { Month: 1, Day: <= 5 }
            ? [new(Benefits.list.IncreaseCPS, WinterCpsBonus)]
            : [];

    public BenefitReferences[] CurrentCharacterSpecialBonus() => CharacterSpecialBonus(skin);

    public void LoadSkin()
    {
        var selected = SaveManager.GetString(SelectedSkinKey);
        skin = Array.Find(PlayerInventory.instance.characterSkins, owned => owned.unlocked && owned.id == selected) ?? defaultSkin;
    }
}
