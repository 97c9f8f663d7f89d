/*
 * Picks one owned piece at the start and holds the coins-per-second bonus at its level times the
 * rate per level until the run ends.
 */
namespace Zorvan.World;

/// <summary>Each level of one piece of equipment adds a percentage to the coins per second.</summary>
public sealed class EquipmentBonus() : MultiplierEvent("random_event_equipment_cps_bonus", neutral: 0)
{
    private const double BonusWithoutEquipment = 1200;

    private Power? piece;

    public override bool RaisesCps => true;

    protected override Achievement Achievement => Achievements.list.Blacksmith;

    private double PerLevel => Sheet.equipmentCpSBonusModifier * (piece is null ? 1 : SilverFactor);

    protected override double DrawValue()
    {
        piece = Array.FindAll(Sheet.powers, power => power.level > 0) is [_, ..] owned ? Rng.Game.Pick(owned) : null;
        // PerLevel reads piece, so it is picked first. Without one the product is null and ??
        // gives 1200; a modifier of 100, level 5 and a silver box give 1000.
        return PerLevel * piece?.level ?? BonusWithoutEquipment;
    }

    protected override void Announce()
    {
        Notice("random_event_equipment_cps_bonus_notification", PerLevel.ToString("N0"), (piece ?? Powers.list.Sword).localizedName);
        AudioManager.Play("RE CpS Bonus");
    }

    protected override void Hold(double number) => Sheet.cpsEventBonus = number;
}
