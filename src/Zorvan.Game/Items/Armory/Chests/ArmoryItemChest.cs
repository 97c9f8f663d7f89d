namespace Zorvan.Items;

/// <summary>A chest on the track, which gives an armory item to the hero who runs into it.</summary>
public sealed class ArmoryItemChest : Component, IPooledObject, IOverlapListener
{
    public const string PoolName = "Armory Chest";

    private const double PreviewSeconds = 4;

    private readonly Animator animator = new Animator()
        .State("Closed", Clip.Sprites("pickups/armory_chest", 0.12).Looping())
        .State("Open", Clip.Sprites("pickups/armory_chest_open", 0.07));

    /// <summary>Set by whoever places it.</summary>
    public WeaponItem[] mayContain { get; set; } = [];

    public bool forceExcellent { get; set; }

    public bool opened { get; private set; }

    public static Entity Create()
    {
        var chest = new ArmoryItemChest();

        // As high as the hero can jump: a prize that was already won is not to be missed by a hop.
        var trigger = new BoxCollider { Size = new(1.4, 10), Offset = new(0, 5), IsTrigger = true, Layer = Layers.Pickup, Meets = Layers.Player };
        return new(PoolName, new SpriteRenderer { Order = DrawOrder.Pickup }, chest.animator, trigger, new AutoDisable(), chest);
    }

    public void OnObjectSpawn()
    {
        (mayContain, forceExcellent, opened) = ([], false, false);
        animator.Restart();
    }

    public void OnOverlapBegin(Collider other)
    {
        var hero = PlayerMovement.instance.Entity;
        if (opened || other.Entity != hero)
            return;
        opened = true;
        animator.Play("Open");
        if (WeaponsManager.instance.GenerateRandomWeapon(mayContain, forceExcellent) is not { } found)
        {
            AudioManager.Play("Chest Open Bad");
            return;
        }
        AudioManager.Play("Chest Open Awesome");
        var preview = ArmoryItemPreview.instance;
        preview.Entity.Teleport(Entity.Position);
        preview.followTarget = hero;
        preview.SetItem(found, PreviewSeconds);
    }
}
