namespace Zorvan.Stages;

/// <summary>A bonus stage: a chain of sections in which the hero gathers spheres against the clock.</summary>
public sealed class BonusMap : BaseMap
{
    public const string WarmupPool = "Bonus Warmup Map";

    /// <summary>About as many segments are out at once, so a section that short needs a second set.</summary>
    private const int FewGrounds = 4;

    public required string[] warmupGround;
    public required BonusSection[] bonusSections;
    public required Enemy kingGoblin;
    public required Sprite pitfallCover;
    public bool canSpawnRandomly;
    public bool canHaveSpiritBoost;

    /// <summary>The chance of an armory chest at the end, in per cent.</summary>
    public double armoryItemDropModifier;

    /// <summary>What that chest may hold; any armory item when empty.</summary>
    public WeaponItem[] itemDrops = [];

    public override bool IsMinigame => true;

    protected override bool FillsBars => true;

    private bool HasPitfallCovers => Array.Exists(PlayerInventory.instance.ascensionSkills,
        skill => skill.newBenefit.benefit == Benefits.list.PitfallCovers && skill.newBenefit.map == this && skill.IsActive());

    public static string SectionPool(int index) => $"Bonus Map Level {index}";

    public override IEnumerable<string> Mistakes()
    {
        if (bonusSections.Length == 0 || !enemies.Any(enemy => enemy is { isGiant: false, upgradeToUnlockIt: null }))
            return ["it needs a section, and an ordinary enemy that is there from the start"];
        return base.Mistakes();
    }

    protected override void AdditionalSetupMap()
    {
        GameState.current = GameStates.PreBonusMode;
        CameraManager.instance.Enable(CameraManager.Bonus);
        EnemyPooler.instance.AddEnemy(kingGoblin);
        MapPooler.instance.ClearGrounds();
        MapPooler.instance.AddGrounds(GroundTemplates(warmupGround), WarmupPool);

        // The pieces on the grounds depend on these rolls.
        BonusMapController.instance.RollSpecialRuns(this, HasPitfallCovers);
        foreach (var (index, section) in bonusSections.Index())
        {
            var grounds = section.grounds.Length <= FewGrounds ? [.. section.grounds, .. section.grounds] : section.grounds;
            MapPooler.instance.AddGrounds(GroundTemplates(grounds), SectionPool(index));
        }
        OrientationManager.instance.SetOrientation(OrientationManager.Orientation.Landscape);
        BonusMapController.instance.ShowPreModal(this);
    }

    protected override Entity? CreateAt(TileMarker marker) => (marker.Name switch
    {
        "sphere" => new BonusSphere().Build("Sphere", "bonus/sphere"),
        "spirit" when BonusMapController.instance.spiritBoostEnabled => new SpiritBoost().Build("Spirit Boost", "bonus/spirit_boost"),
        "spike" when BonusStageSpike.AreOut => BonusStageSpike.Create(),
        "cover" => ExtraPlatforms.Create(pitfallCover),
        "reward" => BonusRewardDetector.Create(),
        _ => null,
    })?.At(marker.Position.X, marker.Position.Y);
}
