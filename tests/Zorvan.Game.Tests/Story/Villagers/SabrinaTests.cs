/*
 * Plays Sabrina's part of the story through the running game to check her dialog states, her beers
 * and her special drink. Each test starts its own TestGame, in most cases with a callback that
 * writes the save before the game reads it, then walks, talks and answers through StoryDriver.
 * What came of it is read from the game's live singletons, from the pages StoryDriver collected
 * and from the sounds the speakers played. The static properties below look those singletons up at
 * each read, so they need a running game and follow the hero from map to map.
 */
namespace Zorvan.Game.Tests;

public sealed class SabrinaTests
{
    /// <summary>
    /// Each is the save key of a skin and also the value that selects it: the skin test writes the
    /// skin's own entry under this string and then stores the same string under SelectedSkinKey.
    /// </summary>
    private const string Haskell = "2m84y8b3hv7ga6uw78g4", Azure = "cv04qq63d66ysy8t6m00";

    private const string Beer = "dialog_sabrina_5_4", SpecialDrink = "dialog_sabrina_6_5";

    private static SabrinaSpecialDrinkManager Drink => SabrinaSpecialDrinkManager.instance;

    /// <summary>
    /// Finds her in the map the hero is in now, so after a change of map the same expression reads
    /// the counter and the mark of the Sabrina standing there.
    /// </summary>
    private static Sabrina Host => StoryDriver.Thing("Sabrina").Get<Sabrina>();

    private static double Coins => PlayerInventory.instance.coins;

    private static string Line(string key) => LocalizationSystem.GetLocalizedValue(key);

    /// <summary>
    /// Counts the plays instead of asking whether the sound was heard, because three paid or free
    /// beers must give exactly three and a skin that drinks silently exactly none.
    /// </summary>
    private static int DrinksHeard(TestEngine game) => game.Speakers.Played.Count(playback => playback.Clip.Key == "sounds/Drink");

    /// <summary>Steps over to the door and back to the bar, and asks for it.</summary>
    private static StoryDriver Order(StoryDriver story, string drink) =>
        story.WalkTo("Door").WalkTo("Sabrina").Talk().Answer(drink).ReadToEnd().Wait(0.5);

    [Fact]
    public void She_asks_for_her_tavern_until_she_hears_sure_with_her_news_showing_while_the_question_waits_and_the_site_opens_at_once()
    {
        using var game = TestGame.Running();
        var story = new StoryDriver(game).In(Maps.list.Village, 0);
        var site = StoryDriver.Thing("Tavern").Get<UpgradableBuildingObject>();

        // A refusal is still progress: it takes her to state 1, but the building site keeps its
        // interactive point hidden and her mark stays up. Only "sure" takes her to 2 and swaps the
        // two.
        story.WalkTo("Sabrina").Talk().Answer("dialog_generic_option_no").ReadToEnd().Wait(0.2);
        Assert.StartsWith(Line("dialog_sabrina_1_10"), story.Pages[^1]);
        Assert.Equal((1, false), (NPCs.list.Sabrina.dialogState, site.interactivePoint.ActiveSelf));
        Assert.True(Host.questFinishedObject.ActiveSelf, "her question still waits");

        // Asked where the site's ground meets hers, he sees what it needs once she has had her say.
        story.WalkTo("Cottage");
        StoryDriver.Hero.Teleport(new(6.3, TileLayout.GroundLevel));
        story.Wait(0.5).Talk().Answer("dialog_generic_option_sure").ReadToEnd().Wait(0.2);
        Assert.Equal((2, true, false), (NPCs.list.Sabrina.dialogState, site.interactivePoint.ActiveSelf, Host.questFinishedObject.ActiveSelf));
        Assert.Same(site, UpgradeBuildingUI.instance.showing);
    }

