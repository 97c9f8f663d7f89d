namespace Zorvan.Game.Tests;

/// <summary>The whole story, from a new game's intro to Sabrina's special drink, played by input as a player plays it.</summary>
/// <remarks>
/// Materials, coins, skills and the portal's cooldown are granted to stand for the hours of running between chapters; every
/// step of the story itself is walked, read, answered and clicked. Anything logged on the way (a missing text, sound or
/// animation state) fails it.
/// </remarks>
public sealed class WholeStoryTests
{
    private static BaseMap Place => MapController.instance.selectedMap;

    private static int State(NPC villager) => villager.dialogState;

    [Fact]
    public void A_new_game_plays_from_the_intro_through_the_temple_the_village_and_victor_to_the_special_drink()
    {
        using var game = TestGame.Running(save: () => StoryLine.Stage = StoryLine.NotBegun);
        var story = new StoryDriver(game);

        Intro(story);
        Temple(story);
        FirstVisit(story);
        Raise(story, "Tavern", "Cottage");
        Raise(story, "Mill", "Well");
        Assert.Equal((3, 3), (State(NPCs.list.Sabrina), State(NPCs.list.Joey)));
        story.WalkTo("Sabrina").Talk().ReadToEnd();
        story.WalkTo("Joey").Talk().ReadToEnd();
        Assert.Equal((4, 4), (State(NPCs.list.Sabrina), State(NPCs.list.Joey)));
        Assert.True(NPCs.list.Sabrina.NameKnown());

        Invitation(story);
        Forest(story);
        Pickaxe(story);
        KeysFromJoeyAndEmily(story);
        ThroughTheMillWindow(story);
        BehindTheShelves(story);
        TheFight(story);
        JoeyUnderground(story);
        TheOrchardAndTheDrink(story);
    }

    /// <summary>The mill's door opens to its key; through the binoculars, Victor and his shelves.</summary>
    private static void ThroughTheMillWindow(StoryDriver story)
    {
        story.WalkTo("Mill").Act().AwaitPlace("InsideMill");
        story.WalkTo("MillWindow").Act().ReadToEnd();
        story.Game.Until(() => Place == Maps.list.House, withinSeconds: 10);
        story.AwaitPlace("InsideMill", withinSeconds: 120);
        Assert.Equal(7, State(NPCs.list.Victor));
    }

    /// <summary>The shelves slide for the hero too; the frames below; Victor by his stone, who leaves.</summary>
    private static void BehindTheShelves(StoryDriver story)
    {
        story.WalkTo("Door").Act().AwaitPlace("Village");
        Assert.Equal(7, State(NPCs.list.Joey));
        story.WalkTo("VictorsDoor").Act().AwaitPlace("House");
        story.WalkTo("Shelves").Act().AwaitControl().Act().AwaitPlace("Underground");

        var puzzle = FramesPuzzle.instance!;
        for (var i = 0; i < 3; i++)
        {
            story.WalkTo(puzzle.allPuzzleFrames[i].Entity);
            for (var turns = 0; turns < 3 && puzzle.inputFrames[i].Sprite != puzzle.solutionRenderers[i].Sprite; turns++)
                story.Act().Wait(0.2);
        }
        story.AwaitControl();
        Assert.True(puzzle.IsOpen);

        story.WalkIntoScene("Victor").AwaitControl(withinSeconds: 180);
        Assert.Equal(8, State(NPCs.list.Victor));
    }

    /// <summary>The stone's scene, the antechamber, the fight (the autoplayer's hands), and the scene after it.</summary>
    private static void TheFight(StoryDriver story)
    {
        story.WalkTo("StoneComm").Act().Answer("dialog_victor_8_2_1")
            .AwaitThat(() => Place == Maps.list.VictorBossFight && PopupSlider.instance.IsVisible(), "came to the fight", withinSeconds: 300)
            .Wait(0.5);
        Assert.Equal(9, State(NPCs.list.Victor));
        Zorvan.Tools.FightingBosses.Play(story.Game, until: () => Place.Key != "VictorBossFight");
        story.AwaitPlace("Underground", withinSeconds: 240);
        Assert.Equal(10, State(NPCs.list.Victor));
        Assert.Equal(new Vec2(20.5, -2), StoryDriver.Hero.Position);
    }

