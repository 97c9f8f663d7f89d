namespace Zorvan.World;

// A tap lifts his feet by 1.5 units for 0.55 s, a full hold by 3.5 units for 0.9 s.
public sealed partial class PlayerMovement
{
    /// <summary>In units a second squared.</summary>
    public const double Gravity = 40;

    /// <summary>The upward speed that a jump keeps when it is let go of, so that it rounds off instead of hitting a ceiling.</summary>
    private const double CoastSpeed = 7;

    /// <summary>A press this many seconds before landing still jumps.</summary>
    private const double EarlyPressGrace = 0.1;

    private readonly double jumpForce = 11.4;
    private readonly double jumpTime = 0.27;

    // Narrower than the hero, or a wall beside his feet would count as ground.
    private readonly Vec2 groundCheckOffset = new(0.35, 0.05);
    private readonly Vec2 wallCheckOffset = new(0.15, 0.6);

    private double jumpTimeCounter;
    private double takeOffHeight;
    private double earlyPressLeft;

    public event Action? Jumped;

    /// <summary>He is rising and the press is still held.</summary>
    public bool isJumping { get; private set; }

    public bool IsOnGround => rigidBody.Velocity.Y <= 0 && Space.TouchesSolid(
        new(Entity.X - groundCheckOffset.X, Entity.Y, 2 * groundCheckOffset.X, groundCheckOffset.Y));

    private bool IsOnWall => GameState.IsBonus() && AscensionSkills.list.ClimbingBoots.IsActive() && Space.TouchesSolid(
        new(playerCollider.Bounds.MaxX, playerCollider.Bounds.Center.Y - wallCheckOffset.Y, wallCheckOffset.X, 2 * wallCheckOffset.Y));

    private bool TakesOrders => IsRunning && !forceIdle && Time.Scale > 0 && !DialogManager.instance.isVisible
        && GameState.current is not (GameStates.Cutscene or GameStates.ChestHunt or GameStates.RageMode or GameStates.FreeRoam);

    /// <summary>Does what a new press means now: a strike, a jump or a shot.</summary>
    public void CheckAction()
    {
        if (!TakesOrders)
            return;
        if (GameState.current == GameStates.BattleMode)
            animator.SetTrigger("BM Attack");
        else if (IsOnGround || IsOnWall)
            Jump();
        else if (CanShoot())
            animator.SetTrigger("Shoot Arrow");
        else
            earlyPressLeft = EarlyPressGrace;
    }

    private void Jump()
    {
        (isJumping, jumpTimeCounter, takeOffHeight, earlyPressLeft) = (true, jumpTime, Entity.Y, 0);
        SetRise(jumpForce);
        AudioManager.Play("Jump");
        Jumped?.Invoke();
    }

    // Only physics steps count the hold, so the jump is the same at any frame rate.
    private void ContinueJump()
    {
        var free = TakesOrders && GameState.current != GameStates.BattleMode;
        if (earlyPressLeft > 0 && free && IsOnGround)
            Jump();
        earlyPressLeft -= Time.Step;

        isJumping &= rigidBody.Velocity.Y > 0;
        if (!isJumping)
            return;
        if (!free || !JumpPanel.instance.jumpPressed)
            CutJump();
        else if (jumpTimeCounter > 0)
            SetRise(jumpForce);
        jumpTimeCounter -= Time.Step;
    }

    /// <summary>Slows him to the speed that a hop has at this height, so that a slow finger's tap is the same hop as a quick one's.</summary>
    private void CutJump()
    {
        var hopSpeedSquared = jumpForce * jumpForce - 2 * Gravity * (Entity.Y - takeOffHeight);
        SetRise(Math.Min(rigidBody.Velocity.Y, Math.Sqrt(Math.Max(hopSpeedSquared, CoastSpeed * CoastSpeed))));
        isJumping = false;
    }

    private void SetRise(double unitsPerSecond) => rigidBody.Velocity = rigidBody.Velocity with { Y = unitsPerSecond };
}
