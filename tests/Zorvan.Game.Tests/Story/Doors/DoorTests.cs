/*
 * Checks where doors lead, when they refuse and what they sound like, in a running game with a
 * test court and shed. Most tests start through Wearing, which writes the skin into the save
 * before the game begins, and then go through Use, which puts the hero at a door, presses Space
 * and waits out the passage. The outcome is read from the selected map, the hero's position, the
 * dialog text and the sounds played. A refusal leaves a dialog open, which has to be read before
 * the next attempt.
 */
namespace Zorvan.Game.Tests;

public sealed class DoorTests(ContentWithACourt content) : IClassFixture<ContentWithACourt>
{
    /// <summary>
    /// The id serves twice in the save: as the key of the skin's own entry and as the value stored
    /// under SelectedSkinKey.
    /// </summary>
    private const string Azure = "cv04qq63d66ysy8t6m00";

    private static Entity Hero => Track.Map.player;

    private static string Place => Track.Map.selectedMap.Key;

    /// <summary>
    /// Single throws when the key is missing or occurs twice, so a mistyped key fails at once.
    /// </summary>
    private static NPC Npc(string key) => PlayerInventory.instance.npcs.Single(npc => npc.Key == key);

    [Fact]
    public void A_door_leads_the_hero_to_its_arrival_point_facing_its_way_and_another_leads_back()
    {
        using var game = Wearing(Azure);
        Use(game, "Shed Door");

        Assert.Equal(("Shed", GameStates.FreeRoam, new Vec2(3, -2), true), (Place, GameState.current, Hero.Position, PlayerMovement.instance.playerSprite.FlipX));
        Assert.True(game.Speakers.Heard("sounds/Door Open"));
        // The arrival point lies out of reach of the door back, so another press of the action key
        // would not send him straight home.
        Assert.False(game.CanClick("Action"), "the door back waits for the hero to come to it");
        Assert.True(PlayerInventory.instance.achievements.Single(achievement => achievement.Key == "VisitShed").unlocked, "the visit counts");

        Use(game, "Court Door");
        Assert.Equal(("Court", new Vec2(-2, -2), false), (Place, Hero.Position, PlayerMovement.instance.playerSprite.FlipX));
    }

    [Fact]
    public void By_keys_and_mouse_alone_the_hero_walks_to_a_villager_talks_and_goes_through_a_door()
    {
        using var game = Wearing(Azure);
        var potter = Thing("Potter").Get<Chatter>();
        potter.movementType = NPCObject.NPCMovementType.StareLeft;
        Walk(game, Key.A, until: () => Hero.X < potter.Entity.X + 0.5);
        // The right mouse button acts on what is near the hero, wherever the pointer is: the click
        // is at the origin, not on the villager.
        game.Post(InputEvent.PointerDown(Vec2.Zero, PointerButton.Right), InputEvent.PointerUp(Vec2.Zero, PointerButton.Right));
        game.Frames(2);
        Assert.Equal(1, potter.talks);

        // A walking key pressed during the talk must not move him. It is released again before the
        // pages are read, so that Walk starts with a fresh press.
        game.Post(InputEvent.KeyDown(Key.Right)).Frames(5);
        Assert.Equal(0, PlayerMovement.instance.currentSpeed);
        game.Post(InputEvent.KeyUp(Key.Right));
        VillagerTests.ReadAll(game);
        Walk(game, Key.Right, until: () => Hero.X > 0);
        game.Press(Key.Space);
        game.Seconds(3);

        Assert.Equal("Shed", Place);
    }

    [Fact]
    public void The_secret_door_is_out_of_reach_until_the_shelves_offer_it_and_is_forgotten_with_its_place()
    {
        using var game = Wearing(Azure);
        var door = SecretShelvesDoor.instance!;
        Hero.Teleport(Thing("Secret Door").Position);
        game.Seconds(0.4);
        Assert.False(game.CanClick("Action"));

        // The hero already stands at the door, so clearing the flag is not enough here: the door's
        // own action is also handed to the action manager, from where Space triggers it.
        door.disableInteraction = false;
        ActionManager.instance.SetAction(door.ActionWhenTriggered, removeOnTrigger: true);
        game.Frames().Press(Key.Space);
        game.Seconds(3);

        Assert.Equal("Shed", Place);
        Assert.Null(SecretShelvesDoor.instance);
    }

    [Fact]
    public void A_locked_door_says_so_and_must_be_stepped_away_from_before_it_is_tried_again()
    {
        using var game = VillagerTests.Entered(content);
        Use(game, "Stuck Door");

        Assert.Equal("Court", Place);
        Assert.Contains(LocalizationSystem.GetLocalizedValue("dialog_door_locked"), game.Texts("Dialog"));
        VillagerTests.ReadAll(game);
        // He has not moved since the refusal, so this press must not bring the message up again.
        game.Press(Key.Space);
        game.Frames(2);
        Assert.False(DialogManager.instance.isVisible);
    }

