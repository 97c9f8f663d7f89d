namespace Zorvan.World;

/// <summary>A place that the hero walks about in, instead of running through it.</summary>
public sealed class StationaryMap : BaseMap
{
    /// <summary>The tile map of its ground, walls and decorations.</summary>
    public required string wholeMap;

    /// <summary>What stands in it; of two with one drawing order, the later is in front.</summary>
    public Furnishing[] furnishings = [];

    /// <summary>The corners of what the camera may show.</summary>
    public required Vec2 boundsMin, boundsMax;

    public Vec2 playerPositionAfterPortal = new(0, TileLayout.GroundLevel);

    /// <summary>Doors let the hero in when he wears this skin, or when any of <see cref="orDialogState"/> holds.</summary>
    public CharacterSkin? skinRequiredToAccess;

    public Requirement[] orDialogState = [];

    public override IEnumerable<string> Mistakes()
    {
        if (boundsMax.X <= boundsMin.X || boundsMax.Y <= boundsMin.Y)
            return ["boundsMax has to lie above and to the right of boundsMin"];
        var ground = TileLayout.Load(wholeMap).Bounds;
        if (playerPositionAfterPortal.X < ground.X || playerPositionAfterPortal.X > ground.MaxX)
            return ["the hero would arrive beside its ground"];
        return furnishings.SelectMany(furnishing => furnishing.Mistakes()).Concat(base.Mistakes());
    }

    public override IEnumerable<Sprite> Pictures() => base.Pictures()
        .Concat(furnishings.OfType<Picture>().SelectMany(picture => picture.art))
        .Concat(furnishings.OfType<BuildingFurnishing>().SelectMany(building => (Sprite[])[building.site, building.built]));

    protected override void AdditionalSetupMap()
    {
        GameState.current = GameStates.FreeRoam;
        MapPooler.instance.ClearGrounds();
        CameraManager.instance.Enable(CameraManager.FreeRoam);
        StationaryMapManager.instance.GenerateMap(this);
        ActionManager.instance.ResetTimeToStartWorkingAfterMapChange();
    }

    /// <summary>How far a villager's story must have come.</summary>
    public sealed class Requirement
    {
        public required NPC npc;
        public required int dialogStateRequired;
    }
}
