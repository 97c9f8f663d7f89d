namespace Zorvan.Story;

/// <summary>A thing in a free-roam map that offers an action while the hero stands in its trigger.</summary>
public abstract class InteractiveObject : Component, IOverlapListener
{
    public bool disableInteraction;

    /// <summary>The prompt forgets the action once it has run.</summary>
    public bool removeActionOnActionTrigger = true;

    public Action? onTriggerExit;

    private Action? action;

    /// <summary>The action as the prompt holds it, made once so that asking after it each frame costs nothing.</summary>
    private Action Action => action ??= ActionWhenTriggered;

    /// <summary>Whether the prompt over the hero offers this thing's action now.</summary>
    public bool IsOffered => ActionManager.instance.Offers(Action);

    /// <summary>A trigger that stands on its entity's position, for the entity of an interactive object.</summary>
    public static BoxCollider Reach(double width, double height = 2) =>
        new() { Size = new(width, height), Offset = new(0, height / 2), IsTrigger = true, Meets = Layers.Player };

    public abstract void ActionWhenTriggered();

    public void DisableInteraction()
    {
        disableInteraction = true;
        ActionManager.instance.RemoveAction();
    }

    public void OnOverlapBegin(Collider other)
    {
        if (Heeds(other) && GameState.current == GameStates.FreeRoam)
            ActionManager.instance.SetAction(Action, removeActionOnActionTrigger);
    }

    public void OnOverlapEnd(Collider other)
    {
        if (!Heeds(other))
            return;
        ActionManager.instance.RemoveAction();
        onTriggerExit?.Invoke();
    }

    private bool Heeds(Collider other) => !disableInteraction && other.Entity == PlayerMovement.instance.Entity;
}
