using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

/// <summary>A set of quests that is drawn anew when its time is up, with one reroll for a video.</summary>
public abstract class QuestSet<TSelf>(string drawnKey, string rerollKey, string rerollTextKey, string rewardedAdID)
    : RewardedAdUnit<TSelf>(rewardedAdID), IQuestSet
    where TSelf : QuestSet<TSelf>
{
    /// <summary>A draw is dated a little late, so that a clock which is corrected backwards over midnight draws no second set.</summary>
    private const double DrawMargin = 120;

    private RotatingQuest? questToReroll;

    public bool rerollEnabled => SaveManager.GetInt(rerollKey) == 0;

    public abstract bool IsUnlocked { get; }

    public abstract DateTime NextReset { get; }

    protected abstract IReadOnlyList<RotatingQuest> Catalog { get; }

    protected abstract double Size { get; }

    /// <summary>The trusted time of the last draw; 0 before the first.</summary>
    protected double drawnAt => Saved.Amount(drawnKey) is var time && TimeManager.IsCredible(time) ? time : 0;

    /// <summary>The quests of the types that the set does not hold yet.</summary>
    private List<RotatingQuest> Candidates =>
        [.. Catalog.Where(quest => !Catalog.Any(other => other.active && other.questType == quest.questType))];

    public void Regenerate()
    {
        foreach (var quest in Catalog)
            quest.LeaveSet();
        for (var drawn = 0; drawn < Size && Candidates is [_, ..] candidates; drawn++)
            Rng.Game.Pick(candidates).JoinSet();
        Saved.Keep(drawnKey, TimeManager.lastWorkingTime + DrawMargin);
        SaveManager.SetInt(rerollKey, 0);
    }

    public void RerollPopupCheck(RotatingQuest quest) => UIManager.instance.DisplayInfo(new PopupData
    {
        title = GetLocalizedValue("popup_reroll_daily_quest_title"),
        description = $"{GetLocalizedValue(rerollTextKey)}<br><br>{GetLocalizedValue("popup_reroll_daily_quest_description_2")}",
        sprite = Art.Get("icons/reroll"),
        centeredDescription = true,
    }.ConfirmWith("popup_double_coins_confirm", () =>
    {
        questToReroll = quest;
        ShowAd();
    }));

    // The time away is settled first, so that its kills count for the set in which they were made.
    protected override void OnFrame()
    {
        if (IsUnlocked && TimeManager.isOnline && PlayerInventory.instance.idleRewardsGiven
            && TimeManager.GetDateTime(TimeManager.lastWorkingTime) >= NextReset)
            Regenerate();
    }

    protected override void RewardForShowing()
    {
        if (!rerollEnabled || questToReroll is not { active: true } old || old.IsCompleted() || Candidates is not [_, ..] candidates)
            return;
        SaveManager.SetInt(rerollKey, 1);
        old.LeaveSet();
        Rng.Game.Pick(candidates).JoinSet();
    }
}
