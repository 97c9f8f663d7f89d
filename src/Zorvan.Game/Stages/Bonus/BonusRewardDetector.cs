namespace Zorvan.Stages;

/// <summary>Tells the stage that the hero is back on safe ground, where a reward may fall.</summary>
public sealed class BonusRewardDetector : Component, IOverlapListener
{
    public static Entity Create() => new(
        "Reward Zone",
        new BoxCollider { Size = new(2, 12), Offset = new(0, 6), IsTrigger = true, Layer = Layers.Pickup, Meets = Layers.Player },
        new BonusRewardDetector());

    public void OnOverlapBegin(Collider other)
    {
        var stage = BonusMapController.instance;
        if (other.Entity == PlayerMovement.instance.Entity && stage.waitForRewardZone)
            stage.rewardZone = true;
    }
}
