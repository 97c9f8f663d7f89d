/*
 * Spawns coins at random heights on the ticks of its run.
 */
namespace Zorvan.World;

/// <summary>The air fills with coins.</summary>
public sealed class Frenzy : RandomEvent
{
    public override bool MeetsRequirements() => base.MeetsRequirements() && !GameState.IsBonus();

    protected override void OnEventStart()
    {
        Notice("random_event_frenzy_notification");
        AudioManager.Play("RE Frenzy");
    }

    /// <summary>
    /// Tick calls this whenever the cooldown has run out; a silver box gives two coins each time
    /// instead of one.
    /// </summary>
    protected override void OnEventUpdate()
    {
        for (var i = 0; i < SilverFactor; i++)
            MapController.instance.SpawnCoin(new(0, Rng.Game.Between(-1.5, 5)));
    }

    protected override void OnEventTimeAdded() => Notice("random_event_frenzy_time_added");
}
