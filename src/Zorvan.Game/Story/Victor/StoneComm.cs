using static Zorvan.Story.Cutscene;

namespace Zorvan.Story;

/// <summary>
/// The speaking stone underground: lit while Victor waits by it, the place where he comes back to confront the hero and
/// becomes the boss, and afterwards the ring of the portal to the fight.
/// </summary>
public sealed class StoneComm : InteractiveObject
{
    public const string OnParameter = "On";
    public const string FadeWhite = "Fade White";

    /// <summary>Where the hero is put in the antechamber of the fight.</summary>
    public static readonly Vec2 AntechamberArrival = new(-10, TileLayout.GroundLevel);

    private static readonly Vec2 VictorComesBackAt = new(-3, TileLayout.GroundLevel);
    private static readonly Vec2 Thrown = new(-4, 5);
    private const double PanicSeconds = 0.4;
    private const double SlowTyping = 0.2;
    private const int BeforeTheStone = 8;

    public static StoneComm? instance { get; private set; }

    public Animator animator = null!;
    public Victor victor = null!;

    /// <summary>The white over the whole place, with a flash ("Fade White" played) and a whiteout (its bool).</summary>
    public Animator whiteFade = null!;

    /// <summary>Victor walks right until he is past it.</summary>
    public Entity shelves = null!;

    public Entity portal = null!;

    public Sound soulComeOut = null!, soulGoesIn = null!, explosion = null!, flaskBreak = null!;

    /// <summary>What <see cref="victor"/> is found by among the things of the map.</summary>
    public string victorName = nameof(Victor);

    private static NPC VictorsPart => NPCs.list.Victor;

    public void SetOn(bool toggle, bool sound)
    {
        animator.SetBool(OnParameter, toggle);
        if (sound && !toggle)
            AudioManager.Play("Comm Turn Off");
    }

    public override void ActionWhenTriggered()
    {
        if (VictorsPart.dialogState == Victor.LeftTheUnderground)
            Run(UndergroundCutscene2());
        else
            Say(null, "dialog_stone_comm_1", "dialog_stone_comm_2");
    }

    public void VictorPanic() => victor.FaceLeft(!victor.spriteRenderer.FlipX);

    /// <summary>Registers the sounds of the transformation, which only this scene needs.</summary>
    public void InitCutsceneSounds()
    {
        foreach (var sound in new[] { soulComeOut, soulGoesIn, explosion, flaskBreak })
            AudioManager.AddNewSound(sound);
    }

