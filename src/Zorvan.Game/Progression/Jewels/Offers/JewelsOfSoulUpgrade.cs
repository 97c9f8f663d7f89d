/*
 * Wraps a shop upgrade as an offer, so that it can be bought with jewels while it is unbought,
 * enabled and has its prerequisites.
 */
namespace Zorvan.Progression;

/// <summary>One of the upgrades that are marked as paid; its cost is its price in jewels.</summary>
public sealed class JewelsOfSoulUpgrade : JewelsOfSoulPurchaseHandler
{
    private readonly Upgrade upgrade;

    /// <summary>
    /// Copies the price once; a later change of the upgrade's cost would not show.
    /// </summary>
    public JewelsOfSoulUpgrade(Upgrade upgrade) => (this.upgrade, cost) = (upgrade, upgrade.cost);

    public override string Section => "jewels_section_upgrades";

    public override Sprite Icon => upgrade.image;

    public override string Title => upgrade.localizedName;

    public override string Description => upgrade.GetDescription();

    public override bool IsOnOffer => upgrade is { bought: false, disabled: false, HasPrerequisites: true };

    /// <summary>
    /// Serves as the name of the offer's row in JewelsPage.
    /// </summary>
    public override string ToString() => upgrade.Key;

    public override void Grant()
    {
        ShopManager.instance.BuyUpgrade(upgrade, force: true, sound: true);
        Announce(Colors.lightPink, Title);
        OnlineServicesManager.CustomEvent("paid_upgrade_bought", ("upgradeName", upgrade.name));
    }
}
