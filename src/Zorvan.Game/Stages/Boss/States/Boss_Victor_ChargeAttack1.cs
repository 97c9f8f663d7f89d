namespace Zorvan.Stages;

/// <summary>The boss gathers a fireball at the hero's height.</summary>
public sealed class Boss_Victor_ChargeAttack1 : StateBehaviour
{
    public override void OnEnter(Animator animator)
    {
        AudioManager.Play("Boss Projectile Charge");
        animator.Entity.Get<BossObject>().Charge(column: false, BossObject.ChargeSeconds / animator.Speed);
    }
}
