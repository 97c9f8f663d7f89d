namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment Intro => new("intro", game => EnterPlace(game, "Intro", -1));

    private static Moment Flashback => new("flashback", game => EnterPlace(game, "Story1Cutscene", 0));

    private static Moment Temple => new("temple", game => EnterPlace(game, "TempleOfAscendants3", 36));

    private static Moment PassedOut => new("passed-out", game => EnterPlace(game, "PassedOut", 0));

    private static Moment Forest => new("forest", game => EnterPlace(game, "Forest", 8));

    /// <summary>The first wave of the monolith's worms about the hero and the villager, just before they fight.</summary>
    private static Moment ForestWorms => new("forest-worms", game =>
    {
        EnterPlace(game, "Forest", 1.5, save: () => NPCs.list.Victor.SetDialog(4));
        while (ForestCutscene.instance.LivingWorms.Count() < 16)
        {
            game.Seconds(0.5);
            if (DialogManager.instance is { isVisible: true, typing: false })
                game.Press(Key.Space);
        }
        game.Seconds(1.5);
    });

    /// <summary>The clearing once the monolith lies broken, the villager waiting by it for his pickaxe.</summary>
    private static Moment ForestBroken => new("forest-broken", game =>
    {
        EnterPlace(game, "Forest", 9, save: () => NPCs.list.Villager1.SetDialog(5));
        game.Seconds(1);
    });

    private static Moment Underground => new("underground", game => EnterPlace(game, "Underground", -12));

    private static Moment UndergroundStone => new("underground-stone", game => EnterPlace(game, "Underground", 17));

    private static Moment Antechamber => new("antechamber", game => EnterPlace(game, "VictorPreBossFight", -6));

    private static Moment AfterBoss => new("after-boss", game => EnterPlace(game, "VictorPostBossFight", -2));

    /// <summary>Walks straight into a story place, as its door or scene will, with the hero at a spot worth showing.</summary>
    /// <param name="save">Sets the story's states once the game has started.</param>
    private static void EnterPlace(TestGame game, string key, double x, Action? save = null)
    {
        game.StartRunning();
        save?.Invoke();
        MapController.instance.ChangeMap(MapController.instance.maps.Single(map => map.Key == key),
            () => MapController.instance.player.Teleport(new(x, TileLayout.GroundLevel)));
        game.Seconds(4);
    }
}
