namespace Zorvan.World;

/// <summary>The enemies of one spawn.</summary>
public sealed class EnemyPattern : Asset
{
    // The flyers of a spawn are raised by a random amount between these.
    public const double MinFlyingOffset = 2.5;
    public const double MaxFlyingOffset = 4.5;

    /// <summary>The enemy pattern level from which it appears.</summary>
    public required int level;

    public required BaseMap[] maps;
    public required Member[] enemies;

    public override IEnumerable<string> Mistakes()
    {
        for (var i = 0; i < enemies.Length; i++)
        {
            if (Array.Find(maps, map => !map.enemies.Contains(enemies[i].enemy)) is { } map)
            {
                throw MistakeIn($"enemies[{i}].enemy",
                    $"{enemies[i].enemy} is not among the enemies of {map}; add it to the enemies of {map} ({map.PlaceOf(nameof(map.enemies))})");
            }
        }
        yield break;
    }

    /// <summary>One enemy of a pattern, placed from the spawn point on the ground.</summary>
    public sealed class Member
    {
        /// <summary>The first stage of its line.</summary>
        public required Enemy enemy;

        public double x;
        public double y;
        public Vec2 scale = Vec2.One;
    }
}
