namespace Zorvan.Stages;

/// <summary>The bursts of flame behind the boss as he enrages, one after another; they go when they have played.</summary>
public sealed class BossExplosion : Component
{
    private const double FrameSeconds = 0.07, Stagger = 0.09;

    // The great blast first, at the boss's feet, then smaller bursts about him.
    private static readonly Vec2[] Places = [Vec2.Zero, new(-0.9, 2.8), new(0.8, 0.9), new(0.7, 3.1), new(-0.7, 0.7)];

    public static Entity Create() => new Entity("Explosion", new BossExplosion()).WithChildren(Places.Select(Burst));

    protected override void OnFrame()
    {
        if (Entity.AllBelow<Animator>().All(animator => animator.IsIn("Gone")))
            Entity.Destroy();
    }

    private static Entity Burst(Vec2 place, int index)
    {
        var sprite = new SpriteRenderer { Order = Hero.Order - 7 };
        var animator = new Animator()
            .State("Wait", new Clip(index * Stagger))
            .State("Burst", Clip.Sprites(index == 0 ? "boss/explosion" : "effects/explosion", FrameSeconds))
            .State("Gone", new Clip().At(0, () => sprite.Sprite = null))
            .Go("Wait", "Burst", When.Finished)
            .Go("Burst", "Gone", When.Finished);
        return new Entity("Burst", sprite, animator).At(place.X, place.Y);
    }
}
