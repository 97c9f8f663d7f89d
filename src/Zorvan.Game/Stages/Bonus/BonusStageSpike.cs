/*
 * Hands a touch by the hero's entity to the stage's controller, which decides whether it costs
 * time.
 */
namespace Zorvan.Stages;

/// <summary>Spikes that cost the hero seconds.</summary>
public sealed class BonusStageSpike : Component, IOverlapListener
{
    /// <summary>
    /// BonusMap asks this as it makes the pieces, so the spirit boost must be rolled first: a
    /// boosted run with SilverSpirit active has no spikes.
    /// </summary>
    public static bool AreOut => Divinities.CheckUnlocked(Divinities.list.SilverDeath)
        && !(BonusMapController.instance.spiritBoostEnabled && AscensionSkills.list.SilverSpirit.IsActive());

    public static Entity Create() => new(
        "Spike",
        new SpriteRenderer { Sprite = Art.Get("bonus/spikes"), Order = DrawOrder.Pickup },
        new BoxCollider { Size = new(0.6, 0.4), Offset = new(0, 0.2), IsTrigger = true, Layer = Layers.Pickup, Meets = Layers.Player },
        new BonusStageSpike());

    public void OnOverlapBegin(Collider other)
    {
        if (other.Entity == PlayerMovement.instance.Entity)
            BonusMapController.instance.SawHitted();
    }
}
