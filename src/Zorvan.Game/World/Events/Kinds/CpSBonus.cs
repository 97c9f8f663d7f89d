/*
 * Holds the sheet's event multiplier on coins per second at a drawn value while it runs, and at 0
 * once it ends.
 */
namespace Zorvan.World;

/// <summary>Coins per second are multiplied.</summary>
public sealed class CpSBonus() : MultiplierEvent("random_event_cps_bonus", neutral: 0)
{
    public required int cpsMultiplier;

    public override bool RaisesCps => true;

    protected override Achievement Achievement => Achievements.list.Investor;

    /// <summary>
    /// The skill's value replaces cpsMultiplier, cut to a whole number; a silver box turns 7 into
    /// 14.
    /// </summary>
    protected override double DrawValue() =>
        (AscensionSkills.list.MasteryOfMultiples is var mastery && mastery.IsActive() ? (int)mastery.newBenefit.value : cpsMultiplier) * SilverFactor;

    protected override void Announce()
    {
        base.Announce();
        AudioManager.Play("RE CpS Bonus");
    }

    protected override void Hold(double number) => Sheet.cpsEventMultiplier = number;
}
