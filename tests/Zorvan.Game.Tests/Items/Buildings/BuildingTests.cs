/*
 * Walks the story's character to building sites and checks how materials are deposited, when a
 * building goes up and what the save keeps of it. Building returns the lasting record with its
 * requirements, Site the object on the map that shows it, and Card the site whose tooltip is open,
 * or null. The card is refreshed by arriving at a site, so tests walk away and back after the bag
 * or the deposits change. The saved text is the built flag followed by the deposited amounts in
 * the order of the requirements, separated by #.
 */
namespace Zorvan.Game.Tests;

public sealed class BuildingTests
{
    /// <summary>
    /// Looked up on every call, so it also finds the current record after a restart; Single fails
    /// on a missing or doubled key.
    /// </summary>
    private static UpgradableBuilding Building(string key) => PlayerInventory.instance.buildings.Single(building => building.Key == key);

    private static UpgradableBuildingObject Site(string name) => StoryDriver.Thing(name).Get<UpgradableBuildingObject>();

    private static UpgradableBuildingObject? Card => UpgradeBuildingUI.instance.showing;

    /// <summary>
    /// Joins the requirement labels into one string, so a single comparison covers their number,
    /// order, amounts and colours.
    /// </summary>
    private static string Rows(TestEngine game) => string.Join(" | ", game.Labels("Building Tooltip/Requirements").Select(label => label.Text));

    /// <summary>Steps away to the cottage and back, which shows the card afresh.</summary>
    private static StoryDriver BackToTheTavern(StoryDriver story) => story.WalkTo("Cottage").WalkTo("Tavern");

    [Fact]
    public void Materials_go_in_over_visits_as_far_as_the_bag_holds_and_the_building_stands_once()
    {
        // With Sabrina at 2 the tavern's site is open; at 1, as in the next test, it is not.
        using var game = TestGame.Running(save: SavedStory.At((SavedStory.Sabrina, 2)));
        // The bag covers the three needs differently: 25 of 60 wood, more than the 40 bricks, and
        // no cloth.
        var story = new StoryDriver(game).GrantMaterial("Wood", 25).GrantMaterial("Brick", 55).GrantMaterial("Cloth", 0);
        story.In(Maps.list.Village, -4).WalkTo("Tavern");

        var tavern = Site("Tavern");
        Assert.Same(tavern, Card);
        Assert.True(tavern.interactivePoint.ActiveSelf);
        // The card counts what has been put in so far, not what the bag holds, so everything
        // starts at 0.
        Assert.Equal("<nobr><color=#FFFFFF>0 / 60</color></nobr> | <nobr><color=#FFFFFF>0 / 40</color></nobr> | <nobr><color=#FFFFFF>0 / 20</color></nobr>", Rows(game));
        Assert.Contains(LocalizationSystem.GetLocalizedValue("popup_deposit_materials_deposit"), game.Texts("Building Tooltip/Deposit"));

        game.Click("Building Tooltip/Deposit").Seconds(0.5);
        var preview = game.Labels("Popup/Description").Single().Text;
        Assert.StartsWith("<color=#0f0>25</color> / 60", preview);
        // The bag has 55 bricks, but the offer stops at the 40 needed.
        Assert.Contains("<color=#0f0>40</color> / 40", preview);
        Assert.Contains($"<color=#fff>0</color> / 20 {TestGame.Material("Cloth").localizedName}", preview);

        // A second click on the card as it fades away asks nothing more.
        game.Click("Popup/Confirm").Frames(1).Click("Building Tooltip/Deposit").Seconds(0.5);
        Assert.False(game.CanClick("Popup/Confirm"));
        // All 25 wood went in and 55 - 40 = 15 bricks stayed. A second deposit from the extra
        // click would have shown in these numbers.
        Assert.Equal((0.0, 15.0), (TestGame.Material("Wood").amount, TestGame.Material("Brick").amount));
        Assert.Equal("0#25#40#0", SaveManager.GetString(Building("Tavern").id));
        Assert.True(game.Speakers.Heard("sounds/Deposit Materials"));
        Assert.Contains(LocalizationSystem.GetLocalizedValue("ui_notification_text_materials_deposited"), game.Texts());
        Assert.Null(Card);

        // Nothing more to give: the card shows what is in, and no button.
        BackToTheTavern(story);
        // A requirement that is met turns yellow while the others stay white.
        Assert.Equal("<nobr><color=#FFFFFF>25 / 60</color></nobr> | <nobr><color=#FFFF00>40 / 40</color></nobr> | <nobr><color=#FFFFFF>0 / 20</color></nobr>", Rows(game));
        Assert.False(game.CanClick("Building Tooltip/Deposit"));

        BackToTheTavern(story.GrantMaterial("Wood", 100).GrantMaterial("Cloth", 20));
        game.Click("Building Tooltip/Deposit").Seconds(0.5).Click("Popup/Confirm").Seconds(0.5);
        // Only what was missing is taken: 60 - 25 = 35 of the 100 wood, no bricks, and all 20
        // cloth.
        Assert.Equal((65.0, 15.0, 0.0), (TestGame.Material("Wood").amount, TestGame.Material("Brick").amount, TestGame.Material("Cloth").amount));

        BackToTheTavern(story);
        // The same button now offers to build, since nothing is left to deposit.
        Assert.Contains(LocalizationSystem.GetLocalizedValue("popup_deposit_materials_build"), game.Texts("Building Tooltip/Deposit"));
        // Forgets the sounds of the deposits, so the checks below hear just the construction.
        game.Speakers.Played.Clear();
        // Building starts without a popup, and the card and marker go at once, before the building
        // itself appears.
        game.Click("Building Tooltip/Deposit").Seconds(0.2);
        Assert.Null(Card);
        Assert.False(tavern.interactivePoint.ActiveSelf);
        Assert.False(tavern.animator.GetBool(UpgradableBuildingObject.ConstructedParameter), "the building shows once the dust settles");

        story.Wait(3);
        // Three seconds cover the whole show, which plays its build sound exactly ten times.
        Assert.Equal(10, game.Speakers.Played.Count(playback => playback.Clip.Key == "sounds/Build Effect"));
        Assert.True(game.Speakers.Heard("sounds/Chest Open Awesome"));
        Assert.True(tavern.animator.GetBool(UpgradableBuildingObject.ConstructedParameter));
        Assert.Equal("village/tavern", tavern.spriteRenderer.Sprite!.Key);
        Assert.Equal("1#60#40#20", SaveManager.GetString(Building("Tavern").id));
        // Finishing the tavern moves Sabrina from 2 to 3.
        Assert.Equal(3, NPCs.list.Sabrina.dialogState);
        Assert.DoesNotContain(StationaryMapManager.instance.Entity.Children.ToArray(), thing => thing.Name == "Build Particles");

        // A built building is done with: no card at its site, and building it again keeps the story where it has got to.
        NPCs.list.Sabrina.SetDialog(5);
        game.Speakers.Played.Clear();
        Building("Tavern").Build();
        tavern.Build();
        BackToTheTavern(story.Wait(3));
        // A repeated build that touched the story would have put her back to 3.
        Assert.Equal(5, NPCs.list.Sabrina.dialogState);
        Assert.False(game.Speakers.Heard("sounds/Build Effect") || game.Speakers.Heard("sounds/Chest Open Awesome"), "its show is over for good");
        Assert.Null(Card);
        Assert.False(tavern.interactivePoint.ActiveSelf);
        Assert.False(UpgradeBuildingUI.instance.IsVisible());

        game.Restart();
        // Reads the record afresh, since the restart has to restore the flag from the save.
        Assert.True(Building("Tavern").builded);
    }

