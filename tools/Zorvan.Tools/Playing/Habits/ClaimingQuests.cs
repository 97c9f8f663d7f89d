/*
 * Visits each claimable quest in turn while the hero is running, and notes it only if both the
 * page and its claim button could be reached.
 */
namespace Zorvan.Tools;

/// <summary>Claims the quests that are done.</summary>
internal sealed class ClaimingQuests() : Habit(everySeconds: 20)
{
    protected override void Attend(Autoplayer player)
    {
        foreach (var quest in Sheet.allQuests.Where(quest => quest.CanBeClaimed() && quest.CanBeCompletedOrClaimed()))
        {
            if (player.TryOpen(UIManager.instance.shopMenu, "Shop", "Quests") && player.TryClickInList("Quests Page", $"{quest.Key}/Claim"))
                player.Note($"quest {quest}");
        }
    }
}
