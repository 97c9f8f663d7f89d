/*
 * Counts down to the next chest hunt key and places it ahead of the hero, drawing a new wait of 90
 * to 600 each time; SpawnWhatIsDue drives it.
 */
namespace Zorvan.World;

public sealed partial class MapController
{
    private const double KeyHeight = 3;

    /// <summary>Unlike the other spawners' plans, it outlasts a change of map.</summary>
    private double spawnChestHuntKeyTimer = CalculateChestHuntKey();

    public void SpawnChestHuntKey(Vec2 pos = default) =>
        ObjectPooler.instance.SpawnFromPool(ChestHuntKey.PoolName, pos + new Vec2(SpawnX, KeyHeight));

    private static double CalculateChestHuntKey() => Rng.Game.Between(90, 600);

    private void SpawnKeyIfDue()
    {
        // A key due while the track is out of view is held back, not lost.
        if (spawnChestHuntKeyTimer <= 0 && IsTrackInView)
        {
            spawnChestHuntKeyTimer = CalculateChestHuntKey();
            SpawnChestHuntKey();
        }
        // Until the upgrade is bought, the first wait stands still.
        if (Upgrades.list.ChestHuntKey.bought && !Divinities.CheckUnlocked(Divinities.list.ChestExtinction))
            spawnChestHuntKeyTimer -= Time.Delta;
    }
}
