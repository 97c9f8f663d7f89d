namespace Zorvan.World;

/// <summary>A multiplier whose value is drawn from a range.</summary>
public abstract class RangedEvent(string texts, double neutral, string sound) : MultiplierEvent(texts, neutral)
{
    public required int min;
    public required int max;

    protected override double DrawValue() => Rng.Game.Integer(min, max + 1) * SilverFactor;

    protected override void Announce()
    {
        base.Announce();
        AudioManager.Play(sound);
    }
}

/// <summary>Pick-ups are worth several times as much.</summary>
public sealed class CoinValueBonus() : RangedEvent("random_event_coin_value_bonus", neutral: 1, "RE Coin Value")
{
    protected override Achievement Achievement => Achievements.list.Banker;

    protected override void Hold(double number) => Sheet.coinValueMultiplier = number;
}

/// <summary>Souls come several times over.</summary>
public sealed class SoulsBonus() : RangedEvent("random_event_souls_bonus", neutral: 0, "RE Souls Bonus")
{
    protected override Achievement Achievement => Achievements.list.Chiron;

    protected override void Hold(double number) => Sheet.soulsBonusEventMultiplier = number;
}

/// <summary>More of the coins are gems.</summary>
public sealed class GemstoneRush() : RangedEvent("random_event_gemstone_rush", neutral: 0, "RE Gemstone Rush")
{
    protected override Achievement Achievement => Achievements.list.Jeweller;

    protected override void Hold(double number) => Sheet.gemstoneAdditionalChance = number;
}

/// <summary>Coins per second are multiplied.</summary>
public sealed class CpSBonus() : MultiplierEvent("random_event_cps_bonus", neutral: 0)
{
    public required int cpsMultiplier;

    public override bool RaisesCps => true;

    protected override Achievement Achievement => Achievements.list.Investor;

    protected override double DrawValue() =>
        (AscensionSkills.list.MasteryOfMultiples is var mastery && mastery.IsActive() ? (int)mastery.newBenefit.value : cpsMultiplier) * SilverFactor;

    protected override void Announce()
    {
        base.Announce();
        AudioManager.Play("RE CpS Bonus");
    }

    protected override void Hold(double number) => Sheet.cpsEventMultiplier = number;
}

/// <summary>Each level of one piece of equipment adds a percentage to the coins per second.</summary>
public sealed class EquipmentBonus() : MultiplierEvent("random_event_equipment_cps_bonus", neutral: 0)
{
    private const double BonusWithoutEquipment = 1200;

    private Power? piece;

    public override bool RaisesCps => true;

    protected override Achievement Achievement => Achievements.list.Blacksmith;

    private double PerLevel => Sheet.equipmentCpSBonusModifier * (piece is null ? 1 : SilverFactor);

    protected override double DrawValue()
    {
        piece = Array.FindAll(Sheet.powers, power => power.level > 0) is [_, ..] owned ? Rng.Game.Pick(owned) : null;
        return PerLevel * piece?.level ?? BonusWithoutEquipment;
    }

    protected override void Announce()
    {
        Notice("random_event_equipment_cps_bonus_notification", PerLevel.ToString("N0"), (piece ?? Powers.list.Sword).localizedName);
        AudioManager.Play("RE CpS Bonus");
    }

    protected override void Hold(double number) => Sheet.cpsEventBonus = number;
}

/// <summary>A multiplier that is bought with jewels of soul.</summary>
public abstract class PaidEvent(string texts, double neutral) : MultiplierEvent(texts, neutral)
{
    private double bought;

    /// <summary>Starts afresh for the event's own duration; what was left of an earlier purchase is dropped.</summary>
    public void Start(double multiplier)
    {
        End();
        bought = multiplier;
        Activate(applyTimeModifier: false, RandomBox.Type.Normal);
    }

    protected override double DrawValue() => bought;
}

/// <summary>The bought multiplier on coins per second.</summary>
public sealed class PaidCpSBonus() : PaidEvent("random_event_paid_cps", neutral: 0)
{
    public override bool RaisesCps => true;

    protected override void Hold(double number) => Sheet.paidCpsMultiplier = number;
}

/// <summary>The bought multiplier on souls.</summary>
public sealed class PaidSoulsBonus() : PaidEvent("random_event_paid_souls", neutral: 1)
{
    protected override void Hold(double number) => Sheet.paidSoulsMultiplier = number;
}