    [Fact]
    public void The_mill_door_opens_once_its_key_is_bought_with_only_its_own_sound()
    {
        using var game = Wearing(Azure);
        Use(game, "Mill Door");
        Assert.Equal("Court", Place);
        VillagerTests.ReadAll(game);

        game.Owning(Upgrades.list.GripBoots);
        // Forgets the sounds of the first attempt, so that the checks below concern the passage
        // alone.
        game.Speakers.Played.Clear();
        // A door that has refused must be left before it can be tried again, hence the detour.
        Use(game, "Mill Door", away: true);

        Assert.Equal("Shed", Place);
        Assert.True(game.Speakers.Heard("sounds/Shelves Slide"));
        Assert.False(game.Speakers.Heard("sounds/Door Open"));
    }

    [Fact]
    public void The_tavern_door_stays_shut_while_its_villager_stands_outside_and_passes_without_a_sound()
    {
        using var game = Wearing(Azure);
        Use(game, "Tavern Door");
        Assert.Equal("Court", Place);
        VillagerTests.ReadAll(game);

        // Taking the villager off the scene is what lets the hero in; nothing about the hero
        // himself changes.
        Thing("Potter").SetActive(false);
        game.Speakers.Played.Clear();
        Use(game, "Tavern Door", away: true);

        Assert.Equal("Shed", Place);
        Assert.False(game.Speakers.Heard("sounds/Door Open"));
    }

    /// <summary>
    /// Columns are the skin, the Stranger's state, the Potter's state and whether the hero gets in.
    /// Without the skin, either villager is enough: the Stranger at 2 but not at 1, or the Potter
    /// at 3 but not at 2.
    /// </summary>
    public static TheoryData<string?, int, int, bool> Admissions => new()
    {
        { "Azure", 0, 0, true },
        { null, 0, 0, false },
        { null, 1, 2, false },
        { null, 2, 0, true },
        { null, 0, 3, true },
    };

    [Theory]
    [MemberData(nameof(Admissions))]
    public void A_place_kept_for_one_skin_lets_in_that_skin_or_anyone_once_a_listed_villager_is_far_enough(
        string? skin, int strangerState, int potterState, bool admitted)
    {
        // The row's skin is compared with null and nothing else, so its text merely labels the
        // case.
        using var game = Wearing(skin is null ? "" : Azure);
        Npc("Stranger").SetDialog(strangerState);
        Npc("Potter").SetDialog(potterState);
        VillagerTests.ReadAll(game);

        Use(game, "Shed Door");

        Assert.Equal(admitted ? "Shed" : "Court", Place);
        if (!admitted)
            Assert.Contains(game.Texts("Dialog"), text => text.Contains(CharacterSkins.list.Azure.localizedName));
    }

    [Fact]
    public void Inside_a_place_kept_for_one_skin_the_skin_cannot_be_changed_however_the_hero_leaves()
    {
        using var game = Wearing(Azure);
        Use(game, "Shed Door");
        Assert.False(CanSwitchSkin(game));

        Use(game, "Court Door");
        Assert.True(CanSwitchSkin(game));

        Use(game, "Shed Door");
        // Changes the map directly, without a door, to show that the ban on changing skins does
        // not depend on leaving by one.
        Track.Map.ChangeMap(Maps.list.Hills);
        game.Seconds(1);
        Assert.True(CanSwitchSkin(game));
    }

    /// <summary>
    /// Opens the skin popup, notes whether Apply can be clicked and closes it again, so the
    /// caller's game goes on as before. The waits let the popup finish opening and closing.
    /// </summary>
    internal static bool CanSwitchSkin(TestGame game)
    {
        PopupSkins.instance.Show();
        game.Seconds(0.5);
        var can = game.CanClick("Apply");
        PopupSkins.instance.Close();
        game.Seconds(0.5);
        return can;
    }

    private static Entity Thing(string name) => StationaryMapManager.instance.Thing(name)!;

    /// <summary>Holds the key down until the hero has got where asked; a talk may hold him on the way.</summary>
    private static void Walk(TestGame game, Key key, Func<bool> until) =>
        game.Hold(key, until: () => until() || DialogManager.instance.isVisible, withinSeconds: 10);

    /// <summary>
    /// With away set, the hero first stands far off for 0.4 seconds, so that a door which has just
    /// refused him notices that he left. The wait after the second teleport lets the door offer its
    /// action before Space is pressed, and the last three seconds cover the passage or the refusal.
    /// </summary>
    private static void Use(TestGame game, string door, bool away = false)
    {
        if (away)
        {
            Hero.Teleport(new(18, -2));
            game.Seconds(0.4);
        }
        Hero.Teleport(Thing(door).Position);
        game.Seconds(0.4).Press(Key.Space);
        game.Seconds(3);
    }

    /// <summary>
    /// The entries are written in a callback that Entered receives, because the skin has to be in
    /// the save before the game reads it.
    /// </summary>
    private TestGame Wearing(string skinId) =>
        VillagerTests.Entered(content, () =>
        {
            SaveManager.SetString(Azure, "1#0");
            SaveManager.SetString(PlayerSkinManager.SelectedSkinKey, skinId);
        });
}
