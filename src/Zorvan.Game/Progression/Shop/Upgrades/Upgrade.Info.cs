/*
 * Builds the popup that describes an upgrade: a subtitle with its kind or price, then any
 * equipment levels it requires, then its description. BuyUpgradeTab opens it and also uses Look
 * for the row's icon.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

public sealed partial class Upgrade
{
    /// <summary>
    /// Paid is tested before permanent, here and in Subtitle, so an upgrade that is both looks
    /// paid; an ordinary one has no special look.
    /// </summary>
    public IconLook? Look => paidUpgrade ? IconLook.Soul : permanentUpgrade ? IconLook.Permanent : null;

    private string Subtitle => this switch
    {
        { paidUpgrade: true } => $"<nobr>{Colors.zorvanPoints.Paint(GetLocalizedValue("ui_info_upgrades_soul_upgrade"))}</nobr>",
        { permanentUpgrade: true } => $"<nobr>{Colors.legendaryColor.Paint(GetLocalizedValue("shop_upgrades_permanent"))}</nobr>",
        _ => $"{GetLocalizedValue("popup_purchased_upgrades_cost")} <nobr>{AbbreviationUtility.AbbreviateNumber(GetCost())}<sprite index=0></nobr>",
    };

    public void ShowInfo() => UIManager.instance.DisplayInfo(new()
    {
        title = localizedName,
        subtitle = Subtitle,
        sprite = image,
        iconMaterial = Look,
        description = DescribeRequirements() + GetDescription(),
        centeredDescription = true,
    });

    private string DescribeRequirements()
    {
        if (powersRequired.Length == 0)
            return "";
        // Each requirement is coloured separately, green when met and red when not, so the player
        // sees which one is missing.
        var lines = powersRequired.Select(required =>
            (required.IsMet ? Colors.green : Colors.red).Paint($"{required.power.localizedName} {Format("shop_equipment_level", required.level)}"));
        return $"{GetLocalizedValue("popup_upgrade_info_equipment_requirement")}<br>{string.Join("<br>", lines)}<br><br>";
    }
}
