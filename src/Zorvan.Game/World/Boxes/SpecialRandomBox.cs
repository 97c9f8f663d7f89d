namespace Zorvan.World;

/// <summary>A box that opens a portal.</summary>
public sealed class SpecialRandomBox : WingedBox
{
    public const string PoolName = "Special Random Box";

    private const double SkinStageChance = 7;

    protected override AscensionSkill Magnet => AscensionSkills.list.SpecialRandomBoxMagnet;

    protected override Upgrade VerticalMagnet => Upgrades.list.SpecialRandomBoxVerticalMagnet;

    protected override bool HookRunsDown => base.HookRunsDown && GameState.current != GameStates.RageMode;

    public static Entity Create() => new SpecialRandomBox().Build(PoolName, "pickups/special_box");

    protected override void OnCreate() => RageModeManager.instance.OnRageModeFinished += Activate;

    protected override RandomEvent? Open()
    {
        if (MapController.instance.SpawnPortal(ChooseDestination()))
            AudioManager.Play("Bonus Stage Portal Appeared");
        return null;
    }

    private static BaseMap ChooseDestination()
    {
        var skins = Array.FindAll(PlayerInventory.instance.characterSkins, skin => skin is { unlocked: false, unlockedWithBonusMap.canSpawnRandomly: true });
        return skins.Length > 0 && Rng.Game.Percent() <= SkinStageChance ? Rng.Game.Pick(skins).unlockedWithBonusMap! : MapController.CurrentBonusMap();
    }
}
