namespace Zorvan.Items;

/// <summary>One puff of a construction, which clears itself away once its dust has settled.</summary>
public sealed class BuildParticles : Component
{
    public void DeleteAfterAnimationFinishes() => Entity.Destroy();

    protected override void OnStart() => After(Entity.Get<Particles>().Lifetime.Max, DeleteAfterAnimationFinishes);
}
