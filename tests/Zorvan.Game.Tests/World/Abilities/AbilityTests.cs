/*
 * Tests the boost and the rage mode in a running game: what starts them, what they do to the hero
 * and his foes, and how they end and cool down. Most tests trigger an ability by click or by
 * Activate, let game time pass, and read the hero, the inventory and the managers through their
 * static instances. The last test judges by the drawn quads instead, using QuadOf and TexelsOf to
 * find who is painted over whom.
 */
namespace Zorvan.Game.Tests;

public sealed class AbilityTests
{
    /// <summary>
    /// Looked up at each use and not stored, so a test that calls Restart goes on with whatever
    /// instance is current.
    /// </summary>
    private static PlayerMovement Hero => PlayerMovement.instance;

    private static RageModeManager Rage => RageModeManager.instance;

    [Fact]
    public void The_boost_has_to_be_bought_then_speeds_him_up_wears_off_and_cools_down_across_a_restart()
    {
        using var game = TestGame.Running();
        game.Click("Jump Panel", PointerButton.Right).Frames(2);
        // Before the purchase the click neither speeds him up nor makes him jump, though it lands
        // on the jump panel.
        Assert.Equal((Hero.speed, true), (Hero.currentSpeed, Hero.IsOnGround));

        game.Owning(Upgrades.list.WarmingUp).Seconds(1);
        game.Click("Jump Panel", PointerButton.Right).Frames(2);
        Assert.Equal(Hero.speed + Boost.instance.maxSpeed, Hero.currentSpeed, 5.0);

        game.Seconds(15.5);
        // The boost has worn off after 15.5 seconds but is still cooling down, so this click must
        // change nothing; the count of 1 after the restart confirms that it was not booked.
        game.Click("Boost Button").Frames(2);
        Assert.Equal(Hero.speed, Hero.currentSpeed);
        Assert.Equal(["15s"], game.Texts("Boost Button"));

        game.Restart();
        Assert.Equal(14.5, Boost.instance.currentCd, 0.3);
        Assert.Equal(1, PlayerInventory.instance.boostsAmount);
    }

    [Fact]
    public void Rage_fells_the_enemy_fought_mows_down_the_whole_lane_and_sets_him_down_running()
    {
        using var game = TestGame.Running().Owning(AscensionSkills.list.RageMode);
        List<EnemyGameObject> foes = [game.Battling("Troll", health: 1e6)];
        // Even numbers put a worm at height 0 and odd ones a wisp at 4.5, from 20 to 77 ahead in
        // steps of 3, so both the ground and the air of the lane are filled.
        for (var i = 0; i < 20; i++)
            foes.Add(TestGame.PlaceEnemy(i % 2 == 0 ? "Worm" : "Wisp", ahead: 20 + 3 * i, height: i % 2 * 4.5, health: 1e6));
        var finished = 0;
        Rage.OnRageModeFinished += () => finished++;

        game.Click("Rage Button").Seconds(0.5);
        Assert.Equal((true, 0), (foes[0].enemy.dead, Hero.currentSpeed));
        game.Seconds(4);
        Assert.All(foes, foe => Assert.True(foe.enemy.dead));
        Assert.Equal("Somersault", Hero.animator.CurrentState);

        // With the 4.5 seconds already played, this wait goes past the full duration, so the rage
        // has ended by itself.
        game.Seconds(Rage.GetDuration());
        Assert.Equal((GameStates.RunnerMode, 1, Hero.speed), (GameState.current, finished, Hero.currentSpeed));
        Assert.Equal(("Run", true), (Hero.animator.CurrentState, Hero.IsOnGround));

        // The rage is cooling down by now, so a second activation is refused and the amount stays
        // 1.
        Rage.Activate();
        Assert.Equal(1, PlayerInventory.instance.rageModeAmount);
    }

    [Fact]
    public void A_saved_rage_cooldown_is_cut_to_the_full_one_and_stands_still_in_cutscenes()
    {
        using var game = TestGame.Running(save: () => SaveManager.SetDouble("Rage Mode CD", 1e6));
        GameState.current = GameStates.Cutscene;
        game.Seconds(5);
        GameState.current = GameStates.RunnerMode;
        game.Seconds(2);

        game.Restart();

        // The saved 1e6 is cut to the full cooldown, the 5 seconds of cutscene do not count and
        // the 2 of running do. Were the cutscene counted, about GetCD() - 7 would be left.
        Assert.Equal(Rage.GetCD() - 2, Rage.currentCd, 0.2);
    }

    [Fact]
    public void A_change_of_map_cuts_rage_short_for_good()
    {
        using var game = TestGame.Running().Owning(AscensionSkills.list.RageMode);
        Rage.Activate();
        game.Seconds(3);

        MapController.instance.ChangeMap(Maps.list.City, () => GameState.current = GameStates.FreeRoam);
        // Waits beyond the time at which the rage would have ended, so that a late ending which
        // put the hero back into runner mode would show.
        game.Seconds(Rage.GetDuration() + 5);

        Assert.Equal((GameStates.FreeRoam, BodyKind.Dynamic), (GameState.current, Hero.rigidBody.Kind));
    }

    [Fact]
    public void In_rage_the_hero_is_drawn_over_the_bursts_of_the_horde_that_he_mows_down()
    {
        using var game = TestGame.Running().Owning(AscensionSkills.list.RageMode);
        Rage.Activate();
        game.Seconds(1);
        var bursts = Enumerable.Range(0, 8)
            .Select(i => TestGame.PlaceEnemy("Goblin", ahead: 6 + 2 * i).Entity.SelfAndDescendants().Single(part => part.Name == "Burst").Get<SpriteRenderer>())
            .ToList();
        var hero = Hero.playerSprite;

        var (met, under) = (0, 0);
        // Goes frame by frame, since a burst matters only while it runs and overlaps the hero.
        for (var frame = 0; frame < 240; frame++)
        {
            game.Frames();
            var quads = game.Draw().Quads.ToArray();
            foreach (var burst in bursts.Where(burst => burst.IsRunning && burst.Bounds.Overlaps(hero.Bounds)))
            {
                met++;
                // Quads are painted in array order, so a lower index for the hero means that the
                // burst covers him.
                if (QuadOf(quads, hero) < QuadOf(quads, burst))
                    under++;
            }
        }

        // Without a meeting, the zero below would hold without having tested anything.
        Assert.True(met > 0, "no burst came near the hero");
        Assert.Equal(0, under);
    }

    /// <summary>Where a renderer's sprite stands in what was drawn, found by the part of the texture that it shows.</summary>
    private static int QuadOf(Quad[] quads, SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite!;
        var index = Array.FindIndex(quads, quad => quad.Texture == sprite.Texture && TexelsOf(quad) == sprite.Region);
        // FindIndex gives -1 when nothing matches, which would otherwise compare as the lowest
        // place in the drawing order.
        Assert.True(index >= 0, $"{renderer.Entity.Path} was not drawn");
        return index;
    }

    /// <summary>
    /// Takes the smallest and largest texel over all four corners, so a mirrored quad gives the
    /// same rectangle: left corners at 32 and right ones at 16 still span 16 to 32.
    /// </summary>
    private static Rect TexelsOf(Quad quad)
    {
        Corner[] corners = [quad.TopLeft, quad.TopRight, quad.BottomRight, quad.BottomLeft];
        var (xs, ys) = (corners.Select(corner => (double)corner.Texel.X).ToArray(), corners.Select(corner => (double)corner.Texel.Y).ToArray());
        return Rect.Between(new(xs.Min(), ys.Min()), new(xs.Max(), ys.Max()));
    }
}
