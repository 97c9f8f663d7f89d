namespace Zorvan.Presentation;

/// <summary>Tells a new player how to jump, until they have.</summary>
public sealed class ControlsHint : Component
{
    private const double FadeSeconds = 0.8;

    private readonly OpacityGroup group;
    private bool needed;

    public ControlsHint() =>
        Ui.Stack(Theme.Plate, Ui.Label(LocalizationSystem.GetLocalizedValue("ui_controls_hint")).Centered())
            .Named("Hint").Padding(18, 10).Fading(out group).ClickThrough().With(this);

    protected override void OnCreate()
    {
        (needed, group.Opacity) = (PlayerInventory.instance is { lifetimeCoins: 0, coins: 0 }, 0);
        PlayerMovement.instance.Jumped += () => needed = false;
    }

    protected override void OnFrame()
    {
        var shown = needed && GameState.IsRunner() && !UIManager.instance.isMenuOpen;
        group.Opacity = Maths.MoveTowards(group.Opacity, shown ? 1 : 0, Time.RealDelta / FadeSeconds);
        if (!needed && group.Opacity <= 0)
            Entity.SetActive(false);
    }
}
