namespace Zorvan.Stages;

/// <summary>Something that floats over a bonus ground, and is back whenever that ground is laid again.</summary>
public abstract class BonusPickUp : Component, IPooledObject, IOverlapListener
{
    private const double Radius = 0.6;

    private readonly SpriteRenderer picture = new() { Order = DrawOrder.Pickup };
    private readonly CircleCollider trigger = new() { Radius = Radius, Layer = Layers.Pickup, Meets = Layers.Player };

    /// <summary>The entity stands on the floor of its cell.</summary>
    public Entity Build(string name, string art)
    {
        var animator = new Animator().State("Idle", Clip.Sprites(art, 0.12).Looping());
        return new Entity(name).WithChildren(new Entity("Orb", picture, animator, trigger, this).At(0, 0.5));
    }

    public void OnObjectSpawn() => picture.Enabled = true;

    public void OnOverlapBegin(Collider other)
    {
        if (!picture.Enabled || other.Entity != PlayerMovement.instance.Entity)
            return;
        picture.Enabled = false;
        WorldParticles.instance.PlayHitParticles(Entity.Position, Colors.skyBlue);
        Take();
    }

    protected abstract void Take();
}
