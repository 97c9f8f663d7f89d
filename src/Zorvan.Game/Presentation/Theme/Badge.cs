namespace Zorvan.Presentation;

/// <summary>The hopping red mark by which a tab or a button announces something new.</summary>
public sealed class Badge
{
    private const string Notification = "Notification";

    private readonly Animator animator;

    public Badge(Entity owner) => animator = owner.Add(Animators.Badge(owner.AddChild(Ui.Badge(out _).ClickThrough())));

    public bool raised
    {
        get => animator.GetBool(Notification);
        set => animator.SetBool(Notification, value);
    }
}
