/*
 * The hero's running, jumping, walking, falling, boosts, blinking and skin are tested by sending
 * input or setting his state and letting game time pass. Results are read from his entity, his
 * animator, his sprite and the sounds played. StepRecorder notes his position at each physics step
 * where a whole path matters and not just its end. Tests for other modes set GameState.current
 * directly, which has to happen after the game is created and before the input is sent.
 */
namespace Zorvan.Game.Tests;

public sealed class PlayerMovementTests
{
    private const double Ground = TileLayout.GroundLevel;

    private static PlayerMovement Hero => PlayerMovement.instance;

    // Letting go ends only the held extension, so height grows with the hold until the held time is spent, and a release
    // after that, while he still rises, takes nothing off.
    [Theory]
    [InlineData(60, 0, 1.5, 0.55)]
    [InlineData(15, 0, 1.5, 0.55)]
    [InlineData(240, 0, 1.5, 0.55)]
    [InlineData(60, 0.08, 2.36, 0.7)]
    [InlineData(60, 0.2, 3.42, 0.9)]
    [InlineData(60, 0.35, 4.2, 1)]
    [InlineData(60, 0.6, 4.2, 1)]
    [InlineData(15, 0.6, 4.2, 1)]
    [InlineData(240, 0.6, 4.2, 1)]
    public void A_tap_hops_and_a_hold_jumps_higher_until_its_time_is_spent_at_any_frame_rate_without_losing_speed(
        double framesPerSecond, double held, double rise, double airTime)
    {
        using var game = TestGame.Running();
        game.FrameTime = 1 / framesPerSecond;
        // Recording per physics step and not per frame makes the path comparable between 15 and
        // 240 frames a second.
        var path = Hero.Entity.Add(new StepRecorder());

        Controls.Post(InputEvent.KeyDown(Key.Space));
        game.Seconds(held);
        game.Post(InputEvent.KeyUp(Key.Space)).Seconds(1.5);

        Assert.Equal(rise, path.Points.Max(point => point.Y) - Ground, 0.12);
        // Air time is the number of steps spent above the ground times the length of a step; the
        // margin of 0.01 leaves out steps on which he merely stands.
        Assert.Equal(airTime, path.Points.Count(point => point.Y > Ground + 0.01) * Time.Step, 0.05);
        // Each pair of neighbouring steps must be 6 units a second apart in x, so neither taking
        // off nor landing may slow him for even one step.
        Assert.All(path.Points.Zip(path.Points.Skip(1)), step => Assert.Equal(6 * Time.Step, step.Second.X - step.First.X, 1e-9));
        // A single jump sound shows that a key held past the landing does not start a second jump.
        Assert.Single(game.Speakers.Played, played => played.Clip.Key == "sounds/Jump");
    }

    [Theory]
    [InlineData(0.25, 1)]
    [InlineData(0.48, 1)]
    [InlineData(0.62, 2)]
    public void Only_a_click_that_comes_on_the_ground_jumps(double after, int jumps)
    {
        using var game = TestGame.Running();
        game.Click("Jump Panel").Seconds(after);

        // A tap keeps him in the air for about 0.55 seconds. Clicks after 0.25 and 0.48 come too
        // early and are not kept for the landing, while one after 0.62 finds him on the ground.
        game.Click("Jump Panel").Seconds(1);

        Assert.Equal(jumps, game.Speakers.Played.Count(played => played.Clip.Key == "sounds/Jump"));
    }

    [Fact]
    public void The_picture_follows_a_jump_from_the_run_back_to_the_run()
    {
        using var game = TestGame.Running();
        game.Seconds(0.2);
        List<string> states = [Hero.animator.CurrentState];
        game.Press(Key.W);
        for (var frame = 0; frame < 60; frame++, game.Frames())
        {
            // A state is added only when it differs from the last one noted, so the list holds the
            // changes and not one entry for each of the 60 frames.
            if (!Hero.animator.IsIn(states[^1]))
                states.Add(Hero.animator.CurrentState);
        }
        Assert.Equal(["Run", "Jump", "Apex", "Fall", "Land", "Run"], states);
    }

    [Theory]
    [InlineData(GameStates.RunnerMode, true, 0)]
    [InlineData(GameStates.ChestHunt, false, 0)]
    [InlineData(GameStates.Cutscene, true, -150)]
    public void A_held_hero_ignores_taps_and_moves_only_as_a_cutscene_says(GameStates mode, bool forceIdle, double speed)
    {
        using var game = TestGame.Running();
        (GameState.current, Hero.forceIdle, Hero.cutsceneSpeed) = (mode, forceIdle, -150);

        game.Click("Jump Panel").Seconds(0.2);

        // The cutscene speed is -150 in each case but moves him only in a cutscene, where it works
        // even with forceIdle set. The negative speed also turns his picture round.
        Assert.Equal((speed, speed < 0, true), (Hero.currentSpeed, Hero.playerSprite.FlipX, Hero.IsOnGround));
        Assert.Equal(speed == 0 ? "Idle" : "Run", Hero.animator.CurrentState);
    }

