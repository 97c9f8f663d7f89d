/*
 * Sells a skin that is listed, not yet owned and not held back by a required upgrade; Grant
 * unlocks it, announces it in the colour of its rarity and reports the event.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

/// <summary>A skin, for as long as the remote configuration lists it.</summary>
public sealed class JewelsOfSoulCharacterSkin : JewelsOfSoulPurchaseHandler
{
    public required CharacterSkin unlock;
    [TextKey]
    public string customDescription = "";
    public Upgrade? upgradeRequired;

    public bool availableToBuy { get; set; }

    public override string Section => "jewels_section_skins";

    public override Sprite Icon => unlock.Bust;

    public override string Title => unlock.localizedName;

    public override string Description => GetLocalizedValue(customDescription);

    /// <summary>
    /// Empty, so the confirmation shows only the skin's name and the price.
    /// </summary>
    public override string ConfirmationDescription => "";

    /// <summary>
    /// A null upgradeRequired counts as met.
    /// </summary>
    public override bool IsOnOffer => availableToBuy && !unlock.unlocked && upgradeRequired is null or { bought: true, disabled: false };

    public override void Grant()
    {
        unlock.Unlock();
        Announce(Colors.GetSkinRarityColor(unlock.rarity), Title);
        OnlineServicesManager.CustomEvent("paid_character_skin", ("characterName", unlock.name));
    }
}
