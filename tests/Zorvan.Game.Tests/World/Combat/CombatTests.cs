/*
 * Scripted fights in a running test game check how blows, jumps and arrows decide a battle. Each
 * test places enemies at set distances ahead of the hero, lets game time pass or sends clicks and
 * keys, and then reads the enemies' health and the shared game state. The hero, the pools and
 * GameState are reached through static members, so a test has to create its game before it touches
 * any of them.
 */
namespace Zorvan.Game.Tests;

public sealed class CombatTests
{
    /// <summary>
    /// One plain strike takes this much health, so an enemy with exactly 5 falls to the first
    /// strike, while one with 5.1 survives it and forces a battle.
    /// </summary>
    private const double Blow = 5;

    private static PlayerMovement Hero => PlayerMovement.instance;

    [Theory]
    [InlineData("Goblin", Blow, false, true, GameStates.RunnerMode)]
    [InlineData("Goblin", Blow + 0.1, false, false, GameStates.BattleMode)]
    [InlineData("Wisp", 1, false, false, GameStates.RunnerMode)]
    [InlineData("Wisp", 50, false, false, GameStates.BattleMode)]
    [InlineData("Wisp", 50, true, false, GameStates.RunnerMode)]
    public void The_sword_fells_stops_for_or_passes_through_what_it_meets(
        string key, double health, bool enchantedArrows, bool dies, GameStates mode)
    {
        using var game = TestGame.Running().Owning(enchantedArrows ? [AscensionSkills.list.EnchantedArrows] : []);
        var foe = TestGame.PlaceEnemy(key, ahead: 5, health: health);

        game.Seconds(1.2);

        Assert.Equal((dies, mode), (foe.enemy.dead, GameState.current));
        // A battle halts the hero short of his foe. In the other cases he runs about 6 units a
        // second, so after 1.2 seconds he has covered some 7 units and is beyond an enemy placed 5
        // ahead.
        Assert.Equal(mode == GameStates.BattleMode, Hero.Entity.X < foe.Entity.X);
    }

    [Fact]
    public void A_high_jump_reaches_a_flyer_that_a_run_passes_under()
    {
        using var game = TestGame.Running();
        // After one second the hero has run about 6 units, so the bat at 4 is already behind him
        // and the one at 11 is still ahead when he jumps. The key is not released, which gives the
        // jump its full height.
        var (passed, reached) = (TestGame.PlaceEnemy("Bat", ahead: 4, height: 4.5), TestGame.PlaceEnemy("Bat", ahead: 11, height: 5.5));
        game.Seconds(1);

        game.Post(InputEvent.KeyDown(Key.Space)).Until(() => reached.enemy.dead, withinSeconds: 1);

        Assert.False(passed.enemy.dead);
        Assert.Equal("Air Attack 1", Hero.animator.CurrentState);
    }

    [Theory]
    [InlineData(2.5, 60)]
    [InlineData(6, 60)]
    [InlineData(10, 60)]
    [InlineData(8, 30)]
    public void Every_tap_is_one_strike_of_the_combo_and_none_is_left_over(double tapsPerSecond, double framesPerSecond)
    {
        using var game = TestGame.Running();
        game.FrameTime = 1 / framesPerSecond;
        var foe = game.Battling("Troll", health: 1000);
        // The wait is the tap period less one frame: at 8 taps and 30 frames a second it is 0.125
        // - 0.033, about 0.092 seconds.
        for (var tap = 0; tap < 9; tap++)
            game.Click("Jump Panel").Seconds(1 / tapsPerSecond - game.FrameTime);
        game.Seconds(0.2);
        // Nine taps make three rounds of a combo whose strikes count 1, 1 and 2.25 blows. That is
        // 3 * 4.25 * 5 = 63.75 damage, which leaves 936.25.
        Assert.Equal(1000 - 3 * (1 + 1 + 2.25) * Blow, foe.enemy.currentHealth);

        game.Seconds(1);

        // Reading the health again a second later shows that no tap was still queued as a further
        // strike.
        Assert.Equal(1000 - 3 * (1 + 1 + 2.25) * Blow, foe.enemy.currentHealth);
        Assert.Equal("BM Idle", Hero.animator.CurrentState);
        Assert.False(game.Speakers.Heard("sounds/Jump"));
    }

