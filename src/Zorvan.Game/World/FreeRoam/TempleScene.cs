namespace Zorvan.World;

/// <summary>The temple's scenes, its warden and the ring where his reward opens: "- !TempleScene { hoodman: { ... }, portalAt: [46, -2] }".</summary>
/// <remarks>Stands where the warden does, so that the camera looks at him while he speaks.</remarks>
public sealed class TempleScene : Furnishing
{
    public required VillagerFurnishing hoodman;

    public required Vec2 portalAt;

    public override Entity Create()
    {
        var warden = hoodman.Create().Named("Hoodman");
        var marker = new Entity("Portal Spawn Position").At(portalAt.X - at.X, portalAt.Y - at.Y);
        var scene = new TempleOfAscendantsCutscene
        {
            hoodman = warden.Get<Hoodman>(),
            portalSpawnPosition = marker,
            portalTemplate = () => Portal.Create().With(new PortalInteractive()),
        };
        return new Entity("Temple").With(scene).WithChildren(warden, marker);
    }

    public override IEnumerable<string> Mistakes() => hoodman.Mistakes();
}
