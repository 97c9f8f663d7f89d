namespace Zorvan.World;

/// <summary>The sword's reach in front of the hero: what enters it is felled, or stops him for a battle.</summary>
public sealed class AttackDetector(PlayerMovement hero, BoxCollider box) : Singleton<AttackDetector>, IOverlapListener
{
    private const double DeadlyDamage = 999_999_999;
    private const double BossDamage = 8, BossSwingInterval = 0.3;

    // From his feet. A little short of the arc that the swings draw, so that the blade bites instead of grazing.
    private static readonly Rect Reach = Rect.Between(new(-0.2, -0.3), new(1.6, 2.25));

    // Spans the lane from anywhere on the wave.
    private static readonly Rect ReachOnRageMode = Rect.Between(new(-1, -2.6), new(2.2, 4.6));

    private static readonly Rect ReachOnBossMode = Rect.Between(new(-0.2, -0.3), new(2.6, 2.6));

    private double nextBossSwingAt;

    public static Entity Create(PlayerMovement hero)
    {
        var box = new BoxCollider { IsTrigger = true, Size = Reach.Size, Offset = Reach.Center, Meets = Layers.Enemy };
        return new("Sword", box, new AttackDetector(hero, box));
    }

    public void OnOverlapBegin(Collider other)
    {
        if (other.Entity.Find<EnemyGameObject>() is not { enemy.dead: false } target)
            return;
        var raging = GameState.current == GameStates.RageMode;
        var ethereal = target.enemy.isSpiritual && !raging;
        if (ethereal && AscensionSkills.list.EnchantedArrows.IsActive())
            return;

        var damage = raging || FellsGiant(target.enemy) ? DeadlyDamage : PlayerInventory.instance.swordDamage;
        if (target.enemy.currentHealth > damage)
            BattleModeManager.instance.StartBattleMode(target);
        else
            Swing(target, damage, ethereal);
    }

    public void OnOverlapStay(Collider other)
    {
        if (other.Entity.Tag != "Boss" || !BossMapController.IsFighting || Time.Now < nextBossSwingAt)
            return;
        nextBossSwingAt = Time.Now + BossSwingInterval;
        hero.Attack();

        // The clang of steel on something that doesn't fall to one blow.
        AudioManager.Play("Sword Damage");
        HitSparks.instance.Spark(new(other.Bounds.X, box.Bounds.Center.Y));
        BossMapController.instance.TakeDamage(BossDamage, retreatDamage: true);
    }

    protected override void OnPhysicsStep()
    {
        var reach = GameState.current switch { GameStates.RageMode => ReachOnRageMode, GameStates.BossMode => ReachOnBossMode, _ => Reach };
        (box.Size, box.Offset) = (reach.Size, reach.Center * new Vec2(hero.Facing, 1));
    }

    private static bool FellsGiant(Enemy enemy) => enemy.isGiant && PlayerInventory.instance.giantsInstantKillChance > Rng.Game.Percent();

    private void Swing(EnemyGameObject target, double damage, bool passesThrough)
    {
        target.enemy.currentHealth -= damage;
        hero.Attack();
        AudioManager.Play(passesThrough ? "Slash Air" : "Sword");
        if (passesThrough)
            return;
        HitSparks.instance.Cut(target);
        target.Die(EnemyDeathCause.SwordKilled);
    }
}
