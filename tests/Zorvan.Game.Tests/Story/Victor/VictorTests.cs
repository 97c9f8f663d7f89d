/*
 * Plays Victor's story in a running game, from his greeting in the village to the scene after his
 * boss fight. His dialogState is the thread through it all: a test sets it, enters a place, acts
 * by keys, clicks or teleports, and then checks the state, the place and the game mode that
 * result. The state has to be set before Enter, because the place arranges its people and props
 * from it on arrival. The helpers at the end do the entering, talking, reading and walking, and
 * the last tests hand the same road to plain keys and to an Autoplayer.
 */
using Zorvan.Tools;

namespace Zorvan.Game.Tests;

public sealed class VictorTests
{
    private static NPC Victor => NPCs.list.Victor;

    private static Entity Hero => MapController.instance.player;

    private static BaseMap Place => MapController.instance.selectedMap;

    /// <summary>
    /// Gives null when the current place has no thing of that name, which Use relies on to look
    /// among the puzzle's frames instead.
    /// </summary>
    private static Entity? Thing(string name) => StationaryMapManager.instance.Thing(name);

    /// <summary>
    /// Looked up again at each use, so after a change of map it gives the script in the new place.
    /// It throws where the place has no Victor.
    /// </summary>
    private static Story.Victor Script => Thing("Victor")!.Get<Story.Victor>();

    /// <summary>
    /// Each row gives his state, the place and whether he is to be seen there. State 7 has two
    /// rows, as he is then gone from the house but present underground.
    /// </summary>
    public static TheoryData<int, string, bool> WhereHeStands => new()
    {
        // Not yet met, he waits to greet the hero in the street; elsewhere he is hidden, and no welcome holds the game.
        { 0, "House", false },
        { 1, "Village", true },
        { 2, "Village", true },
        { 3, "Village", false },
        { 2, "House", false },
        { 4, "House", true },
        { 6, "House", true },
        { 7, "House", false },
        { 7, "Underground", true },
        { 8, "Underground", false },
        { 10, "House", false },
    };

    [Theory]
    [MemberData(nameof(WhereHeStands))]
    public void His_state_says_in_which_place_he_stands(int state, string place, bool shown)
    {
        using var game = TestGame.Running();
        Victor.SetDialog(state);
        Enter(game, place, at: -12);

        Assert.Equal(shown, Thing("Victor")!.ActiveSelf);
        // Entering must neither advance his state nor start a scene, even in the village at state
        // 1 or 2, where he is visible.
        Assert.Equal((state, GameStates.FreeRoam), (Victor.dialogState, GameState.current));
    }

    public static TheoryData<int, string, string, string, string[]> RepeatedLines => new()
    {
        // His state, the place, what the hero uses there, whose lines they are ("" for none), and the lines.
        { 4, "House", "Victor", "Victor", ["dialog_victor_4_1", "dialog_victor_4_2"] },
        { 6, "House", "Victor", "Victor", ["dialog_victor_5_13", "dialog_victor_5_14"] },
        { 9, "Underground", "StoneComm", "", ["dialog_stone_comm_1", "dialog_stone_comm_2"] },
        { 10, "Underground", "StoneComm", "", ["dialog_stone_comm_1", "dialog_stone_comm_2"] },
    };

    [Theory]
    [MemberData(nameof(RepeatedLines))]
    public void Between_his_scenes_he_and_the_cold_stone_only_say_the_same_again(int state, string place, string thing, string speaker, string[] lines)
    {
        using var game = TestGame.Running();
        // With his name known, the header shows it rather than "???", and the expected header
        // below can be built from localizedName.
        Victor.KnowName();
        Victor.SetDialog(state);
        Enter(game, place, at: -12);
        var header = speaker == "" ? "" : Victor.localizedName.ToUpperInvariant();

        // The second use shows that the lines come again in full and that the first use left his
        // state alone.
        for (var use = 0; use < 2; use++)
        {
            var at = Thing(thing)!.Position;
            // Moving 5 units off first takes the hero out of reach, so that stepping back to 0.8
            // units counts as a fresh approach for the prompt.
            Hero.Teleport(at + new Vec2(-5, 0));
            game.Seconds(0.4);
            Hero.Teleport(at + new Vec2(-0.8, 0));
            game.Seconds(0.5).Press(Key.Space);
            game.Frames(3);
            Assert.Equal(InTheVillage.Pages(header, lines), InTheVillage.Read(game));
            game.Seconds(0.5);
            Assert.Equal((false, GameStates.FreeRoam, state), (DialogManager.instance.isVisible, GameState.current, Victor.dialogState));
        }
    }

