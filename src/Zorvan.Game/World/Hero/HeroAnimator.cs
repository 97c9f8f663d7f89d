namespace Zorvan.World;

/// <summary>The hero's animator graph, and the values that steer it.</summary>
public sealed partial class HeroAnimator(PlayerMovement hero) : Component
{
    /// <summary>Faster than this his legs are a blur and his steps a rattle.</summary>
    private const double FastestStride = 1.8;

    /// <summary>How much a strike hurries while the next tap waits, so that no tap has to be dropped.</summary>
    private const double StrikeHurry = 4;

    // Just before the animator's own turn, so that it never sees the mode of a frame ago.
    protected override void OnAnimate()
    {
        var animator = hero.animator;
        animator.SetInt("Game State", (int)GameState.current);
        animator.SetBool("Grounded", hero.IsOnGround);
        animator.SetFloat("Y Velocity", hero.rigidBody.Velocity.Y);
        animator.SetFloat("Positive Speed", hero.isMoving ? hero.Pace : 0);
        animator.SetFloat("Speed With Minimum", Math.Clamp(hero.Pace, 1, FastestStride));
        animator.SetFloat("Shoot Arrow Speed", PlayerInventory.instance.arrowShootingSpeed / 100 + 1);
        animator.SetFloat("Strike Speed", animator.GetBool("BM Attack") ? StrikeHurry : 1);
    }

    // What he could not do at once he must not do later, out of the blue.
    protected override void OnFrameEnd()
    {
        hero.animator.ClearTrigger("First Attack");
        hero.animator.ClearTrigger("Attack");
        hero.animator.ClearTrigger("Shoot Arrow");
        if (GameState.current != GameStates.BattleMode)
            hero.animator.ClearTrigger("BM Attack");
    }
}
