namespace Zorvan.Story;

/// <summary>A villager, and how far their story has come.</summary>
public sealed partial class NPC : NamedObject
{
    public UpgradeReward[] upgradeRewards = [];
    public int[] showQuestionMarkOnDialogState = [];

    /// <summary>The sound of each typed character; empty for the dialog box's own.</summary>
    public string customVoice = "";

    /// <summary>Seconds for each typed character; 0 for the dialog box's own.</summary>
    public double characterSpeed;

    public bool knownByDefault;

    public bool nameKnown { get; private set; }

    public int dialogState { get; private set; }

    public override void Init()
    {
        localizedName = name == "" ? "???" : LocalizationSystem.GetLocalizedValue(name);
        var saved = SavedFields(2);
        nameKnown = Utils.ParseInt(saved[0]) == 1;
        dialogState = Math.Max(0, Utils.ParseInt(saved[1]));
        foreach (var reward in upgradeRewards)
            reward.upgrade.MakeSpecialUnlock(earned: saved[1] != "" && dialogState >= reward.dialogStateRequired);
    }

    public bool NameKnown() => knownByDefault || nameKnown;

    public void SetDialog(int state)
    {
        dialogState = state;
        SaveManager.SetString(id, $"{(nameKnown ? 1 : 0)}#{state}");
    }

    /// <summary>An upgrade that the shop offers once the villager's story has come far enough.</summary>
    public sealed class UpgradeReward
    {
        public required Upgrade upgrade;
        public required int dialogStateRequired;
    }
}
