/*
 * Decides what the boss does next, in a loop without end. Behave rests in the idle pose, then
 * waits for either Attack or Enrage to finish before it rests again. Enrage comes once, at half
 * health or less, and makes later rests shorter and columns of fire possible.
 */
namespace Zorvan.Stages;

public sealed partial class BossObject
{
    private const double attackSpeed = 3, EnragedPace = 3, ColumnChance = 40;
    private const double ChargeSeconds = 1, RecoverySeconds = 0.4, RoarSeconds = 3;

    public bool enraged { get; private set; }

    /// <summary>The time at which the attack being charged is let go.</summary>
    public double launchAt { get; private set; }

    private bool IsDueToEnrage => !enraged && Fight.currentBossHealth <= bossMap.health / 2;

    private IEnumerable<Wait> Behave()
    {
        while (true)
        {
            Pose("idle");
            // With a multiplier of 1, the rest is 3 seconds, or 1 when enraged; a multiplier of 2
            // halves both.
            var timeToAttack = attackSpeed / (enraged ? EnragedPace : 1) / bossMap.attackSpeedMultiplier;
            // Time left over means that the wait was broken off for enraging, which needs the boss
            // at his full distance. If the rest runs out while he is still retreating, he attacks
            // first.
            while (timeToAttack > 0 && !(IsDueToEnrage && Fight.distanceCloseToTheBoss <= 0))
            {
                Fight.bossRetreat |= IsDueToEnrage;
                // The rest stands still during dialogs and outside the fighting state.
                timeToAttack -= BossMapController.IsFighting ? Time.Delta : 0;
                yield return Wait.NextFrame;
            }
            yield return Wait.For(timeToAttack > 0 ? Enrage() : Attack(column: enraged && Rng.Game.Percent() <= ColumnChance));
        }
    }

    private IEnumerable<Wait> Attack(bool column)
    {
        var charge = column ? "Column Charge" : "Boss Projectile Charge";
        AudioManager.Play(charge);
        Pose(column ? "summon" : "charge");
        (height, launchAt) = (PlayerMovement.instance.Entity.Y, Time.Now + ChargeSeconds);
        yield return Wait.Seconds(ChargeSeconds);

        AudioManager.Stop(charge);
        AudioManager.Play(column ? "Column Attack" : "Boss Projectile");
        Pose("cast");
        if (column)
            ObjectPooler.instance.SpawnFromPool(BossAttack.ColumnPool, new(Entity.X - 1, TileLayout.GroundLevel));
        else
            ObjectPooler.instance.SpawnFromPool(BossAttack.ProjectilePool, Entity.Position + new Vec2(0, 1));
        yield return Wait.Seconds(RecoverySeconds);
    }

    private IEnumerable<Wait> Enrage()
    {
        var dialog = DialogManager.instance;
        // The lines come in pairs, 1 and 2 or 3 and 4, with even odds.
        var first = Rng.Game.Percent() <= 50 ? 1 : 3;
        dialog.canBeFastforwarded = false;
        for (var line = first; line <= first + 1; line++)
            dialog.ShowDialog(new DialogMessage($"dialog_victor_9_{line}", bossMap.localizedBossName) { characterSpeed = 0.06, dontSplitDialog = true });
        yield return Wait.Until(() => !dialog.isVisible);
        // Set only after the dialog; from here on IsDueToEnrage stays false, so he can't enrage
        // twice.
        dialog.canBeFastforwarded = enraged = true;

        Pose("roar");
        spriteRenderer.Glow = Art.Palette["red"];
        AudioManager.Play("Boss Enrage");
        CameraManager.instance.Shake(10, RoarSeconds);
        yield return Wait.Seconds(RoarSeconds);
    }
}
