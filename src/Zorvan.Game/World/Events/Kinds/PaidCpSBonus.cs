namespace Zorvan.World;

/// <summary>The bought multiplier on coins per second.</summary>
public sealed class PaidCpSBonus() : PaidEvent("random_event_paid_cps", neutral: 0)
{
    public override bool RaisesCps => true;

    protected override void Hold(double number) => Sheet.paidCpsMultiplier = number;
}
