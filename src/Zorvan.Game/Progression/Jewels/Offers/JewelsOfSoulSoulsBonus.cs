/*
 * Ties the timed offer to the paid souls bonus, and sells it only while souls are being gathered.
 */
namespace Zorvan.Progression;

/// <summary>Multiplies the souls for a time.</summary>
public sealed class JewelsOfSoulSoulsBonus() : TimedBonusOffer("popup_bonuses_souls", "paid_souls_bonus")
{
    public override bool IsOnOffer => PlayerInventory.GathersSouls;

    protected override PaidEvent Bonus => RandomEventManager.instance.paidSoulsBonus;
}
