/*
 * Holds a drawn extra gem chance on the sheet while it runs, and 0 once it ends.
 */
namespace Zorvan.World;

/// <summary>More of the coins are gems.</summary>
public sealed class GemstoneRush() : RangedEvent("random_event_gemstone_rush", neutral: 0, "RE Gemstone Rush")
{
    protected override Achievement Achievement => Achievements.list.Jeweller;

    protected override void Hold(double number) => Sheet.gemstoneAdditionalChance = number;
}
