/*
 * Checks the behaviour villagers share: saving, rewards, names, talking, walking, hopping, marks
 * and step sounds. Most tests use the Potter in the Court, a map supplied by the ContentWithACourt
 * fixture that the tests share. Entered starts a game and puts the hero in the Court, which must
 * come before Villager is read, since that finds the Potter in the current map. Tests then set the
 * villager's fields or the game state directly, let frames run, and look at the result; ReadAll
 * closes any dialog a step has opened.
 */
namespace Zorvan.Game.Tests;

public sealed class VillagerTests(ContentWithACourt content) : IClassFixture<ContentWithACourt>
{
    private static StationaryMap Court => (StationaryMap)Track.Map.maps.Single(map => map.Key == "Court");

    private static Entity Hero => Track.Map.player;

    /// <summary>
    /// The story record, which exists in any running game of this content, unlike Villager, the
    /// body that walks about in the Court.
    /// </summary>
    private static NPC Potter(TestGame game) => PlayerInventory.instance.npcs.Single(npc => npc.Key == "Potter");

    private static Upgrade Tea => PlayerInventory.instance.upgrades.Single(upgrade => upgrade.Key == "PepperTea");

    private static Chatter Villager => StationaryMapManager.instance.Thing("Potter")!.Get<Chatter>();

    [Fact]
    public void A_villager_is_saved_only_once_changed_and_announces_each_reward_once()
    {
        // The first game is disposed of before the second starts, so the singletons read below
        // belong to the restored one.
        using (var fresh = content.Running())
        {
            var potter = Potter(fresh);
            Assert.Equal((false, 0, "???"), (potter.NameKnown(), potter.dialogState, new DialogMessage("x", potter).header));
            Assert.Equal("", SaveManager.GetString(potter.id));
            Assert.True(Upgrades.list.GripBoots.isSpecialUnlock);
            Assert.Equal("???", PlayerInventory.instance.npcs.Single(npc => npc.Key == "Stranger").localizedName);
        }

        // The key is the Potter's id, and "1#5" means name known, state 5.
        using var game = content.Running(save: () => SaveManager.SetString("courtpotter000000000", "1#5"));
        var restored = Potter(game);
        Assert.Equal((true, 5), (restored.NameKnown(), restored.dialogState));
        // State 5 is past the boots' reward but short of the tea's, which comes at 6. What a
        // restored state has already earned is unlocked without a message.
        Assert.Equal((true, false), (Upgrades.list.GripBoots.specialUnlocked, Tea.specialUnlocked));
        Assert.False(DialogManager.instance.isVisible);

        restored.SetDialog(6);
        game.Seconds(0.2);
        Assert.Equal("1#6", SaveManager.GetString(restored.id));
        Assert.True(Tea.specialUnlocked);
        Assert.Contains(game.Texts("Dialog"), text => text.Contains(Tea.localizedName));
        Assert.True(game.Speakers.Heard("sounds/Upgrade Reward"));

        ReadAll(game);
        // Goes back below the tea's state and then past it again. The tea must stay unlocked and
        // the second crossing must not be announced.
        restored.SetDialog(3);
        restored.SetDialog(7);
        game.Frames(2);
        Assert.False(DialogManager.instance.isVisible, "rewards once given are not announced again");
        Assert.True(Tea.specialUnlocked);
    }

    [Fact]
    public void Learning_a_name_heads_only_the_lines_queued_after_it()
    {
        using var game = content.Running();
        var potter = Potter(game);
        potter.SetDialog(2);

        // Made before the name is learnt and read after it: the message keeps the header it was
        // built with, while one built later shows the name.
        var before = new DialogMessage("x", potter);
        potter.KnowName();

        Assert.Equal(("???", potter.localizedName), (before.header, new DialogMessage("x", potter).header));
        // Learning the name rewrites the entry with the state kept, so the earlier SetDialog(2)
        // shows as the 2.
        Assert.Equal("1#2", SaveManager.GetString(potter.id));
    }

    [Fact]
    public void A_talk_stops_the_villager_turns_them_to_the_hero_and_lasts_until_he_steps_away()
    {
        using var game = Entered(content);
        var villager = Villager;
        Assert.True(villager.created);
        // Long enough for the villager to leave its origin, which shows that it walks before the
        // talk stops it.
        game.Seconds(3);
        Assert.NotEqual(villager.originalX, villager.Entity.X);

        // Puts the hero within reach on the villager's right, which is why Facing is expected to
        // be 1.
        Hero.Teleport(villager.Entity.Position + new Vec2(0.6, 0));
        game.Seconds(0.3).Press(Key.Space);
        game.Frames(2);
        var stoppedAt = villager.Entity.X;
        // Two seconds in which an unstopped villager would walk on, so the equal position below
        // means it is held.
        game.Seconds(2);

        Assert.Equal((1, 1, 0.0), (villager.talks, villager.Facing, villager.currentSpeed));
        Assert.Equal(stoppedAt, villager.Entity.X);
        Assert.True(DialogManager.instance.isVisible);

        ReadAll(game);
        // Closing the box isn't what this step relies on: the hero is also moved away, and only
        // then must the villager walk again.
        Hero.Teleport(new(18, -2));
        game.Seconds(3);
        Assert.NotEqual(stoppedAt, villager.Entity.X);
    }

