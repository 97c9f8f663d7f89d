/*
 * Feeds the shared cooldown button from RageModeManager, whose GetCD is worked out at each read,
 * so a changed cooldown stat shows in the ring at once.
 */
namespace Zorvan.World;

/// <summary>The HUD's button for rage mode.</summary>
public sealed class RageButton : CooldownButton
{
    protected override double SecondsLeft => RageModeManager.instance.currentCd;

    protected override double FullCooldown => RageModeManager.instance.GetCD();

    public static Entity Layout() => new RageButton().Layout("Rage Button", "icons/rage", () => RageModeManager.instance.Activate());

    protected override string Countdown(double wholeSeconds) => $"<nobr>{Utils.ParseTime(wholeSeconds, cronometerMode: true)}</nobr>";
}
