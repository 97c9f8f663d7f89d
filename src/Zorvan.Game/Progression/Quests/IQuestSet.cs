namespace Zorvan.Progression;

/// <summary>What a quest's row needs to know of the daily or weekly set that the quest is in.</summary>
public interface IQuestSet
{
    bool rerollEnabled { get; }

    void RerollPopupCheck(RotatingQuest quest);
}
