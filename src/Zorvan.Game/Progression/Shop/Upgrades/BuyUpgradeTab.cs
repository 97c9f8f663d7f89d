/*
 * Shows one upgrade as a pooled row, with its price or a note that a quest grants it. Setup
 * rebinds the row to an entry of the list's data, and both press handlers act on the upgrade bound
 * last.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

/// <summary>A row of the list of upgrades.</summary>
public sealed class BuyUpgradeTab : PooledScrollRectElement<Upgrade>
{
    private readonly Image upgradeImage;
    private readonly Label upgradeNameText;
    private readonly Label descriptionText;
    private readonly Label buyButtonText;
    private readonly Button buyButton;
    private Upgrade upgrade = null!;

    public BuyUpgradeTab()
    {
        Ui.Row(Theme.ListRow,
                Ui.SlotIcon(out upgradeImage),
                Ui.Column(
                    Ui.Label(out upgradeNameText, Theme.Strong).OneLine(),
                    Ui.Label(out descriptionText, Theme.Muted).Shrinking().MaxHeight(80)).Gap(0).Grow(),
                Ui.Button(out buyButton, Ui.Label(out buyButtonText, Theme.Strong).Shrinking()).Size(144, 80).Named("Buy"))
            .OnClick(() => upgrade.ShowInfo()).With(this);
        // Reads the field at the press, so it follows the latest Setup. Without force, BuyUpgrade
        // checks the price and the quest again and refuses if either fails.
        buyButton.Clicked += () => ShopManager.instance.BuyUpgrade(upgrade, force: false, sound: true);
    }

    public override void Setup(int placement, List<Upgrade> allData)
    {
        upgrade = allData[placement];
        Entity.Name = upgrade.Key;
        upgradeImage.Sprite = upgrade.image;
        upgradeImage.Effect = upgrade.Look;
        upgradeNameText.Text = upgrade.localizedName;
        descriptionText.Text = upgrade.GetDescription();

        var cost = upgrade.GetCost();
        // An upgrade that waits for its quest never looks affordable, however many coins there
        // are, and neither does a cost of zero.
        buyButton.ShowAffordable(!upgrade.AwaitsItsQuest && cost != 0 && PlayerInventory.instance.CanAfford(cost));
        buyButtonText.Text = upgrade.AwaitsItsQuest
            ? GetLocalizedValue("shop_upgrades_quest_reward")
            : $"{GetLocalizedValue("shop_upgrades_unlock")}\n{AbbreviationUtility.AbbreviateNumber(cost)}<sprite index=0>";
    }
}
