namespace Zorvan.World;

/// <summary>A box that flies over the track until the hero strikes it from below; a magnet can hook it to him.</summary>
public abstract class WingedBox : Component, IPooledObject, IContactListener
{
    private const double hookSeconds = 3;
    private const double HookReach = 0.5;

    /// <summary>Wider than the box is drawn, as its wings suggest.</summary>
    private static readonly Vec2 SolidSize = new(1.5, 1);

    private readonly BoxCollider collider2D = new() { Size = SolidSize, Layer = Layers.Ground };
    private Animator animator = null!;
    private double hookTimer;
    private bool hasHooked;
    private Routine? disabling;

    public bool isHitted { get; private set; }

    protected abstract AscensionSkill Magnet { get; }

    protected abstract Upgrade VerticalMagnet { get; }

    protected virtual bool HookRunsDown => GameState.current != GameStates.BattleMode;

    /// <summary>Seconds after a hit for which the box stays solid; none for a box that opens a portal.</summary>
    protected virtual double SolidAfterHit => 0;

    public void OnObjectSpawn()
    {
        disabling?.Stop();
        (isHitted, hasHooked, hookTimer, collider2D.Enabled) = (false, false, 0, true);
        animator.Restart();
    }

    public void DisableCollider() => collider2D.Enabled = false;

    public void OnContactBegin(Contact contact)
    {
        if (contact.Other == PlayerMovement.instance.Entity && contact.Normal.Y > 0.5)
            Activate();
    }

    public void Activate()
    {
        if (isHitted || !Entity.IsActive)
            return;
        isHitted = true;
        if (SolidAfterHit > 0)
            disabling = After(SolidAfterHit, DisableCollider);
        else
            DisableCollider();
        animator.Play("Hit");
        AudioManager.Play("Random Box");
        EventEffects.instance.BurstBox(Entity.Position, Open());
    }

    /// <summary>Returns the event that was inside, if that is what it held.</summary>
    protected abstract RandomEvent? Open();

    protected Entity Build(string name, string art)
    {
        animator = new Animator()
            .State("Idle", Clip.Sprites(art, 0.1).Looping())
            .State("Hit", Clip.Sprites($"{art}_open", 0.06).AtEnd(() => Entity.SetActive(false)));
        return new(name, new SpriteRenderer { Order = DrawOrder.Pickup }, animator, collider2D, new AutoDisable(), this);
    }

    protected override void OnPhysicsStep()
    {
        // Its shell breaks as it rides along on the blow, where the hero can see it rather than far behind him.
        if (isHitted)
            Entity.X += PlayerMovement.instance.rigidBody.Velocity.X * Time.Step;
        if (Magnet.IsActive() && !isHitted)
            FeelMagnet(PlayerMovement.instance.Entity.Position);
        if (hookTimer > 0 && HookRunsDown)
            hookTimer -= Time.Step;
    }

    private void FeelMagnet(Vec2 hero)
    {
        if (hookTimer > 0)
            Entity.X = hero.X;
        else if (VerticalMagnet.bought)
            Entity.Y = Math.Clamp(hero.Y + 4, 0, 5);

        // At boost speed the hero can cross the whole of the hook's reach in one step.
        var stride = PlayerMovement.instance.rigidBody.Velocity.X * Time.Step;
        if (hasHooked || Entity.Y <= hero.Y || Entity.X - hero.X >= HookReach || Entity.X - hero.X <= -HookReach - stride)
            return;
        (hasHooked, hookTimer) = (true, hookSeconds);
        AudioManager.Play("Random Box Magnet");
    }
}
