namespace Zorvan.Items;

/// <summary>A kind of armory item, which adds its benefits to one piece of equipment.</summary>
public class WeaponItem : NamedObject
{
    public required Power forEquipment;
    public required Sprite icon;

    /// <summary>What every copy grants.</summary>
    public BenefitReferences[] permanentOptions = [];

    /// <summary>What a copy may roll.</summary>
    public BenefitReferences[] possibleOptions = [];

    /// <summary>The equipment level that the item needs at its own level 0.</summary>
    public double levelRequirement;

    public double levelRequirementIncreasePerLevel;

    public override IEnumerable<string> Mistakes() =>
        base.Mistakes().Concat(permanentOptions.Concat(possibleOptions).SelectMany(option => option.Mistakes()));
}