    /// <summary>Back up in the street Joey wants to see it all; his scene below; Cristino's dog is up the tree.</summary>
    private static void JoeyUnderground(StoryDriver story)
    {
        story.WalkTo("StairsUp").Act().AwaitPlace("House");
        LeaveTheHouse(story);
        Assert.Equal(8, State(NPCs.list.Joey));
        story.WalkTo("Joey").Talk().Answer("dialog_joey_6_1_1").Answer("dialog_joey_9_3_1").AwaitControl();
        Assert.Equal(Maps.list.Underground, Place);
        Assert.Equal(9, State(NPCs.list.Joey));

        story.WalkTo("StairsUp").Act().AwaitPlace("House");
        LeaveTheHouse(story);
        Assert.Equal(2, State(NPCs.list.Cristino));
    }

    /// <summary>The orchard, whose plums make Sabrina's special drink; the first glass is on the house.</summary>
    private static void TheOrchardAndTheDrink(StoryDriver story)
    {
        story.WalkTo("Joey").Talk().Answer("dialog_generic_option_yes").ReadToEnd();
        Assert.Equal(10, State(NPCs.list.Joey));
        Raise(story, "Orchard", "Well");
        Assert.Equal(11, State(NPCs.list.Joey));
        story.WalkTo("Joey").Talk().ReadToEnd();
        Assert.Equal(12, State(NPCs.list.Joey));

        story.WalkTo("Tavern").Act().AwaitPlace("Tavern");
        Assert.Equal(6, State(NPCs.list.Sabrina));
        story.WalkTo("Sabrina").Talk().Answer("dialog_generic_option_sure").ReadToEnd().Wait(2);
        Assert.Equal(7, State(NPCs.list.Sabrina));
        Assert.Equal(SabrinaSpecialDrinkManager.cooldownTime, SabrinaSpecialDrinkManager.instance.sabrinaSpecialDrinkTime, 1);
        Assert.Contains(SabrinaSpecialDrinkManager.instance.possibleEvents, randomEvent => randomEvent.timeLeft > 0);
    }

    /// <summary>Victor, who now knows that the hero knows everyone, asks him in; the first scene in his house.</summary>
    private static void Invitation(StoryDriver story)
    {
        // He notices at the next visit of the street.
        story.WalkTo("VictorsDoor").Act().AwaitPlace("House").WalkTo("Shelves").WalkTo("VillageDoor").Act().AwaitPlace("Village");
        Assert.Equal(2, State(NPCs.list.Victor));
        story.WalkTo("Cottage").WalkTo("Victor").Talk().Answer("dialog_generic_option_sure").AwaitPlace("House").AwaitControl();
        Assert.Equal(4, State(NPCs.list.Victor));
    }

    /// <summary>Back out into the street; a scene leaves the hero standing on the door, which waits for him to step off and back.</summary>
    private static StoryDriver LeaveTheHouse(StoryDriver story) =>
        story.WalkTo("Shelves").WalkTo("VillageDoor").Act().AwaitPlace("Village");

    /// <summary>Out through the forest gate to the first villager and his stone; the worms; the second scene in the house.</summary>
    private static void Forest(StoryDriver story)
    {
        LeaveTheHouse(story).WalkTo("ForestDoor").Act().AwaitPlace("Forest");
        story.WalkIntoScene("Villager1")
            .Answer("dialog_villager1_2_10").Answer("dialog_villager1_2_10")
            .Answer("dialog_villager1_2_10").Answer("dialog_villager1_2_15");
        story.AwaitPlace("House", withinSeconds: 300).AwaitControl();
        Assert.Equal((5, 6), (State(NPCs.list.Villager1), State(NPCs.list.Victor)));
        Assert.True(NPCs.list.Villager1.NameKnown());
    }

    /// <summary>The first villager wants the stone's bottle dug out: the pickaxe by the stump, and his goodbye.</summary>
    private static void Pickaxe(StoryDriver story)
    {
        LeaveTheHouse(story).WalkTo("ForestDoor").Act().AwaitPlace("Forest");
        story.WalkTo("Villager1").Talk().Answer("dialog_generic_option_yes").ReadToEnd();
        story.WalkTo("Pickaxe").Act().ReadToEnd();
        Assert.Equal(7, State(NPCs.list.Villager1));
        story.WalkTo("Villager1").Talk().ReadToEnd();
        Assert.Equal(8, State(NPCs.list.Villager1));
    }

