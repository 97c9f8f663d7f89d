namespace Zorvan.World;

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