    [Fact]
    public void Three_beers_in_a_visit_are_fine_and_the_fourth_sends_the_hero_to_sleep_it_off()
    {
        // A beer costs 5, so 12 coins pay for two and leave 2, too few for the third.
        using var game = TestGame.Running(coins: 12, save: () =>
        {
            // At only builds the action that writes the states; the second pair of parentheses
            // runs it. Without them nothing would be saved here.
            SavedStory.At((SavedStory.Sabrina, 5))();
            SaveManager.SetString(SavedStory.Tavern, "1#60#40#20");
        });
        var story = new StoryDriver(game).In(Maps.list.Tavern, 4);
        Order(story, Beer);
        Order(story, Beer);
        Assert.Equal((2, 2.0), (Host.beerCounter, Coins));

        // Out of coins, the beer is on the house.
        Order(story, Beer);
        Assert.Contains(story.Pages, page => page.Contains(Line("dialog_sabrina_5_5")));
        // The free beer leaves the 2 coins alone but counts and sounds like a paid one, so it
        // brings the hero nearer to passing out.
        Assert.Equal((3, 2.0, 3, Maps.list.Tavern), (Host.beerCounter, Coins, DrinksHeard(game), Track.Map.selectedMap));

        // Out through the door, where she no longer stands, and back in: a new visit, counted afresh.
        story.WalkTo("Door").Act().AwaitPlace("Village");
        Assert.False(StationaryMapManager.instance.Thing("Sabrina")!.ActiveSelf, "she keeps the tavern now");
        story.WalkTo("Cottage").WalkTo("Tavern").Act().AwaitPlace("Tavern");
        Assert.Equal(0, Host.beerCounter);
        // Had the counter outlived the visit, the first of these would be the fourth beer and the
        // hero would be gone from the tavern.
        for (var beer = 0; beer < 3; beer++)
            Order(story, Beer);
        Assert.Equal(Maps.list.Tavern, Track.Map.selectedMap);

        // The steps of Order without its half-second wait, so that place and position are checked
        // two frames after the last page closes.
        story.WalkTo("Door").WalkTo("Sabrina").Talk().Answer(Beer).ReadToEnd();
        game.Frames(2);
        Assert.Equal((Maps.list.PassedOut, new Vec2(0, TileLayout.GroundLevel)), (Track.Map.selectedMap, StoryDriver.Hero.Position));
        Assert.True(game.Speakers.Heard("sounds/Deadly Hit"));
    }

    [Fact]
    public void Once_her_tavern_stands_she_gives_her_name_at_the_end_of_her_thanks_and_is_found_in_it_from_the_next_visit()
    {
        using var game = TestGame.Running(save: () =>
        {
            // The part before the # says whether her name is known and the part after it is her
            // state: here state 3 with the name still unknown, which SavedStory.At can't write.
            SaveManager.SetString(SavedStory.Sabrina, "0#3");
            SaveManager.SetString(SavedStory.Tavern, "1#60#40#20");
        });
        var story = new StoryDriver(game).In(Maps.list.Village, 0).WalkTo("Sabrina").Talk().ReadToEnd();

        var name = NPCs.list.Sabrina.localizedName.ToUpperInvariant();
        // StoryDriver records a page as its text, then " | ", then its header. A header is fixed
        // when its line is queued, so only the line queued after she gives her name carries it.
        Assert.All(story.Pages.SkipLast(1), page => Assert.EndsWith(" | ???", page));
        Assert.Equal($"{Line("dialog_sabrina_3_6")} | {name}", story.Pages[^1]);
        Assert.Equal(4, NPCs.list.Sabrina.dialogState);

        // She stays in the street for the rest of the visit with her state-4 lines, and her door stays shut meanwhile.
        story.Wait(4);
        Assert.True(StationaryMapManager.instance.Thing("Sabrina")!.ActiveSelf);
        story.WalkTo("Well").WalkTo("Sabrina").Talk().ReadToEnd();
        Assert.Equal([Line("dialog_sabrina_4_1"), Line("dialog_sabrina_4_2")], story.Pages.TakeLast(2).Select(page => page.Split(" | ")[0]));
        Assert.Equal(4, NPCs.list.Sabrina.dialogState);
        // The tavern's state is in the save from the start, so the shut door here comes from her
        // still being in the street.
        story.WalkTo("Well").WalkTo("Tavern").Act().ReadToEnd();
        Assert.Equal(Maps.list.Village, Track.Map.selectedMap);
        Assert.StartsWith(Line("dialog_door_locked"), story.Pages[^1]);

        // The street entered again is without her, and her door opens.
        story.In(Maps.list.Village, 0);
        Assert.False(StationaryMapManager.instance.Thing("Sabrina")!.ActiveSelf);
        story.WalkTo("Tavern").Act().AwaitPlace("Tavern");
    }

