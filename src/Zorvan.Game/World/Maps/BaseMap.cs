namespace Zorvan.World;

/// <summary>A place that the hero can be in.</summary>
public abstract partial class BaseMap : NamedObject
{
    public Color skyColor = Color.Black;

    /// <summary>The tint of portals that lead here.</summary>
    public Color portalColor = Color.White;

    public Color tilesColor = Color.White;

    /// <summary>Maps that share a song keep it playing across a change.</summary>
    public AudioClip? song;

    /// <summary>The first stages of the lines that live here, giants included.</summary>
    public Enemy[] enemies = [];

    /// <summary>The skill that makes the map a destination of portals; with none it always is.</summary>
    public AscensionSkill? unlockedWith;

    /// <summary>The name of its ambient effect, if any.</summary>
    public string particleCode = "";

    public BackgroundRepeat.BackgroundConfig[] backgroundConfigs = [];
    public double backgroundYPosition;

    /// <summary>The stage that each unlocked line has reached.</summary>
    public List<Enemy> currentStageEnemies { get; } = [];

    /// <summary>The large pictures that showing the map takes, which a change of map reads aside while the screen is covered.</summary>
    public virtual IEnumerable<Sprite> Pictures() => backgroundConfigs.Select(layer => layer.background);

    /// <summary>Bonus stages and boss fights, whose music has a volume of its own.</summary>
    public virtual bool IsMinigame => false;

    /// <summary>A place that forces a wide screen has scenery and ground that go on into the bars of a tall window.</summary>
    protected virtual bool FillsBars => false;

    public void SetupMap()
    {
        StationaryMapManager.instance.DeleteMap();
        ParticlesManager.instance.StopAllParticles();
        ParticlesManager.instance.StartParticles(particleCode);
        SetCurrentStageEnemies();
        EnemyPooler.instance.SetupEnemies(currentStageEnemies);
        Camera.FillsBars = FillsBars;
        AdditionalSetupMap();
        BossMapController.instance.BossReset();
    }

    public void SetCurrentStageEnemies()
    {
        currentStageEnemies.Clear();
        currentStageEnemies.AddRange(enemies.Where(enemy => enemy.IsUnlocked).Select(enemy => enemy.GetCurrentStage()));
    }

    public override IEnumerable<string> Mistakes()
    {
        if (particleCode != "" && !ParticlesManager.Knows(particleCode))
            return [$"there is no ambient effect \"{particleCode}\""];
        if (Array.Find(enemies, enemy => enemy.evolutionBackward is not null) is { } evolved)
            return [$"{evolved} is not the first stage of its line"];
        if (Array.Find(backgroundConfigs, layer => layer.repeatTop < 0 || layer.repeatTop > layer.background.Size.Y) is { } layer)
            return [$"{layer.background} can't repeat {layer.repeatTop} rows of its top"];
        return base.Mistakes();
    }

    /// <summary>Sets the game mode, the camera and the ground that this kind of map needs.</summary>
    protected virtual void AdditionalSetupMap()
    {
    }

    /// <summary>The templates of ground segments, each centred on its entity and tinted for this map.</summary>
    protected IEnumerable<Func<Entity>> GroundTemplates(IEnumerable<string> tileMaps) =>
        tileMaps.Select<string, Func<Entity>>(key => () => GroundSegment(key));

    /// <summary>What a marker of a ground segment stands for, if anything.</summary>
    protected virtual Entity? CreateAt(TileMarker marker) => marker.Name == Bird.Marker ? Bird.Create(marker.Position) : null;

    private Entity GroundSegment(string key)
    {
        var tiles = new TileMap(key) { Color = tilesColor, Order = DrawOrder.Ground, Deep = FillsBars ? skyColor : null };
        var pieces = tiles.Layout.Markers.Select(CreateAt).OfType<Entity>();
        return new Entity(key, new AutoDisable(disableThreshold: 2 * MapController.mapsSize))
            .WithChildren(new Entity("Tiles", tiles) { Tag = "Ground" }.At(-tiles.Layout.Bounds.Center.X, 0).WithChildren(pieces));
    }
}
