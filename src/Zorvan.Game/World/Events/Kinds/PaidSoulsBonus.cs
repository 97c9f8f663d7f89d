namespace Zorvan.World;

/// <summary>The bought multiplier on souls.</summary>
public sealed class PaidSoulsBonus() : PaidEvent("random_event_paid_souls", neutral: 1)
{
    protected override void Hold(double number) => Sheet.paidSoulsMultiplier = number;
}
