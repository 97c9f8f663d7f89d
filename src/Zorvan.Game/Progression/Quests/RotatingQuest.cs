namespace Zorvan.Progression;

/// <summary>A quest that is drawn at random into a set that lasts a day or a week.</summary>
public abstract class RotatingQuest : Quest
{
    /// <summary>In the current set, which the save records by holding the quest's id at all.</summary>
    public bool active { get; private set; }

    /// <summary>The material of which the quest pays one.</summary>
    public abstract Drop reward { get; }

    public abstract IQuestSet set { get; }

    protected override bool IsOpen => active;

    public override void Init()
    {
        base.Init();
        active = SaveManager.HasKey(id);
    }

    public void JoinSet()
    {
        SaveManager.SetInt(id, 0);
        active = true;
    }

    public void LeaveSet()
    {
        SaveManager.DeleteKey(id);
        ResetProgress();
        active = false;
    }

    protected override void GiveReward() =>
        DropsManager.instance.AddDrop(1, reward, isIdle: false, addQuestProgress: false, sound: true, dontDouble: true, surpassMaxLimit: false);
}
