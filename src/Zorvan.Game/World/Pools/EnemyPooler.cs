namespace Zorvan.World;

/// <summary>A pool for each line of enemies on the current map, under the name of the line's first stage.</summary>
public sealed class EnemyPooler : Pooler<EnemyPooler>
{
    public void SetupEnemies(IEnumerable<Enemy> enemies)
    {
        CleanPool();
        foreach (var enemy in enemies)
            AddEnemy(enemy);
    }

    public void AddEnemy(Enemy enemy)
    {
        var firstStage = enemy.GetEnemyFirstStage();
        GeneratePool(new(firstStage.name, firstStage.poolSize, () => EnemyGameObject.Create(enemy)));
    }

    /// <summary>An evolution or an unlock was bought: the line is rebuilt at that stage, if it lives here.</summary>
    public void EnemyUpgraded(Enemy enemyUpgrade)
    {
        if (enemyUpgrade.isGiant)
            BattleModeManager.instance.Exit();
        var (firstStage, map) = (enemyUpgrade.GetEnemyFirstStage(), MapController.instance.selectedMap);
        if (RemovePool(firstStage.name) || map.enemies.Contains(firstStage))
            AddEnemy(enemyUpgrade);
        map.SetCurrentStageEnemies();
    }

    public Entity? SpawnFromPool(string name, Vec2 pos, Vec2 scale) => Find(name)?.Spawn(pos, Pool.Choice.First, scale);
}
