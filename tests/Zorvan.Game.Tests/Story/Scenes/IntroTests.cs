/*
 * Plays the intro from an unbegun story and checks where the hero arrives and whether he is
 * welcomed. The first test watches it through, then restarts to see that it does not come again.
 * The second breaks off twice, so that the intro starts over and ends on a later day.
 * SceneWatching.Watch turns the pages in both, and Welcomed looks for the popup's title on the
 * screen.
 */
namespace Zorvan.Game.Tests;

public sealed class IntroTests
{
    private static BaseMap Place => MapController.instance.selectedMap;

    [Fact]
    public void A_new_game_wakes_the_soul_and_welcomes_the_hero_on_the_road_on_the_first_day_only()
    {
        using var game = TestGame.Running(save: () => StoryLine.Stage = StoryLine.NotBegun);
        var road = StationaryMapManager.instance.previousZone;
        Assert.Equal(Maps.list.Intro, Place);
        game.Frames(2);
        Assert.Equal(GameStates.Cutscene, GameState.current);

        var soul = StationaryMapManager.instance.Thing("Intro")!.Find<Intro>()!.soul;
        var states = new List<string>();
        var unnamed = false;
        SceneWatching.Watch(game, () => !(Place == Maps.list.Intro && soul.Entity.IsActive), SceneWatching.AnyScene, () =>
        {
            states.Add(soul.CurrentState);
            unnamed |= game.Texts().Contains("???");
        });
        // States are sampled about every quarter of a second, so each repeats many times; Distinct
        // reduces Calm, Calm, Kindled, Blazing to the three in order of first sight.
        Assert.Equal(["Calm", "Kindled", "Blazing"], states.Distinct());
        Assert.True(unnamed, "the voice has no name");
        Assert.True(game.Speakers.Heard("sounds/Awake") && game.Speakers.Heard("sounds/Cutscene Intro End"));
        Assert.True(DialogManager.instance.canBeFastforwarded);
        Assert.Equal(StoryLine.Awake, StoryLine.Stage);

        game.Until(() => Place == road && GameState.IsRunner());
        game.Seconds(1);
        Assert.True(Welcomed(game));

        game.Restart();
        game.Seconds(2);
        Assert.Equal(road!.Key, Place.Key);
    }

    [Fact]
    public void A_player_who_leaves_during_the_intro_sees_it_again_and_is_not_welcomed_on_a_later_day()
    {
        using var game = TestGame.Running(save: () => StoryLine.Stage = StoryLine.NotBegun);
        game.Seconds(5);
        Assert.True(DialogManager.instance.isVisible);

        // The days of an absence count from the next midnight or start, so this start is still on the first day.
        game.Restart(away: TimeSpan.FromDays(3));
        Assert.Equal((Maps.list.Intro, 0), (Place, PlayerInventory.instance.daysPassedSinceStarted));
        game.Seconds(5);
        // This next start is the one that counts the three days away, which is why no welcome
        // follows the intro below.
        game.Restart(away: TimeSpan.FromHours(1));
        Assert.Equal(Maps.list.Intro, Place);
        SceneWatching.Watch(game, () => Place != Maps.list.Intro, SceneWatching.AnyScene);
        game.Until(() => GameState.IsRunner());
        game.Seconds(1);
        Assert.False(Welcomed(game));
        Assert.Equal(StoryLine.Awake, StoryLine.Stage);
    }

    private static bool Welcomed(TestGame game) => game.Texts().Contains(LocalizationSystem.GetLocalizedValue("popup_welcome_title"));
}
