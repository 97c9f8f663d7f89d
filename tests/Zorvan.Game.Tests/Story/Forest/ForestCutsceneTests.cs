/*
 * Plays the forest scene between the hero and the waiting villager, first piece by piece and then
 * from the village gate to the hero's return home. ForestPlay starts each game from a save with
 * the two villagers' states already set, and its Play method reads pages and clicks answers until
 * a condition holds. Tests of single pieces put the hero in place by teleport or run the scene's
 * own coroutines, while the last one uses keys and clicks alone. The scene object, the hero and
 * the dialog box are shared by the running game, so the helper properties look them up anew at
 * each use.
 */
namespace Zorvan.Game.Tests;

public sealed class ForestCutsceneTests
{
    private static Entity Hero => Track.Map.player;

    private static ForestCutscene Scene => ForestCutscene.instance;

    private static NPCObject Villager => Scene.villager;

    private static DialogManager Box => DialogManager.instance;

    /// <summary>How far the hero's rush takes him in a physics step, beyond a leg's end at most.</summary>
    private const double RushStep = 0.2 + 1e-9;

    /// <summary>
    /// The localized text of an answer doubles as the name of its button: Play clicks "Answers/"
    /// followed by this string.
    /// </summary>
    private static string Fight => ForestPlay.Text("dialog_villager1_2_10");

    private static string SomethingElse => ForestPlay.Text("dialog_villager1_2_15");

    /// <summary>
    /// The scene needs Victor at exactly 4 and the villager at 0, since 3 and 5 for Victor and 5
    /// for the villager do not start it. Distance counts on both sides: 5.0 to the left and 3.0 to
    /// the right are near enough, 5.3 is not.
    /// </summary>
    [Theory]
    [InlineData(4, 0, -5.0, true)]
    [InlineData(4, 0, -5.3, false)]
    [InlineData(4, 0, 3.0, true)]
    [InlineData(3, 0, -4.0, false)]
    [InlineData(5, 0, -4.0, false)]
    [InlineData(4, 5, -4.0, false)]
    public void The_scene_starts_once_Victor_has_sent_the_hero_and_he_comes_within_five_units_of_the_waiting_villager(
        int victor, int villager, double fromVillager, bool starts)
    {
        using var game = ForestPlay.InForest(victor, villager);
        Hero.Teleport(new(Villager.Entity.X + fromVillager, TileLayout.GroundLevel));
        // Six seconds leave time for the scene's lead-in before its first page, and make the cases
        // where nothing happens meaningful.
        game.Seconds(6);

        Assert.Equal(starts, Box.isVisible);
        Assert.Equal(starts ? GameStates.Cutscene : GameStates.FreeRoam, GameState.current);
        if (starts)
            Assert.Equal(ForestPlay.Pages("dialog_villager1_2_1")[0], ForestPlay.Shown());
    }

    [Fact]
    public void The_scene_waits_out_a_cutscene_that_is_already_playing()
    {
        using var game = ForestPlay.InForest(victor: 4, villager: 0);
        // The state is set by hand before the hero comes into range, so the scene finds another
        // cutscene in progress.
        GameState.current = GameStates.Cutscene;
        Hero.Teleport(new(Villager.Entity.X - 2, TileLayout.GroundLevel));
        game.Seconds(6);
        Assert.False(Box.isVisible);

        // The hero has not moved since, so the scene must keep checking and not rely on the moment
        // he came into range.
        GameState.current = GameStates.FreeRoam;
        game.Seconds(6);
        Assert.True(Box.isVisible);
    }

    [Fact]
    public void After_an_answer_the_scene_goes_on_only_once_the_dash_is_over_and_the_box_is_closed()
    {
        using var game = ForestPlay.InForest(victor: 4, villager: 0);
        Hero.Teleport(new(Villager.Entity.X - 5, TileLayout.GroundLevel));
        // Stops as soon as the dash has begun, leaving the scene in the middle of it.
        ForestPlay.Play(game, until: () => Scene.killingEnemies, answer: () => Fight);

        // A line that comes up during the dash holds the scene after it, until it is read.
        game.Seconds(0.5);
        Cutscene.Say(null, "dialog_door_locked");
        game.Until(() => !Scene.killingEnemies);
        // The dash ended four seconds ago, yet the scene's next line has not replaced the one
        // still unread.
        game.Seconds(4);
        Assert.Equal(ForestPlay.Text("dialog_door_locked"), ForestPlay.Shown());

        game.Press(Key.Space);
        game.Frames(2);
        Assert.False(Box.isVisible, "nothing of the scene was queued behind it");
        // The scene resumes after a pause once the box is closed, so its next line appears now and
        // not in the two frames above.
        game.Seconds(2.5);
        Assert.Equal(ForestPlay.Pages("dialog_villager1_2_11")[0], ForestPlay.Shown());
    }

