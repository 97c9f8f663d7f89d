namespace Zorvan.Stages;

/// <summary>The boss's body, which keeps ahead of the hero, flashes when struck and falls when beaten; its animator fights.</summary>
public sealed partial class BossObject : Component
{
    public const double StartHeight = -1;

    private const double flashTime = 0.06;
    private const int flashRepetition = 4;

    /// <summary>Fast enough to be in place well before a charge lets go.</summary>
    private const double GlideSpeed = 16;

    private readonly SpriteRenderer spriteRenderer = new() { Order = Hero.Order - 6 };
    private readonly Particles alphaParticles = Sparks();
    private Routine? flashingRoutine;
    private double height = StartHeight;

    public BossObject(BossMap map)
    {
        bossMap = map;
        animator = Graph(map);
        warning = new();
        body = new() { Kind = BodyKind.Kinematic, GravityScale = 0 };
        collider = new() { IsTrigger = true, Size = new(1.8, 3.6), Offset = new(0, 1.8), Layer = Layers.Enemy };
        _ = new Entity("Boss", spriteRenderer, animator, body, collider, this) { Tag = "Boss" }.WithChildren(
            new Entity("Particles", alphaParticles).At(0, 1.6),
            warning.Entity);
    }

    public BossMap bossMap { get; }

    public Animator animator { get; }

    public Body body { get; }

    public BoxCollider collider { get; }

    public BossWarning warning { get; }

    /// <summary>When the attack being charged is let go; in the past while nothing is charged.</summary>
    public double launchAt { get; private set; }

    public bool enraged => animator.GetBool(EnrageAnimationPlayed);

    private static BossMapController Fight => BossMapController.instance;

    public void DamageTaken()
    {
        flashingRoutine?.Stop();
        flashingRoutine = Run(Flash());
    }

    public void PlayerDead() => animator.SetTrigger("Player Dead");

    public void BossDefeated()
    {
        animator.Play("Defeated");
        alphaParticles.Stop();
        warning.Clear();
        launchAt = 0;
    }

    /// <summary>The boss drops or rises to the hero's height to take aim, and tells how long it will take to let go.</summary>
    public void Charge(bool column, double seconds)
    {
        height = PlayerMovement.instance.Entity.Y;
        launchAt = Time.Now + seconds;
        warning.Charge(column, seconds);
    }

    public void Launched()
    {
        warning.Clear();
        launchAt = 0;
    }

    protected override void OnStart()
    {
        if (bossMap.alphaParticles)
            alphaParticles.Play();
    }

    /// <summary>An enraged boss smoulders, so that his quicker pace is no surprise.</summary>
    protected override void OnFrame() => spriteRenderer.Glow = enraged ? Art.Palette["red"] : default;

    protected override void OnPhysicsStep()
    {
        if (Fight.currentBossHealth <= 0)
            return;
        var x = PlayerMovement.instance.Entity.X + bossMap.baseDistanceFromPlayer - Fight.distanceCloseToTheBoss;
        Entity.Position = new(x, Maths.MoveTowards(Entity.Y, height, GlideSpeed * Time.Step));
    }

    private IEnumerable<Wait> Flash()
    {
        for (var i = 0; i < flashRepetition; i++)
        {
            spriteRenderer.Flash = i % 2 == 0 ? 0.5 : 0;
            yield return Wait.Seconds(flashTime);
        }
        spriteRenderer.Flash = 0;
    }

    private static Particles Sparks() => new()
    {
        Sprites = Art.Frames("ambient/ember"),
        Rate = 10,
        Area = new(1.6, 2.6),
        Lifetime = (0.6, 1.2),
        Speed = (0.4, 1.2),
        Angle = (60, 120),
        Sway = 0.3,
        SizeOverLife = [1, 0.4],
        ColorOverLife = [Color.White, Color.White.WithAlpha(0)],
        Additive = true,
        Order = Hero.Order - 5,
    };
}
