namespace Zorvan.Stages;

/// <summary>Readies the boss's attacks when its animator starts.</summary>
/// <remarks>The four attack sounds are recipes of the game's own, registered with all the others.</remarks>
public sealed class Boss_Victor_Init : StateBehaviour
{
    public override void OnEnter(Animator animator)
    {
        ObjectPooler.instance.GeneratePool(new(BossColumn.PoolName, size: 2, BossColumn.Create));
        ObjectPooler.instance.GeneratePool(new(BossProjectile.PoolName, size: 2, BossProjectile.Create));
        animator.Speed = BossMapController.instance.currentBossMap.animationSpeedMultiplier;
    }
}
