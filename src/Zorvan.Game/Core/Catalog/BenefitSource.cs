namespace Zorvan.Core;

/// <summary>Something to own that grants a benefit, opens a feature that code asks for by name, or both.</summary>
public abstract class BenefitSource : NamedObject
{
    /// <summary>The key of a text of its own, with {0} for the benefit's value; without one the benefit describes itself.</summary>
    [TextKey]
    public string description = "";

    public BenefitReferences newBenefit = new();

    public string localizedDescription { get; private set; } = "";

    public override void Init()
    {
        base.Init();
        localizedDescription = LocalizationSystem.GetLocalizedValue(description);
    }

    public virtual string GetDescription() =>
        description == "" ? newBenefit.GetDescription(shortDescription: false) : string.Format(localizedDescription, newBenefit.value);

    public override IEnumerable<string> Mistakes() => base.Mistakes().Concat(newBenefit.Mistakes());
}
