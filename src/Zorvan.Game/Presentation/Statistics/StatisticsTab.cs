namespace Zorvan.Presentation;

/// <summary>Puts the page of statistics into the shop menu.</summary>
public sealed class StatisticsTab : Component
{
    protected override void OnCreate() =>
        UIManager.instance.shopMenu.Add(new("Stats", "icons/statistics", "shop_tab_statistics", new InfoPanel().Entity));
}
