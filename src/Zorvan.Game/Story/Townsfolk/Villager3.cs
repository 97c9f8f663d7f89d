namespace Zorvan.Story;

/// <summary>Wendel the woodcutter, a man of few words, who leans by the lamp and keeps an eye on the street.</summary>
public sealed class Villager3 : NPCObject
{
    protected override void AdditionalAction()
    {
        if (npc.dialogState == 0)
            Cutscene.Say(npc, "dialog_villager3_1_1", "dialog_villager3_1_2");
    }

    protected override void AdditionalUpdate()
    {
    }
}
