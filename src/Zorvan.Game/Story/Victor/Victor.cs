using static Zorvan.Story.Cutscene;

namespace Zorvan.Story;

/// <summary>
/// Victor, the courteous scholar whose secret carries the story: he greets the hero in the village, has him to his house, is
/// watched slipping behind his shelves, waits underground, and in the end becomes the boss.
/// </summary>
/// <remarks>
/// His dialog state says where he is: the village in 0 to 2, his house in 3 to 6, the underground in 7, and nowhere from 8.
/// Other places read it too, so every step is one of <see cref="NPC.SetDialog"/>.
/// </remarks>
public sealed class Victor : NPCObject
{
    public const int Greeted = 1, KnowsEveryone = 2, Invited = 3, Visited = 4, BackFromTheForest = 5, Confided = 6;
    public const int SeenAtTheShelves = 7, LeftTheUnderground = 8, FightBegun = 9, Defeated = 10;

    public const string DaggerPose = "Special Animation 1", AdvancePose = "Special Animation 2", KnockedPose = "Special Animation 3";
    public const string DownedPose = "Special Animation 4", FlaskPose = "Special Animation 5";
    public const string TransformPose = "Special Animation To Loop", RisePose = "Special Animation Back To Idle";

    /// <summary>Where the hero stands inside the door of the house.</summary>
    public static readonly Vec2 HouseDoorway = new(-7.5, TileLayout.GroundLevel);

    /// <summary>How close the hero comes, from the left, before Victor speaks to him underground.</summary>
    private const double MeetingDistance = 6;

    private const int InFrontOfAll = 99, BehindTheWalls = -99;

    private static int State => NPCs.list.Victor.dialogState;

    private static BaseMap Place => MapController.instance.selectedMap;

    /// <summary>Called by the mill window's scene, once his house is laid out.</summary>
    public void CustceneHouseSecretShelves() => Run(CutsceneHouseSecretShelvesRoutine());

    public void DaggerUnfoldSound() => AudioManager.Play("Dagger Unfold");

    public void FlaskBreak() => AudioManager.Play("Flask Break");

    public void SoulComeOut() => AudioManager.Play("Soul Comes Out");

    public void SoulGoInside() => AudioManager.Play("Soul Goes Inside");

    public void Transformation()
    {
        AudioManager.Play("Victor Transformation");
        CameraManager.instance.Shake(15, 6);
        SongManager.instance.StopSong(0);
    }

    /// <summary>The start check: a scene that is due, and whether he is in this place at all.</summary>
    protected override void OnStart()
    {
        switch (State)
        {
            // Only where he stands to greet: anywhere else he is hidden, and the scene would hold the game for good.
            case 0 when Place == Maps.list.Village:
                Begin();
                Run(CutsceneWelcome());
                break;
            case Greeted when Array.TrueForAll([NPCs.list.Cristino, NPCs.list.Sabrina, NPCs.list.Emily, NPCs.list.Joey], villager => villager.NameKnown()):
                npc.SetDialog(KnowsEveryone);
                break;
            case Invited when Place == Maps.list.House:
                Begin();
                Run(CutsceneHouse());
                break;
            case BackFromTheForest when Place == Maps.list.House:
                Begin();
                Run(CutsceneHouse2());
                break;
        }
        if (IsAway(State, Place))
            Entity.SetActive(false);
    }

    /// <summary>Where his state keeps him out of a place.</summary>
    public static bool IsAway(int state, BaseMap place) =>
        (state >= Invited && place == Maps.list.Village)
        || (state <= KnowsEveryone && place == Maps.list.House)
        || (state == SeenAtTheShelves && place != Maps.list.Underground)
        || state >= LeftTheUnderground;

    protected override void AdditionalAction()
    {
        switch (State)
        {
            case Greeted:
                Say(npc, "dialog_victor_2_1");
                break;
            case KnowsEveryone:
                Ask(npc, "dialog_victor_2_2", Sure(AcceptInvitation), No());
                break;
            case Visited:
                Say(npc, "dialog_victor_4_1", "dialog_victor_4_2");
                break;
            case Confided:
                Say(npc, "dialog_victor_5_13", "dialog_victor_5_14");
                break;
        }
    }

    protected override void AdditionalUpdate()
    {
        if (State == SeenAtTheShelves && Entity.X - PlayerMovement.instance.Entity.X <= MeetingDistance && GameState.current == GameStates.FreeRoam)
        {
            Begin();
            Run(CutsceneUndergroundRoutine1());
        }
    }

