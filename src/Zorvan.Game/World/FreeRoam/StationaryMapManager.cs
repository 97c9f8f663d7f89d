namespace Zorvan.World;

/// <summary>Builds the free-roam map that the hero is in; whatever is put under its entity goes with that map.</summary>
public sealed class StationaryMapManager : Singleton<StationaryMapManager>
{
    /// <summary>The runner map that was last left for free roam.</summary>
    public Map? previousZone { get; set; }

    private Entity? layout;

    public void GenerateMap(StationaryMap map)
    {
        var ground = new TileMap(map.wholeMap) { Order = DrawOrder.Ground, Color = map.tilesColor };
        layout = new Entity(map.Key).WithChildren(new Entity("Ground", ground) { Tag = "Ground" });
        foreach (var furnishing in map.furnishings)
        {
            if (furnishing.Create() is not { } thing)
                continue;
            thing.Name = furnishing.name ?? thing.Name;
            if (!furnishing.unlit)
                Light(thing, map.tilesColor);
            layout.AddChild(thing.At(furnishing.at.X, furnishing.at.Y));
        }
        Entity.AddChild(layout);
        CameraManager.instance.SetFreeRoamBounds(Rect.Between(map.boundsMin, map.boundsMax));
    }

    /// <summary>The thing of the map that is laid out now which its furnishing named so, if it is there.</summary>
    public Entity? Thing(string name)
    {
        if (layout is null)
            return null;
        foreach (var thing in layout.Children)
        {
            if (thing.Name == name)
                return thing;
        }
        return null;
    }

    public void DeleteMap()
    {
        // A thing that is destroyed never sees the hero leave, and its action would follow him to the next map.
        ActionManager.instance.RemoveAction();
        Entity.DestroyChildren();
        layout = null;
    }

    /// <summary>A puff of the dust in which a building goes up, turned at random; it clears itself away.</summary>
    public void SpawnBuildParticles(Vec2 position) => Entity.AddChild(new Entity("Build Particles", new BuildParticles(), new Particles
    {
        Sprites = Art.Frames("effects/dust_land"),
        Animates = true,
        PlaysOnEnable = true,
        Burst = 14,
        Area = new(2, 2),
        Lifetime = (0.5, 0.9),
        Speed = (2, 6),
        Drag = 3,
        Order = DrawOrder.Effect,
    })
    { LocalRotation = Rng.Effects.Between(0, 360) }.At(position.X, position.Y));

    private static void Light(Entity thing, Color tint)
    {
        foreach (var renderer in thing.AllBelow<Renderer>())
            renderer.Color *= tint;
    }
}
