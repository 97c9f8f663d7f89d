namespace Zorvan.Harness;

// Staged fights, for tests and screenshots.
public sealed partial class TestGame
{
    /// <summary>Puts an enemy, named by its key, on the track ahead of the hero.</summary>
    public static EnemyGameObject PlaceEnemy(string key, double ahead, double height = 0, double? health = null)
    {
        var kind = PlayerInventory.instance.enemies.Single(enemy => enemy.Key == key);
        var place = new Vec2(PlayerMovement.instance.Entity.X + ahead, TileLayout.GroundLevel + height);
        EnemyPooler.instance.AddEnemy(kind);
        var placed = EnemyPooler.instance.SpawnFromPool(kind.GetEnemyFirstStage().name, place, Vec2.One)!.Get<EnemyGameObject>();
        if (health is { } full)
        {
            placed.enemy.maxHealth = full;
            placed.OnObjectSpawn();
        }
        return placed;
    }

    /// <summary>Runs into an enemy that one blow does not fell.</summary>
    public EnemyGameObject Battling(string key, double health)
    {
        var foe = PlaceEnemy(key, ahead: 6, health: health);
        Until(() => GameState.current == GameStates.BattleMode);
        return foe;
    }
}
