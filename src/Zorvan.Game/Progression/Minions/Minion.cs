namespace Zorvan.Progression;

/// <summary>A companion who is sent on timed tasks, and comes back with a reward and a level.</summary>
public sealed partial class Minion : NamedObject
{
    /// <summary>The stem of its clips' keys, which end in "_idle" and "_walk".</summary>
    public required string overrideController;

    public required double baseRewardPerLevel;

    /// <summary>The price of a task in Zorvan Points, before bonuses.</summary>
    public required double cost;

    /// <summary>In seconds, before bonuses.</summary>
    public required double baseTaskTime;

    public required int maxLevel;
    public required AscensionSkill requiredAscensionUpgrade;

    /// <summary>Percent of CpS for each level, from owned benefits.</summary>
    public double passiveCpS { get; set; }

    /// <summary>Seconds into the task; 0 while standing by.</summary>
    public double currentTaskTime { get; set; }

    public int level { get; set; }

    /// <summary>The end of a task is announced on the desktop.</summary>
    public bool notify { get; set; }

    public override void Init()
    {
        base.Init();
        var saved = SavedFields(3);
        currentTaskTime = Saved.Parse(saved[0]);
        level = Math.Max(1, Math.Min(Utils.ParseInt(saved[1]), maxLevel));
        notify = saved[2] == "" || Utils.ParseInt(saved[2]) == 1;
    }

    public bool IsUnlocked() => requiredAscensionUpgrade.IsActive();
}
