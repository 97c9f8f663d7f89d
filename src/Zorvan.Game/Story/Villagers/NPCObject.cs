namespace Zorvan.Story;

/// <summary>A villager standing in a free-roam map: walks or stares, shows a question mark while they have news, and talks when used.</summary>
/// <remarks>Each character's script derives from it; see <see cref="AdditionalAction"/> and <see cref="AdditionalUpdate"/>.</remarks>
public abstract class NPCObject : InteractiveObject
{
    public const string IdleState = "Idle";
    public const string WalkState = "Walk";
    public const string TalkState = "Talk";
    public const string SpeedParameter = "Speed";

    /// <summary>Within this of its origin a villager who walks and stares may set off either way.</summary>
    private const double AtOrigin = 0.1;

    private const double HopHeight = 0.3, HopSeconds = 0.45;

    public NPC npc = null!;

    /// <summary>Set by a talk, cleared when the hero steps away.</summary>
    public bool dontMove;

    public NPCMovementType movementType;
    public NPCCurrentMovement currentMovement;
    public double baseSpeed;
    public double timeToChangeDirection, timeToStare, timeWalking;
    public double currentTimeToChangeDirection, currentTimeToStare, currentTimeWalking;

    /// <summary>Units a second, added every frame, also while stopped and in cutscenes: cutscenes walk a villager with it.</summary>
    public double additionalSpeed;

    /// <summary>Units a second this frame; negative is to the left.</summary>
    public double currentSpeed { get; private set; }

    /// <summary>Where it stood when its map was laid out: the middle of its walks.</summary>
    public double originalX { get; private set; }

    private double originalY, hopTime;

    public Animator? animator { get; private set; }
    public SpriteRenderer spriteRenderer { get; private set; } = null!;
    public Body rb { get; private set; } = null!;
    public BoxCollider col { get; private set; } = null!;

    /// <summary>The question mark, which is the first child of the villager's entity.</summary>
    public Entity questFinishedObject { get; private set; } = null!;

    public bool hasSpeedParameter { get; private set; }

    /// <summary>1 to the right, -1 to the left.</summary>
    public int Facing => spriteRenderer.FlipX ? -1 : 1;

    public enum NPCMovementType
    {
        StareLeft,
        StareRight,
        StareChangingDirection,
        WalkAndStare,
        StareToThePlayer,

        /// <summary>Hops along at its base speed, and may turn back at each change of direction.</summary>
        HopRandomly,
    }

    public enum NPCCurrentMovement
    {
        Stare,
        StareChanging,
        WalkRight,
        WalkLeft,
    }

    /// <summary>The hero used the villager: they stop until he steps away, turn to him and have their say.</summary>
    public sealed override void ActionWhenTriggered()
    {
        dontMove = true;
        FaceLeft(PlayerMovement.instance.Entity.X < Entity.X);
        AdditionalAction();
    }

    public void FaceLeft(bool left) => spriteRenderer.FlipX = left;

    /// <summary>A foot comes down; heard only while the villager can be seen.</summary>
    public void StepSound()
    {
        if (spriteRenderer.Bounds.Overlaps(Camera.View))
            AudioManager.Play("Step");
    }

    /// <summary>Whether the question mark should show now.</summary>
    public bool HasSomethingToGive() => Array.IndexOf(npc.showQuestionMarkOnDialogState, npc.dialogState) >= 0 && GameState.current == GameStates.FreeRoam;

    /// <summary>The talk: one case for each dialog state.</summary>
    protected abstract void AdditionalAction();

    /// <summary>The script's own checks each frame, after the villager has moved.</summary>
    protected abstract void AdditionalUpdate();

    /// <summary>The script's own set-up, each time the villager's map is laid out, once the villager is ready.</summary>
    protected virtual void AdditionalCreate()
    {
    }

