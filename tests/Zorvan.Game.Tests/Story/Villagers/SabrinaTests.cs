using static Zorvan.Game.Tests.VillageWalk;

namespace Zorvan.Game.Tests;

public sealed class SabrinaTests
{
    private const string Haskell = "2m84y8b3hv7ga6uw78g4", Azure = "cv04qq63d66ysy8t6m00", TavernId = "bq2t7ve0yhc4mxn18wza";

    /// <summary>A spot inside the tavern away from Sabrina, where a talk ends.</summary>
    private const double ByTheDoor = 4;

    private static SabrinaSpecialDrinkManager Drink => SabrinaSpecialDrinkManager.instance;

    private static Sabrina Host => Thing("Sabrina").Get<Sabrina>();

    private static int DrinksHeard(TestEngine game) => game.Speakers.Played.Count(playback => playback.Clip.Key == "sounds/Drink");

    private static void OrderBeer(TestEngine game)
    {
        game.WalkTo(ByTheDoor).TalkTo("Sabrina").Answer(0).ReadAll();
        game.Seconds(0.5);
    }

    [Fact]
    public void Three_beers_in_a_visit_are_fine_and_the_fourth_sends_the_hero_to_sleep_it_off()
    {
        using var game = TestGame.Running(coins: 12, save: () =>
        {
            SavedStory((SabrinaId, 5))();
            SaveManager.SetString(TavernId, "1#60#40#20");
        });
        game.Enter(Maps.list.Tavern, ByTheDoor);
        OrderBeer(game);
        OrderBeer(game);
        Assert.Equal((2, 2.0), (Host.beerCounter, PlayerInventory.instance.coins));

        // Out of coins, the beer is on the house.
        game.WalkTo(ByTheDoor).TalkTo("Sabrina").Answer(0);
        Assert.Contains(LocalizationSystem.GetLocalizedValue("dialog_sabrina_5_5"), game.ReadAll());
        game.Seconds(0.5);
        Assert.Equal((3, 2.0, 3, Maps.list.Tavern), (Host.beerCounter, PlayerInventory.instance.coins, DrinksHeard(game), Track.Map.selectedMap));

        // Out through the door and back in: a new visit, counted afresh.
        game.WalkTo(6.3).Press(Key.Space);
        game.Seconds(3);
        Assert.Equal(Maps.list.Village, Track.Map.selectedMap);
        Assert.False(Thing("Sabrina").ActiveSelf, "she keeps the tavern now");
        game.WalkTo(1).WalkTo(3.6).Press(Key.Space);
        game.Seconds(3);
        Assert.Equal(Maps.list.Tavern, Track.Map.selectedMap);
        Assert.Equal(0, Host.beerCounter);
        for (var beer = 0; beer < 3; beer++)
            OrderBeer(game);
        Assert.Equal(Maps.list.Tavern, Track.Map.selectedMap);

        game.WalkTo(ByTheDoor).TalkTo("Sabrina").Answer(0).ReadAll();
        game.Frames(2);
        Assert.Equal((Maps.list.PassedOut, TileLayout.GroundLevel), (Track.Map.selectedMap, Player.Y));
        Assert.Equal(0, Player.X, 0.01);
        Assert.True(game.Speakers.Heard("sounds/Deadly Hit"));
    }

    [Fact]
    public void Once_her_tavern_stands_she_gives_her_name_at_the_end_of_her_thanks_and_moves_in()
    {
        using var game = TestGame.Running(save: () => SaveManager.SetString(SabrinaId, "0#3"));
        game.Enter(Maps.list.Village, 0).TalkTo("Sabrina");
        var pages = game.ReadPages();

        var name = NPCs.list.Sabrina.localizedName.ToUpperInvariant();
        Assert.Equal([.. Enumerable.Repeat("???", pages.Count - 1), name], pages.Select(page => page.header));
        Assert.Equal(LocalizationSystem.GetLocalizedValue("dialog_sabrina_3_6"), pages[^1].text);
        Assert.Equal(4, NPCs.list.Sabrina.dialogState);

        game.Enter(Maps.list.Village, 0);
        Assert.False(Thing("Sabrina").ActiveSelf);
    }

    [Theory]
    [InlineData(Haskell, "dialog_beer_3")]
    [InlineData(Azure, "dialog_beer_4")]
    public void A_hero_in_an_ascendants_skin_drinks_any_amount_without_a_sound(string skin, string line)
    {
        using var game = TestGame.Running(coins: 100, save: () =>
        {
            SavedStory((SabrinaId, 5))();
            SaveManager.SetString(skin, "1#0");
            SaveManager.SetString(PlayerSkinManager.SelectedSkinKey, skin);
        });
        game.Enter(Maps.list.Tavern, ByTheDoor);
        for (var beer = 0; beer < 5; beer++)
        {
            game.WalkTo(ByTheDoor).TalkTo("Sabrina").Answer(0);
            Assert.Contains(LocalizationSystem.GetLocalizedValue(line), game.ReadAll());
        }
        game.Seconds(1);

        Assert.Equal((Maps.list.Tavern, 0, 0, 75.0), (Track.Map.selectedMap, Host.beerCounter, DrinksHeard(game), PlayerInventory.instance.coins));
    }

