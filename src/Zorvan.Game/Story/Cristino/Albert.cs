namespace Zorvan.Story;

/// <summary>Cristino's dog: he barks at strangers, and once he chases a squirrel up the old oak and can't get down.</summary>
public sealed class Albert : NPCObject
{
    /// <summary>Hanging by his forelegs from a branch, kicking.</summary>
    public const string HangState = "Special Animation 1";

    /// <summary>How he moved about before he went up the tree; none while he is on the ground.</summary>
    private NPCMovementType? movementOnTheGround;

    public bool isHanging => movementOnTheGround is not null;

    /// <summary>Hangs from the tree's top at a place in the world, and goes wherever it goes.</summary>
    public void HangFrom(Entity branch, Vec2 at)
    {
        movementOnTheGround ??= movementType;
        movementType = NPCMovementType.StareLeft;
        branch.AddChild(Entity);
        Entity.Teleport(at);
        animator?.Play(HangState);
    }

    /// <summary>Back on his four feet, and about his business again.</summary>
    public void StandOnTheGround()
    {
        movementType = movementOnTheGround ?? movementType;
        movementOnTheGround = null;
        animator?.Play(IdleState);
    }

    protected override void AdditionalAction()
    {
        if (npc.dialogState == 0)
            Cutscene.Say(npc, "dialog_albert_1_1");
    }

    protected override void AdditionalUpdate()
    {
    }
}