    [Fact]
    public void The_worms_come_in_two_stretches_and_the_dash_goes_nine_right_fourteen_left_and_home_felling_those_on_its_way()
    {
        using var game = ForestPlay.InForest(victor: 0, villager: 0);
        Hero.Teleport(new(7, TileLayout.GroundLevel));
        // Both coroutines are run directly here, outside the scene's own course, so the test sets
        // the cutscene state itself.
        GameState.current = GameStates.Cutscene;
        var (start, kills) = (Hero.X, PlayerInventory.instance.enemiesSlayed);

        var dash = Scene.Run(Scene.KillAllSpawnedEnemies());
        var (left, right) = (start, start);
        while (dash.IsRunning)
        {
            // The extremes are gathered frame by frame, because the hero ends where he began and
            // his final position says nothing of the way.
            game.Frames();
            (left, right) = (Math.Min(left, Hero.X), Math.Max(right, Hero.X));
        }
        Assert.Equal((start, false), (Hero.X, Scene.killingEnemies));
        // The dash goes 9 right, then 14 left, which ends 5 left of the start, then 5 home. Each
        // turn may overshoot by one physics step, so the reach is 9 to 9.2 on the right and 5 to
        // 5.2 on the left.
        Assert.InRange(right - start, 9, 9 + RushStep);
        Assert.InRange(start - left, 5, 5 + RushStep);

        // Half of the wave 2.0 to 4.8 units left of the villager, 0.4 apart, and half 5.2 to 8.0 units right of the hero.
        Villager.Entity.X = start - 3;
        Scene.Run(Scene.SpawnEnemies());
        game.Seconds(2);
        var worms = Scene.LivingWorms.Select(worm => worm.Entity.X).ToList();
        // With the villager at start - 3, the left half stands from start - 5 to start - 7.8. The
        // right half runs on with the same index, 8 to 15, so it begins at start + 5.2 and ends at
        // start + 8.
        double[] expected = [.. Enumerable.Range(0, 8).Select(i => Villager.Entity.X - 2 - 0.4 * i), .. Enumerable.Range(8, 8).Select(i => start + 2 + 0.4 * i)];
        Assert.Equal(expected, worms, (a, b) => Math.Abs(a - b) < 1e-9);

        dash = Scene.Run(Scene.KillAllSpawnedEnemies());
        game.Until(() => !dash.IsRunning);
        var standing = Scene.LivingWorms.Select(worm => worm.Entity.X).ToList();
        // The right half lies within the 9 units of the first leg and falls entirely, so what
        // still stands must be beyond the left turn.
        Assert.All(standing, x => Assert.True(x < start - 5, $"a worm at {x} on the dash's way was left standing"));
        // Each worm is either standing or counted as slain, so the two numbers must add up to the
        // wave's 16.
        Assert.Equal((start, 16.0 - standing.Count), (Hero.X, PlayerInventory.instance.enemiesSlayed - kills));
    }

    /// <summary>
    /// The look follows from the villager's saved state on entering: asleep at 0, broken at 5 and
    /// 7, empty at 8.
    /// </summary>
    [Theory]
    [InlineData(0, Monolith.AsleepState)]
    [InlineData(5, Monolith.BrokenState)]
    [InlineData(7, Monolith.BrokenState)]
    [InlineData(8, Monolith.EmptyState)]
    public void The_monolith_shows_how_far_the_villagers_story_has_come(int villager, string look)
    {
        using var game = ForestPlay.InForest(victor: 5, villager: villager);
        Assert.Equal(look, StationaryMapManager.instance.Thing("Monolith")!.Get<Monolith>().animator.CurrentState);
    }

    [Fact]
    public void A_blow_shakes_the_monolith_only_while_its_timer_runs_and_it_snaps_back_to_rest()
    {
        using var game = ForestPlay.InForest(victor: 0, villager: 0);
        var monolith = StationaryMapManager.instance.Thing("Monolith")!.Get<Monolith>();
        var offsets = new List<double>();
        monolith.TakeDamage();
        // Twenty frames outlast the shaking. At least one offset must be clearly visible, none may
        // exceed the shake strength, and the last two must be exactly zero, so no drift remains.
        for (var frame = 0; frame < 20; frame++)
        {
            game.Frames();
            offsets.Add(monolith.Entity.X - monolith.startingX);
        }

        Assert.True(game.Speakers.Heard("sounds/Hard Hit 1"));
        Assert.Contains(offsets, offset => Math.Abs(offset) > 0.01);
        Assert.All(offsets, offset => Assert.InRange(Math.Abs(offset), 0, monolith.shakeStrength));
        Assert.Equal([0.0, 0.0], offsets[^2..]);
    }

