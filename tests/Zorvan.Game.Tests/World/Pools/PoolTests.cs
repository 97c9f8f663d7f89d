/*
 * Exercises the pools that hand out ground segments, general objects and enemies. Spawning reuses
 * an inactive copy where it can and makes a new one when the copies are all in use. The enemy
 * pools also depend on the current map, so an evolution reaches a line that is not pooled here
 * after a change of map.
 */
namespace Zorvan.Game.Tests;

public sealed class PoolTests
{
    [Fact]
    public void Segments_come_round_in_their_order_and_a_used_up_pool_grows()
    {
        using var game = TestGame.Running();
        MapPooler.instance.AddGrounds([() => new("A"), () => new("B"), () => new("C")], "Section");
        Entity Next() => MapPooler.instance.SpawnFromPool("Section", Vec2.Zero, selectRandom: false)!;

        var (a, b) = (Next(), Next());
        // A is free again, yet the turn goes on to C before it wraps round to the same A. With A,
        // B and C all active, the next call has to build a second A.
        a.SetActive(false);
        Assert.Equal("C", Next().Name);
        Assert.Same(a, Next());

        var grown = Next();
        Assert.Equal(["A", "B", "A"], [a.Name, b.Name, grown.Name]);
        Assert.NotSame(a, grown);
    }

    [Fact]
    public void A_spawn_never_takes_an_active_copy_and_a_missing_pool_is_reported()
    {
        using var game = TestGame.Running();
        var pooler = ObjectPooler.instance;
        pooler.GeneratePool(new("Things", size: 2, () => new("A"), () => new("B")));
        // The name is already in use, so this second pool must leave the first as it is; no Late
        // may turn up among the nine spawns.
        pooler.GeneratePool(new("Things", size: 2, () => new("Late")));
        game.Seconds(0.5);

        var taken = Enumerable.Range(0, 9).Select(i => pooler.SpawnFromPool("Things", new(i, 1), selectRandom: true)!).ToList();
        Assert.Equal(9, taken.Distinct().Count());
        Assert.DoesNotContain(taken, thing => thing.Name == "Late");

        // The copies are turned before they go back, so the zero rotation checked below shows that
        // spawning resets it.
        taken.ForEach(thing => thing.LocalRotation = 30);
        pooler.SetActiveFalse("Things");
        var again = pooler.SpawnFromPool("Things", new(5, 6))!;
        Assert.Contains(again, taken);
        Assert.Equal((new Vec2(5, 6), 0.0), (again.Position, again.Rotation));

        var problems = game.Logged(() => Assert.Null(pooler.SpawnFromPool("Nothing", Vec2.Zero)));
        Assert.Contains("Pool with name Nothing does not exist.", Assert.Single(problems));
    }

    [Fact]
    public void An_evolution_rebuilds_its_line_only_where_it_lives()
    {
        using var game = TestGame.Running();
        var old = Track.Spawn("Worm");
        foreach (var evolved in new[] { Track.EnemyNamed("Worm2"), Track.EnemyNamed("Rat2") })
        {
            game.Grant(new(Benefits.list.IncreaseEnemyLevel, 1) { enemy = evolved });
            EnemyPooler.instance.EnemyUpgraded(evolved);
        }

        Assert.True(old.Entity.IsDestroyed);
        Assert.Equal("Worm2", Track.Spawn("Worm").enemy.Key);
        Assert.Contains(Track.EnemyNamed("Worm2"), Track.Map.selectedMap.currentStageEnemies);
        // Rat has no pool on this map, and its evolution must not create one. The change to the
        // city below then builds the line as Rat2.
        Assert.False(EnemyPooler.instance.CheckExist(Track.EnemyNamed("Rat").name));

        Track.Map.ChangeMap(Maps.list.City);
        Assert.Equal("Rat2", Track.Spawn("Rat").enemy.Key);
    }
}
