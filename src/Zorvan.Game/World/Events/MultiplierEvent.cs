namespace Zorvan.World;

/// <summary>An event that holds one of the state sheet's numbers at its value for as long as it runs.</summary>
/// <param name="texts">What the keys of its notices start with.</param>
/// <param name="neutral">What the number is while the event is not running.</param>
public abstract class MultiplierEvent(string texts, double neutral) : RandomEvent
{
    public override bool isMultiplier => true;

    /// <summary>The counter of coins per second takes the event's colour.</summary>
    public virtual bool RaisesCps => false;

    /// <summary>Earned by a run whose value reaches its target.</summary>
    protected virtual Achievement? Achievement => null;

    protected abstract double DrawValue();

    protected abstract void Hold(double number);

    protected virtual void Announce() => Notice($"{texts}_notification", value);

    protected override void OnEventStart()
    {
        Hold(value = DrawValue());
        Announce();
        Sheet.CalculateValues();
        if (value >= Achievement?.target)
            Achievement.Unlock();
    }

    protected override void OnEventTimeAdded() => Notice($"{texts}_time_added", value);

    protected override void OnEventEnd()
    {
        Hold(neutral);
        Sheet.CalculateValues();
    }

    protected override string AdditionalSaveInfo() => Utils.ToSaveText(value);

    // A run whose value was lost must not turn into a penalty.
    protected override void AdditionalLoadInfo(string[] args) => Hold(value = Math.Max(Saved.Parse(args.ElementAtOrDefault(1) ?? ""), neutral));
}
