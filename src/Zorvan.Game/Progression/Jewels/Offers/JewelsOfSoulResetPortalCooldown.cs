/*
 * Sells an immediate end to the portal's cooldown, and is on offer only while some of it is left.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

/// <summary>Ends the portal's cooldown.</summary>
public sealed class JewelsOfSoulResetPortalCooldown : JewelsOfSoulPurchaseHandler
{
    public override string Section => "jewels_section_bonuses";

    public override Sprite Icon => Art.Get("icons/portal");

    public override string Title => GetLocalizedValue("popup_bonuses_portal_cooldown");

    public override string Description => GetLocalizedValue("jewels_portal_description");

    public override string ConfirmationDescription => "";

    /// <summary>
    /// Turns false as soon as Grant has run, so a second confirmation still waiting is refused
    /// without taking jewels.
    /// </summary>
    public override bool IsOnOffer => PortalButton.instance.currentCd > 0;

    public override void Grant()
    {
        PortalButton.instance.currentCd = 0;
        AudioManager.Play("Ad Watched");
        OnlineServicesManager.CustomEvent("paid_portal_cooldown");
    }
}
