/*
 * Spawns enemies of the selected map on its ticks: flyers each time there are any, walkers and
 * giants by chance once their skills are active. Spawn looks the lines up afresh, so a change of
 * map or an unlock during the run counts from the next tick.
 */
namespace Zorvan.World;

/// <summary>A swarm of the map's flyers and, with the skills for it, of its walkers and giants.</summary>
public sealed class Horde : RandomEvent
{
    private const double WalkerChance = 40, GiantChance = 3;

    private static bool IsMega => AscensionSkills.list.MegaHorde.IsActive();

    /// <summary>
    /// The mega skill lets it start without an unlocked flyer, since walkers may come.
    /// </summary>
    public override bool MeetsRequirements() => base.MeetsRequirements() && !GameState.IsBonus() && (IsMega || Lines(flying: true).Length > 0);

    protected override void OnEventStart()
    {
        Notice(IsMega ? "random_event_mega_horde_notification" : "random_event_horde_notification");
        AudioManager.Play("RE Horde");
    }

    protected override void OnEventUpdate()
    {
        Spawn(flying: true);
        if (IsMega && Rng.Game.Percent() <= WalkerChance)
            Spawn(flying: false);
        // Needs only its own skill, and a silver box does not double it.
        if (AscensionSkills.list.GiantHorde.IsActive() && Rng.Game.Percent() <= GiantChance)
            MapController.instance.SpawnGiant();
    }

    protected override void OnEventTimeAdded() => Notice(IsMega ? "random_event_mega_horde_time_added" : "random_event_horde_time_added");

    /// <summary>Only unlocked lines have a pool to spawn from.</summary>
    private static Enemy[] Lines(bool flying) =>
        Array.FindAll(MapController.instance.selectedMap.enemies, enemy => enemy is { isGiant: false, IsUnlocked: true } && enemy.isFlying == flying);

    private void Spawn(bool flying)
    {
        var lines = Lines(flying);
        // The length test keeps Pick from an empty array when no line fits.
        for (var i = 0; i < SilverFactor && lines.Length > 0; i++)
        {
            var height = flying ? Rng.Game.Between(EnemyPattern.MinFlyingOffset, EnemyPattern.MaxFlyingOffset) : 0;
            MapController.instance.SpawnEnemy(Rng.Game.Pick(lines).name, new(0, height), Vec2.One);
        }
    }
}
