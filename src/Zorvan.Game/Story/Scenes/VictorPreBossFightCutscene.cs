using static Zorvan.Story.Cutscene;

namespace Zorvan.Story;

/// <summary>Before the doors of his hall, the boss that Victor has become speaks, and the fight begins.</summary>
public sealed class VictorPreBossFightCutscene : Component
{
    public Entity boss = null!;

    /// <summary>What the camera may show in the scene.</summary>
    public Rect bounds;

    protected override void OnStart() => Run(Scene());

    /// <summary>The hero stands ready before the boss, both in view.</summary>
    internal static void Opening(Entity boss, Rect bounds)
    {
        Begin();
        HeroPlays("BM Idle");
        HeroFaces(left: false);
        CameraManager.instance.SetFreeRoamBounds(bounds);
        Camera(PlayerMovement.instance.Entity, boss);
    }

    private IEnumerable<Wait> Scene()
    {
        Opening(boss, bounds);
        yield return Seconds(7);
        Say(NPCs.list.VictorBoss, "dialog_victor_8_10", "dialog_victor_8_11", "dialog_victor_8_12");
        yield return BoxClosed;
        yield return Seconds(2);
        NPCs.list.Victor.SetDialog(Victor.FightBegun);
        MapController.instance.ChangeMap(Maps.list.VictorBossFight, fadeInSpeed: 0.3, fadeToBlack: true);
    }
}
