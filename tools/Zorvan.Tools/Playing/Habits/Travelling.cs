/*
 * Once portals are active and the button has cooled down, confirms the portal button or, with
 * PortalDominum active, has Destination choose a map and clicks it in the popup. The arrival time
 * and the outing counter last between turns and decide when to leave the richest map.
 */
namespace Zorvan.Tools;

/// <summary>Opens portals; given the choice, it stays where the souls are richest, with outings for quests and materials.</summary>
internal sealed class Travelling() : Habit(everySeconds: 20)
{
    private const double SecondsBetweenOutings = 25 * 60;

    private int outings;
    private double arrivedAt;

    protected override void Attend(Autoplayer player)
    {
        if (!AscensionSkills.list.Portals.IsActive() || PortalButton.instance.currentCd > 0)
            return;
        if (!AscensionSkills.list.PortalDominum.IsActive())
        {
            if (player.TryConfirm("Portal Button"))
                player.Note("portal");
        }
        else if (Destination(player) is { } next && player.TryClick("Portal Button"))
        {
            player.Game.Seconds(0.4);
            if (!player.TryClick($"Portals Popup/{next.Key}"))
                return;
            // Set only after the map's click succeeds, so a failed click leaves a due outing due.
            arrivedAt = player.SecondsPlayed;
            player.Note($"portal to {next}");
        }
    }

    private Map? Destination(Autoplayer player)
    {
        var track = MapController.instance;
        var richest = track.GetAvailableMaps(includeCurrent: true).MaxBy(map => PopupPortals.AverageRewards(map).Souls);
        if (richest != track.selectedMap)
            return richest;
        // Reached only on the richest map; with three others, successive outings take indexes 0,
        // 1, 2, 0.
        var others = track.GetAvailableMaps(includeCurrent: false);
        return others.Count > 0 && player.SecondsPlayed - arrivedAt >= SecondsBetweenOutings ? others[outings++ % others.Count] : null;
    }
}
