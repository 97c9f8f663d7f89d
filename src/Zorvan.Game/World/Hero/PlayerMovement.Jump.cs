namespace Zorvan.World;

// A tap lifts his feet by 1.5 units for 0.55 s; holding on adds height until the held time is spent, up to 4.2 units for 1 s.
public sealed partial class PlayerMovement
{
    /// <summary>In units a second squared.</summary>
    public const double Gravity = 40;

    private readonly double jumpForce = 11.4;

    /// <summary>Seconds for which holding keeps his upward speed.</summary>
    private readonly double jumpTime = 0.27;

    // Narrower than the hero, or a wall beside his feet would count as ground.
    private readonly Vec2 groundCheckOffset = new(0.35, 0.05);
    private readonly Vec2 wallCheckOffset = new(0.15, 0.6);

    private double jumpTimeCounter;

    public event Action? Jumped;

    /// <summary>He is rising and the press is still held.</summary>
    public bool isJumping { get; private set; }

    public bool IsOnGround => rigidBody.Velocity.Y <= 0 && Space.TouchesSolid(
        new(Entity.X - groundCheckOffset.X, Entity.Y, 2 * groundCheckOffset.X, groundCheckOffset.Y));

    private bool IsOnWall => GameState.IsBonus() && AscensionSkills.list.ClimbingBoots.IsActive() && Space.TouchesSolid(
        new(playerCollider.Bounds.MaxX, playerCollider.Bounds.Center.Y - wallCheckOffset.Y, wallCheckOffset.X, 2 * wallCheckOffset.Y));

    private bool TakesOrders => IsRunning && !forceIdle && Time.Scale > 0 && !DialogManager.instance.isVisible
        && GameState.current is not (GameStates.Cutscene or GameStates.ChestHunt or GameStates.RageMode or GameStates.FreeRoam);

    /// <summary>Does what a new press means now: a strike, a jump or a shot. A press in the air that can't shoot does nothing.</summary>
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
    }

    private void Jump()
    {
        (isJumping, jumpTimeCounter) = (true, jumpTime);
        SetRise(jumpForce);
        AudioManager.Play("Jump");
        Jumped?.Invoke();
    }

    // Only physics steps count the hold, so the jump is the same at any frame rate. Letting go only ends the held
    // extension: he keeps the speed that he has, and gravity rounds the jump off.
    private void ContinueJump()
    {
        isJumping &= rigidBody.Velocity.Y > 0;
        if (!isJumping)
            return;
        if (!JumpPanel.instance.jumpPressed || jumpTimeCounter <= 0)
            isJumping = false;
        else if (TakesOrders && GameState.current != GameStates.BattleMode)
            SetRise(jumpForce);
        jumpTimeCounter -= Time.Step;
    }

    private void SetRise(double unitsPerSecond) => rigidBody.Velocity = rigidBody.Velocity with { Y = unitsPerSecond };
}
