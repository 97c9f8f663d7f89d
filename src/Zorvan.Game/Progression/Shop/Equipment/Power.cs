namespace Zorvan.Progression;

/// <summary>A piece of equipment, bought level by level; its levels are where coins per second come from.</summary>
public sealed class Power : NamedObject
{
    private const double CostGrowth = 1.15;
    private const double CostGrowthRate = 0.15;

    public required double baseCost;

    /// <summary>Coins per second for each level, before bonuses.</summary>
    public required double benefitAmount;

    public required Sprite image;
    public bool isPlural;
    public Upgrade? lockedBehindUpgrade;

    public int level { get; set; }

    public double currentBenefitPerLevel { get; set; }

    /// <summary>The percent that owned benefits add to <see cref="benefitAmount"/>.</summary>
    public double bonus { get; set; }

    public double levelAfterAscend { get; set; }

    public override void Init()
    {
        base.Init();
        level = Math.Max(0, SaveManager.GetInt(id));
    }

    /// <summary>The price of the next <paramref name="stack"/> levels.</summary>
    public double CalculateCost(int stack) => stack == 1 && level == 0
        ? baseCost
        : baseCost * (Math.Pow(CostGrowth, (double)level + stack) - Math.Pow(CostGrowth, level)) / CostGrowthRate;

    /// <summary>The most levels that cost less than the wallet holds, but at least one.</summary>
    public MaxCost CalculateMaxCost()
    {
        var levels = 1;
        while (PlayerInventory.instance.coins > CalculateCost(levels + 1))
            levels++;
        return new(levels, CalculateCost(levels));
    }

    public double BenefitPerLevel() => benefitAmount * (bonus / 100 + 1);

    /// <summary>The dearest bought upgrade of this piece, whose name and picture it takes.</summary>
    public Upgrade? GetUpgradedPowerUp() => Array.FindLast(
        PlayerInventory.instance.upgrades,
        upgrade => upgrade.bought && upgrade.newBenefit.benefit == Benefits.list.IncreaseEquipmentCPS && upgrade.newBenefit.equipment == this);

    /// <summary>The singular or plural form of a text key, to agree with the name.</summary>
    public string Inflect(string key) => key + (isPlural ? "_p" : "_s");

    /// <summary>A number of levels and their price.</summary>
    public readonly record struct MaxCost(int accumulated, double cost);
}
