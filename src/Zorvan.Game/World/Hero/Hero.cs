namespace Zorvan.World;

/// <summary>Puts the hero together; his position is that of his feet.</summary>
public static class Hero
{
    /// <summary>The drawing order of his sprite; his effects lie just below and above it.</summary>
    public const int Order = 100;

    /// <summary>From his feet to his belt.</summary>
    public static readonly Vec2 Middle = new(0, 0.85);

    private static readonly Vec2 Size = new(0.75, 1.7);

    public static Entity Create()
    {
        var sprite = new SpriteRenderer { Order = Order };
        var animator = HeroAnimator.Create();
        var body = new Body { GravityScale = PlayerMovement.Gravity / -Body.Gravity, StepHeight = 0.2 };
        var collider = new BoxCollider { Size = Size, Offset = Middle, Layer = Layers.Player };
        var trail = new Trail { Order = Order - 4, Width = 0.5, Lifetime = 0.28, Emitting = false };
        var gold = HeroEffects.GoldParticles();
        var movement = new PlayerMovement
        {
            animator = animator,
            rigidBody = body,
            playerCollider = collider,
            playerSprite = sprite,
            trail = trail,
        };
        var skins = new PlayerSkinManager { animator = animator, spriteRenderer = sprite, goldParticles = gold };

        return new Entity("Player", body, collider, movement, skins) { Tag = "Player" }
            .With(new PlayerBehaviour(sprite), new BattleModeManager(animator))
            .At(0, TileLayout.GroundLevel)
            .WithChildren(
                // On an entity of its own, so that squashing the picture leaves the collider as it is.
                new("Sprite", sprite, new HeroAnimator(movement), animator),
                new Entity("Trail", trail, gold).At(Middle.X, Middle.Y),
                new("Effects", new HeroEffects(movement), new HitSparks()),
                AttackDetector.Create(movement),
                CollectableMagnet.Create());
    }
}