    [Theory]
    [InlineData(Haskell, "dialog_beer_3")]
    [InlineData(Azure, "dialog_beer_4")]
    public void A_hero_in_an_ascendants_skin_drinks_any_amount_without_a_sound(string skin, string line)
    {
        using var game = TestGame.Running(coins: 100, save: () =>
        {
            SavedStory.At((SavedStory.Sabrina, 5))();
            SaveManager.SetString(skin, "1#0");
            SaveManager.SetString(PlayerSkinManager.SelectedSkinKey, skin);
        });
        var story = new StoryDriver(game).In(Maps.list.Tavern, 4);
        for (var beer = 0; beer < 5; beer++)
            Order(story, Beer);
        // Gives a faint time to happen, so that finding the hero still in the tavern proves
        // something.
        story.Wait(1);

        Assert.Equal(5, story.Pages.Count(page => page.Contains(Line(line))));
        // Silent beers are still paid for, 100 - 5 * 5 = 75, but they don't raise the counter,
        // which is why the fifth is as harmless as the first.
        Assert.Equal((Maps.list.Tavern, 0, 0, 75.0), (Track.Map.selectedMap, Host.beerCounter, DrinksHeard(game), Coins));
    }

    [Fact]
    public void Once_the_orchard_stands_the_first_special_drink_is_free_and_later_ones_wait_out_the_rest()
    {
        using var game = TestGame.Running(coins: 100, save: SavedStory.At((SavedStory.Sabrina, 5), (SavedStory.Joey, 12)));
        Assert.True(Drink.CanBeActivated(), "an empty save has the drink ready");
        var story = new StoryDriver(game).In(Maps.list.Tavern, 4);
        // She was saved at 5, so the game itself has moved her to 6 on the strength of Joey's
        // state.
        Assert.Equal(6, NPCs.list.Sabrina.dialogState);

        story.WalkTo("Sabrina").Talk().Answer("dialog_generic_option_sure").ReadToEnd().Wait(1);
        Assert.StartsWith(Line("dialog_sabrina_6_4"), story.Pages[^2]);
        Assert.StartsWith(Line("dialog_special_drink_2"), story.Pages[^1]);
        Assert.Equal((7, 100.0), (NPCs.list.Sabrina.dialogState, Coins));
        Assert.True(game.Speakers.Heard("sounds/Mimic Slash"));
        Assert.Single(Drink.possibleEvents, one => one.IsActive());
        // A second has been waited since the drink, yet the rest is still whole: its time doesn't
        // run in the tavern.
        Assert.Equal(SabrinaSpecialDrinkManager.cooldownTime, Drink.sabrinaSpecialDrinkTime);

        // Resting: asked for, it only gets her excuse.
        Order(story, SpecialDrink);
        Assert.StartsWith(Line("dialog_sabrina_6_6"), story.Pages[^1]);
        Assert.Equal(100.0, Coins);

        // Takes the whole rest off in one call, in place of waiting it out on the road.
        Drink.UpdateTime(SabrinaSpecialDrinkManager.cooldownTime);
        Order(story, SpecialDrink);
        Assert.StartsWith(Line("dialog_special_drink_1"), story.Pages[^1]);
        // This one is paid for, 100 - 5 = 95, and it isn't counted among the beers.
        Assert.Equal((95.0, 0), (Coins, Host.beerCounter));
    }

