namespace Zorvan.Story;

/// <summary>The bubble over the hero that offers the action of whatever he stands at.</summary>
public sealed class ActionManager : Singleton<ActionManager>
{
    /// <summary>So that the door or portal under the hero's feet does not offer itself the moment he arrives.</summary>
    private const double timeToStartWorkingAfterMapChange = 0.5;

    /// <summary>Units above the hero's feet of the bubble's foot: over a villager's bobbing question mark, which stays in sight.</summary>
    private const double BubbleHeight = 3.35;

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
        RemoveAction();
        worksFrom = Time.Now + timeToStartWorkingAfterMapChange;
    }

    protected override void OnCreate()
    {
        var bubble = Ui.Button(LocalizationSystem.GetLocalizedValue("ui_action_prompt"), TriggerAction, Theme.GoldButton).Named("Action").Fading(out var group);
        PlayerMovement.instance.Entity.AddChild(WorldSign.Above(bubble, height: BubbleHeight));
        animator = Entity.Add(Animators.ShowHide(share => (group.Opacity, bubble.LocalScale) = (share, Vec2.One * Ease.Overshoot(share)), seconds: 0.15));
    }

    protected override void OnFrame()
    {
        animator.SetBool("Show", actionToTrigger is not null);
        if ((Controls.WentDown(Key.Space) || Controls.WentDown(PointerButton.Right)) && !UIManager.instance.AnyPopupVisible())
            TriggerAction();
    }
}
