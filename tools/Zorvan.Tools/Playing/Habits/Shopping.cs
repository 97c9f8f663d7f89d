namespace Zorvan.Tools;

/// <summary>Buys whatever pays back soonest, counting the wait until it can be afforded.</summary>
internal sealed class Shopping() : Habit(everySeconds: 1)
{
    /// <summary>What the track adds to the equipment's coins, roughly; every pick-up is worth a second of them.</summary>
    private const double IncomePerCps = 2.5;

    /// <summary>An upgrade that earns no coins directly is wanted as much as one that would raise them by this share.</summary>
    private const double WorthOfOtherUpgrades = 0.4;

    /// <summary>A purchase that takes less than this share of the wallet is made in bulk, without thinking.</summary>
    private const double SmallChange = 0.2;

    private const int PurchasesPerVisit = 20;

    private static IEnumerable<Upgrade> Offer => Sheet.upgrades.Where(upgrade => UpgradesList.CheckRequirements(upgrade) && !upgrade.AwaitsItsQuest);

    protected override void Attend(Autoplayer player)
    {
        for (var i = 0; i < PurchasesPerVisit && IsTheMoment && TryBuyBest(player);)
            i++;
    }

    private static bool TryBuyBest(Autoplayer player)
    {
        var affordable = Offer.Select(upgrade => upgrade.GetCost()).Where(Sheet.CanAfford).ToList();
        if (affordable.Count > 2 && affordable.Sum() < Sheet.coins * SmallChange)
            return TryOpen(player, "Upgrades") && player.TryClick("Buy All");

        var power = Sheet.powers.Where(ShopManager.CheckRequirements).MinBy(Payback);
        return Offer.MinBy(Payback) is { } best && (power is null || Payback(best) < Payback(power))
            ? TryBuy(player, best)
            : power is not null && TryBuy(player, power);
    }

    private static bool TryBuy(Autoplayer player, Upgrade upgrade)
    {
        if (!Sheet.CanAfford(upgrade.GetCost()) || !TryOpen(player, "Upgrades") || !player.TryClickInList("Upgrades Page", $"{upgrade.Key}/Buy"))
            return false;
        if (upgrade.bought)
            player.Note($"upgrade {upgrade} for {upgrade.GetCost():g3} at {Sheet.coinsPerSecond:g3} CpS");
        return upgrade.bought;
    }

    private static bool TryBuy(Autoplayer player, Power power)
    {
        if (!Sheet.CanAfford(power.CalculateCost(1)) || !TryOpen(player, "Gear"))
            return false;
        var stack = new[] { 50, 10 }.FirstOrDefault(levels => power.CalculateCost(levels) < Sheet.coins * SmallChange, 1);
        return (ShopManager.instance.stackSelected == stack || player.TryClick($"Stack {stack}")) && player.TryClick($"{power.Key}/Buy");
    }

    private static bool TryOpen(Autoplayer player, string tab) => player.TryOpen(UIManager.instance.shopMenu, "Shop", tab);

    private static double Payback(Power power) => Payback(power.CalculateCost(1), power.currentBenefitPerLevel);

    private static double Payback(Upgrade upgrade) => Payback(upgrade.GetCost(), upgrade.newBenefit switch
    {
        { benefit.Key: nameof(Benefits.IncreaseEquipmentCPS), equipment: { } piece, value: var percent } =>
            piece.currentBenefitPerLevel * piece.level * percent / (100 + piece.bonus),
        { benefit.Key: nameof(Benefits.IncreaseCPS), value: var percent } => Sheet.coinsPerSecond * percent / 100,
        _ => (Sheet.coinsPerSecond + 1) * WorthOfOtherUpgrades,
    });

    private static double Payback(double cost, double addedCps) =>
        (Math.Max(0, cost - Sheet.coins) / (Sheet.coinsPerSecond + 1) + cost / addedCps) / IncomePerCps;
}