    [Fact]
    public void Once_the_orchard_stands_the_first_special_drink_is_free_and_later_ones_wait_out_the_rest()
    {
        using var game = TestGame.Running(coins: 100, save: SavedStory((SabrinaId, 5), (JoeyId, 12)));
        Assert.True(Drink.CanBeActivated(), "an empty save has the drink ready");
        game.Enter(Maps.list.Tavern, ByTheDoor);
        Assert.Equal(6, NPCs.list.Sabrina.dialogState);

        game.TalkTo("Sabrina").Answer(0);
        var pages = game.ReadAll();
        game.Seconds(1);
        Assert.Equal(
            [LocalizationSystem.GetLocalizedValue("dialog_sabrina_6_4"), LocalizationSystem.GetLocalizedValue("dialog_special_drink_2")],
            pages[^2..]);
        Assert.Equal((7, 100.0), (NPCs.list.Sabrina.dialogState, PlayerInventory.instance.coins));
        Assert.True(game.Speakers.Heard("sounds/Mimic Slash"));
        Assert.Single(Drink.possibleEvents, one => one.IsActive());
        Assert.Equal(SabrinaSpecialDrinkManager.cooldownTime, Drink.sabrinaSpecialDrinkTime);

        // Resting: asked for, it only gets her excuse.
        game.WalkTo(ByTheDoor).TalkTo("Sabrina").Answer(1);
        Assert.Equal(LocalizationSystem.GetLocalizedValue("dialog_sabrina_6_6"), game.ReadAll()[^1]);
        Assert.Equal(100.0, PlayerInventory.instance.coins);

        Drink.UpdateTime(SabrinaSpecialDrinkManager.cooldownTime);
        game.WalkTo(ByTheDoor).TalkTo("Sabrina").Answer(1);
        Assert.Equal(LocalizationSystem.GetLocalizedValue("dialog_special_drink_1"), game.ReadAll()[^1]);
        Assert.Equal(95.0, PlayerInventory.instance.coins);
        Assert.Equal(0, Host.beerCounter);
    }

    [Fact]
    public void The_drinks_rest_runs_down_only_on_the_road_and_for_the_whole_time_away_and_is_kept()
    {
        using var game = TestGame.Running();
        Drink.ActivateSpecialDrink();
        var saved = () => Utils.ParseDouble(SaveManager.GetString(SabrinaSpecialDrinkManager.SaveKey));
        Assert.Equal(SabrinaSpecialDrinkManager.cooldownTime, saved());

        game.Seconds(10);
        Assert.Equal(SabrinaSpecialDrinkManager.cooldownTime - 10, Drink.sabrinaSpecialDrinkTime, 0.1);

        game.Enter(Maps.list.Village, 0);
        var inVillage = Drink.sabrinaSpecialDrinkTime;
        game.Seconds(10);
        Assert.Equal(inVillage, Drink.sabrinaSpecialDrinkTime);

        Track.Map.ChangeMap(Maps.list.Hills);
        game.Seconds(1);
        game.Restart(away: TimeSpan.FromHours(3));
        game.Seconds(2);
        // Less the few seconds on the road around the restart.
        var afterAbsence = inVillage - 3 * 3600;
        Assert.InRange(Drink.sabrinaSpecialDrinkTime, afterAbsence - 4, afterAbsence);
        Assert.InRange(saved(), afterAbsence - 4, afterAbsence);
    }

    [Fact]
    public void With_every_event_of_the_drink_running_it_lengthens_one_and_rests_all_the_same()
    {
        using var game = TestGame.Running();
        foreach (var one in Drink.possibleEvents)
            one.Activate(applyTimeModifier: false, RandomBox.Type.Normal);
        var before = Drink.possibleEvents.Sum(one => one.timeLeft);

        Drink.ActivateSpecialDrink();

        var lengthened = Drink.possibleEvents[0];
        Assert.Equal(before + lengthened.duration, Drink.possibleEvents.Sum(one => one.timeLeft), 1);
        Assert.False(Drink.CanBeActivated());
        Drink.Activate();
        game.Seconds(1);
        Assert.False(game.Speakers.Heard("sounds/Mimic Slash"), "a resting drink does nothing");
    }
}
