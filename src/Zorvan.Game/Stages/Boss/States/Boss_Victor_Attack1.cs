/*
 * Ends the charge on entry, swapping its sound and clearing the warning, then spawns the pooled
 * fireball one unit above the boss's origin, where the warning swelled.
 */
namespace Zorvan.Stages;

/// <summary>The boss throws the fireball that it gathered.</summary>
public sealed class Boss_Victor_Attack1 : StateBehaviour
{
    public override void OnEnter(Animator animator)
    {
        AudioManager.Stop("Boss Projectile Charge");
        AudioManager.Play("Boss Projectile");
        var boss = animator.Entity.Get<BossObject>();
        boss.Launched();
        ObjectPooler.instance.SpawnFromPool(BossProjectile.PoolName, boss.Entity.Position + new Vec2(0, 1));
    }
}
