namespace Zorvan.World;

/// <summary>Two more boxes, or three out of a silver one.</summary>
public sealed class DualRandomness : RandomEvent
{
    private const double Spacing = 4;

    protected override void OnEventStart()
    {
        var middle = AscensionSkills.list.TripleSilvers.IsActive() ? RandomBox.Type.Silver : RandomBox.Type.Normal;
        RandomBox.Type[] boxes = IsSilver ? [RandomBox.Type.Silver, middle, RandomBox.Type.Silver] : [RandomBox.Type.Normal, RandomBox.Type.Normal];
        for (var i = 0; i < boxes.Length; i++)
            MapController.instance.SpawnRandomBox(new(i * Spacing, 0), boxes[i], isFree: true);
        Notice(IsSilver ? "random_event_tria_randomness" : "random_event_dual_randomness");
        AudioManager.Play("RE Dual Randomness");
    }
}

/// <summary>Takes half of the rage cooldown off, or all of it out of a silver box.</summary>
public sealed class Fury : RandomEvent
{
    private static RageModeManager Rage => RageModeManager.instance;

    public override bool MeetsRequirements() =>
        base.MeetsRequirements() && Rage.currentCd > 0 && AscensionSkills.list.RageMode.IsActive() && !GameState.IsBonus();

    protected override void OnEventStart()
    {
        Rage.currentCd = IsSilver ? 0 : Math.Max(0, Rage.currentCd - Rage.GetCD() / 2);
        Notice(IsSilver ? "random_event_instant_rage" : "random_event_fury");
        AudioManager.Play("RE Fury");
    }
}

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
        var pickUps = Enumerable.Range(0, (int)Math.Ceiling(Rng.Game.Between(min, max))).Sum(_ => CollectableRoll.Roll(forceCoin: false).rewardAmount);
        var amount = pickUps * Sheet.GetCoinValue() * Factor;
        Notice(IsSilver ? $"{texts}_2x_notification" : $"{texts}_notification", AbbreviationUtility.AbbreviateNumber(amount));
        Sheet.AddCoins(amount * SilverFactor);
        QuestManager.AddProgress(QuestType.GetCoinsFromRandomBox, 1);
        UIManager.instance.AddPickUp(amount * SilverFactor, 0, 0);
        WorldParticles.instance.PlayCoinParticles(PlayerMovement.instance.Entity.Position + new Vec2(0, 2.5), pickUps);
    }
}

/// <summary>A purse of coins: what most boxes hold.</summary>
public sealed class LuckyCoins() : CoinsEvent("random_event_coins")
{
    protected override double Factor => AscensionSkills.list.CoinsInTheBox is var skill && skill.IsActive() ? skill.newBenefit.value : 1;

    public override double GetChance() => chance - Sheet.decreaseRandomBoxCoinsChances;
}

/// <summary>A rare fortune.</summary>
public sealed class ExtremeCoins() : CoinsEvent("random_event_omg_bonus")
{
    protected override void OnEventStart()
    {
        base.OnEventStart();
        Achievements.list.ExtremelyLucky.Unlock();
        AudioManager.Play("RE Extreme Coins");
    }
}
