namespace Zorvan.World;

/// <summary>The circle around the hero that catches pick-ups, once he owns the magnet.</summary>
public sealed class CollectableMagnet(CircleCollider collider) : Component, IOverlapListener
{
    private const double baseRadius = 2;

    /// <summary>To be made a child of the hero.</summary>
    public static Entity Create()
    {
        var collider = new CircleCollider { Radius = baseRadius, Offset = Hero.Middle, Meets = Layers.Pickup };
        return new("Magnet", collider, new CollectableMagnet(collider));
    }

    public void OnOverlapBegin(Collider other) => other.Entity.Find<Magnetable>()?.Magnetize();

    protected override void OnFrame()
    {
        collider.Enabled = Upgrades.list.CollectablesMagnet.bought && !Divinities.CheckUnlocked(Divinities.list.GoldenAccuracy);
        collider.Radius = baseRadius * (1 + PlayerInventory.instance.magnetPowerModifier / 100);
    }
}
