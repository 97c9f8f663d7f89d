namespace Zorvan.World;

/// <summary>An enemy on the track, with its own copy of its stage's data. Whoever hurts it lowers that copy's health.</summary>
public sealed partial class EnemyGameObject : Component, IPooledObject
{
    public const string Tag = "Enemy";

    private const double BounceRate = 4.5;
    private const double BounceHeight = 0.6;
    private const double FlashSeconds = 0.16;

    /// <summary>Less than pure white, which would strobe under a flurry of strikes.</summary>
    private const double HitFlash = 0.6;

    private static readonly Color ShinyGlow = Color.Hex(0xfdcf4f);

    private double originalYPosition;

    /// <summary>The health as of the last frame, by which a hit is noticed.</summary>
    private double shownHealth;

    public Enemy enemy { get; }

    /// <summary>The middle of its body in the world.</summary>
    public Vec2 Center => spriteRenderer.Bounds.Center;

    public void OnObjectSpawn()
    {
        enemy.dead = false;
        shownHealth = enemy.currentHealth = enemy.maxHealth;
        enemy.isShiny = Enemy.ShinyRoll();
        originalYPosition = Entity.Y;
        (spriteRenderer.Color, spriteRenderer.Flash) = (Color.White, 0);
        ShowShine(enemy.isShiny);
        boxCollider.Enabled = true;
        healthBar.Hide();
        burst.Entity.SetActive(false);
        animator.RestartAt(Rng.Effects.Between(0, 1));
    }

    /// <summary>Every kill goes through here, and pays once however many blows land.</summary>
    public void Die(EnemyDeathCause cause)
    {
        if (enemy.dead)
            return;
        enemy.dead = true;
        PlayDeath();

        var sheet = PlayerInventory.instance;
        sheet.EnemySlayed(this, cause);
        if (sheet.enemySlayRewardMultiplierList.Count > 0)
            WorldParticles.instance.PlayCoinParticles(Center, enemy.enemySlayReward);
        DropsManager.instance.CheckEnemyDrop(enemy, isIdle: false);
        BattleModeManager.instance.EnemyKilled(this);
    }

    protected override void OnFrame()
    {
        if (enemy.dead)
            return;
        if (enemy.currentHealth != shownHealth)
            ShowHit();
        else
            spriteRenderer.Flash = Math.Max(0, spriteRenderer.Flash - Time.Delta / FlashSeconds);

        // It rests for half of each beat and hops in the other.
        if (enemy.movementType == Enemy.MovementType.RythmBounce)
            Entity.Y = originalYPosition + Math.Max(0, Maths.PingPong(Time.Now * BounceRate, 2 * BounceHeight) - BounceHeight);
    }

    private void ShowHit()
    {
        shownHealth = enemy.currentHealth;
        spriteRenderer.Flash = HitFlash;
        if (shownHealth > 0)
        {
            healthBar.Show(shownHealth / enemy.maxHealth);
            WorldParticles.instance.PlayHitParticles(Center, enemy.bloodColor);
        }
        else
        {
            healthBar.Hide();
        }
    }

    private void PlayDeath()
    {
        animator.Play(DieState);
        boxCollider.Enabled = false;
        healthBar.Hide();
        burst.Entity.SetActive(true);
        burst.Restart();
        WorldParticles.instance.PlayDeathParticles(Center, enemy.bloodColor, enemy.isGiant);
        if (enemy.type is { } family)
            AudioManager.Play(family.deathAnimationSound);
        if (enemy.isGiant)
            AudioManager.Play("Giant Kill");
        else
            ShowShine(false);
    }

    private void ShowShine(bool shiny) =>
        (spriteRenderer.Glow, spriteRenderer.Shine) = shiny ? (ShinyGlow, Color.White) : (Color.Clear, Color.Clear);
}
