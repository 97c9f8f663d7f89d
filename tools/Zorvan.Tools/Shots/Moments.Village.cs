namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment VillageStreet => new("village", game => Visit(game, () => Maps.list.Village, new(-4, -2)));

    /// <summary>The street once its three buildings are up.</summary>
    private static Moment VillageBuilt => new("village-built", game =>
    {
        Visit(game, () => Maps.list.Village, new(15, -2));
        foreach (var (name, built) in new[] { ("Tavern", "village/tavern"), ("Mill", "village/mill"), ("Orchard", "village/orchard") })
            Furnished(name).Get<SpriteRenderer>().Sprite = Art.Get(built);
        game.Frames(2);
    });

    private static Moment House => new("house", game => Visit(game, () => Maps.list.House, new(-7.5, -2)));

    private static Moment TavernHall => new("tavern", game => Visit(game, () => Maps.list.Tavern, new(-5, -2)));

    private static Moment Mill => new("mill", game => Visit(game, () => Maps.list.InsideMill, new(-5, -2)));

    /// <summary>Enters a place directly, as its door will; the catalog is only there once the game runs.</summary>
    private static void Visit(TestGame game, Func<StationaryMap> place, Vec2 at)
    {
        game.StartRunning(coins: 12_400);
        MapController.instance.ChangeMap(place(), () => MapController.instance.player.Teleport(at), fadeInSpeed: 1, fadeToBlack: true);
        game.Seconds(4);
    }

    private static Entity Furnished(string name) =>
        StationaryMapManager.instance.Entity.Children[0].Children.ToArray().Single(thing => thing.Name == name);
}
