/*
 * Fills the track ahead of the hero with coins, enemies and giants. PlanSpawns draws the world x
 * at which each is next due; SetupMap calls it after any teleport, because the plans count from
 * the hero's position. From then on SpawnWhatIsDue compares those plans with SpawnX as the hero
 * runs, draws the next plan and places things through the poolers. Gap shortens the random
 * distances by the player's bonuses, and PickAny chooses among what levels and unlocks allow.
 */
namespace Zorvan.World;

public sealed partial class MapController
{
    /// <summary>Keeps even a giant out of sight as it is placed.</summary>
    private const double SpawnMargin = 1.5;

    private readonly CoinPattern[] coinPatterns = catalog.All<CoinPattern>();
    private readonly EnemyPattern[] enemyPatterns = catalog.All<EnemyPattern>();

    // The world x at which each is next due.
    private double nextSpawnCoinsDistance;
    private double nextSpawnEnemyDistance;
    private double nextSpawnGiantDistance;

    private static PlayerInventory Sheet => PlayerInventory.instance;

    /// <summary>Where things are placed, just beyond the right edge of the screen.</summary>
    private double SpawnX => player.X + CalculateScreenUnitsWidth();

    public static double CalculateScreenUnitsWidth() => Camera.VisibleWidth + SpawnMargin;

    /// <summary>Places a coin, or the gem that the roll makes of it.</summary>
    public void SpawnCoin(Vec2 pos)
    {
        var collectable = CollectableRoll.Roll(forceCoin: Divinities.CheckUnlocked(Divinities.list.GemstoneExtinction));
        // Here y is a world height, while SpawnEnemy counts it from the ground.
        CollectablePooler.instance.SpawnFromPool(collectable, new(SpawnX + pos.X, pos.Y));
    }

    /// <param name="name">That of the line's first stage.</param>
    /// <param name="pos">From the spawn point on the ground.</param>
    public Entity? SpawnEnemy(string name, Vec2 pos, Vec2 scale) =>
        EnemyPooler.instance.SpawnFromPool(name, pos + new Vec2(SpawnX, TileLayout.GroundLevel), scale);

    /// <summary>Places one of the map's unlocked giants, if it has any.</summary>
    public void SpawnGiant()
    {
        if (PickAny(selectedMap.enemies, enemy => enemy is { isGiant: true, IsUnlocked: true }) is { } giant)
            SpawnEnemy(giant.name, Vec2.Zero, Vec2.One);
    }

    /// <summary>A bonus of 50 shortens every gap to two thirds.</summary>
    private static double Gap(double min, double max, double bonus) => Rng.Game.Between(min, max) / (1 + bonus / 100);

    /// <summary>
    /// Filters before drawing, so one draw is enough; null when nothing is eligible, and callers
    /// then place nothing.
    /// </summary>
    private static T? PickAny<T>(T[] candidates, Predicate<T> isEligible)
        where T : class =>
        Array.FindAll(candidates, isEligible) is { Length: > 0 } eligible ? Rng.Game.Pick(eligible) : null;

    private double CalculateRandomCoinPosition() => SpawnX + Gap(25, 35, Sheet.coinSpawnChanceBonus);

    private double CalculateRandomEnemyPosition() => SpawnX + Gap(60, 90, Sheet.enemySpawnChanceBonus);

    /// <summary>
    /// Counted from the hero but compared with SpawnX: with a screen width of 20 units, a gap of
    /// 250 is due after 230 units of running.
    /// </summary>
    private double CalculateRandomGiantPosition() => player.X + Gap(250, 450, Sheet.giantsChanceModifier);

    private void PlanSpawns()
    {
        ResetRandomBoxTimer();
        nextSpawnEnemyDistance = CalculateRandomEnemyPosition();
        nextSpawnGiantDistance = CalculateRandomGiantPosition();
        nextSpawnCoinsDistance = CalculateRandomCoinPosition();
    }

    private void SpawnWhatIsDue()
    {
        // Rage mode stops the box and key timers as well as the spawning; coins, enemies and
        // giants go on.
        if (GameState.current != GameStates.RageMode)
        {
            SpawnBoxIfDue();
            SpawnKeyIfDue();
        }

        var reached = SpawnX;
        if (nextSpawnCoinsDistance <= reached)
        {
            // Planned before anything is placed, so a turn with no eligible pattern still uses up
            // its gap instead of being tried again every frame.
            nextSpawnCoinsDistance = CalculateRandomCoinPosition();
            SpawnCoinPattern();
        }
        if (nextSpawnEnemyDistance <= reached)
        {
            nextSpawnEnemyDistance = CalculateRandomEnemyPosition();
            SpawnEnemyPattern();
        }
        if (nextSpawnGiantDistance <= reached)
        {
            nextSpawnGiantDistance = CalculateRandomGiantPosition();
            SpawnGiant();
        }
    }

    private void SpawnCoinPattern()
    {
        if (PickAny(coinPatterns, pattern => pattern.level <= Sheet.coinPatternLevels) is not { } picked)
            return;
        // One offset for the whole picture keeps its shape. The bottom row, at -2.4, ends up
        // between -1.4 and 0.1.
        var offset = new Vec2(0, Rng.Game.Between(CoinPattern.MinOffset, CoinPattern.MaxOffset));
        foreach (var coin in picked.coins)
            SpawnCoin(coin + offset);
    }

    private void SpawnEnemyPattern()
    {
        var level = Sheet.enemyPatternLevels;
        // At level 0 no enemies come, whatever level the patterns ask for.
        if (level <= 0)
            return;
        if (PickAny(enemyPatterns, pattern => pattern.level <= level && pattern.maps.Contains(selectedMap)) is not { } picked)
            return;
        // Shared by the flyers of the spawn, so they keep their formation; walkers stay at their
        // own height.
        var offset = Rng.Game.Between(EnemyPattern.MinFlyingOffset, EnemyPattern.MaxFlyingOffset);
        foreach (var member in picked.enemies)
        {
            // Locked members are left out and the rest keep their places. The first stage's name
            // finds the pool even after the line has evolved.
            if (member.enemy.IsUnlocked)
                SpawnEnemy(member.enemy.name, new(member.x, member.enemy.isFlying ? member.y + offset : member.y), member.scale);
        }
    }
}
