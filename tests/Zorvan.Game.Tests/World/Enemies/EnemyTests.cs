/*
 * Kills are made directly through Die, without a fight, to check what they pay and what state the
 * enemy is in when the pool hands it out again. Rewards are read from the shared PlayerInventory
 * and from ZorvanPoints.soulsLeft, which falls as souls are gathered. The tests therefore compare
 * it before and after a kill. What the player owns, the benefits and the game state have to be set
 * before Die, because the reward depends on them.
 */
namespace Zorvan.Game.Tests;

public sealed class EnemyTests
{
    private static PlayerInventory Sheet => PlayerInventory.instance;

    [Fact]
    public void A_kill_pays_once_and_the_enemy_comes_back_whole()
    {
        using var game = TestGame.Running();
        // Two enemies of one line show that wounding one leaves the health of the other alone.
        var (victim, other) = (Track.Spawn("Goblin"), Track.Spawn("Goblin"));
        victim.enemy.currentHealth /= 4;
        game.Frames();
        Assert.Equal(0.25, victim.Entity.FindBelow<HealthBar>()!.value);
        Assert.Equal(other.enemy.maxHealth, other.enemy.currentHealth);

        var soulsLeft = ZorvanPoints.soulsLeft;
        victim.Die(EnemyDeathCause.SwordKilled);
        // The second death has another cause but must change nothing: the coins equal one reward
        // and the count stays at 1.
        victim.Die(EnemyDeathCause.BowKilled);
        Assert.Equal((victim.enemy.enemySlayReward, 1.0, soulsLeft), (Sheet.coins, Sheet.enemiesSlayed, ZorvanPoints.soulsLeft));

        game.Until(() => !victim.IsRunning, withinSeconds: 1);
        // The same object has to come back, as the checks after it are about what its first life
        // might have left behind, such as a fade, a flash or a visible health bar.
        Assert.Same(victim, Track.Spawn("Goblin"));
        // Half a second passes so that any effect still running from the death would have time to
        // spoil the new life.
        game.Seconds(0.5);
        Assert.True(victim is { IsRunning: true, enemy.dead: false });
        Assert.True(victim.Entity.Get<SpriteRenderer>() is { Flash: 0, Color.A: 1 });
        Assert.False(victim.Entity.FindBelow<HealthBar>()!.IsRunning);
    }

    [Theory]
    [InlineData("", EnemyDeathCause.SwordKilled, 1)]
    [InlineData("shiny", EnemyDeathCause.SwordKilled, 5)]
    [InlineData("critical", EnemyDeathCause.SwordKilled, 2)]
    [InlineData("family", EnemyDeathCause.SwordKilled, 1.5)]
    [InlineData("bow", EnemyDeathCause.BowKilled, 1.5)]
    [InlineData("bow", EnemyDeathCause.SwordKilled, 1)]
    [InlineData("boost", EnemyDeathCause.SwordKilled, 2)]
    [InlineData("boost rage", EnemyDeathCause.SwordKilled, 0)]
    [InlineData("boost rage", EnemyDeathCause.BowKilled, 1)]
    public void Souls_follow_the_circumstances_of_the_kill(string circumstances, EnemyDeathCause cause, double factor)
    {
        using var game = TestGame.Running();
        // Blank benefits let the game own these three without their own bonuses, so the factor
        // measured comes from the circumstances alone.
        AscensionSkills.list.BoostKill.newBenefit = Upgrades.list.SoulGatherer.newBenefit = Upgrades.list.SoulsFlask.newBenefit = new();
        game.Owning(Upgrades.list.SoulGatherer, Upgrades.list.SoulsFlask, AscensionSkills.list.BoostKill);
        // A chance of 100 makes the critical gather certain and the result repeatable.
        if (circumstances == "critical")
            game.Grant(new(Benefits.list.IncreaseCriticalGatherChance, 100));
        var victim = Track.Spawn("Worm");
        (victim.enemy.soulsReward, victim.enemy.isShiny) = (2, circumstances == "shiny");
        // The bonus is a percentage: 50 turns the reward of 2 into 3, a factor of 1.5. Cases
        // without the bonus add 0.
        victim.enemy.type!.soulsMultiplier.Add(circumstances == "family" ? 50 : 0);
        Sheet.soulsBonusBowList.Add(circumstances == "bow" ? 50 : 0);
        Boost.instance.boostSpeed = circumstances.Contains("boost") ? 100 : 0;
        // A case may name two circumstances, so "boost rage" sets both the boost speed and the
        // rage mode.
        GameState.current = circumstances.Contains("rage") ? GameStates.RageMode : GameStates.RunnerMode;

        var before = ZorvanPoints.soulsLeft;
        victim.Die(cause);
        // Souls gathered are taken off soulsLeft, hence before minus after. A shiny worm gives 2 *
        // 5 = 10.
        Assert.Equal(2 * factor, before - ZorvanPoints.soulsLeft, 1e-9);
    }

    [Fact]
    public void A_kill_sends_its_souls_to_the_counter_and_nothing_of_them_into_the_world()
    {
        using var game = TestGame.Running().Owning(Upgrades.list.SoulGatherer, Upgrades.list.SoulsFlask);
        var victim = Track.Spawn("Worm");

        victim.Die(EnemyDeathCause.SwordKilled);

        // Pooled particle systems stay below the entity when idle, so only those with live
        // particles are searched for soul sprites.
        var flying = WorldParticles.instance.Entity.AllBelow<Particles>().Where(particles => particles.Count > 0);
        Assert.DoesNotContain(flying, particles => particles.Sprites.Any(sprite => sprite.Key.Contains("soul", StringComparison.Ordinal)));
    }
}
