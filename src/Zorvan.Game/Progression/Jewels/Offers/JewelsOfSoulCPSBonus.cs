namespace Zorvan.Progression;

/// <summary>Multiplies the coins per second for a time.</summary>
public sealed class JewelsOfSoulCPSBonus() : TimedBonusOffer("popup_bonuses_cps", "paid_cps_bonus")
{
    public override bool IsOnOffer => true;

    protected override PaidEvent Bonus => RandomEventManager.instance.paidCpSBonus;
}
