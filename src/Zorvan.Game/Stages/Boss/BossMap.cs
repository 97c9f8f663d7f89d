namespace Zorvan.Stages;

/// <summary>A boss fight, and the player's record against that boss.</summary>
public sealed partial class BossMap : BaseMap
{
    public required string bossName;

    /// <summary>Offered in the shop after the first win.</summary>
    public Upgrade? upgradeUnlocks;

    public string localizedBossName { get; private set; } = "";

    public double timesDefeated { get; private set; }

    /// <summary>In seconds.</summary>
    public double bestTime { get; private set; }

    public override bool IsMinigame => true;

    public override void Init()
    {
        base.Init();
        localizedBossName = LocalizationSystem.GetLocalizedValue(bossName);
        var saved = SavedFields(2);
        (timesDefeated, bestTime) = (Saved.Parse(saved[0]), Saved.Parse(saved[1]));
        upgradeUnlocks?.MakeSpecialUnlock(earned: timesDefeated > 0);
    }
}
