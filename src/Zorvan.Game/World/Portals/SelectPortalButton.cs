namespace Zorvan.World;

/// <summary>A row of the map picker: a place, who lives there, and what they are worth.</summary>
public static class SelectPortalButton
{
    private const double IconSize = 72, EnemySize = 64;

    /// <summary>Dims the portal's colour, so that light text can be read on the palest of them.</summary>
    private static readonly Color Shade = new(0.5f, 0.48f, 0.6f);

    /// <param name="stats">Empty for a place that is not rated.</param>
    public static Entity Layout(BaseMap location, Sprite icon, string stats)
    {
        var dwellers = location.currentStageEnemies.OrderBy(enemy => (enemy.isGiant, enemy.isFlying));
        var rating = Ui.Label(stats, Theme.Body with { Scale = 3 }).OneLine();
        var name = Ui.Label(location.localizedName, Theme.Title).OneLine();
        rating.SetActive(stats != "");
        return Ui.Row(Theme.TintedButton,
                Ui.Icon(icon.Key, IconSize),
                Ui.Column(name.Align(Anchor.Left), rating.Align(Anchor.Left)).Gap(0).Grow(),
                Ui.Row(dwellers.Select(enemy => Ui.Icon(enemy.icon.Key, EnemySize))).Gap(0))
            .Tinted(location.portalColor * Shade).Named(location.Key).OnClick(() => SpawnPortal(location));
    }

    private static void SpawnPortal(BaseMap location)
    {
        PortalButton.instance.SpawnPortal(location);
        PopupPortals.instance.Close();
    }
}
