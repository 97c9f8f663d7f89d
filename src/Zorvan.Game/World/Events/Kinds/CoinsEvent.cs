namespace Zorvan.World;

/// <summary>Pays as much as a number of pick-ups at once.</summary>
/// <param name="texts">What the keys of its notices start with.</param>
public abstract class CoinsEvent(string texts) : RandomEvent
{
    /// <summary>The fewest pick-ups that it is worth.</summary>
    public required double min;

    public required double max;

    protected virtual double Factor => 1;

    protected override void OnEventStart()
    {
        var pickUps = Enumerable.Range(0, (int)Math.Ceiling(Math.Max(0, Rng.Game.Between(min, max)))).Sum(_ => CollectableRoll.Roll(forceCoin: false).rewardAmount);
        var amount = pickUps * Sheet.GetCoinValue() * Factor;
        Notice(IsSilver ? $"{texts}_2x_notification" : $"{texts}_notification", AbbreviationUtility.AbbreviateNumber(amount));
        Sheet.AddCoins(amount * SilverFactor);
        QuestManager.AddProgress(QuestType.GetCoinsFromRandomBox, 1);
        UIManager.instance.AddPickUp(amount * SilverFactor, 0, 0);
        WorldParticles.instance.PlayHeroCoinParticles(new(0, 2.5), pickUps);
    }
}