    [Fact]
    public void The_special_drink_counts_as_reached_when_it_is_drunk_and_the_autoplayer_comes_back_for_one_it_turned_down()
    {
        using var game = TestGame.Running(save: () =>
        {
            SavedStory.At((SavedStory.Sabrina, 5), (SavedStory.Joey, 12))();
            SaveManager.SetInt(StoryLine.Key, StoryLine.TaleHeard);
        });
        var drunk = Zorvan.Tools.Milestone.All.Single(milestone => milestone.Name == "special-drink");
        var story = new StoryDriver(game).In(Maps.list.Tavern, 4);

        story.WalkTo("Sabrina").Talk().Answer("dialog_generic_option_no").ReadToEnd().Wait(1);
        // Turning the drink down leads to state 7 just as accepting does, so her state can't tell
        // whether it was drunk and the milestone must not rest on it.
        Assert.Equal(7, NPCs.list.Sabrina.dialogState);
        Assert.False(drunk.IsReached(), "offered, not drunk");

        // The villagers' earlier steps are behind the hero, so the tale has nothing else for him.
        NPCs.list.Cristino.SetDialog(1);
        NPCs.list.Emily.SetDialog(3);
        var player = new Zorvan.Tools.Autoplayer(game);
        player.SitDown();
        // The cap makes an autoplayer that never returns to her fail the test instead of hanging
        // it.
        for (var turn = 0; turn < 200 && !drunk.IsReached(); turn++)
            player.TakeTurn();

        Assert.True(drunk.IsReached());
        Assert.Equal((Maps.list.Tavern, SabrinaSpecialDrinkManager.cooldownTime), (Track.Map.selectedMap, Math.Ceiling(Drink.sabrinaSpecialDrinkTime)));
    }

    [Fact]
    public void The_drinks_rest_runs_down_only_on_the_road_and_for_the_whole_time_away_and_is_kept()
    {
        using var game = TestGame.Running();
        Drink.ActivateSpecialDrink();
        // A function, not a value, so each call reads what the save holds at that moment.
        var saved = () => Utils.ParseDouble(SaveManager.GetString(SabrinaSpecialDrinkManager.SaveKey));
        Assert.Equal(SabrinaSpecialDrinkManager.cooldownTime, saved());

        game.Seconds(10);
        Assert.Equal(SabrinaSpecialDrinkManager.cooldownTime - 10, Drink.sabrinaSpecialDrinkTime, 0.1);

        new StoryDriver(game).In(Maps.list.Village, 0);
        // Taken after In has finished its own second of waiting, so the next ten seconds lie
        // wholly in the village and the two times must match exactly.
        var inVillage = Drink.sabrinaSpecialDrinkTime;
        game.Seconds(10);
        Assert.Equal(inVillage, Drink.sabrinaSpecialDrinkTime);

        Track.Map.ChangeMap(Maps.list.Hills);
        game.Seconds(1);
        game.Restart(away: TimeSpan.FromHours(3));
        game.Seconds(2);

        // Less the few seconds on the road around the restart.
        var afterAbsence = inVillage - 3 * 3600;
        // On the road the game runs 1 second before the restart and 2 after it, so about 3 go
        // beyond the 10,800 of absence; the range allows 4.
        Assert.InRange(Drink.sabrinaSpecialDrinkTime, afterAbsence - 4, afterAbsence);
        Assert.InRange(saved(), afterAbsence - 4, afterAbsence);
    }

    [Fact]
    public void With_every_event_of_the_drink_running_it_lengthens_one_and_rests_all_the_same()
    {
        using var game = TestGame.Running();
        // With all the events already running there is none left to start, which forces the drink
        // to lengthen one.
        foreach (var one in Drink.possibleEvents)
            one.Activate(applyTimeModifier: false, RandomBox.Type.Normal);
        var before = Drink.possibleEvents.Sum(one => one.timeLeft);

        Drink.ActivateSpecialDrink();

        var lengthened = Drink.possibleEvents[0];
        // Comparing sums shows that one duration was added and that no other event lost time for
        // it.
        Assert.Equal(before + lengthened.duration, Drink.possibleEvents.Sum(one => one.timeLeft), 1);
        Assert.False(Drink.CanBeActivated());
        Drink.Activate();
        game.Seconds(1);
        // Heard looks back to the start of the game, so this also shows that ActivateSpecialDrink
        // makes no sound by itself; the slash belongs to Activate when the drink is ready.
        Assert.False(game.Speakers.Heard("sounds/Mimic Slash"), "a resting drink does nothing");
    }
}
