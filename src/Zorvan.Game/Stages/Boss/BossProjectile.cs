namespace Zorvan.Stages;

/// <summary>A fireball that drifts back along the track; the hero jumps it or loses a heart.</summary>
public sealed class BossProjectile(SpriteRenderer spriteRenderer) : Component, IOverlapListener, IPooledObject
{
    public const string PoolName = "Boss Projectile";

    /// <summary>
    /// Units a second, leftwards in the world. The hero runs into it besides, so slow: even at full boost, launched from close by,
    /// it takes about as long to arrive as the charge's warning has already shown.
    /// </summary>
    public const double speed = 3;

    private const double FrameSeconds = 0.08;

    private Sprite[] frames = [];

    public static Entity Create()
    {
        var sprite = new SpriteRenderer { Order = Hero.Order + 3 };
        var box = new BoxCollider { IsTrigger = true, Size = new(0.7, 0.7), Layer = Layers.Pickup, Meets = Layers.Player };
        return new("Boss Projectile", sprite, box, new BossProjectile(sprite), new AutoDisable(10));
    }

    public void OnObjectSpawn() => frames = Art.Frames("boss/fireball" + BossMapController.instance.currentBossMap.look);

    public void OnOverlapBegin(Collider other)
    {
        if (other.Entity.Tag == "Player")
            BossMapController.instance.PlayerHit();
    }

    protected override void OnFrame() => spriteRenderer.Sprite = frames[(int)(Time.Now / FrameSeconds) % frames.Length];

    protected override void OnPhysicsStep() => Entity.Position += new Vec2(-speed * Time.Step, 0);
}
