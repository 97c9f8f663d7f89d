using static Zorvan.Story.Cutscene;

namespace Zorvan.Story;

/// <summary>One beer too many: the hero comes to behind the tavern, and staggers back in.</summary>
public sealed class PassedOutCutscene : Component
{
    public static readonly Vec2 BackInTheTavern = new(-11, TileLayout.GroundLevel);

    protected override void OnStart() => Run(Scene());

    private static IEnumerable<Wait> Scene()
    {
        Begin();
        HeroPlays("Sleep");
        yield return Seconds(2);
        Say(null, "dialog_passed_out");
        yield return BoxClosed;
        HeroPlays("Idle");
        yield return Seconds(2);
        MapController.instance.ChangeMap(Maps.list.Tavern, () => HeroAt(BackInTheTavern), fadeInSpeed: 1, fadeToBlack: true);
    }
}