    [Fact]
    public void A_site_that_the_story_has_not_opened_shows_no_marker_and_no_card_even_with_everything_in_the_bag_and_a_card_leaves_with_its_place()
    {
        // These states leave the tavern and the orchard closed but the mill open, so one map shows
        // both outcomes.
        using var game = TestGame.Running(save: SavedStory.At((SavedStory.Sabrina, 1), (SavedStory.Joey, 9)));
        var story = new StoryDriver(game);
        // Gives at least 200 of every material that any building asks for, so a lack of materials
        // can't be why a card is missing.
        foreach (var requirement in PlayerInventory.instance.buildings.SelectMany(building => building.requirements))
            story.GrantMaterial(requirement.material!.Key, 200);
        story.In(Maps.list.Village, -4).WalkTo("Tavern");

        Assert.Null(Card);
        Assert.False(UpgradeBuildingUI.instance.IsVisible());
        Assert.False(Site("Tavern").interactivePoint.ActiveSelf);
        Assert.False(Site("Orchard").interactivePoint.ActiveSelf);
        Assert.True(Site("Mill").interactivePoint.ActiveSelf);

        // The card goes with the place that it was shown in.
        story.WalkTo("Mill");
        Assert.Same(Site("Mill"), Card);
        // Changes the map directly, without walking off the site, so the card has to close because
        // its place is gone.
        Track.Map.ChangeMap(Maps.list.Hills);
        story.Wait(1);
        Assert.Null(Card);
        Assert.False(UpgradeBuildingUI.instance.IsVisible());
    }

    [Theory]
    [InlineData("", false, 0, 0, 0)]
    [InlineData("0#12", false, 12, 0, 0)]
    [InlineData("1#60#40#20#99", true, 60, 40, 20)]
    public void A_saved_site_reads_back_with_missing_fields_at_nothing_and_extra_ones_ignored(string saved, bool built, double wood, double bricks, double cloth)
    {
        // The text is put in the save before the game loads it. An empty one reads as an unbuilt
        // site with nothing in it, 0#12 as 12 wood and no more, and the fifth field, 99, is
        // dropped.
        using var game = TestGame.Running(save: () => SaveManager.SetString(SavedStory.Tavern, saved));
        var tavern = Building("Tavern");

        Assert.Equal(built, tavern.builded);
        // Comparing the whole sequence also checks that there are exactly three requirements, in
        // the order wood, brick, cloth.
        Assert.Equal([wood, bricks, cloth], tavern.requirementsWithCompletion.Select(entry => entry.completed));
    }
}
