namespace Zorvan.Items;

/// <summary>An amount of a material, or of divinity points, that something costs.</summary>
public class MaterialRequirement
{
    /// <summary>None when <see cref="divinityPoints"/> is set.</summary>
    public Drop? material;

    public int amount;
    public bool divinityPoints;
}
