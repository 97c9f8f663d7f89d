/*
 * Starts the hero's sword and bow animations and looses his arrows. CheckAction asks CanShoot
 * before raising the trigger, and the shot's clip then calls ShootArrow.
 */
namespace Zorvan.World;

public sealed partial class PlayerMovement
{
    private const double TripleShotAngle = 20;

    private static readonly Vec2 BowOffset = new(1.5, 1.15);

    /// <summary>Shows a swing of the sword; one that follows hard on the first cuts the other way.</summary>
    public void Attack() => animator.SetTrigger(animator.CurrentState is "Attack 1" or "Air Attack 1" ? "Attack" : "First Attack");

    public void ShootArrow()
    {
        if (AscensionSkills.list.TripleShot.IsActive())
        {
            var buckshot = Divinities.list.Buckshot;
            // The side arrows fly at plus and minus this angle around the straight one, 20 degrees
            // unless Buckshot is unlocked.
            var angle = Divinities.CheckUnlocked(buckshot) ? buckshot.newBenefit.value : TripleShotAngle;
            Loose(angle);
            Loose(-angle);
        }
        Loose(0);
        AudioManager.Play(PlayerSkinManager.instance.skin.customProjectileSound is { Length: > 0 } own ? own : "Arrow Shot");
    }

    private static bool CanShoot() =>
        AscensionSkills.list.SacredBookOfProjectiles.IsActive()
        && (!Boost.instance.IsActive() || AscensionSkills.list.Stability.IsActive())
        && GameState.current != GameStates.BonusMode;

    /// <summary>
    /// If the pool yields nothing, the arrow is skipped; otherwise its rotation is set anew, even
    /// for 0.
    /// </summary>
    private void Loose(double degrees) =>
        ObjectPooler.instance.SpawnFromPool(Arrow.PoolName, Entity.Position + BowOffset)?.LocalRotation = degrees;
}