    public IEnumerable<Wait> UndergroundCutscene2()
    {
        Begin();
        Say(null, "dialog_stone_comm_1", "dialog_stone_comm_2");
        yield return BoxClosed;
        yield return Seconds(2);

        SongManager.instance.StopSong(0);
        Say(VictorsPart, "dialog_victor_8_1");
        yield return BoxClosed;

        Camera(Entity);
        HeroFaces(left: true);
        victor.Entity.SetActive(true);
        victor.disableInteraction = true;
        victor.Entity.Teleport(VictorComesBackAt);
        victor.spriteRenderer.Order = BeforeTheStone;
        victor.additionalSpeed = 6;
        yield return Seconds(3);

        victor.additionalSpeed = 0;
        SongManager.instance.PlayMiscSong("Danger");
        Ask(VictorsPart, "dialog_victor_8_2", new DialogOption("dialog_victor_8_2_1"), new DialogOption("dialog_victor_8_2_2"), new DialogOption("dialog_victor_8_2_3"));
        yield return BoxClosed;

        victor.additionalSpeed -= 6;
        yield return Seconds(0.3);
        victor.additionalSpeed = 0;
        var panic = Every(PanicSeconds, VictorPanic);
        yield return Seconds(2);
        Say(VictorsPart, "dialog_victor_8_3", "dialog_victor_8_4", "dialog_victor_8_5");
        yield return BoxClosed;
        yield return Seconds(1);
        panic.Stop();
        victor.FaceLeft(false);
        yield return Seconds(2);

        victor.animator!.Play(Victor.DaggerPose);
        yield return Seconds(2);
        victor.animator.Play(Victor.AdvancePose);
        victor.additionalSpeed = 2;
        HoldALine();
        yield return Seconds(3);
        DialogManager.instance.canBeFastforwarded = true;
        DialogManager.instance.cantShowNextDialog = false;
        DialogManager.instance.ShowNextDialog();
        yield return Until(() => PlayerMovement.instance.Entity.X <= victor.Entity.X + 1);

        whiteFade.Speed = 3;
        whiteFade.Play(FadeWhite);
        AudioManager.Play("Mimic Slash");
        victor.additionalSpeed = 0;
        Fall(victor, falls: true);
        victor.rb.AddImpulse(Thrown);
        victor.animator.Play(Victor.KnockedPose);
        HeroPlays("BM Idle");
        yield return Seconds(1);
        yield return Until(() => victor.Entity.Y <= -1.9);

        // Bodies keep sliding along what they land on; he stays where he fell.
        victor.rb.Velocity = Vec2.Zero;

        victor.animator.Play(Victor.DownedPose);
        AudioManager.Play("Deadly Hit");
        Say(VictorsPart, "dialog_victor_8_7");
        yield return BoxClosed;
        yield return Seconds(1);
        Say(VictorsPart, "dialog_victor_8_8");
        yield return BoxClosed;
        yield return Seconds(2);

        victor.animator.Play(Victor.RisePose);
        Fall(victor, falls: false);
        yield return Seconds(2);
        victor.additionalSpeed = 5;
        yield return Until(() => shelves.X < victor.Entity.X);
        victor.additionalSpeed = 0;
        yield return Seconds(1);
        Say(VictorsPart, "dialog_victor_8_9");
        yield return BoxClosed;

        victor.animator.Play(Victor.FlaskPose);
        yield return Seconds(2);
        InitCutsceneSounds();
        victor.animator.Play(Victor.TransformPose);
        yield return Seconds(12);

        whiteFade.SetBool(FadeWhite, true);
        whiteFade.Speed = 0.5;
        yield return Seconds(7);
        MapController.instance.ChangeMap(Maps.list.VictorPreBossFight, () => HeroAt(AntechamberArrival), fadeInSpeed: 0.3, fadeToBlack: false);
    }

    /// <summary>Publishes the stone and gives it the look of Victor's state.</summary>
    protected override void OnCreate()
    {
        instance = this;
        victor = StationaryMapManager.instance.Thing(victorName)!.Get<Victor>();
        if (VictorsPart.dialogState == Victor.SeenAtTheShelves)
            SetOn(true, false);
        portal.SetActive(VictorsPart.dialogState == Victor.FightBegun);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Thrown, he falls as a body does and lands on the floor, clear of the hero; then he is a figure of the scene again.</summary>
    private static void Fall(Victor victor, bool falls)
    {
        (victor.rb.Kind, victor.rb.GravityScale) = falls ? (BodyKind.Dynamic, 0.7) : (BodyKind.Static, 1);
        (victor.col.IsTrigger, victor.col.Meets) = falls ? (false, Layers.Ground) : (true, Layers.Player);
    }

    /// <summary>A line that can neither be hurried nor passed: typed slowly, it stays until the scene moves on.</summary>
    private static void HoldALine()
    {
        var dialog = DialogManager.instance;
        dialog.canBeFastforwarded = false;
        dialog.ShowDialog(new DialogMessage("dialog_victor_8_6", VictorsPart.localizedName)
        {
            speaker = VictorsPart,
            customVoice = VictorsPart.customVoice,
            characterSpeed = SlowTyping,
            dontSplitDialog = true,
        });
        dialog.cantShowNextDialog = true;
    }
}
