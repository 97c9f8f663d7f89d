namespace Zorvan.Items;

/// <summary>An owned armory item as the save holds it.</summary>
/// <param name="currentBenefits">The ids of the kinds of its options.</param>
public sealed record WeaponAdapter(string itemID, int currentLevel, bool isExcellent, List<string> currentBenefits, int slot)
{
    /// <summary>The slot of an equipped item.</summary>
    public const int OnTheBar = -1;
}
