/*
 * Covers the temple's part of the story: when the special box leads there, the warden's tale with
 * its picture scene, the portal he gives, and the waking in the tavern. Enter changes the map and
 * puts the hero at the arrival point; SceneWatching.Watch then turns pages until a condition
 * holds, sampling what shows only in passing. StoryLine.Stage reaches TempleReached on arrival and
 * TaleHeard after the tale, so the steps of the long test depend on their order.
 */
namespace Zorvan.Game.Tests;

public sealed class TempleTests
{
    private static BaseMap Place => MapController.instance.selectedMap;

    private static Entity Hero => MapController.instance.player;

    private static Entity? Thing(string name) => StationaryMapManager.instance.Thing(name);

    [Theory]
    [InlineData(StoryLine.NotBegun, false)]
    [InlineData(StoryLine.Awake, true)]
    [InlineData(StoryLine.TempleReached, true)]
    [InlineData(StoryLine.TaleHeard, false)]
    public void The_special_box_leads_to_the_temple_only_while_it_calls_and_after_twenty_bonus_stages(int stage, bool calls)
    {
        using var game = TestGame.Running(save: () => SaveManager.SetDouble("Bonus Stage Completed", 20));
        StoryLine.Stage = stage;
        // The choice is random, hence many draws: a destination with a chance of, say, 1 in 20
        // would be missed by all 400 about once in a billion runs (0.95 to the power of 400).
        var destinations = Enumerable.Range(0, 400).Select(_ => SpecialRandomBox.ChooseDestination()).ToList();
        Assert.Equal(calls, destinations.Contains(Maps.list.TempleOfAscendants1));
        Assert.Contains(MapController.CurrentBonusMap(), destinations);

        PlayerInventory.instance.bonusStageCompleted = 19;
        // Awake is a stage at which the temple calls, so only the count of 19 can keep it out
        // here.
        StoryLine.Stage = StoryLine.Awake;
        Assert.DoesNotContain(Maps.list.TempleOfAscendants1, Enumerable.Range(0, 400).Select(_ => SpecialRandomBox.ChooseDestination()));
    }

