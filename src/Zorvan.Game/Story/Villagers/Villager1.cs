using static Zorvan.Story.Cutscene;

namespace Zorvan.Story;

/// <summary>The lad who can't leave a stone alone: he waits by the gate to the forest, meets the hero at the monolith and sends him for a pickaxe.</summary>
public sealed class Villager1 : NPCObject
{
    /// <summary>The hero has come this close, from the left, and the scene of the monolith begins.</summary>
    private const double TriggerDistance = 5;

    /// <summary>Once he has the pickaxe he is busy at the monolith, out of sight.</summary>
    private const int Done = 8;

    protected override void AdditionalCreate()
    {
        var goneToTheForest = NPCs.list.Victor.dialogState >= 4 && MapController.instance.selectedMap == Maps.list.Village;
        if (goneToTheForest || npc.dialogState >= Done)
            Entity.SetActive(false);
    }

    protected override void AdditionalAction()
    {
        switch (npc.dialogState)
        {
            case 0:
                Say(npc, "dialog_villager1_1_1", "dialog_villager1_1_2", "dialog_generic_three_dots", "dialog_villager1_1_4");
                break;
            case 5:
                PickaxeDialog();
                break;
            case 6:
                Say(npc, "dialog_villager1_6_1");
                break;
            case 7:
                Say(npc, "dialog_villager1_6_1", "dialog_villager1_7_1", "dialog_villager1_7_2", "dialog_villager1_7_3");
                npc.SetDialog(Done);
                Thanks();
                break;
            case Done:
                Thanks();
                break;
        }
    }

    /// <summary>The forest's trigger: the one-sided test lets a hero anywhere to his right set it off too.</summary>
    protected override void AdditionalUpdate()
    {
        if (NPCs.list.Victor.dialogState == 4 && npc.dialogState == 0 && GameState.current == GameStates.FreeRoam
            && Entity.X - PlayerMovement.instance.Entity.X <= TriggerDistance && ForestCutscene.Exists)
        {
            Begin();
            ForestCutscene.instance.MonolithCutscene();
        }
    }

    private void PickaxeDialog() => Ask(npc, ["dialog_villager1_5_1", "dialog_villager1_5_2", "dialog_villager1_5_3", "dialog_villager1_5_4"],
        Yes(() =>
        {
            Say(npc, "dialog_villager1_5_5");
            npc.SetDialog(6);
        }),
        No(() => Say(npc, "dialog_villager1_5_6", "dialog_villager1_5_7")));

    private void Thanks() => Say(npc, "dialog_villager1_7_4", "dialog_villager1_7_5");
}
