namespace Zorvan.Items;

/// <summary>A material that a building needs, and how much of it has been deposited.</summary>
public sealed class MaterialRequirementWithCompletion : MaterialRequirement
{
    public double completed;

    public MaterialRequirementWithCompletion(MaterialRequirement requirement, double completed) =>
        (material, amount, this.completed) = (requirement.material, requirement.amount, completed);
}
