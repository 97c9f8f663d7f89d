namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment Intro => new("intro", game => EnterPlace(game, "Intro", -1));

    /// <summary>The tale read up to the shower of monsters.</summary>
    private static Moment Flashback => new("flashback", game =>
    {
        EnterPlace(game, "Story1Cutscene", 0);
        var story = Scene.Active.FindBelow<Story1>()!;
        game.Until(() => ReadOn(game) && story.enemiesContainer.Children.Length >= Story1.EnemyPictures, withinSeconds: 120);
        game.Seconds(1);
    });

    /// <summary>Back from the tale, with the warden's reward open in the ring.</summary>
    private static Moment Temple => new("temple", game =>
    {
        game.StartRunning();
        MapController.instance.ChangeMap(Maps.list.TempleOfAscendants3, () =>
        {
            TempleOfAscendantsCutscene.instance!.cutscenePlayed = true;
            TempleOfAscendantsCutscene.instance.BackFromStory1();
            MapController.instance.player.Teleport(Story1.BackInTheTemple);
        });
        game.Until(() => ReadOn(game) && GameState.current == GameStates.FreeRoam, withinSeconds: 60);
        game.Seconds(1);
    });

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

    /// <summary>Far past the stump, where something watches from the dark.</summary>
    private static Moment ForestCreature => new("forest-creature", game => EnterPlace(game, "Forest", 34));

    private static Moment Underground => new("underground", game => EnterPlace(game, "Underground", -12));

    private static Moment UndergroundStone => new("underground-stone", game => EnterPlace(game, "Underground", 17));

    private static Moment Antechamber => new("antechamber", game => EnterPlace(game, "VictorPreBossFight", -6));

    private static Moment AfterBoss => new("after-boss", game => EnterPlace(game, "VictorPostBossFight", -2));

    /// <summary>Turns the page of the dialog box once it has been written out, as a reader does; true to go on waiting.</summary>
    private static bool ReadOn(TestGame game)
    {
        if (DialogManager.instance is { isVisible: true, typing: false, waitingForOptionSelection: false })
            game.Press(Key.Space);
        return true;
    }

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
