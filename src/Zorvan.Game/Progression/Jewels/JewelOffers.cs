/*
 * Defines the offers that jewels of soul can buy: timed multipliers, the end of the portal's
 * cooldown, paid upgrades and skins. Each tells the shop through IsOnOffer whether it can be had
 * at the moment, and describes itself with its icon, title and description. JewelsOfSoulManager
 * checks the offer and takes the jewels before it calls Grant, so Grant only hands over the goods
 * and neither checks nor charges.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

/// <summary>A multiplier for a time.</summary>
public abstract class TimedBonusOffer(string textKey) : JewelsOfSoulPurchaseHandler
{
    public required int multiplier;

    public override string Section => "jewels_section_bonuses";

    public override Sprite Icon => Bonus.icon;

    public override string Title => $"{multiplier:N0}x {GetLocalizedValue(textKey)}";

    public override string Description => Format("jewels_bonus_duration", Utils.ParseTime(Bonus.duration, cronometerMode: false));

    /// <summary>
    /// While this holds, the manager shows a warning before the first such purchase.
    /// </summary>
    public override bool ReplacesRunningBonus => Bonus.IsActive();

    protected abstract PaidEvent Bonus { get; }

    public override void Grant()
    {
        // The jewels are already gone and the bonus is running by the time the game is saved
        // below, so payment and goods belong to the same save.
        Bonus.Start(multiplier);
        AudioManager.Play("Ad Watched");
        SaveManager.instance.SaveGame(isAutomatic: true, createBackup: true);
    }
}

/// <summary>Multiplies the coins per second for a time.</summary>
public sealed class JewelsOfSoulCPSBonus() : TimedBonusOffer("popup_bonuses_cps")
{
    /// <summary>
    /// Stays on offer while a bonus is running; ReplacesRunningBonus covers that case.
    /// </summary>
    public override bool IsOnOffer => true;

    protected override PaidEvent Bonus => RandomEventManager.instance.paidCpSBonus;
}

/// <summary>Multiplies the souls for a time.</summary>
public sealed class JewelsOfSoulSoulsBonus() : TimedBonusOffer("popup_bonuses_souls")
{
    public override bool IsOnOffer => PlayerInventory.GathersSouls;

    protected override PaidEvent Bonus => RandomEventManager.instance.paidSoulsBonus;
}

/// <summary>Ends the portal's cooldown.</summary>
public sealed class JewelsOfSoulResetPortalCooldown : JewelsOfSoulPurchaseHandler
{
    public override string Section => "jewels_section_bonuses";

    public override Sprite Icon => Art.Get("icons/portal");

    public override string Title => GetLocalizedValue("popup_bonuses_portal_cooldown");

    public override string Description => GetLocalizedValue("jewels_portal_description");

    /// <summary>
    /// Grant sets the cooldown to 0, which also takes the offer off the list until the portal cools
    /// down again.
    /// </summary>
    public override bool IsOnOffer => PortalButton.instance.currentCd > 0;

    public override void Grant()
    {
        PortalButton.instance.currentCd = 0;
        AudioManager.Play("Ad Watched");
    }
}

/// <summary>One of the upgrades that are marked as paid; its cost is its price in jewels.</summary>
public sealed class JewelsOfSoulUpgrade : JewelsOfSoulPurchaseHandler
{
    private readonly Upgrade upgrade;

    /// <summary>
    /// The price is copied here, so a later change of the upgrade's cost would not reach the offer.
    /// </summary>
    public JewelsOfSoulUpgrade(Upgrade upgrade) => (this.upgrade, cost) = (upgrade, upgrade.cost);

    public override string Section => "jewels_section_upgrades";

    public override Sprite Icon => upgrade.image;

    public override string Title => upgrade.localizedName;

    public override string Description => upgrade.GetDescription();

    public override bool IsOnOffer => upgrade is { bought: false, disabled: false, HasPrerequisites: true };

    /// <summary>
    /// JewelsPage names the offer's row after this text.
    /// </summary>
    public override string ToString() => upgrade.Key;

    public override void Grant()
    {
        ShopManager.instance.BuyUpgrade(upgrade, force: true, sound: true);
        Announce(Colors.lightPink, Title);
    }
}

/// <summary>A skin, for as long as the remote configuration lists it.</summary>
public sealed class JewelsOfSoulCharacterSkin : JewelsOfSoulPurchaseHandler
{
    public required CharacterSkin unlock;
    public string customDescription = "";
    /// <summary>
    /// Null when the skin needs no upgrade.
    /// </summary>
    public Upgrade? upgradeRequired;

    /// <summary>
    /// False until it is set from outside, so a skin is not sold by default.
    /// </summary>
    public bool availableToBuy { get; set; }

    public override string Section => "jewels_section_skins";

    public override Sprite Icon => unlock.Bust;

    public override string Title => unlock.localizedName;

    public override string Description => GetLocalizedValue(customDescription);

    /// <summary>
    /// The "or" belongs to the pattern, so this is three conditions: listed, not yet owned, and
    /// either no upgrade required or that one bought and not disabled.
    /// </summary>
    public override bool IsOnOffer => availableToBuy && !unlock.unlocked && upgradeRequired is null or { bought: true, disabled: false };

    public override void Grant()
    {
        unlock.Unlock();
        Announce(Colors.GetSkinRarityColor(unlock.rarity), Title);
    }
}
