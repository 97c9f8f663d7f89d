namespace Zorvan.Items;

/// <summary>A village building that the player raises by depositing materials.</summary>
public sealed partial class UpgradableBuilding : DataObject
{
    public required MaterialRequirement[] requirements;

    /// <summary>The site opens once this villager's story has reached <see cref="equalOrHigherThan"/>.</summary>
    public required NPC requiredDialogFromNPC;

    public required int equalOrHigherThan;

    /// <summary>Building sets this villager's story to <see cref="dialogStateReward"/>.</summary>
    public NPC? npcToSetDialog;

    public int dialogStateReward;

    public List<MaterialRequirementWithCompletion> requirementsWithCompletion { get; private set; } = [];

    public bool builded { get; private set; }

    public override void Init()
    {
        var saved = SavedFields(1 + requirements.Length);
        builded = Utils.ParseInt(saved[0]) == 1;
        requirementsWithCompletion = [.. requirements.Select((needed, i) => new MaterialRequirementWithCompletion(needed, Saved.Parse(saved[i + 1])))];
    }
}
