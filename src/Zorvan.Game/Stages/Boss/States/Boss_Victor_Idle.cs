namespace Zorvan.Stages;

/// <summary>Paces the boss's attacks, and sends it back to rage once it has lost half its health.</summary>
public sealed class Boss_Victor_Idle : StateBehaviour
{
    /// <summary>Seconds between attacks; a third of it once enraged.</summary>
    public double attackSpeed = 3;

    /// <summary>Of "Attack 2", the column, for an enraged boss.</summary>
    private const double ColumnChance = 40;

    private const double EnragedPace = 3;

    private BossMap? boss;
    private double timeToAttack;
    private bool enraged;

    public override void OnEnter(Animator animator)
    {
        enraged = animator.GetBool(BossObject.Enraged);
        boss ??= BossMapController.instance.currentBossMap;
        timeToAttack = attackSpeed / (enraged ? EnragedPace : 1) / boss.attackSpeedMultiplier;
    }

    public override void OnFrame(Animator animator)
    {
        if (GameState.current != GameStates.BossMode)
            return;
        var fight = BossMapController.instance;
        if (fight.currentBossHealth / boss!.health <= 0.5 && !animator.GetBool(BossObject.EnrageAnimationPlayed))
        {
            fight.bossRetreat = true;
            if (fight.distanceCloseToTheBoss <= 0)
            {
                animator.SetBool(BossObject.Enraged, true);
                return;
            }
        }
        if (timeToAttack > 0)
        {
            timeToAttack -= Time.Delta;
            return;
        }
        animator.SetTrigger(enraged && Rng.Game.Percent() <= ColumnChance ? BossObject.Attack2 : BossObject.Attack);
        timeToAttack = attackSpeed;
    }
}
