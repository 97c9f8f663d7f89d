/*
 * Stages the hero running through a land. RunThrough changes to the map if needed, lets the
 * opening pass, sets enemies and coins at fixed distances ahead of the hero, and stops just after
 * the first enemy falls or a battle begins. Place takes an enemy from the pool and returns its
 * game object, so that the script can watch it.
 */
namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment Run => new("run", game => RunThrough(game, "Hills"));

    /// <summary>
    /// Numbers count from 1 in the order of the keys, so Hills is map-1 and Ruins is map-7;
    /// reordering the keys renames the moments.
    /// </summary>
    private static IEnumerable<Moment> Lands =>
        ((string[])["Hills", "City", "Dunes", "Glacier", "Marsh", "Caldera", "Ruins"])
        .Select((key, index) => new Moment($"map-{index + 1}", game => RunThrough(game, key)));

    /// <summary>The hero fells the first of a map's enemies, with the others and an arc of coins ahead.</summary>
    private static void RunThrough(TestGame game, string mapKey)
    {
        game.StartRunning(coins: 12_400).Owning(Upgrades.list.SoulGatherer, Upgrades.list.SoulsFlask);
        var track = MapController.instance;
        if (track.selectedMap.Key != mapKey)
            track.ChangeMap(track.maps.Single(map => map.Key == mapKey));

        // The opening fade, the land's name and the first achievements have to pass.
        game.Seconds(9);
        var hero = track.player.Position;
        // The stage needs at least one walker and one flyer, as the first and last of both are
        // placed. With a single walker, the same kind stands in all three spots.
        var walkers = track.selectedMap.currentStageEnemies.FindAll(enemy => !enemy.isFlying);
        var flyers = track.selectedMap.currentStageEnemies.FindAll(enemy => enemy.isFlying);
        var first = Place(walkers[0], hero + new Vec2(3.5, 0));
        Place(walkers[0], hero + new Vec2(7, 0));
        Place(walkers[^1], hero + new Vec2(10, 0));
        Place(flyers[0], hero + new Vec2(13.5, 3.5));
        Place(flyers[^1], hero + new Vec2(16, 2.5));
        // Seven coins form an arc whose top is 8.5 ahead and 4.5 up; at i = 3 the height is 4.5 -
        // 9 / 4.0 = 2.25. Dividing by 4.0 keeps the fractions that whole numbers would lose.
        for (var i = -3; i <= 3; i++)
            CollectablePooler.instance.SpawnFromPool(Collectables.list.Coin, hero + new Vec2(8.5 + i, 4.5 - i * i / 4.0));
        game.Until(() => first.enemy.dead || GameState.current == GameStates.BattleMode);
        game.Seconds(0.04);
    }

    /// <summary>
    /// The spawn has to succeed, since a null result would throw at Get.
    /// </summary>
    private static EnemyGameObject Place(Enemy enemy, Vec2 position) =>
        EnemyPooler.instance.SpawnFromPool(enemy.GetEnemyFirstStage().name, position, Vec2.One)!.Get<EnemyGameObject>();
}
