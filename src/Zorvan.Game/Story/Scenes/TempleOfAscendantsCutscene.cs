using static Zorvan.Story.Cutscene;

namespace Zorvan.Story;

/// <summary>The temple of the ascendants: the hero arrives, its warden tells him the old war, and rewards him with a portal.</summary>
public sealed class TempleOfAscendantsCutscene : Component
{
    public const string SummonState = "Special Animation 1";

    public static TempleOfAscendantsCutscene? instance { get; private set; }

    /// <summary>The hooded man of this temple map; none where he is not laid out.</summary>
    public Hoodman? hoodman;

    public required Entity portalSpawnPosition;

    /// <summary>Makes the reward portal, which the hero steps through.</summary>
    public required Func<Entity> portalTemplate;

    /// <summary>The warden has begun his tale, or the hero is back from it, in this visit.</summary>
    public bool cutscenePlayed;

    public void StartCutscene()
    {
        if (!cutscenePlayed)
            Run(TempleCutscene());
    }

    public void BackFromStory1()
    {
        Begin();
        Run(ReturnCutscene());
    }

    public void SpawnPortalBonus()
    {
        AudioManager.Play("Portal Open");
        var portal = portalTemplate().At(portalSpawnPosition.Position.X - Entity.Position.X, portalSpawnPosition.Position.Y - Entity.Position.Y);
        Entity.AddChild(portal);
        portal.Get<Portal>().SetupPortal(MapController.CurrentBonusMap());
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        if (MapController.instance.selectedMap == Maps.list.TempleOfAscendants1 && StoryLine.Stage == StoryLine.Awake && !cutscenePlayed)
            Run(Arrival());
        hoodman?.FaceLeft(true);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private IEnumerable<Wait> Arrival()
    {
        Begin();
        yield return Seconds(2.5);
        DialogManager.instance.ShowDialogWithOptions(["dialog_temple_reached_1_1", "dialog_temple_reached_1_2"], [], null);
        yield return BoxClosed;
        StoryLine.Stage = StoryLine.TempleReached;
        FreeRoam();
    }

    private IEnumerable<Wait> TempleCutscene()
    {
        Begin();
        cutscenePlayed = true;
        Camera(Entity);
        yield return Seconds(3);

        DialogManager.instance.canBeFastforwarded = false;
        var warden = hoodman!.npc;
        Say(warden, "dialog_temple_1_1", "dialog_temple_1_2", "dialog_temple_1_3", "dialog_temple_1_4", "dialog_temple_1_5", "dialog_temple_1_6", "dialog_temple_1_7");
        yield return BoxClosed;
        yield return Seconds(1);

        MapController.instance.ChangeMap(Maps.list.Story1Cutscene, () => HeroAt(new(0, TileLayout.GroundLevel)), fadeInSpeed: 0.5, fadeToBlack: true);
    }

    private IEnumerable<Wait> ReturnCutscene()
    {
        Camera(Entity);
        yield return Seconds(3);

        var warden = hoodman!;
        Say(warden.npc, "dialog_temple_1_18", "dialog_temple_1_19", "dialog_temple_1_20");
        yield return BoxClosed;
        yield return Seconds(1);

        warden.FaceLeft(false);
        Camera(portalSpawnPosition);
        yield return Seconds(1);

        // He raises his staff, and the ring over the altar opens.
        warden.animator?.Play(SummonState);
        SpawnPortalBonus();
        yield return Seconds(2);

        warden.animator?.Play(NPCObject.IdleState);
        warden.FaceLeft(true);
        Say(warden.npc, "dialog_temple_1_21", "dialog_temple_1_22");
        yield return BoxClosed;

        DialogManager.instance.canBeFastforwarded = true;
        FreeRoamCamera();
        FreeRoam();
        StoryLine.Stage = StoryLine.TaleHeard;
    }
}
