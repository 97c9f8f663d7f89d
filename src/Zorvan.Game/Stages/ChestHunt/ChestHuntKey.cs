/*
 * Builds a pooled holder with the key as its child, so that the key can bob or be pulled by the
 * magnet relative to the holder. Touching the hero starts the hunt and switches off the holder.
 */
namespace Zorvan.Stages;

/// <summary>The key that floats over the track and starts a chest hunt.</summary>
public sealed class ChestHuntKey(Magnetable magnetable) : Component, IOverlapListener
{
    public const string PoolName = "Chest Hunt Key";

    private const double BobHeight = 0.3;
    private const double BobSpeed = 4;

    public static Entity Create()
    {
        var magnetable = new Magnetable();
        var key = new Entity("Key",
            new SpriteRenderer { Order = DrawOrder.Pickup },
            new Animator().State("Spin", Clip.Sprites("pickups/key", 0.1).Looping()),
            new BoxCollider { Size = new(1.2, 1.2), IsTrigger = true, Layer = Layers.Pickup },
            magnetable,
            new ChestHuntKey(magnetable));
        return new Entity(PoolName, new AutoDisable()).WithChildren(key);
    }

    /// <summary>
    /// Checked for as long as the overlap lasts, so a hero already touching the key when runner
    /// mode returns still picks it up.
    /// </summary>
    public void OnOverlapStay(Collider other)
    {
        if (other.Entity != PlayerMovement.instance.Entity || GameState.current != GameStates.RunnerMode)
            return;
        AudioManager.Play("Key Pick Up");
        ChestHuntManager.instance.StartEvent();
        Entity.Parent!.SetActive(false);
    }

    protected override void OnEnable()
    {
        // A reused key may still carry the magnet's state and an offset from its last run.
        magnetable.OnObjectSpawn();
        Entity.LocalPosition = Vec2.Zero;
    }

    protected override void OnPhysicsStep()
    {
        // The bob sets the position outright, so it must stop once the magnet moves the key. It
        // swings 0.3 either way, about once every 1.6 s.
        if (!magnetable.magnetized)
            Entity.LocalPosition = new(0, BobHeight * Math.Cos(BobSpeed * Time.Now));
    }
}
