namespace Zorvan.Stages;

/// <summary>The beaten boss is flung up and falls; once it lies still it shows its fallen pose.</summary>
public sealed class Boss_Victor_Defeated : StateBehaviour
{
    /// <summary>Victor's story goes on once he has been beaten.</summary>
    private const int VictorDefeatedState = 10;

    private const double GravityScale = 0.7;
    private static readonly Vec2 Impulse = new(4, 4);

    public double minimumTimeForGround = 0.1;

    private double currentTime;
    private Body? body;

    public override void OnEnter(Animator animator)
    {
        var boss = animator.Entity.Get<BossObject>();
        body = boss.body;
        ObjectPooler.instance.SetActiveFalse(BossColumn.PoolName);
        ObjectPooler.instance.SetActiveFalse(BossProjectile.PoolName);
        (body.Kind, body.GravityScale) = (BodyKind.Dynamic, GravityScale);

        // Solid only to the ground, so that the hero runs on past the body.
        (boss.collider.IsTrigger, boss.collider.Meets) = (false, Layers.Ground);
        body.AddImpulse(Impulse);

        // Only the story's fight moves the story on: beating an echo met in a special box would skip Victor's whole arc.
        if (boss.bossMap == Maps.list.VictorBossFight && NPCs.list.Victor.dialogState < VictorDefeatedState)
            NPCs.list.Victor.SetDialog(VictorDefeatedState);
        currentTime = 0;
    }

    public override void OnFrame(Animator animator)
    {
        if (body!.Velocity.Y is > -0.01 and < 0.01 && currentTime > minimumTimeForGround)
        {
            AudioManager.Play("Deadly Hit");
            body.Kind = BodyKind.Static;
            animator.Play("Defeated Ground");
        }
        else
        {
            currentTime += Time.Delta;
        }
    }
}