    private void AcceptInvitation()
    {
        npc.SetDialog(Invited);
        MapController.instance.ChangeMap(Maps.list.House, () => HeroAt(HouseDoorway), fadeInSpeed: 0.5, fadeToBlack: true);
    }

    private IEnumerable<Wait> CutsceneWelcome()
    {
        Camera(Entity);
        yield return Seconds(2);

        ExclamationMarkManager.instance.Show(Entity);
        FaceLeft(true);
        yield return Seconds(2.3);

        FreeRoamCamera();
        additionalSpeed = -2;
        yield return Seconds(2.2);

        Say(npc, "dialog_victor_1_1", "dialog_victor_1_2", "dialog_victor_1_3", "dialog_victor_1_4");
        npc.KnowName();
        Say(npc, "dialog_victor_1_5", "dialog_victor_1_6", "dialog_victor_1_7");
        additionalSpeed = 0;
        FreeRoam();
        npc.SetDialog(Greeted);
    }

    private IEnumerable<Wait> CutsceneHouse()
    {
        yield return Seconds(4);
        Say(npc, "dialog_victor_3_1", "dialog_victor_3_2", "dialog_victor_3_3", "dialog_victor_3_4",
            "dialog_victor_3_5", "dialog_victor_3_6", "dialog_victor_3_7", "dialog_victor_3_8");
        yield return BoxClosed;
        npc.SetDialog(Visited);
        FreeRoam();
    }

    private IEnumerable<Wait> CutsceneHouse2()
    {
        yield return Seconds(4);
        Say(npc, "dialog_victor_5_5", "dialog_victor_5_6", "dialog_victor_5_8");
        yield return BoxClosed;
        yield return Seconds(2);
        Say(npc, "dialog_victor_5_9");
        yield return BoxClosed;
        yield return Seconds(1);
        Say(npc, "dialog_victor_5_10", "dialog_victor_5_11", "dialog_victor_5_12", "dialog_victor_5_13", "dialog_victor_5_14");
        yield return BoxClosed;
        npc.SetDialog(Confided);
        FreeRoam();
    }

    private IEnumerable<Wait> CutsceneHouseSecretShelvesRoutine()
    {
        UIManager.instance.binocularsUI.SetActive(true);
        yield return Seconds(3);
        Say(null, "dialog_mill_window_4");
        yield return BoxClosed;
        yield return Seconds(1);

        additionalSpeed = 1;
        yield return Seconds(2);
        additionalSpeed = 0;
        yield return Seconds(1);
        Shelves.instance!.Open();
        yield return Seconds(2);
        additionalSpeed = 1;
        yield return Seconds(1);
        spriteRenderer.Order = BehindTheWalls;
        AudioManager.Play("Door Open");
        yield return Seconds(2);
        Shelves.instance.Close();
        yield return Seconds(4);

        npc.SetDialog(SeenAtTheShelves);
        MapController.instance.ChangeMap(Maps.list.InsideMill, () =>
        {
            UIManager.instance.binocularsUI.SetActive(false);
            HeroAt(MillWindow.LookOut);
        }, fadeInSpeed: 0.5, fadeToBlack: true);
    }

    private IEnumerable<Wait> CutsceneUndergroundRoutine1()
    {
        Camera(Entity);
        yield return Seconds(3);
        Say(npc, "dialog_victor_6_1", "dialog_victor_6_2", "dialog_victor_6_3");
        yield return BoxClosed;
        yield return Seconds(2);
        Say(npc, "dialog_victor_6_4", "dialog_victor_6_5");
        yield return BoxClosed;
        yield return Seconds(2);
        Say(npc, "dialog_victor_6_6");
        yield return BoxClosed;
        yield return Seconds(2);
        Say(npc, "dialog_victor_6_7");
        yield return BoxClosed;
        yield return Seconds(1);

        StoneComm.instance?.SetOn(false, true);
        yield return Seconds(2);
        HeroWalks(-2);
        yield return Seconds(0.3);
        HeroSpeed(0);
        HeroFaces(left: false);
        yield return Seconds(2);
        Say(null, "dialog_victor_6_8");
        yield return BoxClosed;
        yield return Seconds(1);

        additionalSpeed = -2;
        spriteRenderer.Order = InFrontOfAll;
        FreeRoamCamera();
        yield return Seconds(12);
        spriteRenderer.Order = BehindTheWalls;
        additionalSpeed = 0;
        disableInteraction = true;
        AudioManager.Play("Door Open");
        npc.SetDialog(LeftTheUnderground);
        yield return Seconds(1);
        FreeRoam();
    }
}
