namespace Zorvan.Progression;

/// <summary>A quest of the set that is drawn every week.</summary>
public sealed class WeeklyQuest : RotatingQuest
{
    public override Drop reward => Drops.list.SimurghEgg;

    public override IQuestSet set => WeeklyQuestsManager.instance;

    protected override void GiveReward()
    {
        base.GiveReward();
        AchievementManager.CheckUnlockByType(AchievementType.WeeklyQuest, ++PlayerInventory.instance.weeklyQuestsCompleted);
    }
}