    [Fact]
    public void He_greets_the_hero_on_his_first_visit_and_knows_everyone_only_at_a_later_visit_once_the_hero_does()
    {
        using var game = TestGame.Running();
        Enter(game, "Village", at: -19);
        Assert.Equal(GameStates.Cutscene, GameState.current);
        game.Until(() => DialogManager.instance.isVisible, withinSeconds: 8);

        var headers = ReadAll(game);
        // Seven pages in all: he is a stranger for the first four, and the last three carry his
        // name, which he gives in the course of the same conversation.
        Assert.Equal([.. Enumerable.Repeat("???", 4), .. Enumerable.Repeat(Victor.localizedName.ToUpperInvariant(), 3)], headers);
        Assert.Equal((1, true, GameStates.FreeRoam), (Victor.dialogState, Victor.NameKnown(), GameState.current));
        // The bound comes to -12.5. The hero entered at -19, so a smaller X means that Victor came
        // left towards him.
        Assert.True(Script.Entity.X < -8.5 - 4, "he walked up to the hero");

        // Three of the four villagers are known now and Joey is left out on purpose, so the next
        // visit must still find Victor at state 1.
        foreach (var villager in new[] { NPCs.list.Cristino, NPCs.list.Sabrina, NPCs.list.Emily })
            villager.KnowName();
        Enter(game, "Village", at: -19);
        Assert.Equal(1, Victor.dialogState);
        Talk(game);
        Assert.Contains(Text("dialog_victor_2_1"), game.Texts("Dialog"));
        ReadAll(game);

        Assert.False(Script.questFinishedObject.ActiveSelf);
        NPCs.list.Joey.KnowName();
        // Learning the last name changes nothing by itself. The count of known villagers is acted
        // on only when the village is entered again, which the next lines show.
        Assert.Equal(1, Victor.dialogState);
        Enter(game, "Village", at: -19);
        Assert.Equal(2, Victor.dialogState);
        Assert.True(Script.questFinishedObject.ActiveSelf, "his invitation waits for the hero");
    }

    [Fact]
    public void The_invitation_can_be_turned_down_and_asked_again_and_once_accepted_leads_into_his_house_and_its_scene()
    {
        using var game = TestGame.Running();
        Victor.SetDialog(2);
        Enter(game, "Village", at: -12);

        Talk(game);
        Answer(game, "dialog_generic_option_no");
        // A no keeps state 2, and that is what allows the same question to be asked again below.
        Assert.Equal((2, "Village"), (Victor.dialogState, Place.Key));

        Talk(game);
        Answer(game, "dialog_generic_option_sure");
        game.Seconds(2);
        // State 3 is already set on arrival, before the scene in the house has spoken a line. The
        // scene's end then raises it to 4.
        Assert.Equal((3, "House", new Vec2(-7.5, -2), false), (Victor.dialogState, Place.Key, Hero.Position, PlayerMovement.instance.playerSprite.FlipX));
        Assert.Equal(GameStates.Cutscene, GameState.current);

        game.Until(() => DialogManager.instance.isVisible, withinSeconds: 6);
        Assert.Equal(8, ReadAll(game).Count);
        Assert.Equal((4, GameStates.FreeRoam), (Victor.dialogState, GameState.current));
        Talk(game);
        Assert.Contains(Text("dialog_victor_4_1"), game.Texts("Dialog"));
    }

    [Fact]
    public void Back_from_the_forest_he_confides_in_the_hero_in_his_house()
    {
        using var game = TestGame.Running();
        Victor.SetDialog(5);
        Enter(game, "House", at: -7.5);
        game.Until(() => DialogManager.instance.isVisible, withinSeconds: 6);
        Assert.Equal(GameStates.Cutscene, GameState.current);

        SceneWatching.Watch(game, () => Victor.dialogState == 6, 60);
        Assert.Equal(GameStates.FreeRoam, GameState.current);
        Enter(game, "House", at: -7.5);
        // Six seconds is as long as the first visit was given to open the box, so a scene that was
        // going to play again would have shown itself by now.
        game.Seconds(6);
        Assert.False(DialogManager.instance.isVisible, "the scene plays once");
    }

