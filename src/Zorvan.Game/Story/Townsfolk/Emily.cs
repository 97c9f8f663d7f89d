namespace Zorvan.Story;

/// <summary>The girl by the well, who watches the mill, and the miller; once Joey's story has come far she finds the hero a pair of binoculars.</summary>
/// <remarks>Her story: 0 not met; 1 introduced; 2 Joey's story is at 6 and she has a question; 3 she has handed them over.</remarks>
public sealed class Emily : NPCObject
{
    protected override void AdditionalCreate()
    {
        if (npc.dialogState == 1 && NPCs.list.Joey.dialogState == 6)
            npc.SetDialog(2);
    }

    protected override void AdditionalAction()
    {
        switch (npc.dialogState)
        {
            case 0:
                Cutscene.Say(npc, "dialog_emily_1_1");
                npc.KnowName();
                Cutscene.Say(npc, "dialog_emily_1_2", "dialog_emily_1_3", "dialog_emily_1_4", "dialog_emily_1_5", "dialog_emily_1_6",
                    "dialog_generic_three_dots", "dialog_emily_1_7");
                npc.SetDialog(1);
                break;
            case 1 or 3:
                Cutscene.Say(npc, "dialog_emily_2_1");
                break;
            case 2:
                Cutscene.Ask(npc, "dialog_emily_3_1",
                    new DialogOption("dialog_emily_3_1_1", () => Cutscene.Say(npc, "dialog_emily_3_1_1_1")),
                    new DialogOption("dialog_emily_3_1_2", () =>
                    {
                        Cutscene.Say(npc, "dialog_emily_3_2", "dialog_emily_3_3", "dialog_emily_3_4");
                        npc.SetDialog(3);
                    }));
                break;
        }
    }

    protected override void AdditionalUpdate()
    {
    }
}
