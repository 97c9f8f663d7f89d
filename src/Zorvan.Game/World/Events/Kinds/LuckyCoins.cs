namespace Zorvan.World;

/// <summary>A purse of coins: what most boxes hold.</summary>
public sealed class LuckyCoins() : CoinsEvent("random_event_coins")
{
    protected override double Factor => AscensionSkills.list.CoinsInTheBox is var skill && skill.IsActive() ? skill.newBenefit.value : 1;

    public override double GetChance() => chance - Sheet.decreaseRandomBoxCoinsChances;
}
