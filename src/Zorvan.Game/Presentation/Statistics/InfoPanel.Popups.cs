/*
 * Fills the popups behind the page's buttons: the grid of bought upgrades, the list of supporters
 * and the chain of warnings before the save is deleted. The chain advances by each alert's confirm
 * action showing the next step.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Presentation;

public sealed partial class InfoPanel
{
    /// <summary>
    /// Each step looks up its own warning text, and from step 2 its own confirm text, so a higher
    /// count needs those keys as well.
    /// </summary>
    private const int DeleteSteps = 3;

    private static void ShowBoughtUpgrades()
    {
        // An upgrade without a benefit gets int.MaxValue and sorts last. Equipment upgrades are
        // then ordered by their equipment's base cost, which requires equipment to be set; the
        // others tie at 0 and fall through to their own cost.
        var bought = PlayerInventory.instance.upgrades.Where(upgrade => upgrade.bought)
            .OrderBy(upgrade => upgrade.newBenefit.benefit?.sortIndex ?? int.MaxValue)
            .ThenBy(upgrade => upgrade.newBenefit.benefit == Benefits.list.IncreaseEquipmentCPS ? upgrade.newBenefit.equipment!.baseCost : 0)
            .ThenBy(upgrade => upgrade.cost);
        var grid = UIManager.instance.popupGridComponent;
        grid.title.Text = GetLocalizedValue("popup_purchased_upgrades_title");
        grid.Show(bought.Select(upgrade =>
        {
            var cell = new Cell(upgrade.Key, upgrade.image, upgrade.ShowInfo);
            cell.image.Effect = upgrade.Look;
            if (upgrade.paidUpgrade)
                cell.background.Color = JewelOfSoulBackground;
            return cell;
        }));
    }

    /// <summary>
    /// The outer Trim keeps a final line break from adding an empty name, and the inner one strips
    /// carriage returns. Escaping makes markup inside a name show as plain text.
    /// </summary>
    private static void ShowSupporters() => UIManager.instance.DisplayInfo(new()
    {
        title = GetLocalizedValue("popup_patreon_supporters_title"),
        subtitle = GetLocalizedValue("popup_patreon_supporters_subtitle"),
        description = string.Join('\n', Content.ReadText("Patreons.txt").Trim().Split('\n').Select(name => $"<nobr>{RichText.Escape(name.Trim())}</nobr>")),
        centeredDescription = true,
        sprite = Art.Get("icons/heart"),
    });

    private static void ShowDeleteAlert(int step)
    {
        var warning = GetLocalizedValue($"popup_delete_game_warning_{step}");
        var alert = DeletePopup(step == 1 ? warning : Colors.red.Paint(warning));
        alert.confirmActionText = GetLocalizedValue(step == 1 ? "popup_generic_yes" : $"popup_delete_game_confirm_{step}");
        alert.cancelActionText = GetLocalizedValue("popup_generic_cancel");
        alert.confirmAction = () =>
        {
            // Steps 1 and 2 show the next alert and step 3 deletes. A successful delete returns
            // before CloseInfo, while a refusal shows its own message.
            if (step < DeleteSteps)
                ShowDeleteAlert(step + 1);
            else if (SaveManager.DeleteSaveData())
                return;
            else
                UIManager.instance.DisplayInfo(DeletePopup(GetLocalizedValue("popup_delete_game_refused")));
            UIManager.instance.CloseInfo();
        };
        UIManager.instance.DisplayInfo(alert);
    }

    private static PopupData DeletePopup(string description) => new()
    {
        title = GetLocalizedValue("popup_delete_game_title"),
        subtitle = GetLocalizedValue("popup_generic_warning"),
        description = description,
        centeredDescription = true,
        sprite = Art.Get("icons/trash"),
        overrideCurrentPopup = true,
    };
}
