/*
 * Gathers the offers at start, gives the page that lists them a tab, and carries out the
 * purchases. A purchase runs from Purchase through a confirmation popup to Buy, which alone takes
 * jewels. An offer that would replace a running bonus first meets a warning, until that has been
 * confirmed once.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

/// <summary>Sells the offers of the shop menu's last tab for jewels of soul.</summary>
public sealed class JewelsOfSoulManager(Catalog catalog) : Singleton<JewelsOfSoulManager>
{
    private const string StartingGrantKey = "Starting JoS";
    private const double startingJewelsOfSoul = 60;

    /// <summary>
    /// Set once the player confirms the warning and not cleared again, so it covers later purchases
    /// of any bonus too.
    /// </summary>
    private bool activeBonusWarning;

    public JewelsOfSoulPurchaseHandler[] offers { get; private set; } = [];

    private static PlayerInventory Sheet => PlayerInventory.instance;

    public static bool CanBuy(JewelsOfSoulPurchaseHandler offer) => offer.IsOnOffer && offer.cost <= Sheet.jewelsOfSoul;

    public void Purchase(JewelsOfSoulPurchaseHandler offer)
    {
        if (!CanBuy(offer))
            return;
        if (offer.ReplacesRunningBonus && !activeBonusWarning)
            ShowWarning();
        else
            Confirm(offer);
    }

    protected override void OnCreate()
    {
        if (SaveManager.GetInt(StartingGrantKey) == 0)
        {
            // The mark is what keeps the grant from being given again at the next start.
            SaveManager.SetInt(StartingGrantKey, 1);
            Sheet.jewelsOfSoul += startingJewelsOfSoul;
        }
        // Must come before the tab, since the page builds its rows from this array in its
        // constructor. The order here also decides the order of the page's sections.
        offers = [.. catalog.All<JewelsOfSoulPurchaseHandler>(), .. Sheet.upgrades.Where(one => one.paidUpgrade).Select(one => new JewelsOfSoulUpgrade(one))];

        var tab = UIManager.instance.shopMenu.Add(new("Jewels", "icons/jewel", "shop_tab_jewels", new JewelsPage(offers).Entity)
        {
            isShown = () => Upgrades.list.JewelsOfSoul.bought,
            badgesMenuButton = false,
        });
        // Draws the eye to the tab when it opens up itself or when an upgrade may have added
        // something to it.
        ShopManager.instance.UpgradeBought += upgrade =>
        {
            if (upgrade == Upgrades.list.JewelsOfSoul || upgrade == Upgrades.list.GoldenArtifacts
                || upgrade.newBenefit.benefit == Benefits.list.UnlockInJewelOfSoulTab)
                tab.Blink();
        };
    }

    /// <summary>
    /// An offer with an empty ConfirmationDescription gets the price line alone, without the blank
    /// line above it.
    /// </summary>
    private static void Confirm(JewelsOfSoulPurchaseHandler offer) => UIManager.instance.DisplayInfo(new PopupData
    {
        title = GetLocalizedValue("popup_confirm_purchase_title"),
        subtitle = offer.ConfirmationSubtitle,
        description = (offer.ConfirmationDescription is { Length: > 0 } said ? $"{said}<br><br>" : "") + Format("popup_confirm_purchase_description", offer.cost),
        centeredDescription = true,
        sprite = offer.Icon,
    }.ConfirmWith("popup_confirm_purchase_confirm", () => Buy(offer)));

    // Asked again, because the question may have waited behind another that took the jewels or bought the same thing.
    private static void Buy(JewelsOfSoulPurchaseHandler offer)
    {
        if (!CanBuy(offer))
        {
            AudioManager.Play("Error Beep");
            return;
        }
        // Paid before Grant, because some offers save the game in there.
        Sheet.jewelsOfSoul -= offer.cost;
        offer.Grant();
        Achievements.list.TheLostRelics.Unlock();
    }

    /// <summary>
    /// Confirming only sets the flag and buys nothing; the player has to press the offer's button
    /// again.
    /// </summary>
    private void ShowWarning() => UIManager.instance.DisplayInfo(new PopupData
    {
        title = GetLocalizedValue("popup_ongoing_bonus_title"),
        subtitle = GetLocalizedValue("popup_generic_warning"),
        description = GetLocalizedValue("popup_ongoing_bonus_description"),
        centeredDescription = true,
        sprite = Art.Get("icons/warning"),
    }.ConfirmWith("popup_ongoing_bonus_confirm", () => activeBonusWarning = true));
}