    /// <summary>Joey's tale and his mill key; Emily's binoculars; both bought in the shop.</summary>
    private static void KeysFromJoeyAndEmily(StoryDriver story)
    {
        story.WalkTo("VillageDoor").Act().AwaitPlace("Village");
        Assert.Equal(5, State(NPCs.list.Joey));
        story.WalkTo("Joey").Talk().ReadToEnd();
        Assert.Equal(6, State(NPCs.list.Joey));

        // Sabrina has moved into her tavern, and pours from now on; Emily has news once the street is entered again.
        story.WalkTo("Tavern").Act().AwaitPlace("Tavern");
        story.WalkTo("Sabrina").Talk().Answer("dialog_generic_option_no").ReadToEnd();
        Assert.Equal(5, State(NPCs.list.Sabrina));
        story.WalkTo("Door").Act().AwaitPlace("Village");
        Assert.Equal(2, State(NPCs.list.Emily));
        story.WalkTo("Emily").Talk().Answer("dialog_emily_3_1_2").ReadToEnd();
        Assert.Equal(3, State(NPCs.list.Emily));

        story.GrantCoins(1e12);
        story.Game.Seconds(0.6).Click("Shop").Seconds(0.4).Click("Upgrades Tab").Seconds(0.6).Click("Buy All").Seconds(0.4);
        story.Game.Click("Shop Menu/Close").Seconds(0.4);
        Assert.True(Upgrades.list.MillKey.bought && Upgrades.list.Binoculars.bought);
    }

    private static void Intro(StoryDriver story)
    {
        Assert.Equal(Maps.list.Intro, Place);
        var road = StationaryMapManager.instance.previousZone!;
        story.AwaitPlace(road.Key, withinSeconds: 120);
        Assert.Equal(StoryLine.Awake, StoryLine.Stage);

        // The welcome of the first day.
        story.Game.Seconds(1);
        Assert.Contains(LocalizationSystem.GetLocalizedValue("popup_welcome_title"), story.Game.Texts());
        story.Game.Click("Popup/Close").Seconds(0.5);
    }

    /// <summary>The special box's portal to the temple, whose roll is granted; the warden's tale; the way back out.</summary>
    private static void Temple(StoryDriver story)
    {
        MapController.instance.SpawnPortal(Maps.list.TempleOfAscendants1);
        story.AwaitPlace("TempleOfAscendants1", withinSeconds: 60);
        Assert.Equal(StoryLine.TempleReached, StoryLine.Stage);

        story.WalkIntoScene("Temple").AwaitPlace("TempleOfAscendants3", withinSeconds: 240).AwaitControl();
        Assert.Equal(StoryLine.TaleHeard, StoryLine.Stage);
        Assert.True(DialogManager.instance.canBeFastforwarded);

        story.WalkTo("Exit").Act();
        story.Game.Until(() => GameState.IsRunner(), withinSeconds: 30);
    }

    /// <summary>Brings a building its materials, which are granted, and raises it; the card shows anew each time he comes to the site.</summary>
    private static void Raise(StoryDriver story, string site, string aside)
    {
        var building = PlayerInventory.instance.buildings.Single(building => building.Key == site);
        foreach (var requirement in building.requirements)
            story.GrantMaterial(requirement.material!.Key, requirement.amount);
        story.WalkTo(site);
        story.Game.Click("Building Tooltip/Deposit").Seconds(0.5).Click("Popup/Confirm").Seconds(0.5);
        story.WalkTo(aside).WalkTo(site);
        story.Game.Click("Building Tooltip/Deposit").Seconds(3);
        Assert.True(building.builded);
    }

    /// <summary>Into the village by its key; Victor's welcome; the names of the four that he waits for.</summary>
    private static void FirstVisit(StoryDriver story)
    {
        story.Grant(AscensionSkills.list.Portals, AscensionSkills.list.Bag, CraftableItems.list.TemporaryHammer)
            .GrantMaterialsFor(CraftableItems.list.VillageKey);
        PortalButton.instance.currentCd = 0;
        story.Craft(CraftableItems.list.VillageKey).AwaitPlace("Village").AwaitControl();

        story.WalkTo("Cristino").Talk().ReadToEnd();
        story.WalkTo("Sabrina").Talk().Answer("dialog_generic_option_sure").ReadToEnd();
        story.WalkTo("Emily").Talk().ReadToEnd();
        story.WalkTo("Joey").Talk().Answer("dialog_generic_option_yes").ReadToEnd();
        Assert.Equal((1, 2, 1, 2), (State(NPCs.list.Cristino), State(NPCs.list.Sabrina), State(NPCs.list.Emily), State(NPCs.list.Joey)));
        Assert.True(new[] { NPCs.list.Cristino, NPCs.list.Albert, NPCs.list.Emily, NPCs.list.Joey }.All(npc => npc.NameKnown()));
        Assert.False(NPCs.list.Sabrina.NameKnown(), "she gives her name once her tavern stands");
    }
}
