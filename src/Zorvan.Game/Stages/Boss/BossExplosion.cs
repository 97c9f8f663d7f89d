namespace Zorvan.Stages;

/// <summary>The burst of flame in which the boss enrages; it removes itself when it has played.</summary>
public sealed class BossExplosion : Component
{
    private const double FrameSeconds = 0.07, Scale = 3;

    public static Entity Create()
    {
        var animator = new Animator().State("Burst", Clip.Sprites("effects/explosion", FrameSeconds)).State("Gone");
        var explosion = new BossExplosion();
        animator.Go("Burst", "Gone", When.Finished);
        return new Entity("Explosion", new SpriteRenderer { Order = Hero.Order - 4, Additive = true, Color = Art.Palette["amber"] }, animator, explosion)
        {
            LocalScale = Vec2.One * Scale,
        };
    }

    protected override void OnFrame()
    {
        if (Entity.Get<Animator>().IsIn("Gone"))
            Entity.Destroy();
    }
}
