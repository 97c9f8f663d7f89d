namespace Zorvan.Stages;

/// <summary>A fireball or a column of flame on its way to the hero, which costs him a heart if it touches him.</summary>
public sealed class BossAttack(SpriteRenderer spriteRenderer, Sprite[] frames) : Component, IOverlapListener
{
    public const string ProjectilePool = "Boss Projectile", ColumnPool = "Boss Column";

    /// <summary>Measured against the hero, so that a stronger boost doesn't leave him less time to dodge.</summary>
    public const double speed = 9;

    private const double FrameSeconds = 0.08;

    public static Pool[] Pools() =>
    [
        new(ProjectilePool, size: 2, () => Create(ProjectilePool, "boss/fireball", new(0.7, 0.7), Vec2.Zero)),
        new(ColumnPool, size: 2, () => Create(ColumnPool, "boss/column", new(0.7, 2.2), new(0, 1.1))),
    ];

    public void OnOverlapBegin(Collider other)
    {
        if (other.Entity.Tag == "Player")
            BossMapController.instance.PlayerHit();
    }

    protected override void OnFrame() => spriteRenderer.Sprite = frames[(int)(Time.Now / FrameSeconds) % frames.Length];

    protected override void OnPhysicsStep() =>
        Entity.Position += new Vec2((PlayerMovement.instance.rigidBody.Velocity.X - speed) * Time.Step, 0);

    private static Entity Create(string name, string clip, Vec2 size, Vec2 offset)
    {
        var sprite = new SpriteRenderer { Order = Hero.Order + 3 };
        var box = new BoxCollider { IsTrigger = true, Size = size, Offset = offset, Layer = Layers.Pickup, Meets = Layers.Player };
        return new(name, sprite, box, new BossAttack(sprite, Art.Frames(clip)), new AutoDisable(10));
    }
}
