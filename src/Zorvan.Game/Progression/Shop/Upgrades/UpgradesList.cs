namespace Zorvan.Progression;

/// <summary>The upgrades on offer, cheapest first.</summary>
public sealed class UpgradesList() : PooledScrollRect<Upgrade, BuyUpgradeTab>(elementSize: 144)
{
    /// <summary>An upgrade comes into sight when the run's coin record is within this factor of its price.</summary>
    private const double SightFactor = 10_000;

    private readonly HashSet<Upgrade> lastScrollListData = [];

    public Entity emptyHint { get; } = Ui.Label(LocalizationSystem.GetLocalizedValue("shop_upgrades_none"), Theme.Muted).Centered().Margin(16);

    public static bool CheckRequirements(Upgrade upgrade) =>
        upgrade is { bought: false, paidUpgrade: false, disabled: false }
        && IsInSight(upgrade)
        && (!upgrade.isSpecialUnlock || upgrade.specialUnlocked)
        && upgrade.HasPrerequisites;

    /// <summary>Works the offer out anew, and tells whether anything in it is new.</summary>
    public bool UpdateOffer()
    {
        var anyNew = false;
        scrollListData.Clear();
        foreach (var upgrade in PlayerInventory.instance.upgrades)
        {
            if (!CheckRequirements(upgrade))
            {
                lastScrollListData.Remove(upgrade);
                continue;
            }
            scrollListData.Add(upgrade);
            anyNew |= lastScrollListData.Add(upgrade);
        }
        emptyHint.SetActive(scrollListData.Count == 0);
        return anyNew;
    }

    protected override Entity Template() => new BuyUpgradeTab().Entity;

    private static bool IsInSight(Upgrade upgrade)
    {
        if (upgrade.unlockedWithQuest is { } quest)
            return quest.bundleRequired!.bought && (quest.IsCompleted() || Prefs.GetInt("Hide Locked Quest Rewards") != 1);
        return upgrade.isSpecialUnlock
            || upgrade.newBenefit.benefit == Benefits.list.IncreaseEquipmentCPS
            || PlayerInventory.instance.currentAscensionCoinsRecord >= upgrade.GetCost() / SightFactor;
    }
}
