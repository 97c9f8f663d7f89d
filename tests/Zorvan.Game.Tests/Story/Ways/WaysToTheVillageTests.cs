/*
 * Brings the hero to the village or away from it by three routes: a portal opened by the crafted
 * key, a row in the portal picker, and the walk from the tavern to the road under an autoplayer.
 * Each test builds its own game with NewGame, grants the skills or places the hero, and then plays
 * by input. The outcome is read from the game's static managers, so the input and the waits have
 * to come before the checks.
 */
namespace Zorvan.Game.Tests;

public sealed class WaysToTheVillageTests
{
    private static TemporaryCraftableItem Key => CraftableItems.list.VillageKey;

    [Theory]
    [InlineData(StoryDriver.Hands.Keys)]
    [InlineData(StoryDriver.Hands.Mouse)]
    public void The_village_key_opens_a_portal_into_the_village_and_its_exit_leads_back_to_the_track(StoryDriver.Hands hands)
    {
        using var game = NewGame();
        var story = new StoryDriver(game, hands)
            .Grant(AscensionSkills.list.Portals, AscensionSkills.list.Bag, CraftableItems.list.TemporaryHammer)
            .GrantMaterialsFor(Key);

        story.Craft(Key);
        // The cooldown has already been running while the crafting was played, so up to 3 below
        // the full value passes.
        Assert.InRange(PortalButton.instance.currentCd, PortalButton.GetCD() - 3, PortalButton.GetCD());
        Assert.All(Key.requirements, part => Assert.Equal(0, part.material!.amount));
        Assert.True(game.Speakers.Heard("sounds/Portal Open"));

        story.AwaitPlace("Village");
        Assert.Equal((GameStates.FreeRoam, -19.0), (GameState.current, StoryDriver.Hero.X));

        story.WalkTo("Well").WalkTo("Exit").Act().AwaitPlace("Hills");
        // The way in and the way out both count, which brings a new game's portals to 2.
        Assert.Equal((GameStates.RunnerMode, 2.0), (GameState.current, PlayerInventory.instance.portals));
    }

    [Fact]
    public void With_a_villagers_rights_the_picker_ends_with_the_village_and_the_key_is_no_longer_offered()
    {
        using var game = NewGame();
        var story = new StoryDriver(game).Grant(AscensionSkills.list.Portals, AscensionSkills.list.PortalDominum);
        game.Seconds(0.6).Click("Portal Button").Seconds(0.4);
        // The popup is looked at once before the rights are granted; without this the row found
        // later would not prove that the rights added it.
        Assert.Null(game.Find("Portals Popup/Village"));
        game.Click("Portals Popup/Close").Seconds(0.4);

        // With the key's materials in hand, its hidden tab below cannot be put down to a lack of
        // them.
        story.Grant(AscensionSkills.list.RightsOfAVillager).GrantMaterialsFor(Key);
        game.Click("Portal Button").Seconds(0.4);
        var rows = game.Find("Portals Popup/Village")!.Parent!.Children;
        Assert.Equal("Village", rows[^1].Name);
        Assert.Equal([Maps.list.Village.localizedName], game.Texts("Portals Popup/Village"));
        Assert.False(Key.TabVisible());

        game.Click("Portals Popup/Village");
        Assert.InRange(PortalButton.instance.currentCd, PortalButton.GetCD() - 1, PortalButton.GetCD());
        story.AwaitPlace("Village");
    }

    [Fact]
    public void An_autoplayer_left_in_the_tavern_reads_victors_welcome_on_the_way_and_walks_back_to_the_road()
    {
        using var game = NewGame();
        Track.Map.ChangeMap(Maps.list.Tavern, () => StoryDriver.Hero.Teleport(new(-5, TileLayout.GroundLevel)));
        game.Seconds(1);
        var player = new Zorvan.Tools.Autoplayer(game);
        player.SitDown();

        // The cap of 400 turns ends the loop if the autoplayer gets stuck; the check after it then
        // names the map where he stayed.
        for (var turn = 0; turn < 400 && !GameState.IsRunner(); turn++)
            player.TakeTurn();

        Assert.True(GameState.IsRunner(), $"still in {MapController.instance.selectedMap.Key}");
        Assert.Equal(1, NPCs.list.Victor.dialogState);
    }

    /// <summary>A new game whose intro has been seen, on its first runner map.</summary>
    private static TestGame NewGame() => TestGame.Running(save: () => SaveManager.SetInt("Story", 1));
}
