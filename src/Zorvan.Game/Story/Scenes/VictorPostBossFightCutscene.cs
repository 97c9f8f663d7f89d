using static Zorvan.Story.Cutscene;

namespace Zorvan.Story;

/// <summary>After the fight, the fallen boss has his last words, and the hero is taken back underground.</summary>
public sealed class VictorPostBossFightCutscene : Component
{
    /// <summary>Where the hero comes back, by the speaking stone.</summary>
    public static readonly Vec2 BackUnderground = new(20.5, TileLayout.GroundLevel);

    public Entity boss = null!;

    public Rect bounds;

    protected override void OnStart() => Run(Scene());

    private IEnumerable<Wait> Scene()
    {
        VictorPreBossFightCutscene.Opening(boss, bounds);
        yield return Seconds(4);
        Say(NPCs.list.VictorBoss, "dialog_victor_10_1", "dialog_victor_10_2", "dialog_victor_10_3");
        yield return BoxClosed;
        yield return Seconds(2);
        Say(NPCs.list.VictorBoss, "dialog_victor_10_4", "dialog_victor_10_5", "dialog_victor_10_6");
        yield return BoxClosed;
        yield return Seconds(1);
        Say(NPCs.list.VictorBoss, "dialog_victor_10_7", "dialog_victor_10_8", "dialog_victor_10_9");
        yield return BoxClosed;
        yield return Seconds(2);
        MapController.instance.ChangeMap(Maps.list.Underground, () => HeroAt(BackUnderground), fadeInSpeed: 0.3, fadeToBlack: false);
    }
}
