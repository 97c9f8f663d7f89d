namespace Zorvan.Stages;

/// <summary>The boss's body, which hovers ahead of the hero, flashes when struck and falls when beaten.</summary>
public sealed partial class BossObject : Component
{
    public const double HoverHeight = -1.6;

    private const double FrameSeconds = 0.13, FlashSeconds = 0.12, GlideSpeed = 9, Gravity = 7;

    private readonly BossMap bossMap;
    private readonly SpriteRenderer spriteRenderer = new() { Order = Hero.Order - 6 };
    private Sprite[] frames = [];
    private double height = HoverHeight, flashUntil;
    private Vec2 fall = new(4, 4);

    public BossObject(BossMap map)
    {
        bossMap = map;
        Pose("idle");
        var body = new BoxCollider { IsTrigger = true, Size = new(1.8, 3.6), Offset = new(0, 1.8), Layer = Layers.Enemy };
        _ = new Entity("Boss", spriteRenderer, body, this) { Tag = "Boss" };
    }

    private static BossMapController Fight => BossMapController.instance;

    public void DamageTaken() => flashUntil = Time.Now + FlashSeconds;

    public void PlayerDead()
    {
        StopRoutines();
        Pose("roar");
    }

    public void BossDefeated()
    {
        StopRoutines();
        Pose("hurt");
    }

    protected override void OnStart() => Run(Behave());

    protected override void OnFrame()
    {
        spriteRenderer.Sprite = frames[(int)(Time.Now / FrameSeconds) % frames.Length];
        spriteRenderer.Flash = Time.Now < flashUntil ? 0.5 : 0;
    }

    protected override void OnPhysicsStep()
    {
        if (Fight.currentBossHealth <= 0)
        {
            Fall();
            return;
        }
        var x = PlayerMovement.instance.Entity.X + bossMap.baseDistanceFromPlayer - Fight.distanceCloseToTheBoss;
        Entity.Position = new(x, Maths.MoveTowards(Entity.Y, height, GlideSpeed * Time.Step));
    }

    private void Fall()
    {
        if (fall == Vec2.Zero)
            return;
        fall -= new Vec2(0, Gravity * Time.Step);
        Entity.Position += fall * Time.Step;
        if (Entity.Y > TileLayout.GroundLevel)
            return;
        (Entity.Position, fall) = (new(Entity.X, TileLayout.GroundLevel), Vec2.Zero);
        AudioManager.Play("Deadly Hit");
        Pose("fallen");
    }

    private void Pose(string clip) => frames = Art.Frames($"boss/{clip}{bossMap.look}");
}
