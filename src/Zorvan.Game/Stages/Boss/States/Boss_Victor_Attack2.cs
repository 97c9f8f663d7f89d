namespace Zorvan.Stages;

/// <summary>The column bursts out of the ground before the boss.</summary>
public sealed class Boss_Victor_Attack2 : StateBehaviour
{
    public override void OnEnter(Animator animator)
    {
        var boss = animator.Entity.Get<BossObject>();
        boss.Launched();
        ObjectPooler.instance.SpawnFromPool(BossColumn.PoolName, new(boss.Entity.X - 1, TileLayout.GroundLevel));
        AudioManager.Stop("Column Charge");
        AudioManager.Play("Column Attack");
    }
}
