/*
 * Holds one achievement's data and its saved unlocked state. Init reads that state back from the
 * save under id, and Unlock sets it, stores it, queues the toast and has the player's values
 * recalculated. Because an unlock also raises the count of unlocked achievements, Unlock ends by
 * checking the achievements that have that count as their goal.
 */
namespace Zorvan.Progression;

/// <summary>A goal that unlocks once and stays unlocked.</summary>
public sealed partial class Achievement : NamedObject
{
    /// <summary>The key of a text of its own, with {0} for the target; without one the kind describes it.</summary>
    [TextKey]
    public string description = "";

    public required Sprite icon;
    public required AchievementType achievementType;
    public double target;
    public Power? power;
    public BaseMap? visitPlace;
    public AscensionSkill? unlockedAfterBuying;
    public bool grantsProgressionPoint;

    public string localizedDescription { get; private set; } = "";

    public bool unlocked { get; private set; }

    public override void Init()
    {
        base.Init();
        localizedDescription = LocalizationSystem.GetLocalizedValue(description);
        unlocked = SaveManager.GetInt(id) == 1;
        unlockedAfterBuying?.unlocksAchievement = this;
    }

    public void Unlock()
    {
        if (unlocked)
            return;
        // Must come before the check at the end, which counts these flags and can call Unlock on
        // further achievements; the guard above then ends the chain.
        unlocked = true;
        SaveManager.SetInt(id, 1);
        AchievementManager.instance.unlockedToShow.Enqueue(this);
        PlayerInventory.instance.CalculateValues();
        AchievementManager.CheckUnlockByType(AchievementType.Achievements, AchievementManager.GetUnlockedAmount());
    }

    public override IEnumerable<string> Mistakes() => achievementType switch
    {
        AchievementType.PowerLevel when power is null => ["PowerLevel needs a power"],
        AchievementType.VisitPlaces when visitPlace is null => ["VisitPlaces needs a visitPlace"],
        AchievementType.BuyAscensionUpgrade when unlockedAfterBuying is null => ["BuyAscensionUpgrade needs unlockedAfterBuying"],
        _ => base.Mistakes(),
    };
}