    [Fact]
    public void By_keys_and_clicks_the_hero_goes_from_the_village_gate_through_every_wave_smashes_the_monolith_and_is_taken_home()
    {
        using var game = ForestPlay.AtTheGate();
        // Walks to the gate by key; the map changes at the Space press that follows, not on
        // arrival.
        game.Hold(Key.Right, until: () => Hero.X > 51.2);
        game.Press(Key.Space);
        game.Seconds(3);
        Assert.Equal((Maps.list.Forest, new Vec2(-20, TileLayout.GroundLevel)), (Track.Map.selectedMap, Hero.Position));
        game.Hold(Key.Right, until: () => GameState.current == GameStates.Cutscene);

        var kills = PlayerInventory.instance.enemiesSlayed;
        // Four fights and then the other answer. Dequeue throws if the box asks a sixth time, and
        // the check for an empty queue catches too few questions.
        var answers = new Queue<string>([Fight, Fight, Fight, Fight, SomethingElse]);
        var monolith = StationaryMapManager.instance.Thing("Monolith")!.Get<Monolith>();
        var pages = ForestPlay.Play(game, until: () => monolith.animator.IsIn(Monolith.BrokenState), answers.Dequeue);

        Assert.Empty(answers);
        // Five waves of 16 worms make 80 spawn sounds.
        Assert.Equal(5 * 16, game.Speakers.Played.Count(playback => playback.Clip.Key == "sounds/Single Enemy Spawn"));
        // The right half of every wave falls to the dash; of the left half, only those beyond the turn's reach are left standing.
        Assert.InRange(PlayerInventory.instance.enemiesSlayed - kills, 5 * 8, 5 * 16);
        Assert.Equal(9, game.Speakers.Played.Count(playback => playback.Clip.Key == "sounds/Hard Hit 1"));
        Assert.True(game.Speakers.Heard("sounds/Monolith Activated") && game.Speakers.Heard("sounds/Monolith Broken"));
        Assert.True(game.Speakers.Heard("music/misc/Danger"));
        // The track was played earlier but must be silent by the time the monolith breaks.
        Assert.Equal(0, game.Speakers.VolumeOf("music/misc/Danger"));
        Assert.Equal((-1, "BM Attack 3"), (PlayerMovement.instance.Facing, PlayerMovement.instance.animator.CurrentState));
        // He ends to the right of the monolith and faces left, towards it.
        Assert.InRange(Hero.X - monolith.startingX, 1.4, 1.7);

        // No answers are given from here on, so a further question would end Play early and leave
        // the list of pages short.
        pages.AddRange(ForestPlay.Play(game, until: () => Track.Map.selectedMap == Maps.list.House));
        game.Seconds(2);

        // These two lines come round three times in the list below. The keys ending in 10 and 15
        // are absent from it because they are answers, which Play does not record as pages.
        string[] choice = ["dialog_villager1_2_13", "dialog_villager1_2_14"];
        Assert.Equal(ForestPlay.Pages([
            "dialog_villager1_2_1", "dialog_villager1_2_2", "dialog_villager1_2_3", "dialog_villager1_2_4", "dialog_villager1_2_5",
            "dialog_villager1_2_6", "dialog_villager1_2_7", "dialog_villager1_2_8", "dialog_villager1_2_9", "dialog_villager1_2_11",
            "dialog_villager1_2_12", .. choice, .. choice, .. choice, "dialog_generic_three_dots", "dialog_villager1_2_16",
            "dialog_villager1_2_17", "dialog_villager1_2_18", "dialog_villager1_2_19", "dialog_villager1_2_20", "dialog_villager1_2_21",
            "dialog_villager1_2_22", "dialog_villager1_2_23", "dialog_villager1_2_24", "dialog_villager1_2_25", "dialog_villager1_2_26",
            "dialog_generic_three_dots", "dialog_villager1_2_27", "dialog_villager1_2_28", "dialog_villager1_2_29", "dialog_villager1_2_30",
            "dialog_victor_5_1", "dialog_victor_5_2", "dialog_victor_5_3", "dialog_victor_5_4", "dialog_villager1_2_31", "dialog_villager1_2_32"]), pages);
        Assert.True(game.Speakers.Heard("music/misc/Destiny") && game.Speakers.Heard("sounds/Light Hit 1") && game.Speakers.Heard("sounds/Light Hit 2"));
        Assert.Equal((5, true, 5), (NPCs.list.Villager1.dialogState, NPCs.list.Villager1.NameKnown(), NPCs.list.Victor.dialogState));
        // The progress must be in the save as well as in memory: "1#5" is the mark for a known
        // name followed by state 5, in the form ForestPlay writes.
        Assert.Equal(("1#5", "1#5"), (SaveManager.GetString(NPCs.list.Villager1.id), SaveManager.GetString(NPCs.list.Victor.id)));
        // A cutscene speed left above or below zero could keep him walking after the scene, so it
        // is checked along with his place and facing.
        Assert.Equal((new Vec2(-7.5, TileLayout.GroundLevel), 1, 0.0), (Hero.Position, PlayerMovement.instance.Facing, PlayerMovement.instance.cutsceneSpeed));
    }
}
