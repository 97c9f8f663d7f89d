namespace Zorvan.Tools;

/// <summary>Opens a portal whenever one is ready; given the choice, to where its quests and materials may have run short.</summary>
internal sealed class Travelling() : Habit(everySeconds: 20)
{
    private int journeys;

    protected override void Attend(Autoplayer player)
    {
        if (!AscensionSkills.list.Portals.IsActive() || PortalButton.instance.currentCd > 0)
            return;
        if (!AscensionSkills.list.PortalDominum.IsActive())
        {
            if (player.TryConfirm("Portal Button"))
                player.Note("portal");
        }
        else if (MapController.instance.GetAvailableMaps(includeCurrent: false) is [_, ..] maps && player.TryClick("Portal Button"))
        {
            var next = maps[journeys++ % maps.Count];
            player.Game.Seconds(0.4);
            if (player.TryClick($"Portals Popup/{next.Key}"))
                player.Note($"portal to {next}");
        }
    }
}
