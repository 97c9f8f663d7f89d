namespace Zorvan.Stages;

/// <summary>A column of fire that bursts from the ground, burns for a while and sinks; the hero must jump it high.</summary>
public sealed class BossColumn : Component, IOverlapListener, IPooledObject
{
    public const string PoolName = "Boss Column";

    /// <summary>Long enough for a hero at the slowest pace to come up to it from the boss's full distance.</summary>
    private const double BurnSeconds = 2.4;

    private const double FrameSeconds = 0.08, RiseSeconds = 0.12, SinkSeconds = 0.25;

    private readonly SpriteRenderer spriteRenderer = new() { Order = Hero.Order + 3 };
    private readonly Animator animator;
    private Sprite[] frames = [];

    private BossColumn() => animator = new Animator().State("Column Attack", new Clip()
        .Drive(Stretch, Ease.Out, (0, 0.1), (RiseSeconds, 1), (BurnSeconds - SinkSeconds, 1), (BurnSeconds, 0))
        .AtEnd(() => Entity.SetActive(false)));

    public static Entity Create()
    {
        var column = new BossColumn();
        var box = new BoxCollider { IsTrigger = true, Size = new(0.7, 2.2), Offset = new(0, 1.1), Layer = Layers.Pickup, Meets = Layers.Player };
        return new("Boss Column", column.spriteRenderer, box, column.animator, column, new AutoDisable(10));
    }

    public void OnObjectSpawn()
    {
        frames = Art.Frames("boss/column" + BossMapController.instance.currentBossMap.look);
        animator.Play("Column Attack");
    }

    public void OnOverlapBegin(Collider other)
    {
        if (other.Entity.Tag == "Player")
            BossMapController.instance.PlayerHit();
    }

    protected override void OnFrame() => spriteRenderer.Sprite = frames[(int)(Time.Now / FrameSeconds) % frames.Length];

    private void Stretch(double share) => Entity.LocalScale = new(1, share);
}
