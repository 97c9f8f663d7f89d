namespace Zorvan.Story;

/// <summary>Greta, who has lived by the cottage longer than anyone, and has her say to every newcomer.</summary>
public sealed class Villager2 : NPCObject
{
    protected override void AdditionalAction()
    {
        if (npc.dialogState == 0)
            Cutscene.Say(npc, "dialog_villager2_1_1", "dialog_villager2_1_2", "dialog_villager2_1_3", "dialog_villager2_1_4");
    }

    protected override void AdditionalUpdate()
    {
    }
}