    /// <summary>
    /// Only the last row meets both conditions, binoculars owned and state 6. The others drop one
    /// of the two, with states on both sides of 6.
    /// </summary>
    [Theory]
    [InlineData(false, 6, false)]
    [InlineData(true, 2, false)]
    [InlineData(true, 3, false)]
    [InlineData(true, 5, false)]
    [InlineData(true, 7, false)]
    [InlineData(true, 6, true)]
    public void The_mill_window_shows_Victor_only_through_the_binoculars_once_he_has_confided_in_the_hero(bool binoculars, int state, bool watched)
    {
        using var game = TestGame.Running();
        if (binoculars)
            game.Owning(Upgrades.list.Binoculars);
        Victor.SetDialog(state);
        Enter(game, "InsideMill", at: 0);

        Use(game, "MillWindow");
        game.Frames(2);
        var lines = ReadAll(game).Count;
        game.Seconds(5);

        if (!watched)
        {
            // Without the view the window gives a single page and leaves both the hero's place and
            // Victor's state as they were.
            Assert.Equal((1, "InsideMill", state), (lines, Place.Key, Victor.dialogState));
            Assert.False(UIManager.instance.binocularsUI.ActiveSelf);
            return;
        }
        // Looking through the window really changes the map to the house, so Script below finds
        // the Victor who stands there.
        Assert.Equal(("House", GameStates.Cutscene), (Place.Key, GameState.current));
        Assert.True(UIManager.instance.binocularsUI.ActiveSelf);
        // The camera has to follow Victor rather than the hero, since the hero is only watching
        // from the mill.
        Assert.Same(Script.Entity, CameraManager.instance.currentCamera.Follow);
        SceneWatching.Watch(game, () => Place.Key == "InsideMill" && GameState.current == GameStates.FreeRoam, 40);

        // The scene brings the hero back to the window and moves the state from 6 to 7, the value
        // that lets the shelves open.
        Assert.Equal((7, new Vec2(-5, -2)), (Victor.dialogState, Hero.Position));
        Assert.False(UIManager.instance.binocularsUI.ActiveSelf);
        Assert.True(game.Speakers.Heard("sounds/Shelves Slide"));
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    [InlineData(10, true)]
    public void The_shelves_slide_open_for_one_who_has_seen_Victor_there_and_hand_the_prompt_to_the_door_behind_them(int state, bool opens)
    {
        using var game = TestGame.Running();
        Victor.SetDialog(state);
        Enter(game, "House", at: -12);
        var shelves = Shelves.instance!;
        // Taken before the shelves are used, because the distance they slide is measured from
        // here.
        var closedAt = shelves.Entity.X;

        Use(game, "Shelves");
        game.Frames(2);
        Assert.Equal(opens ? 2 : 3, ReadAll(game).Count);
        game.Seconds(3);

        // Open shelves end 3 units to the left, give or take 0.1. At state 6 they must not have
        // moved at all.
        Assert.Equal(opens ? closedAt - 3 : closedAt, shelves.Entity.X, 0.1);
        if (!opens)
            return;
        Assert.True(shelves.disableInteraction);
        // The hero has not moved since using the shelves. Once they stop taking interaction, the
        // same spot must offer the door, so the next Space goes through it.
        Assert.True(game.CanClick("Action"), "the prompt offers the door at once");
        game.Press(Key.Space);
        game.Seconds(3);
        Assert.Equal(("Underground", new Vec2(-16, -2)), (Place.Key, Hero.Position));

        Use(game, "StairsUp", from: -3);
        game.Seconds(3);
        Assert.Equal("House", Place.Key);
    }

    [Fact]
    public void The_frames_never_start_solved_turn_in_order_and_open_the_gate_when_all_match()
    {
        using var game = TestGame.Running();
        Victor.SetDialog(7);
        // The frames are set out anew at each visit, so one visit could pass by luck. Eight make a
        // start with a matching frame much likelier to show.
        for (var visit = 0; visit < 8; visit++)
        {
            Enter(game, "Underground", at: -16);
            var drawn = FramesPuzzle.instance!;
            // Stricter than unsolved: no single frame may start on its answer. Each input is
            // paired by position with its solution and compared by reference.
            Assert.All(drawn.inputFrames.Zip(drawn.solutionRenderers), pair => Assert.NotSame(pair.Second.Sprite, pair.First.Sprite));
            Assert.False(drawn.IsOpen);
        }

        var puzzle = FramesPuzzle.instance!;
        var first = puzzle.frame1Sprites;
        var before = Array.IndexOf(first, puzzle.inputFrames[0].Sprite);
        Use(game, "Frame 1");
        // One use moves on one picture, and the remainder wraps the last back to the first: with
        // three pictures, index 2 goes to 0.
        Assert.Same(first[(before + 1) % first.Length], puzzle.inputFrames[0].Sprite);
        Assert.True(game.Speakers.Heard("sounds/Light Hit 2"));

        Solve(game);
        // The last matching frame starts a short cutscene by itself. The gate counts as open only
        // after it, hence the wait before the next checks.
        Assert.Equal(GameStates.Cutscene, GameState.current);
        game.Seconds(1.2);
        Assert.True(puzzle.IsOpen);
        Assert.False(puzzle.puzzleDoorCollider.Enabled);
        Assert.All(puzzle.allPuzzleFrames, frame => Assert.True(frame.disableInteraction));
        Assert.Equal(GameStates.FreeRoam, GameState.current);
        Assert.True(game.Speakers.Heard("sounds/Chest Open Good"));
    }

    [Fact]
    public void Once_Victor_is_beaten_the_gate_stands_open_and_the_frames_are_blank()
    {
        using var game = TestGame.Running();
        Victor.SetDialog(10);
        Enter(game, "Underground", at: -16);
        var puzzle = FramesPuzzle.instance!;

        Assert.True(puzzle.IsOpen);
        Assert.All(puzzle.inputFrames.Concat(puzzle.solutionRenderers), renderer => Assert.Null(renderer.Sprite));
        Assert.All(puzzle.allPuzzleFrames, frame => Assert.True(frame.disableInteraction));
        // The hero walks here instead of teleporting, since a teleport would pass a closed gate as
        // easily as an open one.
        game.Hold(Key.Right, until: () => Hero.X > -4);
        Assert.True(Hero.X > -4, "nothing bars the way");
    }

    [Fact]
    public void Underground_he_speaks_when_the_hero_comes_within_six_units_and_leaves_through_the_gate()
    {
        using var game = TestGame.Running();
        Victor.SetDialog(7);
        Enter(game, "Underground", at: 8);
        Assert.True(StoneComm.instance!.animator.GetBool(StoneComm.OnParameter));
        Assert.Equal(GameStates.FreeRoam, GameState.current);

        // At 8 the hero was left in peace. This spot is just inside Victor's reach, and two frames
        // are enough for the scene to take over.
        Hero.Teleport(new(11.1, -2));
        game.Frames(2);
        Assert.Equal(GameStates.Cutscene, GameState.current);
        SceneWatching.Watch(game, () => GameState.current == GameStates.FreeRoam, 60);

        Assert.Equal(8, Victor.dialogState);
        Assert.False(StoneComm.instance.animator.GetBool(StoneComm.OnParameter));
        Assert.True(game.Speakers.Heard("sounds/Comm Turn Off"));
        // He has walked from beyond the hero back to the near side of the gate, and there he can
        // no longer be spoken to.
        Assert.InRange(Script.Entity.X, -8, -6);
        Assert.True(Script.disableInteraction);

        // Puts the hero right beside him for a second, to show that coming near does not set off
        // the scene again at state 8.
        Hero.Teleport(Script.Entity.Position + new Vec2(1, 0));
        game.Seconds(1);
        Assert.Equal(GameStates.FreeRoam, GameState.current);
    }

    [Fact]
    public void At_the_stone_Victor_comes_back_is_thrown_down_and_changes_and_the_fight_is_opened_from_the_antechamber()
    {
        using var game = TestGame.Running();
        Victor.SetDialog(8);
        Enter(game, "Underground", at: 12);
        // Kept in a local so that the checks below follow this one script through the whole scene,
        // while he is still hidden.
        var victor = Script;
        Assert.False(victor.Entity.ActiveSelf);

        // Starts at the largest value so that the first sample replaces it.
        var lowest = double.MaxValue;
        Use(game, "StoneComm");
        SceneWatching.Watch(game, () => victor.animator!.IsIn(Story.Victor.AdvancePose), 60);
        // Pressed half a second into the line, where Space would otherwise finish the typing or
        // turn the page.
        game.Seconds(0.5).Press(Key.Space);
        game.Frames(2);
        Assert.True(DialogManager.instance.typing, "the slow line can be neither hurried nor passed");
        SceneWatching.Watch(game, () => victor.animator!.IsIn(Story.Victor.KnockedPose), 10);
        // A dynamic body is moved by physics, so his fall is simulated, and the checks below guard
        // where it ends.
        Assert.Equal(BodyKind.Dynamic, victor.rb.Kind);
        game.Until(() =>
        {
            // The condition doubles as a sampler: each time it is checked it keeps the lowest
            // height so far. A body that sinks into the floor and is pushed out again would still
            // be caught.
            lowest = Math.Min(lowest, victor.Entity.Y);
            return victor.animator!.IsIn(Story.Victor.DownedPose);
        }, withinSeconds: 5);
        Assert.Equal(TileLayout.GroundLevel, lowest, 0.05);
        var fellAt = victor.Entity.X;
        game.Seconds(1);
        // Compared without tolerance, because once down he must lie still and not go on sliding.
        Assert.Equal(fellAt, victor.Entity.X);
        Assert.InRange(Hero.X - fellAt, 3, 9);

        SceneWatching.Watch(game, () => victor.animator!.IsIn(Story.Victor.TransformPose), 40);
        Assert.True(victor.Entity.X > StoneComm.instance!.shelves.X);
        // For the change he is taken out of physics again: a static body does not fall, and a
        // trigger collider does not block.
        Assert.Equal((BodyKind.Static, true), (victor.rb.Kind, victor.col.IsTrigger));
        game.Until(() => Place.Key == "VictorPreBossFight", withinSeconds: 40);

        Assert.Equal(new Vec2(-10, -2), Hero.Position);
        foreach (var sound in new[] { "Dagger Unfold", "Mimic Slash", "Deadly Hit", "Flask Break", "Soul Comes Out", "Soul Goes Inside", "Victor Transformation" })
            Assert.True(game.Speakers.Heard($"sounds/{sound}"), sound);

        SceneWatching.Watch(game, () => Place.Key == "VictorBossFight", 30);
        // The state goes from 8 to 9 on the way into the fight, so a hero who loses comes back to
        // the portal and not to the scene at the stone.
        Assert.Equal(9, Victor.dialogState);
    }

    [Fact]
    public void A_loss_returns_to_the_stone_whose_portal_leads_to_the_fight_again_and_a_win_to_the_closing_scene()
    {
        using var game = TestGame.Running();
        Victor.SetDialog(9);
        Enter(game, "Underground", at: 21);
        Assert.True(StoneComm.instance!.portal.ActiveSelf);
        Assert.False(StoneComm.instance.animator.GetBool(StoneComm.OnParameter));

        Hero.Teleport(StoneComm.instance.portal.Position);
        game.Seconds(0.5).Press(Key.Space);
        // Waits for the slider as well as the place, because StartingStages.Slide needs it on
        // screen.
        game.Until(() => Place.Key == "VictorBossFight" && PopupSlider.instance.IsVisible(), withinSeconds: 15);
        game.Seconds(0.5);
        StartingStages.Slide(game);
        game.Until(() => GameState.current == GameStates.BossMode, withinSeconds: 15);
        Assert.Equal("VictorBossFight", Place.Key);

        // Damage equal to the boss's full health wins the fight in one blow.
        BossMapController.instance.TakeDamage(Maps.list.VictorBossFight.health, retreatDamage: false);
        game.Until(() => game.CanClick("Boss Result/Close"), withinSeconds: 15);
        game.Click("Boss Result/Close");
        game.Until(() => Place.Key == "VictorPostBossFight", withinSeconds: 15);
        // The win raises the state to 10, and weaponsFound stays at 0, so this boss adds nothing
        // to that count.
        Assert.Equal((-4, 10, 0d), (Hero.X, Victor.dialogState, PlayerInventory.instance.weaponsFound));

        SceneWatching.Watch(game, () => Place.Key == "Underground" && GameState.current == GameStates.FreeRoam, 60);
        Assert.Equal(new Vec2(20.5, -2), Hero.Position);
        // At state 10 the way back to the fight is closed, in contrast to the active portal at
        // state 9.
        Assert.False(StoneComm.instance!.portal.ActiveSelf);
    }

    [Fact]
    public void A_loss_leaves_the_hero_underground_on_the_near_side_of_the_gate_with_the_stairs_up_and_the_frames_to_the_portal()
    {
        using var game = TestGame.Running();
        Victor.SetDialog(9);
        Enter(game, "Underground", at: 21);
        Hero.Teleport(StoneComm.instance!.portal.Position);
        game.Seconds(0.5).Press(Key.Space);
        game.Until(() => Place.Key == "VictorBossFight" && PopupSlider.instance.IsVisible(), withinSeconds: 15);
        game.Seconds(0.5);
        StartingStages.Slide(game);
        // The hero is given no input after the slide, so he loses, and the box that opens belongs
        // to the defeat.
        game.Until(() => DialogManager.instance.isVisible, withinSeconds: 60);
        ReadAll(game);
        game.Until(() => Place.Key == "Underground" && GameState.current == GameStates.FreeRoam, withinSeconds: 10);

        Assert.Equal(9, Victor.dialogState);
        Assert.True(StoneComm.instance!.portal.ActiveSelf);
        // Walks all the way from where the defeat put him, so a closed gate between him and the
        // stairs would stop him and fail the check below.
        game.Hold(Key.Left, until: () => Hero.X < -16);
        Assert.True(Hero.X < -16, $"the hero is held at {Hero.X:0.0}, away from the stairs up");
    }

    [Fact]
    public void From_the_mill_window_to_the_fight_by_keys_and_mouse_alone()
    {
        using var game = TestGame.Running().Owning(Upgrades.list.Binoculars);
        Victor.SetDialog(6);
        Enter(game, "InsideMill", at: 0);

        WalkTo(game, -5);
        game.Press(Key.Space);
        SceneWatching.Watch(game, () => Place.Key == "InsideMill" && GameState.current == GameStates.FreeRoam && !DialogManager.instance.isVisible, 60);
        Assert.Equal(7, Victor.dialogState);

        // Out into the street, as the mill's own door leads, and over to Victor's house.
        Enter(game, "Village", at: 10);
        WalkTo(game, -11);
        game.Press(Key.Space);
        game.Seconds(3);
        Assert.Equal("House", Place.Key);

        WalkTo(game, -1);
        game.Press(Key.Space);
        // Waits until the shelves' lines are read and a prompt is back. By then it belongs to the
        // door, so the next Space leads underground.
        SceneWatching.Watch(game, () => game.CanClick("Action") && !DialogManager.instance.isVisible, 20);
        game.Press(Key.Space);
        game.Seconds(3);
        Assert.Equal("Underground", Place.Key);

        var puzzle = FramesPuzzle.instance!;
        for (var i = 0; i < 3; i++)
        {
            WalkTo(game, puzzle.allPuzzleFrames[i].Entity.X);
            // A frame that already matches is left alone, and three turns are the limit, so a
            // picture that never matches fails the IsOpen check instead of looping for ever.
            for (var turns = 0; turns < 3 && puzzle.inputFrames[i].Sprite != puzzle.solutionRenderers[i].Sprite; turns++)
                game.Frames(3).Press(Key.Space);
        }
        game.Seconds(1.5);
        Assert.True(puzzle.IsOpen);

        // Walking to 14 brings the hero within Victor's reach. WalkTo stops as soon as that scene
        // begins, perhaps short of 14, and Watch takes over from there.
        WalkTo(game, 14);
        SceneWatching.Watch(game, () => Victor.dialogState == 8 && GameState.current == GameStates.FreeRoam, 90);
        WalkTo(game, 19);
        game.Press(Key.Space);
        SceneWatching.Watch(game, () => Place.Key == "VictorPreBossFight", 120);
        SceneWatching.Watch(game, () => Place.Key == "VictorBossFight", 40);
        Assert.Equal(9, Victor.dialogState);
    }

    [Fact]
    public void An_autoplayer_goes_past_the_buildings_that_it_has_no_materials_for_to_take_victors_invitation()
    {
        using var game = TestGame.Running(save: () => SaveManager.SetInt(StoryLine.Key, StoryLine.TaleHeard));
        (NPC, int)[] before = [(NPCs.list.Cristino, 1), (NPCs.list.Sabrina, 2), (NPCs.list.Emily, 1), (NPCs.list.Joey, 2)];
        foreach (var (villager, state) in before)
        {
            villager.SetDialog(state);
            villager.KnowName();
        }
        Victor.SetDialog(Story.Victor.KnowsEveryone);
        // Checks the setting itself: some building must be open and unbuilt, or the player would
        // have nothing to be led astray by.
        Assert.Contains(PlayerInventory.instance.buildings, building => building.IsOpen && !building.builded);
        Enter(game, "Village", at: -12);
        var player = new Autoplayer(game);
        player.SitDown();

        // Turns stop as soon as the state changes, so the check below sees the first state after
        // the invitation. The limit of 200 ends a player who is stuck.
        for (var turn = 0; turn < 200 && Victor.dialogState == Story.Victor.KnowsEveryone; turn++)
            player.TakeTurn();

        Assert.Equal(Story.Victor.Invited, Victor.dialogState);
    }

    [Theory]
    [InlineData(Story.Victor.LeftTheUnderground)]
    [InlineData(Story.Victor.FightBegun)]
    public void An_autoplayer_who_loses_the_fight_solves_the_frames_again_and_goes_back_to_it_through_the_stones_portal(int victorsState)
    {
        using var game = TestGame.Running(save: () => SaveManager.SetInt(StoryLine.Key, StoryLine.TaleHeard));
        (NPC, int)[] before = [(NPCs.list.Cristino, 1), (NPCs.list.Sabrina, 5), (NPCs.list.Emily, 3), (NPCs.list.Joey, 7), (NPCs.list.Villager1, 8)];
        foreach (var (villager, state) in before)
            villager.SetDialog(state);
        Victor.SetDialog(victorsState);
        Enter(game, "Underground", at: -16);
        var player = new Autoplayer(game);

        // The first time by the stone's scene, or as after a quit in the middle of the fight; the second after losing it.
        for (var fight = 0; fight < 2; fight++)
        {
            // Holds in both rounds: a defeat closes the gate again, so the player has to solve the
            // frames a second time.
            Assert.False(FramesPuzzle.instance!.IsOpen);
            player.SitDown();
            for (var turn = 0; turn < 600 && Place != Maps.list.VictorBossFight; turn++)
                player.TakeTurn();
            Assert.Equal(Maps.list.VictorBossFight, Place);

            // Hands off: the hero stands in every charge.
            player.GetUp();
            // The slider can only be judged once the map change is over, and it is used only if it
            // is there.
            game.Until(() => !MapController.instance.changingMap, withinSeconds: 10);
            game.Seconds(1);
            if (PopupSlider.instance.IsVisible())
                StartingStages.Slide(game);
            game.Until(() => DialogManager.instance.isVisible, withinSeconds: 60);
            // One press each half second turns the pages of the defeat, ending early once the hero
            // is underground, or after 40 presses at most.
            for (var i = 0; i < 40 && Place != Maps.list.Underground; i++)
                game.Seconds(0.5).Press(Key.Space);
            game.Until(() => Place == Maps.list.Underground && GameState.current == GameStates.FreeRoam, withinSeconds: 10);
            // Either starting state ends here: the first fight raises the earlier one, and a
            // defeat does not change it again.
            Assert.Equal(Story.Victor.FightBegun, Victor.dialogState);
        }
    }

    /// <summary>
    /// The key must match exactly one map, or Single throws. The hero is placed by the callback
    /// given to ChangeMap, and the second that follows lets the change finish and the place's
    /// scripts start.
    /// </summary>
    internal static void Enter(TestGame game, string key, double at)
    {
        MapController.instance.ChangeMap(MapController.instance.maps.Single(map => map.Key == key), () => Hero.Teleport(new(at, TileLayout.GroundLevel)));
        game.Seconds(1);
    }

    internal static string Text(string key) => LocalizationSystem.GetLocalizedValue(key);

    /// <summary>Presses through the dialog box as a reader does, and gives the header of each page read.</summary>
    internal static List<string> ReadAll(TestGame game)
    {
        var headers = new List<string>();
        // Ends when the box closes, when a question waits for its answer, or after 40 presses. A
        // question is left open for Answer to deal with.
        for (var i = 0; i < 40 && DialogManager.instance.isVisible && !DialogManager.instance.waitingForOptionSelection; i++)
        {
            game.Seconds(0.1);
            // A page still being typed is not recorded. The press below hurries it, and a later
            // pass counts it once it stands in full, so the list has one entry per page and not
            // per press. A page without a header gives an empty string.
            if (!DialogManager.instance.typing)
                headers.Add(game.Find("Dialog/Header") is null ? "" : game.Texts("Dialog/Header")[0]);
            game.Press(Key.Space);
            game.Seconds(0.4);
        }
        game.Frames(2);
        return headers;
    }

    /// <summary>
    /// Comes from 5 units away so that the prompt appears anew, then opens the conversation and
    /// leaves its first page on screen. Reading or answering is up to the caller.
    /// </summary>
    private static void Talk(TestGame game)
    {
        Hero.Teleport(Script.Entity.Position + new Vec2(-5, 0));
        game.Seconds(0.4);
        Hero.Teleport(Script.Entity.Position + new Vec2(-0.8, 0));
        game.Seconds(0.5).Press(Key.Space);
        game.Frames(3);
    }

    private static void Answer(TestGame game, string key)
    {
        // Waits until the answers can be chosen but does not turn pages, so it suits a
        // conversation that opens with its question.
        game.Until(() => DialogManager.instance.waitingForOptionSelection && !DialogManager.instance.typing, withinSeconds: 5);
        game.Click($"Answers/{Text(key)}");
        game.Seconds(1);
    }

    /// <summary>Steps up to a thing from a little way off, as the prompt asks, and uses it.</summary>
    private static void Use(TestGame game, string name, double from = 4)
    {
        // Things of the place are tried first, and a name not found there is sought among the
        // puzzle's parts. That works only underground, where the puzzle exists.
        var spot = Thing(name) ?? FramesPuzzle.instance!.Entity.SelfAndDescendants().Single(thing => thing.Name == name);
        // Some things hang above the floor, so only their X is used and the hero stands on the
        // ground. A negative from makes him approach from the left.
        var at = spot.Position with { Y = TileLayout.GroundLevel };
        Hero.Teleport(at + new Vec2(from, 0));
        game.Seconds(0.4);
        Hero.Teleport(at);
        game.Seconds(0.4).Press(Key.Space);
        game.Frames(2);
    }

    /// <summary>Turns each frame until it shows its answer, by the prompt.</summary>
    internal static void Solve(TestGame game)
    {
        var puzzle = FramesPuzzle.instance!;
        for (var i = 0; i < 3; i++)
        {
            // Frames and pictures share their order, so index i means the same frame in
            // allPuzzleFrames, inputFrames and solutionRenderers.
            var frame = puzzle.allPuzzleFrames[i].Entity;
            Hero.Teleport(frame.Position with { Y = TileLayout.GroundLevel });
            game.Seconds(0.4);
            // Comparing before each press keeps a matching frame from being turned past its
            // answer.
            for (var turns = 0; turns < 3 && puzzle.inputFrames[i].Sprite != puzzle.solutionRenderers[i].Sprite; turns++)
                game.Frames().Press(Key.Space);
            game.Frames(2);
        }
    }

    /// <summary>Holds the arrow key towards the spot until the hero stands at it, or a scene stops him.</summary>
    internal static void WalkTo(TestGame game, double x)
    {
        // The direction is chosen once and the test is for crossing, not for equality, so a step
        // that overshoots still ends the walk. From 0 to -5 the left key is held until X is -5 or
        // less.
        var key = x < Hero.X ? Key.Left : Key.Right;
        game.Hold(key, until: () => (key == Key.Left ? Hero.X <= x : Hero.X >= x) || GameState.current != GameStates.FreeRoam);
        game.Seconds(0.3);
    }

}
