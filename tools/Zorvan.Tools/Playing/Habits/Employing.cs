/*
 * Uses the ascension menu for both jobs: minions first, then at most one divinity a visit.
 */
namespace Zorvan.Tools;

/// <summary>Claims and sends the minions, and wakes the bright divinities that their points allow.</summary>
internal sealed class Employing() : Habit(everySeconds: 30)
{
    protected override void Attend(Autoplayer player)
    {
        foreach (var minion in Sheet.minions.Where(minion => minion.IsUnlocked() && AscensionSkills.list.Minions.IsActive()))
        {
            // Both states are read afresh, so a minion that stands by once claimed can be sent out
            // in the same visit.
            if (minion.CanBeClaimed())
                Press(player, minion);
            if (minion.IsStandingBy() && minion.CanBePaid())
                Press(player, minion);
        }
        // Only the first locked one in list order is tried, so its cost holds back those after it;
        // if none is left, the null cost compares false.
        var wanted = Array.Find(Sheet.divinities, divinity => divinity is { unlocked: false, isDark: false });
        if (Divinities.AreInForce && wanted?.cost <= DivinitiesManager.CalculateDivinityPointsLeft() && TryOpen(player, "Divinities") && player.TryConfirm(wanted.Key))
            player.Note($"divinity {wanted}");
    }

    private static bool Press(Autoplayer player, Minion minion) => TryOpen(player, "Minions") && player.TryClick($"{minion.Key}/Act");

    private static bool TryOpen(Autoplayer player, string tab) => player.TryOpen(UIManager.instance.ascensionMenu, "Ascension", tab);
}
