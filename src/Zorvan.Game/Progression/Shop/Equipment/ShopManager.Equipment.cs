namespace Zorvan.Progression;

public sealed partial class ShopManager
{
    /// <summary>The bulk amount that stands for as many levels as the wallet allows.</summary>
    public const int MaxStack = -1;

    private const string StackKey = "Shop Stack Selected";

    private static readonly int[] Stacks = [1, 10, 50, MaxStack];

    private BuyPowerTab[] powerTabs = [];

    public int stackSelected { get; private set; }

    /// <summary>Whether a piece of equipment has come near enough to be shown.</summary>
    public static bool CheckRequirements(Power power) =>
        power.lockedBehindUpgrade?.bought ?? PlayerInventory.instance.currentAscensionCoinsRecord > power.baseCost / 3;

    public void SelectStack(int stack)
    {
        stackSelected = Stacks.Contains(stack) ? stack : 1;
        SaveManager.SetInt(StackKey, stackSelected);
        foreach (var (amount, button) in stackButtons)
            button.Frame.Sprite = (amount == stackSelected ? Theme.GoldButton : Theme.GreyButton).Sprite;
        RefreshAllPowerTabs();
    }

    /// <summary>What a press of the buy button would buy, and at what price.</summary>
    public Power.MaxCost NextPurchase(Power power)
    {
        if (stackSelected == MaxStack)
            return power.CalculateMaxCost();
        var amount = Prefs.GetInt("Rounded Bulk Buy") == 1 ? stackSelected - power.level % stackSelected : stackSelected;
        return new(amount, power.CalculateCost(amount));
    }

    public void BuyPower(Power power)
    {
        var sheet = PlayerInventory.instance;
        var (amount, cost) = NextPurchase(power);
        if (!sheet.CanAfford(cost))
            return;
        sheet.AddCoins(-cost);
        var itemBefore = WeaponsManager.instance.InForceFor(power);
        power.level += amount;
        if (WeaponsManager.instance.InForceFor(power) != itemBefore)
            powerTabs.First(tab => tab.power == power).ShowItemEquipped();
        SaveManager.SetInt(power.id, power.level);
        AudioManager.Play("Equipment Bought");
        AchievementManager.CheckUnlockByType(AchievementType.PowerLevel, power.level);
        AchievementManager.CheckUnlockByType(AchievementType.BuyLevelsAtOnce, amount);
        AchievementManager.CheckUnlockByType(AchievementType.EquipmentLevelRecord, power.level);
        sheet.CalculateValues();
    }

    /// <summary>For the start of a run; during one, a row that has appeared stays.</summary>
    public void HideUnreachedPowers()
    {
        foreach (var tab in powerTabs)
            tab.visible = CheckRequirements(tab.power);
    }

    /// <summary>Rows that are off screen catch up when they are next shown.</summary>
    public void RefreshAllPowerTabs()
    {
        foreach (var tab in powerTabs)
        {
            if (tab.IsRunning)
                tab.RefreshTab();
        }
    }

    private void RevealPowers()
    {
        var anyHidden = false;
        foreach (var tab in powerTabs)
        {
            if (!tab.visible && CheckRequirements(tab.power))
            {
                tab.visible = true;
                powersTab.Blink();
            }
            anyHidden |= !tab.visible;
        }
        morePowersHint.SetActive(anyHidden);
    }
}
