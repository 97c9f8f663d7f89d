namespace Zorvan.World;

/// <summary>The fight with an enemy too tough for one blow: the hero stands, and each tap strikes until it falls.</summary>
public sealed class BattleModeManager(Animator playerAnimator) : Singleton<BattleModeManager>
{
    private const double ThirdStrikeFactor = 2.25;
    private const double ThirdStrikeShake = 4;
    private const double ReachBehind = 2;

    private readonly List<Collider> inReach = [];

    public EnemyGameObject? currentFightingEnemy { get; private set; }

    public void StartBattleMode(EnemyGameObject enemy)
    {
        if (GameState.current != GameStates.RunnerMode || playerAnimator.IsIn("Portal Crossed"))
            return;
        currentFightingEnemy = enemy;
        GameState.current = GameStates.BattleMode;
        playerAnimator.Play("Battle Mode Start");
    }

    public static void PlayAttackSound(int number) => AudioManager.Play($"BM Attack {number}");

    /// <summary>One strike, at the enemy fought and at every other up to <paramref name="rangeX"/> ahead.</summary>
    public void BMAttack(double rangeX)
    {
        if (GameState.current != GameStates.BattleMode || currentFightingEnemy is not { } fought)
            return;
        var heavy = playerAnimator.IsIn("BM Attack 3");
        var (x, y) = (Entity.X, Entity.Y / 2);
        Space.Collect(Rect.Between(new(x - ReachBehind, y + 0.5), new(x + rangeX, y - 0.5)), inReach, Layers.Enemy);

        // The bystanders first, because the death of the enemy fought ends the battle.
        foreach (var collider in inReach)
        {
            if (collider.Entity.Find<EnemyGameObject>() is { enemy.dead: false } bystander && bystander != fought)
                Strike(bystander, heavy);
        }
        Strike(fought, heavy);
    }

    public void EnemyKilled(EnemyGameObject enemy)
    {
        if (enemy == currentFightingEnemy)
            Leave();
    }

    /// <summary>Ends a battle by felling the enemy fought.</summary>
    public void Exit()
    {
        if (GameState.current == GameStates.BattleMode)
            currentFightingEnemy?.Die(EnemyDeathCause.SwordKilled);
    }

    // An enemy that was taken off the track can't be killed any more, and the battle would have no end.
    protected override void OnFrame()
    {
        if (currentFightingEnemy is { IsRunning: false })
            Leave();
    }

    private void Leave()
    {
        currentFightingEnemy = null;
        if (GameState.current == GameStates.BattleMode)
            GameState.current = GameStates.RunnerMode;
    }

    private static void Strike(EnemyGameObject target, bool heavy)
    {
        target.enemy.currentHealth -= PlayerInventory.instance.swordDamage * (heavy ? ThirdStrikeFactor : 1);
        HitSparks.instance.Strike(target, heavy);
        if (heavy)
            CameraManager.instance.Shake(ThirdStrikeShake, 0.12);
        if (target.enemy.currentHealth <= 0)
            target.Die(EnemyDeathCause.SwordKilled);
    }
}
