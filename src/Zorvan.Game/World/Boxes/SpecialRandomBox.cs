namespace Zorvan.World;

/// <summary>A box that opens a portal.</summary>
public sealed class SpecialRandomBox : WingedBox
{
    public const string PoolName = "Special Random Box";

    /// <summary>There is a place for its portal to lead to.</summary>
    public static bool LeadsAnywhere => MapController.instance.GetAvailableMaps(includeCurrent: false).Count > 0;

    protected override AscensionSkill Magnet => AscensionSkills.list.SpecialRandomBoxMagnet;

    protected override Upgrade VerticalMagnet => Upgrades.list.SpecialRandomBoxVerticalMagnet;

    protected override bool HookRunsDown => base.HookRunsDown && GameState.current != GameStates.RageMode;

    public static Entity Create() => new SpecialRandomBox().Build(PoolName, "pickups/special_box");

    protected override void OnCreate() => RageModeManager.instance.OnRageModeFinished += Activate;

    protected override RandomEvent? Open()
    {
        if (ChooseDestination() is { } destination && MapController.instance.SpawnPortal(destination))
            AudioManager.Play("Bonus Stage Portal Appeared");
        return null;
    }

    /// <summary>None exactly when <see cref="LeadsAnywhere"/> is false.</summary>
    private static BaseMap? ChooseDestination() => MapController.instance.NextPortalDestination();
}
