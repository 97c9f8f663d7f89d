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

    /// <summary>The villager's own animations, which their scene object plays; "Idle" and "Walk" at least.</summary>
    public VillagerAnimation[] animations = [];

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

    /// <summary>From now on the villager's lines carry their name; lines queued before keep "???".</summary>
    public void KnowName()
    {
        nameKnown = true;
        Save();
    }

    /// <summary>The only way the story moves a villager, back as well as on; rewards once given stay given.</summary>
    public void SetDialog(int state)
    {
        dialogState = state;
        Save();
        foreach (var reward in upgradeRewards.Where(reward => dialogState >= reward.dialogStateRequired))
        {
            if (!reward.upgrade.specialUnlocked)
                AnnounceReward(reward.upgrade);
            reward.upgrade.specialUnlocked = true;
        }
    }

    public override IEnumerable<string> Mistakes() =>
        animations.Length > 0 && !Array.Exists(animations, animation => animation.state == NPCObject.IdleState)
            ? [$"animations: needs a state \"{NPCObject.IdleState}\""]
            : base.Mistakes();

    private static void AnnounceReward(Upgrade upgrade) => DialogManager.instance.ShowDialog(
        new DialogMessage("dialog_upgrade_unlock")
        {
            localizedText = string.Format(LocalizationSystem.GetLocalizedValue("dialog_upgrade_unlock"), upgrade.localizedName),
            dontSplitDialog = true,
            soundEffectName = "Upgrade Reward",
        });

    private void Save() => SaveManager.SetString(id, $"{(nameKnown ? 1 : 0)}#{dialogState}");

    /// <summary>An upgrade that the shop offers once the villager's story has come far enough.</summary>
    public sealed class UpgradeReward
    {
        public required Upgrade upgrade;
        public required int dialogStateRequired;
    }
}
