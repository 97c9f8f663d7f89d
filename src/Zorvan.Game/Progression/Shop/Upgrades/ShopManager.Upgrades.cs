namespace Zorvan.Progression;

public sealed partial class ShopManager
{
    private readonly UpgradesList upgradesList = new();

    /// <summary>An upgrade was bought or granted; the features that it opens listen.</summary>
    public event Action<Upgrade>? UpgradeBought;

    /// <param name="force">Grants it unpaid, even if it is the reward of a quest that isn't claimed.</param>
    public bool BuyUpgrade(Upgrade upgrade, bool force, bool sound)
    {
        var sheet = PlayerInventory.instance;
        if (upgrade.bought || (!force && (!sheet.CanAfford(upgrade.GetCost()) || upgrade.AwaitsItsQuest)))
            return false;
        if (!force)
            sheet.AddCoins(-upgrade.GetCost());
        upgrade.bought = true;
        SaveManager.SetInt(upgrade.id, 1);
        sheet.CalculateValues();
        RefreshUpgrades();

        if (upgrade.newBenefit.enemy is { } enemy)
            EnemyPooler.instance.EnemyUpgraded(enemy);
        UpgradeBought?.Invoke(upgrade);
        if (sound && !force)
            AudioManager.Play("Upgrade Bought");
        AchievementManager.CheckUnlockByType(AchievementType.TotalUpgrades, sheet.GetBoughtUpgradesAmount());
        return true;
    }

    /// <summary>Buys what is on offer, cheapest first, while the coins last.</summary>
    public void BuyAllUpgrades()
    {
        var offer = Array.FindAll(PlayerInventory.instance.upgrades, UpgradesList.CheckRequirements);
        var count = offer.Count(upgrade => BuyUpgrade(upgrade, force: false, sound: false));
        if (count == 0)
            return;
        AudioManager.Play("Upgrade Bought");
        AchievementManager.CheckUnlockByType(AchievementType.BuyAllUpgrades, count);
        var key = count == 1 ? "ui_notification_text_upgrade_bought" : "ui_notification_text_upgrades_bought";
        NotificationText.instance.Show(LocalizationSystem.Format(key, Colors.upgrade.Paint(count)));
    }

    private void RefreshUpgrades()
    {
        if (upgradesList.UpdateOffer())
            upgradesTab.Blink();
        if (upgradesTab.isOnScreen)
            upgradesList.Refresh();
    }
}
