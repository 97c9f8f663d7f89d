namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment VillageStreet => new("village", game => Visit(game, () => Maps.list.Village, new(-4, -2)));

    /// <summary>The street once its three buildings are up.</summary>
    private static Moment VillageBuilt => new("village-built", game => Visit(game, () => Maps.list.Village, new(15, -2), () =>
    {
        foreach (var building in PlayerInventory.instance.buildings)
        {
            SaveManager.SetString(building.id, string.Join('#', building.requirements.Select(needed => $"{needed.amount}").Prepend("1")));
            building.Init();
        }
    }));

    /// <summary>The hero at the tavern's site, with part of its materials in and more in the bag.</summary>
    private static Moment VillageBuilding => new("village-building", game => Visit(game, () => Maps.list.Village, new(4.5, -2), () =>
    {
        NPCs.list.Sabrina.SetDialog(2);
        var tavern = PlayerInventory.instance.buildings.Single(building => building.Key == "Tavern");
        SaveManager.SetString(tavern.id, "0#60#12#0");
        tavern.Init();
        game.Holding(TestGame.Material("Brick"), 9).Holding(TestGame.Material("Cloth"), 30);
    }));

    /// <summary>The hero has walked up to Sabrina, who has news: the prompt and her question mark both show.</summary>
    private static Moment VillagePrompt => new("village-prompt", game =>
    {
        Visit(game, () => Maps.list.Village, new(4.5, -2));
        var (hero, sabrina) = (MapController.instance.player, StationaryMapManager.instance.Thing("Sabrina")!);
        game.Post(InputEvent.KeyDown(Key.Right));
        game.Until(() => hero.X >= sabrina.X - 0.3, withinSeconds: 5);
        game.Post(InputEvent.KeyUp(Key.Right)).Seconds(1);
    });

    private static Moment House => new("house", game => Visit(game, () => Maps.list.House, new(-7.5, -2)));

    private static Moment TavernHall => new("tavern", game => Visit(game, () => Maps.list.Tavern, new(-5, -2)));

    private static Moment Mill => new("mill", game => Visit(game, () => Maps.list.InsideMill, new(-5, -2)));

    /// <summary>The cave at the foot of the well, by its rope.</summary>
    private static Moment WellBottom => new("well-bottom", game =>
        Visit(game, () => MapController.instance.maps.OfType<StationaryMap>().Single(map => map.Key == "WellBottom"), new(-6, -2)));

    /// <summary>Starts a game and enters a place directly, as its door will; the catalog is only there once the game runs.</summary>
    private static void Visit(TestGame game, Func<StationaryMap> place, Vec2 at, Action? before = null)
    {
        game.StartRunning(coins: 12_400);
        before?.Invoke();
        Enter(game, place(), at);
    }

    /// <summary>
    /// Enters a place as its door does and waits out the fade. The street is entered once Victor has greeted the hero, unless the
    /// moment has moved his story on already: his welcome would otherwise take the camera and the HUD from every street shot.
    /// </summary>
    private static void Enter(TestGame game, StationaryMap place, Vec2 at)
    {
        if (place == Maps.list.Village && NPCs.list.Victor.dialogState == 0)
        {
            NPCs.list.Victor.KnowName();
            NPCs.list.Victor.SetDialog(Victor.Greeted);
        }
        MapController.instance.ChangeMap(place, () => MapController.instance.player.Teleport(at), fadeInSpeed: 1, fadeToBlack: true);
        game.Seconds(4);
    }
}
