namespace Zorvan.World;

/// <summary>Lets the player pick where a portal leads, with each map rated by what its enemies give.</summary>
public sealed class PopupPortals : PopupWindow<PopupPortals>
{
    private const string VillageIcon = "icons/map_village";

    private readonly ScrollView buttonsContainer;

    public PopupPortals() : base(CanvasOrder.PortalsPopup) =>
        Build("Portals Popup", LocalizationSystem.GetLocalizedValue("popup_portals_title"), FullWidth, Ui.Scroll(out buttonsContainer));

    /// <summary>The bounds of the middle rating, as single-precision numbers.</summary>
    private const float TwoStars = 0.33f, ThreeStars = 0.66f;

    /// <summary>What an enemy of the map gives on average, as its lines stand now: nothing on a map with no line unlocked.</summary>
    public static (double Souls, double Coins) AverageRewards(Map map)
    {
        map.SetCurrentStageEnemies();
        return map.currentStageEnemies is [] ? (0, 0)
            : (map.currentStageEnemies.Average(SoulsOf), map.currentStageEnemies.Average(enemy => enemy.enemySlayReward));
    }

    public static int Stars(double shareOfBest) => shareOfBest < TwoStars ? 1 : shareOfBest <= ThreeStars ? 2 : 3;

    public void Show()
    {
        var rated = MapController.instance.GetAvailableMaps(includeCurrent: true)
            .OrderBy(map => (map.unlockedWith?.ultraAscensionsRequired, map.unlockedWith?.cost))
            .Select(map => (Map: map, Rewards: AverageRewards(map)))
            .ToList();
        var (maxSouls, maxCoins) = (rated.Max(one => one.Rewards.Souls), rated.Max(one => one.Rewards.Coins));
        buttonsContainer.Content.DestroyChildren();
        buttonsContainer.Content.WithChildren(rated
            .Where(one => one.Map != MapController.instance.selectedMap)
            .Select(one => SelectPortalButton.Layout(one.Map, one.Map.mapIcon, Stats(one.Rewards.Souls, one.Rewards.Coins))));
        if (AscensionSkills.list.RightsOfAVillager.IsActive())
            buttonsContainer.Content.AddChild(SelectPortalButton.Layout(Maps.list.Village, Art.Get(VillageIcon), ""));
        Open();

        string Stats(double souls, double coins) =>
            maxSouls == 0 || maxCoins == 0 ? "" : $"<sprite=8>{StarRow(souls / maxSouls)}<space=2em><sprite=0>{StarRow(coins / maxCoins)}";
    }

    private static double SoulsOf(Enemy enemy) =>
        Utils.GetMultiplicativeValue(enemy.soulsReward, enemy.type?.soulsMultiplier ?? [], increase: true);

    private static string StarRow(double share) => string.Concat(Enumerable.Repeat("<sprite name=\"small_star\">", Stars(share)));
}
