namespace Zorvan.World;

/// <summary>A thing in a free-roam map, as its asset describes it: "- !PortalFurnishing { at: [4, -2] }".</summary>
public abstract class Furnishing
{
    public Vec2 at = new(0, TileLayout.GroundLevel);

    /// <summary>What scripts find its entity by.</summary>
    public string? name;

    /// <summary>It gives its own light, so the map's tint leaves it alone.</summary>
    public bool unlit;

    /// <summary>None when the thing is not there at this point of the game.</summary>
    public abstract Entity? Create();

    /// <summary>What is wrong with it, reported when its map is loaded.</summary>
    public virtual IEnumerable<string> Mistakes() => [];
}
