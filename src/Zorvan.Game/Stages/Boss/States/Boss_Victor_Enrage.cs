namespace Zorvan.Stages;

/// <summary>The boss roars, bursts into flame and from now on attacks three times as often.</summary>
public sealed class Boss_Victor_Enrage : StateBehaviour
{
    public override void OnEnter(Animator animator)
    {
        animator.SetBool(BossObject.EnrageAnimationPlayed, true);
        AudioManager.Play("Boss Enrage");
        CameraManager.instance.Shake(10, 3);
        animator.Entity.AddChild(BossExplosion.Create());
    }
}