    [Fact]
    public void A_villager_moves_their_mouth_only_while_a_line_of_their_own_is_typed()
    {
        using var game = Entered(content);
        var villager = Villager;
        Hero.Teleport(villager.Entity.Position + new Vec2(0.6, 0));
        game.Seconds(0.3).Press(Key.Space);
        game.Frames(3);
        Assert.True(DialogManager.instance.typing);
        Assert.Equal(NPCObject.TalkState, villager.animator!.CurrentState);

        // A press while a page is being typed completes it and leaves the box open, so the mouth
        // must follow the typing, not the box.
        game.Seconds(0.4).Press(Key.Space);
        game.Frames(2);
        Assert.False(DialogManager.instance.typing, "the press completed the page");
        Assert.Equal(NPCObject.IdleState, villager.animator.CurrentState);

        ReadAll(game);
        // A line with no speaker is typed here, and the villager must keep its mouth still
        // although the box is typing.
        Cutscene.Say(null, "dialog_door_locked");
        game.Frames(3);
        Assert.True(DialogManager.instance.typing);
        Assert.Equal(NPCObject.IdleState, villager.animator.CurrentState);
    }

    /// <summary>
    /// Three units to the right of its origin it must head left at -1.5, three to the left it must
    /// head right at 1.5. At the origin itself null means that either way will do.
    /// </summary>
    [Theory]
    [InlineData(0.0, null)]
    [InlineData(3.0, -1.5)]
    [InlineData(-3.0, 1.5)]
    public void Who_walks_and_stares_sets_off_back_towards_their_origin_or_either_way_from_it(double fromOrigin, double? speed)
    {
        using var game = Entered(content);
        var villager = Villager;
        var seen = new HashSet<int>();
        // Each round sets the staring time to zero, so the next frames make a new choice of
        // direction; repeating it lets both signs turn up in the set.
        for (var round = 0; round < 12; round++)
        {
            (villager.currentMovement, villager.currentTimeToStare) = (NPCObject.NPCCurrentMovement.Stare, 0);
            villager.Entity.X = villager.originalX + fromOrigin;
            game.Frames(2);
            seen.Add(Math.Sign(villager.currentSpeed));
            if (speed is { } expected)
                Assert.Equal(expected, villager.currentSpeed);
        }

        // Sorted first, because a HashSet promises no order: the origin row must have gone both
        // ways, the others only one.
        Assert.Equal(speed is null ? [-1, 1] : [Math.Sign(speed.Value)], seen.Order());
    }

    [Fact]
    public void A_hopper_hops_along_at_its_speed_and_lands_when_talked_to()
    {
        using var game = Entered(content);
        var villager = Villager;
        (villager.movementType, villager.baseSpeed, villager.timeToChangeDirection) = (NPCObject.NPCMovementType.HopRandomly, 2, 60);
        // The 60 set above for changing direction keeps the hopper from turning during the frames
        // sampled here.
        var heights = new List<double>();
        for (var i = 0; i < 30; i++)
        {
            game.Frames();
            heights.Add(villager.Entity.Y);
            Assert.Equal(2 * villager.Facing, villager.currentSpeed);
        }
        // The highest sample must be a real hop and the lowest close to the ground, so a villager
        // that slides or floats along fails.
        Assert.InRange(heights.Max() - TileLayout.GroundLevel, 0.2, 0.3);
        Assert.InRange(heights.Min() - TileLayout.GroundLevel, 0, 0.1);

        Hero.Teleport(villager.Entity.Position + new Vec2(0.6, 0));
        game.Seconds(0.3).Press(Key.Space);
        game.Frames(2);
        // The hop may be cut short in mid-air, so the height must be exactly ground level, not
        // just near it.
        Assert.Equal((0.0, TileLayout.GroundLevel), (villager.currentSpeed, villager.Entity.Y));
    }

