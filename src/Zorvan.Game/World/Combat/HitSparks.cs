namespace Zorvan.World;

/// <summary>Shows where the hero's blows and arrows land.</summary>
public sealed class HitSparks : Singleton<HitSparks>
{
    private const int Order = DrawOrder.Effect + 1;

    private readonly Particles spark = HeroEffects.OneShot("effects/hit", 0.04, Order);
    private readonly Particles slash = HeroEffects.OneShot("effects/slash", 0.04, Order);
    private readonly Particles stars = HeroEffects.OneShot("effects/critical", 0.06, Order);

    public void Spark(Vec2 point) => spark.Emit(1, point);

    /// <summary>A blow in passing.</summary>
    public void Cut(EnemyGameObject target)
    {
        var point = PointOn(target);
        Spark(point);
        if (GameState.current == GameStates.RageMode)
            slash.Emit(1, point);
    }

    /// <summary>A blow in a battle, scattered a little so that a flurry does not land on one spot.</summary>
    public void Strike(EnemyGameObject target, bool heavy)
    {
        var point = PointOn(target) + Rng.Effects.InsideUnitCircle() * 0.3;
        Spark(point);
        (heavy ? stars : slash).Emit(1, point);
    }

    protected override void OnCreate() => Entity.With(slash, spark, stars);

    private static Vec2 PointOn(EnemyGameObject target)
    {
        var body = target.Entity.Get<Collider>().Bounds;
        var blade = PlayerMovement.instance.Entity.Y + Hero.Middle.Y;
        return new(Math.Min(body.X + 0.5, body.MaxX), Math.Clamp(blade, Math.Min(body.Y + 0.6, body.MaxY), body.MaxY));
    }
}
