namespace Zorvan.Stages;

/// <summary>The boss calls up a column of fire, which glows on the ground before it.</summary>
public sealed class Boss_Victor_ChargeAttack2 : StateBehaviour
{
    public override void OnEnter(Animator animator)
    {
        AudioManager.Play("Column Charge");
        animator.Entity.Get<BossObject>().Charge(column: true, BossObject.ChargeSeconds / animator.Speed);
    }
}
