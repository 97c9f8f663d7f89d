namespace Zorvan.Stages;

/// <summary>A burst of speed that lies on the grounds of a spirit-boosted run.</summary>
public sealed class SpiritBoost : BonusPickUp
{
    protected override void Take()
    {
        var sheet = PlayerInventory.instance;
        PlayerMovement.instance.TriggerSpiritBoost();
        AchievementManager.CheckUnlockByType(AchievementType.SpiritBoosts, ++sheet.spiritBoosts);
        if (DropsManager.HasBag && sheet.dropChance >= Rng.Game.Percent())
            DropsManager.instance.AddDrop(Drops.list.SpiritBoost, isIdle: false);
    }
}
