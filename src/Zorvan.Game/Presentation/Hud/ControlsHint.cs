/*
 * Picks a hint each frame and fades it in or out. Needed decides which hint applies, from the idle
 * time that OnFrame counts and from a flag that OnCreate sets and the first jump clears. A null
 * result means fade out.
 */
namespace Zorvan.Presentation;

/// <summary>Tells a new player how to jump, until they have, and anyone who stands idle in a fight how to strike.</summary>
public sealed class ControlsHint : Component
{
    private const double FadeSeconds = 0.5;
    private const double IdleSecondsInBattle = 2;

    private readonly string jumpHint = LocalizationSystem.GetLocalizedValue("ui_controls_hint");
    private readonly string battleHint = LocalizationSystem.GetLocalizedValue("ui_battle_hint");
    private readonly OpacityGroup group;
    private readonly Label text;
    private bool hasNeverJumped;
    private double idleInBattle;

    public ControlsHint() =>
        Ui.Stack(Theme.Plate, Ui.Label(out text).Centered()).Named("Hint").Padding(18, 10).Fading(out group).ClickThrough().With(this);

    /// <summary>
    /// The battle hint comes first; the jump hint also needs runner mode and closed menus.
    /// </summary>
    private string? Needed =>
        idleInBattle > IdleSecondsInBattle ? battleHint
        : hasNeverJumped && GameState.current == GameStates.RunnerMode && !UIManager.instance.isMenuOpen ? jumpHint
        : null;

    protected override void OnCreate()
    {
        (hasNeverJumped, group.Opacity) = (PlayerInventory.instance is { lifetimeCoins: 0, coins: 0 }, 0);
        // The flag is only ever cleared here, so the jump hint does not return after one jump.
        PlayerMovement.instance.Jumped += () => hasNeverJumped = false;
    }

    protected override void OnFrame()
    {
        // Any press, or leaving battle mode, starts the count again from zero.
        idleInBattle = GameState.current == GameStates.BattleMode && !Controls.AnyWentDown ? idleInBattle + Time.Delta : 0;
        // With no hint needed the old text stays, so that it does not vanish before its fade ends.
        text.Text = Needed ?? text.Text;
        // Uses real time, so the fade lasts half a second at any time scale: a frame of 0.1 s
        // moves the opacity by 0.2.
        group.Opacity = Maths.MoveTowards(group.Opacity, Needed is null ? 0 : 1, Time.RealDelta / FadeSeconds);
    }
}
