namespace Zorvan.Progression;

/// <summary>A goal that counts once its bundle is bought, and unlocks an upgrade when claimed.</summary>
public partial class Quest : NamedObject
{
    /// <summary>Saved in place of the progress.</summary>
    private const int Claimed = -1;

    public required Sprite sprite;
    public required QuestType questType;
    public required int questGoal;
    public Enemy? enemyToKill;
    public CharacterSkin? characterRequired;
    public EnemyType? enemyType;
    public Upgrade? unlocksUpgrade;
    public Upgrade? bundleRequired;

    public int questCurrentGoal { get; private set; }

    public bool isClaimed { get; private set; }

    /// <summary>The quest is among those that the player can work on at present.</summary>
    protected virtual bool IsOpen => bundleRequired!.bought;

    public override void Init()
    {
        base.Init();
        var saved = SaveManager.GetInt(id);
        isClaimed = saved < 0;
        // A goal that was lowered since the save leaves the progress at the goal, where it would have stopped.
        questCurrentGoal = isClaimed ? questGoal : Math.Min(saved, questGoal);
        if (unlocksUpgrade is null)
            return;
        unlocksUpgrade.unlockedWithQuest = this;
        unlocksUpgrade.specialUnlocked |= isClaimed;
    }

    public bool IsCompleted() => questCurrentGoal >= questGoal;

    public bool CanBeCompleted() => !IsCompleted() && !isClaimed && IsOpen;

    /// <summary>The quest is listed.</summary>
    public bool CanBeCompletedOrClaimed() => !isClaimed && IsOpen;

    public bool CanBeClaimed() => IsCompleted() && !isClaimed;

    public void AddProgress(int progress)
    {
        questCurrentGoal = (int)Math.Min((long)questCurrentGoal + progress, questGoal);
        SaveManager.SetInt(id, questCurrentGoal);
    }

    /// <summary>Takes the reward, once.</summary>
    public void Claim()
    {
        if (isClaimed)
            return;
        isClaimed = true;
        SaveManager.SetInt(id, Claimed);
        GiveReward();
    }

    /// <summary>The progress is saved only by the claim.</summary>
    public void ForceComplete(bool alsoClaim)
    {
        questCurrentGoal = questGoal;
        if (alsoClaim)
            Claim();
    }

    /// <summary>Saves nothing.</summary>
    public void ResetProgress() => (questCurrentGoal, isClaimed) = (0, false);

    public override IEnumerable<string> Mistakes()
    {
        foreach (var mistake in base.Mistakes())
            yield return mistake;
        if (this is not RotatingQuest && (bundleRequired is null || unlocksUpgrade is null))
            yield return "a standing quest needs bundleRequired and unlocksUpgrade";
        if (enemyToKill is null && questType is QuestType.KillEnemies or QuestType.KillEnemiesWithArrows or QuestType.KillEnemiesWithCharacter)
            yield return $"{questType} needs enemyToKill";
        if (characterRequired is null && questType == QuestType.KillEnemiesWithCharacter)
            yield return $"{questType} needs characterRequired";
        if (enemyType is null && questType == QuestType.KillEnemiesOfType)
            yield return $"{questType} needs enemyType";
    }

    protected virtual void GiveReward()
    {
        unlocksUpgrade!.specialUnlocked = true;
        AchievementManager.CheckUnlockByType(AchievementType.TotalQuests, QuestManager.CountClaimedQuests());
    }
}
