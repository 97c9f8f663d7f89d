/*
 * Builds an enemy's entity from its stage: the constructor prepares the parts and Build arranges
 * them, with the health bar and the burst as hidden children. A death runs on two animators at
 * once, the body's Die state and the burst. It is the end of the burst clip that switches the
 * whole enemy off.
 */
namespace Zorvan.World;

public sealed partial class EnemyGameObject
{
    private const string DieState = "Die";
    private const string Remains = "effects/remains";
    private const double BurstSecondsPerFrame = 0.055;

    private readonly SpriteRenderer spriteRenderer;
    private readonly Animator animator;
    private readonly BoxCollider boxCollider;
    private readonly HealthBar healthBar;
    private readonly Animator burst;

    private EnemyGameObject(Enemy stage)
    {
        // Has to come first, since the parts below and Size read enemy. The copy is shallow:
        // health and flags are its own, but the sprites, type and drop are shared with the stage.
        enemy = stage.Copy();
        spriteRenderer = new(enemy.icon) { Order = enemy.isGiant ? DrawOrder.Giant : DrawOrder.Enemy };
        animator = new Animator()
            .State("Idle", Clip.Sprites(enemy.overrideAnimator, enemy.secondsPerFrame).Looping())
            .State(DieState, Vanishing());

        // Only the front half, so that a blow has to meet it head on.
        var front = new Rect(-Size.X / 2, 0, Size.X / 2, Size.Y);
        // The hero comes from the left, so the front is the left half: a picture 2 units wide
        // gives a box from -1 to 0, centred on -0.5.
        boxCollider = new() { IsTrigger = true, Layer = Layers.Enemy, Size = front.Size, Offset = front.Center };
        healthBar = new(widthInPixels: enemy.isGiant ? 44 : 20);
        burst = new Animator()
            .State("Burst", Clip.Sprites(enemy.type?.deathAnimationName ?? Remains, BurstSecondsPerFrame).AtEnd(Disable));
    }

    private Vec2 Size => enemy.icon.Size / Sprite.PixelsPerUnit;

    public static Entity Create(Enemy stage) => new EnemyGameObject(stage).Build();

    private Entity Build()
    {
        // A family's death clip keeps its own colours under white; the common remains take the
        // enemy's blood colour.
        var tint = enemy.type is null ? enemy.bloodColor : Color.White;
        var burstPicture = new SpriteRenderer { Order = DrawOrder.Remains, Color = tint };
        return new Entity(enemy.Key, spriteRenderer, animator, boxCollider, this, new AutoDisable()) { Tag = Tag }.WithChildren(
            healthBar.Build().At(0, Size.Y + 0.125),
            new Entity("Burst", burstPicture, burst) { LocalScale = Vec2.One * (enemy.isGiant ? 2 : 1) }.At(0, Size.Y / 2).Inactive());
    }

    /// <summary>The body turns white for an instant and is gone, while the burst takes its place.</summary>
    private Clip Vanishing() => new Clip()
        .Drive(flash => spriteRenderer.Flash = flash, Ease.Linear, (0, 1))
        .Tint(spriteRenderer, (0.07, Color.White), (0.14, Color.White.WithAlpha(0)));

    private void Disable() => Entity.SetActive(false);
}
