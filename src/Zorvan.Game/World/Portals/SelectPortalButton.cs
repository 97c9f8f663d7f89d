namespace Zorvan.World;

/// <summary>A row of the map picker: a place, who lives there, and what they are worth.</summary>
public static class SelectPortalButton
{
    private const double IconSize = 72, EnemySize = 56;

    /// <param name="stats">Empty for a place that is not rated.</param>
    public static Entity Layout(BaseMap location, Sprite icon, string stats)
    {
        var dwellers = location.currentStageEnemies.OrderBy(enemy => (enemy.isGiant, enemy.isFlying));
        var rating = Ui.Label(stats);
        rating.SetActive(stats != "");
        return Ui.Row(Theme.DarkRow,
                Ui.Icon(icon.Key, IconSize),
                Ui.Column(Ui.Label(location.portalColor.Paint(location.localizedName), Theme.Strong).OneLine(), rating).Gap(4).Grow(),
                Ui.Row(dwellers.Select(enemy => Ui.Icon(enemy.icon.Key, EnemySize))).Gap(4))
            .Named(location.Key).OnClick(() => SpawnPortal(location));
    }

    private static void SpawnPortal(BaseMap location)
    {
        PortalButton.instance.SpawnPortal(location);
        PopupPortals.instance.Close();
    }
}
