namespace Zorvan.World;

/// <summary>A portal in a free-roam map.</summary>
public sealed class PortalFurnishing : Furnishing
{
    /// <summary>None for the way back to the runner map that the hero came from.</summary>
    public BaseMap? goToMap;

    public override Entity? Create()
    {
        if ((goToMap ?? StationaryMapManager.instance.previousZone) is not { } destination)
            return null;
        var portal = Portal.Create().With(new PortalInteractive());
        portal.Get<Portal>().SetupPortal(destination);
        return portal;
    }
}