    [Fact]
    public void The_warden_tells_the_old_war_and_sends_the_hero_on_to_the_bonus_stage_as_an_ascendant()
    {
        using var game = TestGame.Running();
        Enter(game, Maps.list.TempleOfAscendants1);
        SceneWatching.Watch(game, () => GameState.current == GameStates.FreeRoam, SceneWatching.AnyScene);
        Assert.Equal(StoryLine.TempleReached, StoryLine.Stage);

        // Up to the warden: within five steps the tale begins.
        Hero.Teleport(new(34.5, TileLayout.GroundLevel));
        game.Seconds(1);
        // The two positions bracket the limit: a whole second at 34.5 starts nothing, while two
        // frames at 35.2 start the scene.
        Assert.Equal(GameStates.FreeRoam, GameState.current);
        Hero.Teleport(new(35.2, TileLayout.GroundLevel));
        game.Frames(2);
        Assert.Equal(GameStates.Cutscene, GameState.current);

        SceneWatching.Watch(game, () => Place == Maps.list.Story1Cutscene, SceneWatching.AnyScene);
        Assert.Equal(StoryLine.TempleReached, StoryLine.Stage);
        // He calls himself the warden, but no script learns his name: his lines stay headed "???", and nothing of him is saved.
        Assert.False(NPCs.list.Hoodman.NameKnown());
        Assert.Equal("", SaveManager.GetString(NPCs.list.Hoodman.id));

        var story = Thing("Story1")!.Get<Story1>();
        // These keep the fullest sample seen. The pictures are copied to a list, since their
        // container may be destroyed before the checks below.
        var (appearedWithLinesUp, mostPictures, pictures) = (false, 0, new List<Entity>());
        SceneWatching.Watch(game, () => Place != Maps.list.Story1Cutscene, SceneWatching.AnyScene, () =>
        {
            if (story.storyAnimator.IsIn("Character Appear"))
                appearedWithLinesUp |= game.Texts().Any(text => text.Contains("dark"));
            // Watch calls this once more after its condition holds, when the place has already
            // changed, so the container must be tested before its children are read.
            if (!story.enemiesContainer.IsDestroyed && story.enemiesContainer.Children.Length > mostPictures)
                (mostPictures, pictures) = (story.enemiesContainer.Children.Length, [.. story.enemiesContainer.Children.ToArray()]);
        });
        Assert.True(appearedWithLinesUp, "the sorcerer appears under the lines that tell of him");
        Assert.Equal(Story1.EnemyPictures, mostPictures);
        Assert.All(pictures, picture =>
        {
            var x = picture.Get<Box>().Offset.X;
            Assert.InRange(x, Story1.EnemyMargin, Screen.Width - Story1.EnemyMargin);
            Assert.InRange(picture.Get<Box>().Offset.Y, Screen.Height / 2 - Story1.EnemyMargin - 1, Screen.Height);
            // Pictures right of the middle are mirrored and the others are not: on a screen 1920
            // wide, 961 flips and 960 does not.
            Assert.Equal(x > Math.Floor(Screen.Width / 2), picture.Get<Image>().FlipX);
        });

        // Each stands anywhere within those limits: among seventy, some come by the very bottom and some down the middle.
        Assert.Contains(pictures, picture => Screen.Height - picture.Get<Box>().Offset.Y < 40);
        Assert.Contains(pictures, picture => Math.Abs(picture.Get<Box>().Offset.X - Screen.Width / 2) < 40);
        Assert.True(game.Speakers.Heard("sounds/Spawn Start") && game.Speakers.Heard("sounds/Single Enemy Spawn"));

        Assert.Equal(Maps.list.TempleOfAscendants3, Place);
        Assert.Equal(36, Hero.X, 1e-6);
        Assert.False(PlayerMovement.instance.playerSprite.FlipX, "he faces the warden's reward");
        Assert.False(DialogManager.instance.canBeFastforwarded);
        SceneWatching.Watch(game, () => GameState.current == GameStates.FreeRoam, SceneWatching.AnyScene);
        var portal = Thing("Temple")!.AllBelow<Portal>().Single();
        Assert.Equal(MapController.CurrentBonusMap(), portal.goToMap);
        Assert.Equal(46, portal.Entity.X, 1e-6);
        Assert.True(game.Speakers.Heard("sounds/Portal Open"));
        Assert.Equal(StoryLine.TaleHeard, StoryLine.Stage);
        Assert.True(DialogManager.instance.canBeFastforwarded);

        // Near him again, he only repeats his last two lines when spoken to.
        Hero.Teleport(new(39, TileLayout.GroundLevel));
        // This is closer than the 35.2 that began the tale, yet at TaleHeard standing here starts
        // no scene; he speaks only on the key press.
        game.Seconds(1);
        Assert.Equal(GameStates.FreeRoam, GameState.current);
        game.Press(Key.Space);
        game.Seconds(0.2);
        var lines = new HashSet<string>();
        SceneWatching.Watch(game, () => !DialogManager.instance.isVisible, SceneWatching.AnyScene, () => lines.UnionWith(game.Texts("Dialog")));
        var last = LocalizationSystem.GetLocalizedValue("dialog_temple_1_22");
        // Comparing the first twenty characters still finds the line if the box spreads it over
        // several pages.
        Assert.Contains(lines, text => text.Contains(last[..20]));
        Assert.Equal(GameStates.FreeRoam, GameState.current);

        // The reward is a way into the bonus stage like any other.
        Hero.Teleport(portal.Entity.Position);
        game.Seconds(1.5);
        game.Press(Key.Space);
        game.Until(() => Place == MapController.CurrentBonusMap());
        game.Seconds(2);
        Assert.True(GameState.IsBonus());
    }

    [Fact]
    public void A_second_visit_plays_no_arrival_and_the_passed_out_hero_wakes_in_the_tavern()
    {
        // With the arrival already recorded in the save, four seconds in the temple must pass
        // without a scene or a box.
        using var game = TestGame.Running(save: () => StoryLine.Stage = StoryLine.TempleReached);
        Enter(game, Maps.list.TempleOfAscendants1);
        game.Seconds(4);
        Assert.Equal(GameStates.FreeRoam, GameState.current);
        Assert.False(DialogManager.instance.isVisible);

        Enter(game, Maps.list.PassedOut);
        game.Frames(2);
        Assert.Equal(GameStates.Cutscene, GameState.current);
        SceneWatching.Watch(game, () => Place != Maps.list.PassedOut, SceneWatching.AnyScene);
        Assert.Equal(Maps.list.Tavern, Place);
        Assert.Equal(-11, Hero.X, 1e-6);
        Assert.False(PlayerMovement.instance.playerSprite.FlipX);
        Assert.Equal(StoryLine.TempleReached, StoryLine.Stage);
    }

    private static void Enter(TestGame game, BaseMap place)
    {
        // The hero is placed by the callback given to the map change. The cast limits this helper
        // to places that are a StationaryMap; another BaseMap would make it throw.
        MapController.instance.ChangeMap(place, () => Hero.Teleport(((StationaryMap)place).playerPositionAfterPortal));
        game.Frames(2);
    }
}
