namespace Zorvan.Game.Tests;

/// <summary>Looks at the track of a running game, and puts things on it.</summary>
internal static class Track
{
    public static MapController Map => MapController.instance;

    public static Enemy EnemyNamed(string key) => PlayerInventory.instance.enemies.Single(enemy => enemy.Key == key);

    public static List<EnemyGameObject> Enemies() =>
        [.. EnemyPooler.instance.Entity.AllBelow<EnemyGameObject>().Where(go => go.IsRunning)];

    public static List<CollectableGameObject> PickUps() =>
        [.. CollectablePooler.instance.Entity.AllBelow<CollectableGameObject>().Where(go => go.IsRunning)];

    /// <summary>Just beyond the right edge of the screen.</summary>
    public static EnemyGameObject Spawn(string key) =>
        Map.SpawnEnemy(EnemyNamed(key).name, Vec2.Zero, Vec2.One)!.Get<EnemyGameObject>();

    public static CollectableGameObject Drop(Collectable kind, double ahead, double y) =>
        CollectablePooler.instance.SpawnFromPool(kind, new(Map.player.X + ahead, y))!.Get<CollectableGameObject>();

    /// <summary>Owns an upgrade that has been given the benefit, whatever the shop's content is.</summary>
    public static void Grant(this TestGame game, BenefitReferences benefit)
    {
        var carrier = PlayerInventory.instance.upgrades
            .Last(upgrade => !upgrade.bought && upgrade.newBenefit.benefit == Benefits.list.IncreaseCPS);
        carrier.newBenefit = benefit;
        game.Owning(carrier);
    }
}
