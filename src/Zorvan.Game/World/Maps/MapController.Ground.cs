namespace Zorvan.World;

public sealed partial class MapController
{
    /// <summary>The length of a ground segment.</summary>
    public const int mapsSize = 20;

    /// <summary>The index of the last segment laid.</summary>
    private long spawnMapCounter = -1;

    // All at once, so that the first frame of a map neither shows a gap nor drops the hero into one.
    private void RestartGround()
    {
        spawnMapCounter = -1;
        while (IsGroundDue())
            LayGround();
    }

    private bool IsGroundDue() =>
        GameState.current is not (GameStates.FreeRoam or GameStates.Cutscene)
        && player.X + Camera.VisibleWidth / 2 + mapsSize > mapsSize * spawnMapCounter;

    private void LayGround()
    {
        var pool = GameState.current switch
        {
            GameStates.BonusMode => BonusMap.SectionPool(BonusMapController.instance.currentSectionIndex),
            GameStates.PreBonusMode => BonusMap.WarmupPool,
            GameStates.PreBossMode => BossMap.WarmupPool,
            _ => Map.GroundPool,
        };
        MapPooler.instance.SpawnFromPool(pool, new(mapsSize * ++spawnMapCounter, 0), selectRandom: GameState.current != GameStates.BonusMode);
    }
}
