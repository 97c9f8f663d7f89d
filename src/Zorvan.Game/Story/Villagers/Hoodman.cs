namespace Zorvan.Story;

/// <summary>The warden of the temple of the ascendants: walking up to him starts his tale; afterwards he only sends the hero on.</summary>
public sealed class Hoodman : NPCObject
{
    /// <summary>How far to his left the hero may stand when the tale begins.</summary>
    private const double TaleReach = 5;

    protected override void AdditionalAction()
    {
        if (npc.dialogState == 0)
            Cutscene.Say(npc, "dialog_temple_1_21", "dialog_temple_1_22");
    }

    protected override void AdditionalUpdate()
    {
        if (NPCs.list.Hoodman.dialogState == 0 && Entity.X - PlayerMovement.instance.Entity.X <= TaleReach
            && GameState.current == GameStates.FreeRoam && npc.dialogState == 0)
            TempleOfAscendantsCutscene.instance?.StartCutscene();
    }
}
