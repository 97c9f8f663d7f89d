namespace Zorvan.Progression;

public sealed partial class QuestManager
{
    private MenuTab tab = null!;

    protected override void OnCreate() => tab = UIManager.instance.shopMenu.Add(
        new("Quests", "icons/quest", "shop_tab_quests", new QuestsList().Page) { isShown = () => Upgrades.list.RookieQuests.bought });

    protected override void OnFrame() => tab.badge.raised = Array.Exists(AllQuests, quest => quest.CanBeClaimed() && quest.CanBeCompletedOrClaimed());
}
