namespace Zorvan.Progression;

/// <summary>A quest of the set that is drawn every day.</summary>
public sealed class DailyQuest : RotatingQuest
{
    public override Drop reward => Drops.list.DragonEgg;

    public override IQuestSet set => DailyQuestsManager.instance;

    protected override void GiveReward()
    {
        base.GiveReward();
        AchievementManager.CheckUnlockByType(AchievementType.DailyQuests, ++PlayerInventory.instance.dailyQuestsCompleted);
        QuestManager.AddProgress(QuestType.CompleteDailyQuests, 1);
    }
}
