namespace Zorvan.World;

/// <summary>A thing in a free-roam map, as its asset describes it: "- !PortalFurnishing { at: [4, -2] }".</summary>
public abstract class Furnishing
{
    public required Vec2 at;

    /// <summary>None when the thing is not there at this point of the game.</summary>
    public abstract Entity? Create();
}