    [Fact]
    public void The_strike_that_wins_a_battle_also_hits_bystanders_and_he_runs_on()
    {
        using var game = TestGame.Running();
        var foe = game.Battling("Goblin", health: 2 * Blow);
        // The near worm has the same 10 health as the goblin, so it falls only if both strikes
        // reach it as well. The far one shows where that reach ends.
        var (near, far) = (TestGame.PlaceEnemy("Worm", ahead: 3, health: 2 * Blow), TestGame.PlaceEnemy("Worm", ahead: 9));

        game.Click("Jump Panel").Seconds(0.2);
        game.Click("Jump Panel").Seconds(0.3);

        Assert.Equal((true, true, false), (foe.enemy.dead, near.enemy.dead, far.enemy.dead));
        Assert.Equal((GameStates.RunnerMode, "Run"), (GameState.current, Hero.animator.CurrentState));
    }

    [Theory]
    [InlineData("Goblin")]
    [InlineData("Troll")]
    public void Rebuilding_the_line_of_the_enemy_fought_ends_the_battle(string key)
    {
        using var game = TestGame.Running();
        var foe = game.Battling(key, health: 1000);

        // An enemy with no further evolution is passed itself, so both cases go through the same
        // rebuilding of the line.
        EnemyPooler.instance.EnemyUpgraded(foe.enemy.evolutionForward ?? foe.enemy);
        game.Seconds(0.2);

        Assert.Equal((GameStates.RunnerMode, "Run"), (GameState.current, Hero.animator.CurrentState));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void An_arrow_pierces_a_row_but_slays_spirits_only_when_enchanted(bool enchanted, int kills)
    {
        var game = TestGame.Running().Owning(AscensionSkills.list.SacredBookOfProjectiles);
        using var running = game.Owning(enchanted ? [AscensionSkills.list.EnchantedArrows] : []);
        // The wisp stands between two bats, so two kills mean that the arrow flew through it
        // unharmed and still hit the bat behind.
        foreach (var (key, ahead) in new[] { ("Bat", 9), ("Wisp", 11), ("Bat", 13) })
            TestGame.PlaceEnemy(key, ahead, height: 2, health: 1);

        // The first click jumps. The second comes 0.15 seconds later, while he is still in the
        // air, and shoots instead of jumping.
        game.Click("Jump Panel").Seconds(0.15);
        game.Click("Jump Panel").Seconds(0.6);

        Assert.Equal(kills, PlayerInventory.instance.enemiesSlayedWithArrows);
    }

    [Theory]
    [InlineData(false, false, new[] { -20.0, 0, 20 })]
    [InlineData(true, false, new double[0])]
    [InlineData(true, true, new[] { -20.0, 0, 20 })]
    public void A_triple_shot_fans_out_and_returns_to_the_pool_but_needs_stability_while_boosted(bool boosted, bool stable, double[] angles)
    {
        using var game = TestGame.Running();
        var skills = AscensionSkills.list;
        game.Owning(skills.SacredBookOfProjectiles, skills.TripleShot).Owning(stable ? [skills.Stability] : []);
        if (boosted)
            Boost.instance.Activate(force: true);
        // This holds the method and not its result, so each call of flying() looks up the arrows
        // afresh and the last check sees their state after the wait.
        var flying = ObjectPooler.instance.Entity.AllBelow<Arrow>;

        game.Click("Jump Panel").Seconds(0.1);
        game.Click("Jump Panel").Seconds(0.2);
        // Sorting the angles keeps the check independent of the order in which the pool hands out
        // its arrows.
        Assert.Equal(angles, flying().Where(arrow => arrow.IsRunning).Select(arrow => arrow.Entity.Rotation).Order());

        game.Seconds(3);
        Assert.DoesNotContain(flying(), arrow => arrow.IsRunning);
    }
}
