/*
 * Holds the sheet's event multiplier on souls at a drawn value while it runs, then at 0.
 */
namespace Zorvan.World;

/// <summary>Souls come several times over.</summary>
public sealed class SoulsBonus() : RangedEvent("random_event_souls_bonus", neutral: 0, "RE Souls Bonus")
{
    protected override Achievement Achievement => Achievements.list.Chiron;

    protected override void Hold(double number) => Sheet.soulsBonusEventMultiplier = number;
}
