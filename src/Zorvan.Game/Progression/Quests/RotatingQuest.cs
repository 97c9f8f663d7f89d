namespace Zorvan.Progression;

/// <summary>A quest that is drawn at random into a set that lasts a day or a week.</summary>
public abstract class RotatingQuest : Quest
{
    /// <summary>In the current set, which the save records by holding the quest's id at all.</summary>
    public bool active { get; set; }

    protected override bool IsOpen => active;

    public override void Init()
    {
        base.Init();
        active = SaveManager.HasKey(id);
    }
}
