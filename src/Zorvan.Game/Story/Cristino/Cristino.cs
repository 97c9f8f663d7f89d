namespace Zorvan.Story;

/// <summary>The farmer by the old oak, who never goes anywhere without his dog Albert.</summary>
/// <remarks>
/// His story: 0 not met; 1 introduced, with Albert; 2 Albert is stuck in the tree, once Joey's story is at 9; 3 the tree
/// is down and the hero has Cristino's bow.
/// </remarks>
public sealed class Cristino : NPCObject
{
    /// <summary>Hands cupped round his mouth, calling up into the tree.</summary>
    public const string CallState = "Special Animation 1";

    /// <summary>Where he waits, and where Albert hangs, while Albert is stuck.</summary>
    public const double WaitingX = 34.5;

    public static readonly Vec2 AlbertInTheTree = new(38.5, 2.2);

    /// <summary>While Albert is stuck, Cristino turns about this often, at his wits' end.</summary>
    public const double TurnSeconds = 0.4;

    public Albert albert = null!;
    public Tree villageTree = null!;

    private static PlayerMovement Hero => Cutscene.Hero;

    protected override void AdditionalCreate()
    {
        albert = StationaryMapManager.instance.Thing("Albert")!.Get<Albert>();
        villageTree = StationaryMapManager.instance.Thing("Tree")!.Get<Tree>();
    }

    protected override void OnStart()
    {
        if (npc.dialogState == 1 && NPCs.list.Joey.dialogState == 9)
            npc.SetDialog(2);
        if (npc.dialogState != 2)
            return;
        Entity.X = WaitingX;
        (movementType, timeToChangeDirection, timeWalking) = (NPCMovementType.StareChangingDirection, TurnSeconds, 0);
        albert.HangFrom(villageTree.restOfTree, AlbertInTheTree);
    }

    protected override void AdditionalAction()
    {
        switch (npc.dialogState)
        {
            case 0:
                Cutscene.Say(npc, "dialog_cristino_1_1", "dialog_cristino_1_2", "dialog_cristino_1_3");
                albert.npc.KnowName();
                Cutscene.Say(albert.npc, "dialog_albert_1_1");
                Cutscene.Say(npc, "dialog_cristino_1_4", "dialog_cristino_1_5");
                npc.KnowName();
                Cutscene.Say(npc, "dialog_cristino_1_6");
                npc.SetDialog(1);
                break;
            case 1:
                Run(GoodBoyCutscene("dialog_cristino_2_1"));
                break;
            case 2:
                Cutscene.Say(npc, "dialog_cristino_3_1", "dialog_cristino_3_2", "dialog_cristino_3_3");
                Cutscene.Ask(npc, "dialog_cristino_3_4",
                    new DialogOption("dialog_cristino_3_4_1", () => Run(SlashTree())),
                    new DialogOption("dialog_cristino_3_4_2", () =>
                    {
                        FaceLeft(false);
                        Cutscene.Say(npc, "dialog_cristino_3_7");
                    }));
                break;
            case 3:
                Run(GoodBoyCutscene("dialog_cristino_4_1"));
                break;
        }
    }

    /// <summary>While Albert is stuck and nobody talks to him, Cristino calls out for him as he turns about; at anything else he stands again.</summary>
    protected override void AdditionalUpdate()
    {
        if (animator is null)
            return;
        var calling = npc.dialogState == 2 && !dontMove && GameState.current == GameStates.FreeRoam;
        if (calling && animator.IsIn(IdleState))
            animator.Play(CallState);
        else if (!calling && animator.IsIn(CallState))
            animator.Play(IdleState);
    }

    /// <summary>He turns to Albert and praises him, and Albert answers.</summary>
    public IEnumerable<Wait> GoodBoyCutscene(string cristinoDialogue)
    {
        Cutscene.Begin();
        FaceLeft(Entity.X > albert.Entity.X);
        Cutscene.Say(npc, cristinoDialogue);
        Cutscene.Say(albert.npc, "dialog_albert_1_1");
        yield return Cutscene.BoxClosed;
        Cutscene.FreeRoam();
    }

    /// <summary>The hero runs up to the tree and strikes it; only an excellent sword on the equipment bar brings it down.</summary>
    public IEnumerable<Wait> SlashTree()
    {
        Cutscene.Begin();
        Cutscene.HeroSpeed(Hero.speed);
        yield return Cutscene.Until(() => Hero.Entity.X > villageTree.Entity.X - 1);

        FaceLeft(false);
        Cutscene.HeroSpeed(0);
        yield return Cutscene.Seconds(0.5);

        Cutscene.HeroPlays("Battle Mode Start");
        yield return Cutscene.Seconds(1);

        Cutscene.HeroPlays("BM Attack 1");
        villageTree.Shake();
        if (HasAnExcellentSword())
        {
            villageTree.Fall();
            yield break;
        }
        yield return Cutscene.Seconds(2);

        // The tree stands; he lowers his sword to hear Cristino out.
        Cutscene.HeroPlays("Idle");
        Cutscene.Say(npc, "dialog_generic_three_dots", "dialog_cristino_3_5", "dialog_cristino_3_6");
        yield return Cutscene.BoxClosed;
        Cutscene.FreeRoam();
    }

    /// <summary>Only the normal items count, and only one that sits on the equipment bar.</summary>
    private static bool HasAnExcellentSword() =>
        WeaponsManager.instance.currentItems.Exists(owned => owned.item.forEquipment == Powers.list.Sword && owned.isExcellent && owned.IsEquipped());
}