    [Fact]
    public void The_question_mark_and_walking_wait_out_a_cutscene_but_a_scene_can_still_walk_the_villager()
    {
        using var game = Entered(content);
        var villager = Villager;
        game.Frames(2);
        Assert.True(villager.questFinishedObject.ActiveSelf);
        // The map's tint colours the villager but not the mark, which stays white.
        Assert.Equal((Court.tilesColor, Color.White), (villager.spriteRenderer.Color, villager.questFinishedObject.Get<SpriteRenderer>().Color));

        GameState.current = GameStates.Cutscene;
        // A scene moves a villager through additionalSpeed, which still works while its own
        // walking is held: -2 for one second gives about -2 units.
        villager.additionalSpeed = -2;
        var from = villager.Entity.X;
        game.Seconds(1);

        Assert.False(villager.questFinishedObject.ActiveSelf);
        Assert.InRange(villager.Entity.X - from, -2.1, -1.9);
        Assert.Equal((-1, NPCObject.WalkState), (villager.Facing, villager.animator!.CurrentState));

        villager.additionalSpeed = 0;
        game.Frames(2);
        Assert.Equal(NPCObject.IdleState, villager.animator.CurrentState);
        GameState.current = GameStates.FreeRoam;
        // The mark follows the state while roaming: shown at the 0 of a new save, gone at 1 and
        // back at 2.
        Potter(game).SetDialog(1);
        game.Frames(2);
        Assert.False(villager.questFinishedObject.ActiveSelf);
        Potter(game).SetDialog(2);
        game.Frames(2);
        Assert.True(villager.questFinishedObject.ActiveSelf);
    }

    [Fact]
    public void Steps_are_heard_only_while_the_villager_is_on_screen()
    {
        using var game = Entered(content);
        var villager = Villager;
        (villager.movementType, villager.additionalSpeed) = (NPCObject.NPCMovementType.StareLeft, 1);
        // The villager is set to stare, so additionalSpeed alone makes it walk; two units from the
        // hero it is on screen.
        villager.Entity.X = Hero.X - 2;
        game.Seconds(0.5);
        Assert.True(game.Speakers.Heard("sounds/Step"));

        villager.Entity.X = 200;
        game.Frames(2);
        // Heard searches everything in Played, so the steps made on screen have to be cleared
        // before silence can be checked.
        game.Speakers.Played.Clear();
        game.Seconds(0.5);
        Assert.False(game.Speakers.Heard("sounds/Step"));
    }

    [Fact]
    public void The_exclamation_mark_pops_over_a_character_with_its_sound()
    {
        using var game = Entered(content);
        ExclamationMarkManager.instance.Show(Hero);
        game.Frames(3);

        // The mark is placed 2.5 units above the character's position.
        Assert.Equal(Hero.Position + new Vec2(0, 2.5), ExclamationMarkManager.instance.Entity.Position);
        Assert.True(game.Speakers.Heard("sounds/Exclamation Mark"));
        var sign = ExclamationMarkManager.instance.Entity.Children[0];
        Assert.Equal(("Pop", true), (ExclamationMarkManager.instance.animator.CurrentState, sign.ActiveSelf));
        game.Seconds(2);
        // The sign hides itself when its animation is over; nothing here has to close it.
        Assert.Equal(("Hidden", false), (ExclamationMarkManager.instance.animator.CurrentState, sign.ActiveSelf));
    }

    /// <summary>
    /// Each row gives a script, whether the villager has an "Idle" animation, and a word the
    /// mistake must contain. A base type or an unknown name is a mistake of the script; a villager
    /// with only "Wave" lacks its standing look.
    /// </summary>
    [Theory]
    [InlineData("Chatter", true, "")]
    [InlineData("NPCObject", true, "script")]
    [InlineData("Nobody", true, "script")]
    [InlineData("Chatter", false, "Idle")]
    public void A_villager_without_a_script_or_a_standing_look_is_a_mistake_of_its_map(string script, bool idle, string mistake)
    {
        var npc = new NPC { id = "courtfurnishing00000", animations = [new() { state = idle ? "Idle" : "Wave", frames = [] }] };
        var found = new VillagerFurnishing { npc = npc, script = script }.Mistakes().ToList();

        Assert.Equal(mistake == "", found.Count == 0);
        Assert.All(found, text => Assert.Contains(mistake, text));
        // The NPC's own check looks at its animations alone, so a bad script is reported only by
        // the furnishing.
        Assert.Equal(idle, !npc.Mistakes().Any());
    }

    /// <summary>
    /// The teleport is handed to ChangeMap to run as part of the change, and the second after it
    /// lets the Court settle before a test looks up its things. A save callback, when given, runs
    /// for the new game.
    /// </summary>
    internal static TestGame Entered(ContentWithACourt content, Action? save = null)
    {
        var game = content.Running(save);
        Track.Map.ChangeMap(Court, () => Hero.Teleport(new(18, -2)));
        game.Seconds(1);
        return game;
    }

    /// <summary>
    /// Presses space every half second until the box closes, which does nothing if it is already
    /// closed. After 20 presses it gives up and the assertion fails, so a dialog that never ends
    /// can't hang the test.
    /// </summary>
    internal static void ReadAll(TestGame game)
    {
        for (var i = 0; i < 20 && DialogManager.instance.isVisible; i++)
            game.Seconds(0.5).Press(Key.Space);
        game.Frames(2);
        Assert.False(DialogManager.instance.isVisible);
    }
}
