using static Zorvan.Story.Cutscene;

namespace Zorvan.Story;

public sealed partial class ForestCutscene
{
    private const int WormsInAWave = 16;
    private const double SpawnInterval = 0.1;

    /// <summary>The gap between one worm and the next, and between the nearest worm and the one it comes at.</summary>
    private const double WormSpacing = 0.4, WormGap = 2;

    /// <summary>The dash's legs: out to the right, back past the start to the left, and home.</summary>
    private const double DashRight = 9, DashLeft = 5;

    /// <summary>The worms of the wave on screen, mirrored or not; the next wave clears them away.</summary>
    private readonly List<Entity> wave = [];

    /// <summary>While the hero dashes through the worms.</summary>
    public bool killingEnemies { get; private set; }

    /// <summary>The worms of the last wave that are still alive.</summary>
    public IEnumerable<EnemyGameObject> LivingWorms =>
        wave.Where(worm => worm.ActiveSelf).Select(worm => worm.Get<EnemyGameObject>()).Where(worm => !worm.enemy.dead);

    /// <summary>Until the dash is over and the box has closed too, in whichever order that comes.</summary>
    private Wait FoughtAndRead => Until(() => !killingEnemies && !DialogManager.instance.isVisible);

    /// <summary>One wave: half of it behind the villager, facing right, and half ahead of the hero, facing left; the hero looks at each half as it comes.</summary>
    public IEnumerable<Wait> SpawnEnemies()
    {
        foreach (var old in wave)
            old.Destroy();
        wave.Clear();
        var (enemyAmount, spawnedOnLeft, spawnedOnRight) = (WormsInAWave, 0, 0);
        for (var i = 0; i < enemyAmount; i++)
        {
            // The left half spreads out from beside the villager and the right half from beyond the hero, each in its own
            // stretch of the wave: 2.0 to 4.8 units left of him, 5.2 to 8.0 units right of the hero.
            double x;
            var onLeft = i < enemyAmount / 2;
            if (onLeft)
            {
                spawnedOnLeft++;
                x = villager.Entity.X - WormSpacing * i - WormGap;
                if (spawnedOnLeft >= 3)
                    HeroFaces(left: true);
            }
            else
            {
                spawnedOnRight++;
                x = Cutscene.Hero.Entity.X + WormSpacing * i + WormGap;
                if (spawnedOnRight >= 2)
                    HeroFaces(left: false);
            }
            AudioManager.Play("Single Enemy Spawn");
            wave.Add(Spawn(new(x, Cutscene.Hero.Entity.Y), mirrored: onLeft));
            yield return Seconds(SpawnInterval);
        }

        // The camera takes in both halves and the two between them, on a tall screen too.
        Camera(villager.Entity, Cutscene.Hero.Entity, wave[WormsInAWave / 2 - 1], wave[^1]);
    }

    /// <summary>The hero dashes right, back left past where he stood, and home, and his sword fells what it meets.</summary>
    public IEnumerable<Wait> KillAllSpawnedEnemies()
    {
        killingEnemies = true;
        yield return Seconds(1);
        var hero = Cutscene.Hero.Entity;
        var playerStartingX = hero.X;
        HeroSpeed(RushSpeed);
        yield return Until(() => hero.X >= playerStartingX + DashRight);
        HeroSpeed(-RushSpeed);
        yield return Until(() => hero.X <= playerStartingX - DashLeft);
        HeroSpeed(RushSpeed);
        yield return Until(() => hero.X >= playerStartingX);

        // A physics step's overshoot, taken back so that wave after wave he comes home to one spot.
        HeroSpeed(0);
        hero.Teleport(new(playerStartingX, hero.Y));
        killingEnemies = false;
    }

    /// <summary>"Fight!": the dash starts as the answer is chosen.</summary>
    private DialogOption Fight() => new("dialog_villager1_2_10", Dash);

    private void Dash()
    {
        Camera(Cutscene.Hero.Entity);
        Run(KillAllSpawnedEnemies());
    }

    /// <summary>A worm as the runner's spawner makes one, fresh from its asset, put into the place that is laid out now.</summary>
    private Entity Spawn(Vec2 at, bool mirrored)
    {
        var entity = EnemyGameObject.Create(worm);
        entity.LocalScale = new(mirrored ? -1 : 1, 1);
        StationaryMapManager.instance.Entity.AddChild(entity.At(at.X, at.Y));
        entity.Get<EnemyGameObject>().OnObjectSpawn();
        return entity;
    }
}
