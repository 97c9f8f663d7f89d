namespace Zorvan.Story;

/// <summary>The scene before or after the story's boss fight: "- !BossFightSceneFurnishing { after: true, boss: Boss }".</summary>
public sealed class BossFightSceneFurnishing : Furnishing
{
    /// <summary>The closing scene after a win; otherwise the one that opens the fight.</summary>
    public bool after;

    /// <summary>The name of the boss's picture in the same map.</summary>
    public required string boss;

    /// <summary>The corners of what the camera may show during the scene.</summary>
    public required Vec2 boundsMin, boundsMax;

    public override Entity Create()
    {
        var figure = StationaryMapManager.instance.Thing(boss);
        var bounds = Rect.Between(boundsMin, boundsMax);
        Component scene = after
            ? new VictorPostBossFightCutscene { boss = figure!, bounds = bounds }
            : new VictorPreBossFightCutscene { boss = figure!, bounds = bounds };
        return new Entity(after ? "After The Fight" : "Before The Fight", scene);
    }
}
