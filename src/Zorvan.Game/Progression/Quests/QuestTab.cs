/*
 * Shows one quest as a pooled row and turns a press of its button into a claim or a reroll. Setup
 * binds the row to an entry of the list's data and keeps it in quest, which the press handlers
 * read later, so Setup has to run before either of them. A claim pays out through the quest, tells
 * QuestManager, and then has the owning list rebuild itself. A press on an unfinished rotating
 * quest goes to its set, which asks for confirmation before the reroll.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

/// <summary>A row of the list of quests.</summary>
public sealed class QuestTab : PooledScrollRectElement<Quest>
{
    private static readonly Color DailyTint = Color.Hex(0xd8f5e0), WeeklyTint = Color.Hex(0xf0d4ff);

    private readonly QuestsList list;
    private readonly Image questImage, progress, questTabBackground;
    private readonly Label questName, questDescription, progressText, claimText;
    private readonly Button claimButton;
    private Quest quest = null!;

    public QuestTab(QuestsList list)
    {
        this.list = list;
        Ui.Row(Theme.ListRow,
                Ui.SlotIcon(out questImage),
                Ui.Column(
                    Ui.Label(out questName, Theme.Strong).OneLine(),
                    Ui.Label(out questDescription, Theme.Muted).Shrinking().MaxHeight(52),
                    Ui.Row(Ui.Bar(out progress).Grow(), Ui.Label(out progressText).OneLine())).Gap(0).Grow(),
                Ui.Button(out claimButton, Ui.Label(out claimText, Theme.Strong).Shrinking()).Size(124, 72).Named("Claim").OnClick(Claim))
            .Out(out questTabBackground).OnClick(ShowInfo).With(this);
    }

    /// <summary>
    /// Null for a quest that isn't rotating and for a set whose reroll is used up. Setup picks the
    /// button's caption from this and Claim picks its action, so the two agree.
    /// </summary>
    private IQuestSet? RerollingSet => quest is RotatingQuest { set: { rerollEnabled: true } set } ? set : null;

    private string Progress => $"{quest.questCurrentGoal:N0}/{quest.questGoal:N0}";

    public override void Setup(int placement, List<Quest> allData)
    {
        quest = allData[placement];
        Entity.Name = quest.Key;
        questTabBackground.Color = quest switch { DailyQuest => DailyTint, WeeklyQuest => WeeklyTint, _ => Color.White };
        questImage.Sprite = quest.sprite;
        questName.Text = quest.localizedName;
        questDescription.Text = quest.GetDescription();
        (progress.Fill, progressText.Text) = ((double)quest.questCurrentGoal / quest.questGoal, Progress);

        // Completion is tested first, so a finished daily quest offers its claim even while its
        // set still has a reroll.
        var (key, frame) = quest.IsCompleted() ? ("quests_claim", Theme.GreenButton)
            : RerollingSet is not null ? ("popup_reroll_daily_quest_title", Theme.GoldButton)
            : ("quests_locked", Theme.RedButton);
        (claimText.Text, claimButton.Frame.Sprite) = (GetLocalizedValue(key), frame.Sprite);
    }

    private void Claim()
    {
        if (!quest.CanBeClaimed())
        {
            // The cast holds because RerollingSet is non-null only for a RotatingQuest; otherwise
            // neither the cast nor the call runs and the press does nothing.
            RerollingSet?.RerollPopupCheck((RotatingQuest)quest);
            return;
        }
        quest.Claim();
        QuestManager.instance.Claimed();
        if (quest.unlocksUpgrade is { } upgrade)
            NotificationText.instance.Show($"{GetLocalizedValue("ui_notification_text_upgrade_unlocked")}\n{Colors.upgrade.Paint(upgrade.localizedName)}");
        AudioManager.Play("Quest Completed");
        // Comes last because it rebuilds the list's data, after which this row may stand for
        // another quest.
        list.RefreshList();
    }

    private void ShowInfo()
    {
        Achievements.list.QuestInvestigation.Unlock();
        // A rotating quest pays one of its material; the other branch relies on unlocksUpgrade
        // being set.
        var reward = quest is RotatingQuest rotating
            ? $"<b>{GetLocalizedValue("quests_rewards")}</b>\n+1 {rotating.reward.localizedName}"
            : $"<b>{GetLocalizedValue("quests_unlocks")}</b>\n{quest.unlocksUpgrade!.localizedName}\n{quest.unlocksUpgrade.GetDescription()}";
        UIManager.instance.DisplayInfo(new()
        {
            title = quest.localizedName,
            sprite = quest.sprite,
            description = $"{quest.GetDescription()}\n\n<b>{GetLocalizedValue("quests_progress")}</b>\n<nobr>{Progress}</nobr>\n\n{reward}",
            centeredDescription = true,
            containerSprite = PopupData.ContainerSpriteType.Paper,
        });
    }
}
