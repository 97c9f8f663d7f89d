using static Zorvan.Story.Cutscene;

namespace Zorvan.Story;

/// <summary>The blacksmith: back at her anvil once her hammer has been made, she improves the hero's armory items at her smithy.</summary>
public sealed class Hammelia : NPCObject
{
    /// <summary>Her forging, which she plays over an item that she has just improved.</summary>
    public const string ForgingState = "Special Animation 1";

    /// <summary>The name of the forge in her map.</summary>
    public const string ForgeName = "Forge";

    /// <summary>The picture of her forging in which the hammer comes down on the anvil.</summary>
    private const string HammerLands = "npcs/hammelia/forge_2";

    private const double BeforeForging = 0.6, Forging = 3.6, Showing = 2.2;

    /// <summary>The item shows a little to her right, over her head.</summary>
    private const double PreviewX = 1;

    /// <summary>The forge beside her anvil, which burns while she is in the village.</summary>
    public Animator? smithyAnimator;

    private static bool IsBack => CraftableItems.list.HammeliasHammer.IsActive();

    /// <summary>Called by her forging whenever the hammer lands.</summary>
    public void AnvilHitSound() => AudioManager.Play("Anvil Hit");

    /// <summary>Once she has had her say, the smithy opens for her, and this lasts as long as it is open.</summary>
    public IEnumerable<Wait> OpenSmithy()
    {
        yield return BoxClosed;
        PopupSmithy.instance.Show(this);
        yield return Until(() => !PopupSmithy.instance.IsVisible());
    }

    /// <summary>She forges the item that has just been improved, holds it up, and says that it is done.</summary>
    public IEnumerable<Wait> ItemUpgradeAnimation(WeaponItemInventory item)
    {
        Begin();
        yield return Seconds(BeforeForging);
        animator?.Play(ForgingState);
        FaceLeft(false);
        yield return Seconds(Forging);

        var preview = ArmoryItemPreview.instance;
        var offset = preview.offset;
        preview.Entity.Teleport(Entity.Position);
        preview.followTarget = Entity;
        preview.SetItem(item, Showing);
        preview.offset = offset with { X = PreviewX };
        AudioManager.Play("Armory Item Upgraded");
        yield return Seconds(Showing);

        // The preview fades where it is, and is ready to follow a running hero again.
        (preview.followTarget, preview.offset) = (null, offset);
        FaceLeft(PlayerMovement.instance.Entity.X < Entity.X);
        animator?.Play(IdleState);
        Say(npc, "dialog_hammelia_2_6");
        FreeRoam();
    }

    protected override void AdditionalAction()
    {
        switch (npc.dialogState)
        {
            case 0:
                Say(npc, "dialog_hammelia_1_1", "dialog_hammelia_1_2");
                npc.KnowName();
                Say(npc, "dialog_hammelia_1_3", "dialog_hammelia_1_4", "dialog_hammelia_1_5");
                npc.SetDialog(1);
                break;
            case 1:
                Ask(npc, "dialog_hammelia_2_1", Yes(OfferTheSmithy), No(() => Say(npc, "dialog_hammelia_2_3")));
                break;
        }
    }

    protected override void AdditionalUpdate()
    {
    }

    protected override void AdditionalCreate()
    {
        smithyAnimator = StationaryMapManager.instance.Thing(ForgeName)?.Find<Animator>();
        smithyAnimator?.SetBool(Forge.OnParameter, IsBack);
        HitTheAnvilWhereTheHammerLands();
        if (!IsBack)
            Entity.SetActive(false);
    }

    private void OfferTheSmithy()
    {
        if (WeaponsManager.instance.currentItems.Count == 0)
        {
            Say(npc, "dialog_hammelia_2_4", "dialog_hammelia_2_5");
            return;
        }
        Say(npc, "dialog_hammelia_2_2");
        Run(OpenSmithy());
    }

    private void HitTheAnvilWhereTheHammerLands()
    {
        if (animator is null || Array.Find(npc.animations, animation => animation.state == ForgingState) is not { } forging)
            return;
        // Her clip is one blow; she strikes as many as fill the time of her forging, and then holds her last pose.
        var blows = forging.loops ? 1 : Math.Max(1, (int)Math.Round(Forging / (forging.frames.Length * forging.secondsPerFrame)));
        Sprite[] frames = [.. Enumerable.Repeat(forging.frames, blows).SelectMany(blow => blow)];
        var clip = Clip.Sprites(frames, forging.secondsPerFrame);
        for (var frame = 0; frame < frames.Length; frame++)
        {
            if (frames[frame].Key == HammerLands)
                clip.AtFrame(frame, AnvilHitSound);
        }
        animator.Override(ForgingState, forging.loops ? clip.Looping() : clip);
    }
}
