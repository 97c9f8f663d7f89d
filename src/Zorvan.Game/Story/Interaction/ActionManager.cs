namespace Zorvan.Story;

/// <summary>The bubble over the hero that offers the action of whatever he stands at.</summary>
public sealed class ActionManager : Singleton<ActionManager>
{
    /// <summary>So that the door or portal under the hero's feet does not offer itself the moment he arrives.</summary>
    private const double timeToStartWorkingAfterMapChange = 0.5;

    /// <summary>Units above the hero's feet of the bubble's foot; and, beside a villager with news, over the bobbing question mark.</summary>
    private const double BubbleHeight = 2.4, OverAMark = 3.35;

    /// <summary>Within this of the hero, a question mark would stand under the bubble.</summary>
    private const double MarkNear = 1;

    private Entity sign = null!;

    private Animator animator = null!;
    private Action? actionToTrigger;
    private bool removeOnTrigger;
    private double worksFrom;

    public void SetAction(Action action, bool removeOnTrigger)
    {
        if (Time.Now >= worksFrom && !DialogManager.instance.isVisible)
            (actionToTrigger, this.removeOnTrigger) = (action, removeOnTrigger);
    }

    public void RemoveAction() => actionToTrigger = null;

    public bool Offers(Action action) => actionToTrigger == action;

    /// <summary>Runs the action offered, if any, and only then forgets it when it is used up.</summary>
    public void TriggerAction()
    {
        if (actionToTrigger is not { } action)
            return;
        var usedUp = removeOnTrigger;
        action();
        if (usedUp)
            RemoveAction();
    }

    public void ResetTimeToStartWorkingAfterMapChange()
    {
        // The things of the place left behind are gone without the hero stepping out of them, so their offer goes too.
        RemoveAction();
        worksFrom = Time.Now + timeToStartWorkingAfterMapChange;
    }

    protected override void OnCreate()
    {
        var bubble = Ui.Button(LocalizationSystem.GetLocalizedValue("ui_action_prompt"), TriggerAction, Theme.GoldButton).Named("Action").Fading(out var group);
        PlayerMovement.instance.Entity.AddChild(sign = WorldSign.Above(bubble, height: BubbleHeight));
        animator = Entity.Add(Animators.ShowHide(share => (group.Opacity, bubble.LocalScale) = (share, Vec2.One * Ease.Overshoot(share)), seconds: 0.15));
    }

    protected override void OnFrame()
    {
        animator.SetBool("Show", actionToTrigger is not null);
        if (actionToTrigger is not null)
            sign.LocalPosition = new(0, MarkInTheWay() ? OverAMark : BubbleHeight);
        // A popup holds the game beneath it, as it holds presses on the bubble.
        if ((Controls.WentDown(Key.Space) || Controls.WentDown(PointerButton.Right)) && !UIManager.instance.AnyPopupVisible())
            TriggerAction();
    }

    /// <summary>A villager beside the hero shows the question mark that the bubble would cover.</summary>
    private static bool MarkInTheWay()
    {
        if (!StationaryMapManager.Exists)
            return false;
        return StationaryMapManager.instance.Entity.AnyBelow(
            PlayerMovement.instance.Entity.X,
            static (NPCObject villager, double hero) => villager.questFinishedObject.IsActive && Math.Abs(villager.Entity.X - hero) < MarkNear);
    }
}
