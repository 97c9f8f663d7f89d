/*
 * Runs Joey's part of the story as a state machine over the saved npc.dialogState, from 0 to 12. A
 * talk enters AdditionalAction, which speaks for the current state and may move it on, either
 * directly or in the answer to a question. Other steps depend on Villager1 and Victor and are
 * taken in AdditionalCreate, when the map is laid out. The steps from 2 to 3, 8 to 9 and 10 to 11
 * aren't taken in this class.
 */
using static Zorvan.Story.Cutscene;

namespace Zorvan.Story;

/// <summary>Joey of the mill and the orchard: he asks for the mill, tells his story, leads the hero underground and asks for the orchard.</summary>
public sealed class Joey : NPCObject
{
    /// <summary>Where the hero comes out underground, beside him.</summary>
    public static readonly Vec2 UndergroundArrival = new(5, TileLayout.GroundLevel);

    /// <summary>The buildings of the village; none where he stands elsewhere.</summary>
    public UpgradableBuildingObject? mill, orchard;

    /// <summary>The mill question.</summary>
    public void MillDialog() => Ask(npc, "dialog_joey_1_5",
        Yes(() =>
        {
            Say(npc, "dialog_joey_1_6", "dialog_joey_1_7");
            npc.SetDialog(2);
            mill?.CheckShowInteractive();
        }),
        No(() => Say(npc, "dialog_joey_1_8")));

    protected override void AdditionalCreate()
    {
        mill = Building("Mill");
        orchard = Building("Orchard");
        // Tested only at layout, so the talk that moves him from 3 to 4 leaves his movement as it
        // was until the next one. At speed 2 for 2 seconds, a walk covers about 4 units.
        if (npc.dialogState > 3)
            (movementType, baseSpeed, timeToStare, timeWalking) = (NPCMovementType.WalkAndStare, 2, 3, 2);
        if (NPCs.list.Villager1.dialogState == 8 && npc.dialogState == 4)
            npc.SetDialog(5);
        // Victor can't be at 7 and 10 in one layout, so going from 6 to 8 takes two.
        if (NPCs.list.Victor.dialogState == 7 && npc.dialogState == 6)
            npc.SetDialog(7);
        if (NPCs.list.Victor.dialogState == 10 && npc.dialogState == 7)
            npc.SetDialog(8);
    }

    protected override void AdditionalAction()
    {
        // The state is read once, so a SetDialog inside a case changes what he says only from the
        // next talk.
        switch (npc.dialogState)
        {
            case 0:
                Say(npc, "dialog_joey_1_1");
                npc.KnowName();
                Say(npc, "dialog_joey_1_2", "dialog_joey_1_3", "dialog_joey_1_4");
                // A No then leaves him at 1, where the next talk goes straight to the question.
                npc.SetDialog(1);
                MillDialog();
                break;
            case 1:
                MillDialog();
                break;
            case 2:
                Say(npc, "dialog_joey_2_1");
                break;
            case 3:
                Say(npc, "dialog_joey_3_1", "dialog_joey_3_2", "dialog_joey_3_3");
                npc.SetDialog(4);
                break;
            case 4:
                Say(npc, "dialog_joey_4_1");
                break;
            case 5:
                Say(npc, "dialog_joey_5_1", "dialog_joey_5_2", "dialog_joey_5_3", "dialog_joey_5_4", "dialog_joey_5_5", "dialog_joey_5_6", "dialog_joey_5_7",
                    "dialog_generic_three_dots", "dialog_joey_5_8", "dialog_joey_5_9", "dialog_joey_5_10", "dialog_joey_5_11", "dialog_joey_5_12");
                npc.SetDialog(6);
                break;
            case 6:
                Say(npc, "dialog_joey_5_8", "dialog_joey_5_9", "dialog_joey_5_10", "dialog_joey_5_11");
                break;
            case 7:
                Say(npc, "dialog_joey_6_1");
                break;
            case 8:
                // The second option has no action: he stays at 8 and asks again.
                Ask(npc, "dialog_joey_6_1", new DialogOption("dialog_joey_6_1_1", GoUnderground), new DialogOption("dialog_joey_6_1_2"));
                break;
            case 9:
                Ask(npc, ["dialog_joey_10_1", "dialog_joey_10_2", "dialog_joey_10_3"],
                    Yes(() =>
                    {
                        Say(npc, "dialog_joey_10_4");
                        npc.SetDialog(10);
                        orchard?.CheckShowInteractive();
                    }),
                    No(() => Say(npc, "dialog_joey_1_8")));
                break;
            case 10:
                Say(npc, "dialog_joey_11_1");
                break;
            case 11:
                Say(npc, "dialog_joey_12_1", "dialog_joey_12_2", "dialog_joey_12_3", "dialog_joey_12_4", "dialog_joey_12_5");
                npc.SetDialog(12);
                break;
            case 12:
                Say(npc, "dialog_joey_13_1");
                break;
        }
    }

    protected override void AdditionalUpdate()
    {
    }

    /// <summary>
    /// Null when the map lacks the thing or its component; callers then skip the building, but the
    /// dialog state still moves on.
    /// </summary>
    private static UpgradableBuildingObject? Building(string name) => StationaryMapManager.instance.Thing(name)?.Find<UpgradableBuildingObject>();

    private static void GoUnderground() => MapController.instance.ChangeMap(Maps.list.Underground, () =>
    {
        // The hero is placed first, so the cutscene starts with him at his arrival point.
        HeroAt(UndergroundArrival);
        JoeyCutscene.instance?.StartCutscene();
    }, fadeInSpeed: 0.2, fadeToBlack: true);
}
