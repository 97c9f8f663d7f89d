namespace Zorvan.Items;

/// <summary>An amount of a material, or of divinity points, that something costs.</summary>
public class MaterialRequirement
{
    /// <summary>None when <see cref="divinityPoints"/> is set.</summary>
    public Drop? material;

    public int amount;
    public bool divinityPoints;

    /// <summary>Divinity points that a divinity holds in reserve don't count.</summary>
    public bool IsMet => (divinityPoints ? DivinitiesManager.CalculateDivinityPointsLeft() : material!.amount) >= amount;

    /// <summary>The caller has checked that it is met.</summary>
    public void Pay()
    {
        if (divinityPoints)
            PlayerInventory.instance.divinityPoints -= amount;
        else
            material!.SpendDrop(amount);
    }
}
