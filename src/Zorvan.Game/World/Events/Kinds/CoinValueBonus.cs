namespace Zorvan.World;

/// <summary>Pick-ups are worth several times as much.</summary>
public sealed class CoinValueBonus() : RangedEvent("random_event_coin_value_bonus", neutral: 1, "RE Coin Value")
{
    protected override Achievement Achievement => Achievements.list.Banker;

    protected override void Hold(double number) => Sheet.coinValueMultiplier = number;
}
