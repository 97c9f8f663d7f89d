namespace Zorvan.Progression;

public sealed partial class QuestManager
{
    private MenuTab tab = null!;

    protected override void OnCreate() => tab = UIManager.instance.shopMenu.Add(
        new("Quests", "icons/quest", "shop_tab_quests", new QuestsList().Page) { isShown = () => Upgrades.list.RookieQuests.bought });

    /// <summary>Raises the quests tab's badge, while the tab is there to carry it.</summary>
    public void BlinkQuests()
    {
        if (tab.isShown())
            tab.badge.raised = true;
    }

    /// <summary>A claim takes the news away; a quest that is still finished brings it back at the next frame.</summary>
    public void Claimed() => tab.badge.raised = false;

    // Any finished quest is news, also one whose bundle has to be bought again before it can be claimed.
    protected override void OnFrame()
    {
        if (Array.Exists(AllQuests, quest => quest.CanBeClaimed()))
            BlinkQuests();
    }
}
