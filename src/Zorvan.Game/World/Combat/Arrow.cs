/*
 * Flies a pooled shot from the hero and turns what it touches into damage, kills and achievement
 * progress. Create joins the parts into an entity, and OnObjectSpawn sets up each flight anew from
 * the hero's speed and unlocked bonuses at that moment. OnPhysicsStep moves it while
 * OnOverlapBegin deals the damage. A hit on the boss, leaving the screen and the flight timer all
 * end in PrepareToDestroy, which halts the arrow and switches the entity off a second later.
 */
namespace Zorvan.World;

/// <summary>An arrow of the hero's: it flies straight on through every enemy until it leaves the screen.</summary>
public sealed class Arrow : Component, IPooledObject, IOverlapListener, ILeftScreenListener
{
    public const string PoolName = "Arrow";

    /// <summary>Units a second faster than the hero, who would otherwise overtake his own arrows on a strong boost.</summary>
    private const double Lead = 20;

    /// <summary>Leaves the trail time to fade.</summary>
    private const double SecondsToReturn = 1;

    /// <summary>One that is shot above the view is never seen, so never leaves it either.</summary>
    private const double LongestFlight = 4;

    private const double TrailWidth = 0.35;

    private static readonly Vec2 Size = new(1, 0.5);

    private readonly Sprite defaultArrow = Art.Get("pickups/arrow");
    private readonly SpriteRenderer spriteRenderer = new() { Order = Hero.Order + 1 };
    private readonly BoxCollider colliderComponent = new() { IsTrigger = true, Size = Size, Meets = Layers.Enemy };
    private readonly Trail trail = new() { Order = Hero.Order - 4, Width = TrailWidth, Lifetime = 0.2, Color = Theme.Soul };

    private readonly Particles particle = new()
    {
        Rate = 50,
        Lifetime = (0.25, 0.5),
        Speed = (0.3, 1.5),
        Size = (2, 4),
        SizeOverLife = [1, 0],
        ColorOverLife = [Art.Palette["lilac"], Art.Palette["violet"], Art.Palette["violet-dark"]],
        Order = Hero.Order - 3,
    };

    private double speed;
    /// <summary>
    /// Counts the kills of this flight alone, whereas enemiesSlayedWithArrows in PlayerInventory
    /// adds up over all arrows.
    /// </summary>
    private int killCounter;
    private bool preparingToDestroy;

    public static Entity Create()
    {
        var arrow = new Arrow();
        return new(PoolName, arrow.spriteRenderer, arrow.colliderComponent, arrow.trail, arrow.particle, arrow);
    }

    public void OnObjectSpawn()
    {
        (killCounter, preparingToDestroy) = (0, false);
        // Read once, so a hero who speeds up later doesn't drag a flying arrow along. At 12 units
        // a second he shoots at 32.
        speed = Lead + PlayerMovement.instance.rigidBody.Velocity.X;
        spriteRenderer.Enabled = colliderComponent.Enabled = true;
        spriteRenderer.Sprite = PlayerSkinManager.instance.skin.customProjectile ?? defaultArrow;

        var aura = Divinities.CheckUnlocked(Divinities.list.DeathAura) ? Divinities.list.DeathAura.newBenefit.value : (double?)null;
        colliderComponent.Size = Size with { Y = aura ?? Size.Y };
        // Division binds before ??, so without the aura null / 0.35 stays null and gives 1. An
        // aura of 0.7 gives 2, which brings the trail to the collider's height of 0.7.
        trail.WidthMultiplier = aura / TrailWidth ?? 1;
        trail.Emitting = AscensionSkills.list.EnchantedArrows.IsActive();
        if (Divinities.CheckUnlocked(Divinities.list.DarkProjectiles) && !GameState.IsBossFight())
            particle.Play();
        After(LongestFlight, PrepareToDestroy);
    }

    public void OnOverlapBegin(Collider other)
    {
        // The boss stops an arrow even while he talks, when it does him no harm.
        if (other.Entity.Tag == "Boss" && GameState.current == GameStates.BossMode)
        {
            BossMapController.instance.TakeDamage(PlayerInventory.instance.bowDamage, retreatDamage: false);
            HitSparks.instance.Spark(Entity.Position);
            AudioManager.Play("Arrow Impact");
            PrepareToDestroy();
        }
        if (other.Entity.Find<EnemyGameObject>() is not { enemy.dead: false } target)
            return;
        // Comes before the spirit check: a plain arrow lowers a spirit's health too, which
        // EnemyGameObject notices and shows as a hit, but it leaves without sparks or a kill.
        target.enemy.currentHealth -= PlayerInventory.instance.bowDamage;
        var ethereal = target.enemy.isSpiritual && !AscensionSkills.list.EnchantedArrows.IsActive();
        if (ethereal)
            return;
        // The arrow may touch with only its edge, so its height is clamped to the body and the
        // spark never floats above or below the enemy.
        HitSparks.instance.Spark(new(other.Bounds.Center.X, Math.Clamp(Entity.Y, other.Bounds.Y, other.Bounds.MaxY)));
        if (target.enemy.currentHealth <= 0)
            EnemySlayed(target);
    }

    public void OnLeftScreen() => PrepareToDestroy();

    protected override void OnPhysicsStep()
    {
        if (!preparingToDestroy)
            Entity.Position += Vec2.FromAngle(Entity.Rotation) * (speed * Time.Step);
    }

    private void EnemySlayed(EnemyGameObject target)
    {
        target.Die(EnemyDeathCause.BowKilled);
        AudioManager.Play("Arrow Kill");
        var slain = ++PlayerInventory.instance.enemiesSlayedWithArrows;
        AchievementManager.CheckUnlockByType(AchievementType.EnemiesSlayedWithArrows, slain);
        if (++killCounter > Achievements.list.OneArrowEightKills.target)
            Achievements.list.OneArrowEightKills.Unlock();
    }

    private void PrepareToDestroy()
    {
        // Several endings can reach one flight, such as a boss hit and then the timer. The first
        // wins, so the return is scheduled once.
        if (preparingToDestroy)
            return;
        preparingToDestroy = true;
        // The entity has to stay active while the trail fades, so only the picture and the
        // collider go now. OnObjectSpawn turns both on again.
        spriteRenderer.Enabled = colliderComponent.Enabled = false;
        particle.Stop();
        After(SecondsToReturn, () => Entity.SetActive(false));
    }
}
