namespace Zorvan.World;

/// <summary>The HUD's button for the boost.</summary>
public sealed class BoostButton : CooldownButton
{
    protected override double SecondsLeft => Boost.instance.currentCd;

    protected override double FullCooldown => Boost.instance.cd;

    public static Entity Layout() => new BoostButton().Layout("Boost Button", "icons/boost", PlayerMovement.ActivateBoost);

    protected override string Countdown(double wholeSeconds) => Utils.ParseTime(wholeSeconds, cronometerMode: false);

    // The right mouse button stands in for this one for as long as it is shown.
    protected override void OnEnable() => JumpPanel.instance.RightPressed += PlayerMovement.ActivateBoost;

    protected override void OnDisable()
    {
        if (JumpPanel.Exists)
            JumpPanel.instance.RightPressed -= PlayerMovement.ActivateBoost;
    }
}
