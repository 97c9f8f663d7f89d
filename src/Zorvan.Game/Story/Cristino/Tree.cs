namespace Zorvan.Story;

/// <summary>The old oak by Cristino's field: it shakes at a blow, and an excellent sword fells its top, with Albert in it.</summary>
/// <remarks>Its entity stands on the tree's foot; <see cref="restOfTree"/> is the hinge where the trunk is cut, and turns about it.</remarks>
public sealed class Tree : Component
{
    /// <summary>The z angle, from 0 to 360, that the falling top has to pass on its way round.</summary>
    private const double StartedFalling = 330, Felled = 270;

    /// <summary>Where the top lands, to the right of the trunk.</summary>
    private const double LandingDistance = 3;

    /// <summary>The fall's exponent grows by <see cref="rotationExponentIncrement"/> in each of these, whatever the frame rate.</summary>
    private const double IncrementSeconds = 1.0 / 60;

    public double startingX;
    public double shakeTime = 0.25;
    public double currentShakeTime;
    public double shakeStrength = 0.05;
    public double shakeSpeed = 100;

    public required Entity restOfTree;
    public bool fallTree;
    public double currentRotationExponent;
    public double rotationExponentIncrement;
    public double rotationExponentStart;
    public double rotationStart;

    /// <summary>Registered when the tree is created; the fall plays it by this name.</summary>
    public required Sound treeFalling;

    /// <summary>Makes the cloud of dust that rises where the top lands.</summary>
    public required Func<Entity> treeHittingFloorParticles;

    public Albert? albert;
    public Cristino? cristino;

    public const string FallingSound = "Tree Falling";

    /// <summary>The top's angle as the fall tests it: 0 upright, going down from 360 as it falls to the right.</summary>
    public double TopAngle => Maths.Wrap(restOfTree.LocalRotation, 360);

    public void Shake()
    {
        currentShakeTime = shakeTime;
        AudioManager.Play("Hard Hit 1");
    }

    public void Fall() => Run(FallRoutine());

    protected override void OnCreate()
    {
        startingX = Entity.X;
        AudioManager.AddNewSound(treeFalling);
        albert = StationaryMapManager.instance.Thing("Albert")?.Find<Albert>();
        cristino = StationaryMapManager.instance.Thing("Cristino")?.Find<Cristino>();
        if (NPCs.list.Cristino.dialogState > 2)
            restOfTree.SetActive(false);
    }

    protected override void OnFrame()
    {
        currentShakeTime = Shaking.Sway(Entity, startingX, currentShakeTime, shakeSpeed, shakeStrength);
        if (!fallTree)
            return;
        currentRotationExponent += rotationExponentIncrement * Time.Delta / IncrementSeconds;
        restOfTree.LocalRotation -= Math.Pow(rotationStart, currentRotationExponent) * Time.Delta;
    }

    private IEnumerable<Wait> FallRoutine()
    {
        var hero = Cutscene.Hero.Entity;
        (fallTree, currentRotationExponent) = (true, rotationExponentStart);
        Cutscene.Camera(Entity);
        AudioManager.Play(FallingSound);
        yield return Cutscene.Until(() => TopAngle > StartedFalling);
        yield return Cutscene.Until(() => TopAngle < Felled);

        var dust = treeHittingFloorParticles();
        dust.LocalRotation = Rng.Effects.Between(0, 360);
        Entity.AddChild(dust);
        dust.Position = restOfTree.Position + new Vec2(LandingDistance, 0);
        if (albert is not null)
            LandAlbert(albert);
        restOfTree.SetActive(false);
        fallTree = false;

        // Down it came: the hero lowers his sword for the rest of the scene.
        Cutscene.HeroPlays("Idle");
        yield return Cutscene.Seconds(2);

        if (cristino is null || albert is null)
        {
            Cutscene.FreeRoamCamera();
            Cutscene.FreeRoam();
            yield break;
        }
        ExclamationMarkManager.instance.Show(cristino.Entity);
        yield return Cutscene.Seconds(1);

        cristino.additionalSpeed = 3;
        yield return Cutscene.Until(() => cristino.Entity.X > albert.Entity.X - 1);
        cristino.additionalSpeed = 0;
        Cutscene.Say(cristino.npc, "dialog_cristino_3_8", "dialog_cristino_3_9", "dialog_cristino_3_10");
        yield return Cutscene.BoxClosed;
        yield return Cutscene.Seconds(1);

        cristino.FaceLeft(true);
        yield return Cutscene.Seconds(1);

        Cutscene.Camera(hero);
        cristino.additionalSpeed = -3;
        yield return Cutscene.Until(() => cristino.Entity.X < hero.X + 2);
        cristino.additionalSpeed = 0;
        Cutscene.Say(cristino.npc, "dialog_cristino_3_11", "dialog_cristino_3_12", "dialog_cristino_3_13");
        yield return Cutscene.BoxClosed;

        var bow = KeyArmoryItems.list.BatBow;
        WeaponsManager.instance.UnlockKeyItem(bow);
        DialogManager.instance.ShowDialog(new DialogMessage("dialog_armory_key_item_unlock")
        {
            localizedText = string.Format(LocalizationSystem.GetLocalizedValue("dialog_armory_key_item_unlock"), cristino.npc.localizedName, bow.localizedName),
            dontSplitDialog = true,
            soundEffectName = "Upgrade Reward",
        });
        cristino.npc.SetDialog(3);
        yield return Cutscene.BoxClosed;

        Cutscene.Say(cristino.npc, "dialog_cristino_3_14", "dialog_cristino_3_15");
        yield return Cutscene.BoxClosed;
        Cutscene.Say(albert.npc, "dialog_albert_1_1");
        yield return Cutscene.BoxClosed;
        cristino.FaceLeft(false);
        Cutscene.Say(cristino.npc, "dialog_cristino_3_16");
        yield return Cutscene.BoxClosed;
        cristino.FaceLeft(true);
        Cutscene.Say(cristino.npc, "dialog_cristino_3_17");
        yield return Cutscene.BoxClosed;

        cristino.additionalSpeed = 3;
        yield return Cutscene.Until(() => cristino.Entity.X > albert.Entity.X - 1);
        Cutscene.FreeRoamCamera();
        cristino.additionalSpeed = 0;
        cristino.movementType = NPCObject.NPCMovementType.StareRight;
        Cutscene.FreeRoam();
    }

    /// <summary>Albert tumbles out of the top and stands on the ground beside it, himself again.</summary>
    private void LandAlbert(Albert dog)
    {
        Entity.Parent!.AddChild(dog.Entity);
        dog.Entity.LocalRotation = 0;
        dog.Entity.Teleport(new(Entity.X + LandingDistance, TileLayout.GroundLevel));
        dog.StandOnTheGround();
    }
}
