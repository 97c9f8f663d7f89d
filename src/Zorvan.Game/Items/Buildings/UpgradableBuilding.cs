namespace Zorvan.Items;

/// <summary>A village building that the player raises by depositing materials.</summary>
/// <remarks>Saved under its id as "BUILT#DEPOSIT#DEPOSIT...", with BUILT 1 once it stands.</remarks>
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

    /// <summary>The story has come far enough and it does not stand yet: its site takes deposits.</summary>
    public bool IsOpen => requiredDialogFromNPC.dialogState >= equalOrHigherThan && !builded;

    public override void Init()
    {
        var saved = SavedFields(1 + requirements.Length);
        builded = Utils.ParseInt(saved[0]) == 1;
        requirementsWithCompletion = [.. requirements.Select((needed, i) => new MaterialRequirementWithCompletion(needed, Saved.Parse(saved[i + 1])))];
    }

    public bool CanBeBuilded() => requirementsWithCompletion.TrueForAll(entry => entry.completed >= entry.amount);

    /// <summary>Whether a deposit now would add anything.</summary>
    public bool CanDeposit() => requirementsWithCompletion.Exists(entry => DepositOf(entry) > 0);

    /// <summary>What a deposit adds to the entry: what is missing, as far as the bag holds it.</summary>
    public static double DepositOf(MaterialRequirementWithCompletion entry) =>
        entry.completed >= entry.amount || entry.material!.amount <= 0 ? 0 : Math.Min(entry.amount - entry.completed, entry.material.amount);

    public void DepositAllMaterials()
    {
        foreach (var entry in requirementsWithCompletion)
        {
            var moved = DepositOf(entry);
            if (moved <= 0)
                continue;
            entry.completed += moved;
            entry.material!.SpendDrop(moved);
        }
        Save();
        AudioManager.Play("Deposit Materials");
        NotificationText.instance.Show(LocalizationSystem.GetLocalizedValue("ui_notification_text_materials_deposited"));
    }

    /// <summary>Raises the building once everything is in, and moves the villager's story on; a building stands only once.</summary>
    public void Build()
    {
        if (builded || !CanBeBuilded())
            return;
        builded = true;
        Save();
        npcToSetDialog?.SetDialog(dialogStateReward);
    }

    private void Save() =>
        SaveManager.SetString(id, string.Join('#', requirementsWithCompletion.Select(entry => Utils.ToSaveText(entry.completed)).Prepend(builded ? "1" : "0")));
}
