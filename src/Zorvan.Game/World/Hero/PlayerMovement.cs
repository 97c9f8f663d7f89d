namespace Zorvan.World;

/// <summary>Moves the hero: his speed in every mode, his jump, and his way back after a fall.</summary>
public sealed partial class PlayerMovement : Singleton<PlayerMovement>
{
    private const double WalkFactor = 1.9;
    private const double GripBootsWalkFactor = 2.8;

    /// <summary>A press nearer to the hero than this, in canvas units, does not make him walk.</summary>
    private const double WalkDeadZone = 80;

    private const double SpiritBoostSpeed = 500;
    private const double BonusSphereSpeed = 200;
    private const double FallOffHeight = -6;
    private const int LeastLiftAfterFall = 5;

    /// <summary>Units a second at which the hero joins the wave of rage mode, from the ground or from a jump.</summary>
    private const double RageClimbSpeed = 16;

    /// <summary>Times the length of a physics step, a speed gives units a second: this one is 6.</summary>
    public readonly double speed = 300;

    public required Animator animator;
    public required Body rigidBody;
    public required BoxCollider playerCollider;
    public required SpriteRenderer playerSprite;
    public required Trail trail;

    /// <summary>Holds the hero still, except in a rage or a cutscene.</summary>
    public bool forceIdle;

    public double cutsceneSpeed;
    public double currentSpiritBoost;

    private readonly double spiritBoostSpeedDecrease = 150;
    private readonly double maxSpiritBoostSpeed = 1000;
    private readonly double maxTrailSize = 2;
    private readonly Color hyperBoostColor = Art.Palette["aqua"];
    private double oldX;

    public double currentSpeed { get; private set; }

    /// <summary>He got somewhere in the last physics step, which he does not against a wall.</summary>
    public bool isMoving { get; private set; }

    /// <summary>How many times his running speed he is going, either way.</summary>
    public double Pace => Math.Abs(rigidBody.Velocity.X) / (speed * Time.Step);

    /// <summary>1 to the right, -1 to the left.</summary>
    public int Facing => playerSprite.FlipX ? -1 : 1;

    public static void ActivateBoost() => Boost.instance.Activate();

    public void Step()
    {
        if (PlayerSkinManager.instance.skin.stepSound)
            AudioManager.Play("Step");
    }

    public void TriggerSpiritBoost() => AddSpiritBoost(SpiritBoostSpeed);

    public void TriggerBonusSphereControl() => AddSpiritBoost(BonusSphereSpeed);

    protected override void OnPhysicsStep()
    {
        (isMoving, oldX) = (Entity.X != oldX, Entity.X);
        Move();
        ContinueJump();
        FollowRageWave();
        UpdateTrail();
        CheckHeightAchievement();
        StageFallOffCheck();
        currentSpiritBoost = Math.Max(0, currentSpiritBoost - spiritBoostSpeedDecrease * Time.Step);
    }

    // There is no friction: he would slide on through the portal that switched him off.
    protected override void OnDisable()
    {
        rigidBody.Velocity = rigidBody.Velocity with { X = 0 };
        isMoving = isJumping = trail.Emitting = false;
    }

    private void AddSpiritBoost(double amount)
    {
        currentSpiritBoost = Math.Min(currentSpiritBoost + amount, maxSpiritBoostSpeed);
        AudioManager.Play("Spirit Boost");
    }

    private void Move()
    {
        var running = speed + Boost.instance.boostSpeed + currentSpiritBoost;
        currentSpeed = GameState.current switch
        {
            GameStates.RageMode => RageModeManager.instance.currentRageModeSpeed,
            GameStates.Cutscene => cutsceneSpeed,
            _ when forceIdle => 0,
            GameStates.BattleMode or GameStates.ChestHunt => 0,
            GameStates.FreeRoam => running * WalkDirection() * (Upgrades.list.GripBoots.bought ? GripBootsWalkFactor : WalkFactor),
            _ => running,
        };
        rigidBody.Velocity = rigidBody.Velocity with { X = currentSpeed * Time.Step };
        if (currentSpeed != 0)
            playerSprite.FlipX = currentSpeed < 0;
    }

    // A popup holds him where he stands: keys reach the world behind it, and would walk him off through a door.
    private int WalkDirection()
    {
        if (DialogManager.instance.isVisible || UIManager.instance.AnyPopupVisible() || JumpPanel.instance.WalkTarget is not { } target)
            return 0;
        var distance = target - Camera.WorldToScreen(Entity.Position).X;
        return Math.Abs(distance) >= WalkDeadZone ? Math.Sign(distance) : 0;
    }

    private void FollowRageWave()
    {
        var rage = RageModeManager.instance;
        if (GameState.current != GameStates.RageMode || rage.currentTriangleSpeed <= 0)
            return;
        rigidBody.Velocity = rigidBody.Velocity with { Y = 0 };
        Entity.Y = Maths.MoveTowards(Entity.Y, rage.WaveHeight, RageClimbSpeed * Time.Step);
    }

    private void UpdateTrail()
    {
        var raging = GameState.current == GameStates.RageMode && currentSpeed > 0;
        var boosted = Pace > 1 && Upgrades.list.HyperBoost.bought;
        trail.Emitting = (raging || boosted) && GameState.current != GameStates.FreeRoam && !PlayerBehaviour.instance.invinsible;
        if (!trail.Emitting)
            return;
        trail.Color = raging ? RageModeManager.instance.trailColor : hyperBoostColor;
        trail.WidthMultiplier = raging ? maxTrailSize : Math.Min(Pace - 1, maxTrailSize);
    }

    private void CheckHeightAchievement()
    {
        var niceJump = Achievements.list.NiceJump;
        if (GameState.current == GameStates.RunnerMode && Entity.Y > niceJump.target)
            niceJump.Unlock();
    }

    private void StageFallOffCheck()
    {
        if (Entity.Y >= FallOffHeight)
            return;
        BonusMapController.instance.CharacterFellOff();
        rigidBody.Velocity = Vec2.Zero;
        var place = Entity.Position + playerCollider.Offset + new Vec2(0, LeastLiftAfterFall);
        while (Space.TouchesSolid(Rect.Around(place, playerCollider.Size)))
            place += new Vec2(0, 1);
        Entity.Teleport(place);
    }
}
