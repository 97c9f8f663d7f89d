namespace Zorvan.World;

/// <summary>A sparrow that hops about its perch, and flies off for good when the hero comes near. Often it isn't there at all.</summary>
public sealed class Bird : Component
{
    /// <summary>The tile marker that a bird may sit on.</summary>
    public const string Marker = "bird";

    private const double AbsentChance = 60;
    private const double ShyDistance = 4;
    private const double minTimeToHop = 0.5, maxTimeToHop = 1.6;
    private const double HopSpeed = 3, Gravity = 22;
    private const double FlightCeiling = 30;

    private readonly SpriteRenderer spriteRenderer = new() { Order = DrawOrder.Ground + 1 };
    private readonly Animator animator = new Animator()
        .State("Idle", Clip.Sprites("props/sparrow", 0.35).Looping())
        .State("Fly", Clip.Sprites("props/sparrow_fly", 0.07).Looping());

    private readonly Vec2 perch;
    private Vec2 velocity;
    private double currentTimeToHop;

    private Bird(Vec2 perch) => this.perch = perch;

    public enum BirdState
    {
        Idle,
        Flying,
    }

    public BirdState currentState { get; private set; }

    public static Entity Create(Vec2 perch)
    {
        var bird = new Bird(perch);
        return new Entity("Bird", bird.spriteRenderer, bird.animator, bird).At(perch.X, perch.Y);
    }

    public void FlyAway(bool toRight)
    {
        AudioManager.Play("Bird Flapping");
        animator.Play("Fly");
        (currentState, spriteRenderer.FlipX, velocity) = (BirdState.Flying, toRight, new(toRight ? 10 : -10, 6));
    }

    // Its presence is drawn once, with the copy of the ground that it sits on: a segment laid again has no bird come back.
    protected override void OnCreate()
    {
        if (Rng.Effects.Percent() <= AbsentChance)
            Leave();
        currentTimeToHop = Rng.Effects.Between(minTimeToHop, maxTimeToHop);
    }

    protected override void OnPhysicsStep()
    {
        if (currentState == BirdState.Idle)
            Potter(PlayerMovement.instance.Entity.X - Entity.X);
        Entity.LocalPosition += velocity * Time.Step;
        if (Entity.Y > FlightCeiling)
            Leave();
    }

    private void Potter(double toHero)
    {
        if (Math.Abs(toHero) < ShyDistance)
        {
            FlyAway(toRight: toHero < 0);
        }
        else if (Entity.LocalPosition.Y > perch.Y)
        {
            velocity -= new Vec2(0, Gravity * Time.Step);
        }
        else if ((currentTimeToHop -= Time.Step) <= 0)
        {
            currentTimeToHop = Rng.Effects.Between(minTimeToHop, maxTimeToHop);
            spriteRenderer.FlipX = Rng.Effects.Integer(0, 2) == 0;
            velocity = new(spriteRenderer.FlipX ? 1 : -1, HopSpeed);
        }
        else
        {
            (velocity, Entity.LocalPosition) = (Vec2.Zero, Entity.LocalPosition with { Y = perch.Y });
        }
    }

    private void Leave()
    {
        Enabled = spriteRenderer.Enabled = false;
        Entity.Destroy();
    }
}
