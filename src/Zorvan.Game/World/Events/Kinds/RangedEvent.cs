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
