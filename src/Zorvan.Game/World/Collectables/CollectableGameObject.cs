/*
 * Wraps one kind of collectable as a pooled pick-up. Create builds the entity, OnObjectSpawn
 * readies it for each new use, and Collect pays out once and plays the clip that deactivates it at
 * its end.
 */
namespace Zorvan.World;

/// <summary>A coin or a gem on the track.</summary>
public sealed class CollectableGameObject : Component, IPooledObject
{
    public const string Tag = "Collectable";

    private const string PickUpState = "Pick Up";

    /// <summary>A little more than it looks, so that a graze counts.</summary>
    private const double Radius = 0.45;

    /// <summary>In seconds; it makes the spin travel along a row of coins.</summary>
    private const double SpinDelayPerUnit = 0.09;

    private readonly Animator animator;
    private readonly Magnetable magnet = new();

    private CollectableGameObject(Collectable kind)
    {
        collectable = kind;
        animator = new Animator()
            .State("Idle", Clip.Sprites(kind.overrideAnimator, kind.secondsPerFrame).Looping())
            .State(PickUpState, Clip.Sprites("pickups/collect", 0.05).AtEnd(() => Entity.SetActive(false)));
    }

    public Collectable collectable { get; }

    public bool pickedUp { get; private set; }

    public static Entity Create(Collectable kind)
    {
        var pickUp = new CollectableGameObject(kind);
        var collider = new CircleCollider { Radius = Radius, Layer = Layers.Pickup };
        var picture = new SpriteRenderer { Order = DrawOrder.Pickup };
        return new(kind.Key, picture, pickUp.animator, collider, pickUp, pickUp.magnet, new AutoDisable()) { Tag = Tag };
    }

    public void OnObjectSpawn()
    {
        pickedUp = false;
        // A coin one unit further right runs 0.09 seconds behind its neighbour; at X = 10 the clip
        // starts at -0.9 seconds.
        animator.RestartAt(-Entity.X * SpinDelayPerUnit);
    }

    public void Collect()
    {
        // The entity stays active until the pick-up clip ends, so a further call in that time must
        // not pay again.
        if (pickedUp)
            return;
        pickedUp = true;
        animator.Play(PickUpState);
        magnet.Release();
        PlayerInventory.instance.PickUp(collectable);
    }
}
