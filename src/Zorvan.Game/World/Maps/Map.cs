namespace Zorvan.World;

/// <summary>A place with an endless track to run along.</summary>
public sealed class Map : BaseMap
{
    public const string GroundPool = "Map";

    public required Sprite mapIcon;

    /// <summary>The tile maps of its ground segments, which are laid at random.</summary>
    public required string[] grounds;

    public override IEnumerable<string> Mistakes()
    {
        if (grounds.Length == 0 || grounds.Any(ground => TileLayout.Load(ground).Bounds.Width != MapController.mapsSize))
            return [$"it needs grounds, each {MapController.mapsSize} tiles wide"];
        if (!enemies.Any(enemy => enemy is { isGiant: false, upgradeToUnlockIt: null }))
            return ["it needs an ordinary enemy that is there from the start"];
        return base.Mistakes();
    }

    protected override void AdditionalSetupMap()
    {
        GameState.current = GameStates.RunnerMode;
        CameraManager.instance.Enable(CameraManager.Runner);
        MapPooler.instance.ClearGrounds();
        MapPooler.instance.AddGrounds(GroundTemplates(grounds), GroundPool);
        OrientationManager.instance.SetByPref();
    }
}