    protected sealed override void OnCreate()
    {
        (animator, spriteRenderer, rb, col) = (Entity.Find<Animator>(), Entity.Get<SpriteRenderer>(), Entity.Get<Body>(), Entity.Get<BoxCollider>());
        questFinishedObject = Entity.Children[0];

        // News is told in the same gold in the darkest place.
        questFinishedObject.Find<SpriteRenderer>()?.Color = Color.White;
        (originalX, originalY) = (Entity.X, Entity.Y);
        onTriggerExit = () => dontMove = false;
        if (movementType is NPCMovementType.StareLeft or NPCMovementType.StareRight)
            FaceLeft(movementType == NPCMovementType.StareLeft);
        hasSpeedParameter = animator?.HasParameter(SpeedParameter) == true;
        AdditionalCreate();
    }

    protected sealed override void OnFrame()
    {
        var held = dontMove || GameState.current == GameStates.Cutscene;
        if (held && hopTime > 0)
            Land();
        currentSpeed = held ? 0 : MovementSpeed();
        currentSpeed += additionalSpeed;
        Entity.X += currentSpeed * Time.Delta;
        if (currentSpeed != 0)
            FaceLeft(currentSpeed < 0);
        if (hasSpeedParameter)
            animator!.SetFloat(SpeedParameter, currentSpeed);
        questFinishedObject.SetActive(HasSomethingToGive());
        MoveMouth();
        AdditionalUpdate();
    }

    /// <summary>A villager standing idle talks while a line of theirs is typed; a scene's own pose is left alone.</summary>
    private void MoveMouth()
    {
        if (animator is null || !animator.HasState(TalkState))
            return;
        var talking = DialogManager.instance.typing && DialogManager.instance.speaker == npc && currentSpeed == 0;
        if (talking && animator.IsIn(IdleState))
            animator.Play(TalkState);
        else if (!talking && animator.IsIn(TalkState))
            animator.Play(IdleState);
    }

    private double MovementSpeed()
    {
        switch (movementType)
        {
            case NPCMovementType.StareLeft or NPCMovementType.StareRight:
                currentMovement = NPCCurrentMovement.Stare;
                FaceLeft(movementType == NPCMovementType.StareLeft);
                return 0;
            case NPCMovementType.StareChangingDirection:
                currentMovement = NPCCurrentMovement.StareChanging;
                if (TurnIsDue())
                    FaceLeft(Facing > 0);
                return 0;
            case NPCMovementType.WalkAndStare:
                return WalkOrStare();
            case NPCMovementType.StareToThePlayer:
                FaceLeft(PlayerMovement.instance.Entity.X < Entity.X);
                return 0;
            default:
                if (TurnIsDue() && Rng.Game.Integer(0, 2) == 0)
                    FaceLeft(Facing > 0);
                Hop();
                return baseSpeed * Facing;
        }
    }

    private void Hop()
    {
        hopTime = (hopTime + Time.Delta) % HopSeconds;
        Entity.Y = originalY + HopHeight * Math.Sin(Math.PI * hopTime / HopSeconds);
    }

    private void Land() => (hopTime, Entity.Y) = (0, originalY);

    private bool TurnIsDue()
    {
        if (currentTimeToChangeDirection > 0)
        {
            currentTimeToChangeDirection -= Time.Delta;
            return false;
        }
        currentTimeToChangeDirection = timeToChangeDirection;
        return true;
    }

    private double WalkOrStare()
    {
        if (currentMovement is NPCCurrentMovement.WalkRight or NPCCurrentMovement.WalkLeft)
        {
            if (currentTimeWalking <= 0)
            {
                (currentMovement, currentTimeWalking) = (NPCCurrentMovement.Stare, timeWalking);
                return 0;
            }
            currentTimeWalking -= Time.Delta;
            return currentMovement == NPCCurrentMovement.WalkRight ? baseSpeed : -baseSpeed;
        }
        if (currentTimeToStare > 0)
        {
            currentTimeToStare -= Time.Delta;
            return 0;
        }
        currentTimeToStare = timeToStare;
        var fromOrigin = Entity.X - originalX;
        currentMovement = Math.Abs(fromOrigin) <= AtOrigin ? (Rng.Game.Integer(0, 2) == 0 ? NPCCurrentMovement.WalkLeft : NPCCurrentMovement.WalkRight)
            : fromOrigin > 0 ? NPCCurrentMovement.WalkLeft
            : NPCCurrentMovement.WalkRight;
        return 0;
    }
}