    [Fact]
    public void In_free_roam_he_walks_towards_the_held_pointer_or_key_and_never_jumps()
    {
        using var game = TestGame.Running();
        GameState.current = GameStates.FreeRoam;
        game.Seconds(0.1);
        // The pointer offsets are measured from the hero's place on the screen, as walking depends
        // on how far to his side the pointer is held.
        var onScreen = Camera.WorldToScreen(Hero.Entity.Position) - new Vec2(0, 60);

        // A pointer 79 to the side is still too near to make him walk; at 200 he goes at full
        // speed.
        Assert.Equal(0, SpeedAfter(InputEvent.PointerDown(onScreen + new Vec2(79, 0))));
        Assert.Equal(570, SpeedAfter(InputEvent.PointerMoved(onScreen + new Vec2(200, 0))));
        Assert.Equal(0, SpeedAfter(InputEvent.PointerUp(onScreen)));
        Assert.Equal(570, SpeedAfter(InputEvent.KeyDown(Key.D)));
        // D is still held when A goes down, and the later key wins. Releasing A below lets D take
        // over again, now at the speed that the boots give.
        Assert.Equal(-570, SpeedAfter(InputEvent.KeyDown(Key.A)));
        game.Owning(Upgrades.list.GripBoots);
        Assert.Equal(840, SpeedAfter(InputEvent.KeyUp(Key.A)));
        Assert.False(game.Speakers.Heard("sounds/Jump"));

        // Sends one input, gives it three frames to act and rounds the speed to a whole number, so
        // each check builds on the keys and pointer left held by those before.
        double SpeedAfter(InputEvent input)
        {
            game.Post(input).Frames(3);
            return Math.Round(Hero.currentSpeed);
        }
    }

    [Fact]
    public void A_fall_puts_him_back_above_the_ground_and_not_inside_it()
    {
        using var game = TestGame.Running();
        // He is put far below the ground. Ending exactly on its surface shows that he was set down
        // above it and landed, not left stuck in the tiles.
        Hero.Entity.Teleport(new(0, -12));

        game.Seconds(1.5);

        Assert.Equal(Ground, Hero.Entity.Y, 0.001);
    }

    [Fact]
    public void Spirit_boosts_add_up_to_a_cap_and_wear_off()
    {
        using var game = TestGame.Running();
        for (var i = 0; i < 3; i++)
            Hero.TriggerSpiritBoost();
        game.Frames(2);
        // The range ends at 1300 and reaches a little below it, because a boost may already have
        // begun to wear off in these two frames.
        Assert.InRange(Hero.currentSpeed, 1290, 1300);

        game.Seconds(7);

        Assert.Equal(Hero.speed, Hero.currentSpeed);
    }

    [Fact]
    public void A_second_hurt_restarts_the_blinking_which_ends_in_the_light_of_the_map()
    {
        using var game = TestGame.Running();
        MapController.instance.selectedMap.tilesColor = new(0, 0, 1);
        PlayerBehaviour.instance.DamageTakenEffect(2);
        game.Seconds(1.5);
        PlayerBehaviour.instance.DamageTakenEffect(2);
        game.Seconds(1.5);
        // A hurt lasts 2 seconds. Three have passed since the first but only 1.5 since the second,
        // so he can still be blinking only if the second started the time anew.
        Assert.True(PlayerBehaviour.instance.invinsible && Hero.playerSprite.Color.A < 1);

        game.Seconds(0.7);

        Assert.False(PlayerBehaviour.instance.invinsible);
        // The map's light reaches him softened, a quarter of its strength mixed with white: red
        // and green of 0 become 0.75 and blue stays 1.
        Assert.Equal(new(0.75f, 0.75f, 1), Hero.playerSprite.Color);
    }

    [Fact]
    public void He_wears_the_saved_skin_once_it_is_unlocked()
    {
        using var game = TestGame.Running();
        (CharacterSkins.list.Agnis.overrideController, var saved) = ("skin_agnis", CharacterSkins.list.Agnis);
        // The skin is saved as selected while still locked, so the first refresh must leave him in
        // another one.
        SaveManager.SetString(PlayerSkinManager.SelectedSkinKey, saved.id);
        PlayerSkinManager.instance.RefreshSkin();
        Assert.DoesNotContain("skin_agnis", Hero.playerSprite.Sprite!.Key);

        saved.Unlock();
        // The refresh is called again after unlocking, and it now finds the saved choice allowed.
        PlayerSkinManager.instance.RefreshSkin();

        Assert.Contains("skin_agnis", Hero.playerSprite.Sprite!.Key);
    }

    /// <summary>
    /// Added to the hero's entity, it collects his position on every physics step, in order, for
    /// the test to examine afterwards.
    /// </summary>
    private sealed class StepRecorder : Component
    {
        public List<Vec2> Points { get; } = [];

        protected override void OnPhysicsStep() => Points.Add(Entity.Position);
    }
}
