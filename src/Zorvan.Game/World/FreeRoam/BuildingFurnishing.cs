namespace Zorvan.World;

/// <summary>
/// A building that the player raises: "- !BuildingFurnishing { name: Tavern, building: Tavern, site: village/tavern_site,
/// built: village/tavern, at: [4, 1.25] }". It stands on its middle like a picture.
/// </summary>
public sealed class BuildingFurnishing : Furnishing
{
    public const string MarkerName = "Site Marker";

    private const string SiteState = "Site", BuiltState = "Built";

    public required UpgradableBuilding building;

    /// <summary>The bare site, and the finished building of the same size.</summary>
    public required Sprite site, built;

    /// <summary>How wide the ground in front of it is at which the hero sees what it needs.</summary>
    public double reach = 4;

    /// <summary>Units above the ground of the site marker, over the hero's head.</summary>
    public double markHeight = 3;

    /// <summary>Its door, placed from the building's middle; it is there only once the building stands.</summary>
    public DoorFurnishing? door;

    public int order = DrawOrder.Prop;

    public override Entity Create()
    {
        var ground = TileLayout.GroundLevel - at.Y;
        var picture = new Entity("Picture", new SpriteRenderer(site) { Order = order }, new Animator()
            .State(SiteState, Clip.Sprites([site], 1))
            .State(BuiltState, Clip.Sprites([built], 1))
            .Go(SiteState, BuiltState, When.True(UpgradableBuildingObject.ConstructedParameter))
            .Go(BuiltState, SiteState, When.False(UpgradableBuildingObject.ConstructedParameter)));
        var buildingObject = new UpgradableBuildingObject { building = building };
        var zone = new Entity("Site", InteractiveObject.Reach(reach, height: 2.5), new ConstructInteraction { buildingObject = buildingObject }).At(0, ground);
        var entity = new Entity(building.Key, buildingObject).WithChildren(picture, Marker(ground + markHeight), zone);
        if (door?.Create() is { } doorway)
            entity.AddChild(doorway.At(door.at.X, door.at.Y).Inactive());
        return entity;
    }

    public override IEnumerable<string> Mistakes() => door?.Mistakes() ?? [];

    /// <summary>A hammer that bobs over the open site.</summary>
    private static Entity Marker(double height)
    {
        var mark = new Entity(MarkerName, new SpriteRenderer("icons/hammer") { Order = DrawOrder.Effect }).Inactive();
        var bob = new Clip().Move(mark, Ease.InOut, (0, new(0, height)), (0.6, new(0, height + 0.25)), (1.2, new(0, height))).Looping();
        return mark.With(new Animator().State("Bob", bob)).At(0, height);
    }
}
