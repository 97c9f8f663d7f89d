/*
 * Fills the shared popup grid with a cell for each permanent item already crafted. A cell's action
 * opens the info popup, which joins the item's description to the lines from CostLines.
 */
namespace Zorvan.Items;

/// <summary>Shows the permanent items that have been crafted, and what each did cost.</summary>
public static class PermanentCraftingManager
{
    public static void ShowCraftedItems()
    {
        var crafted = PlayerInventory.instance.permanentCraftableItems.Where(item => item.IsActive());
        var grid = UIManager.instance.popupGridComponent;
        grid.title.Text = LocalizationSystem.GetLocalizedValue("craftable_item_crafted_items");
        grid.Show(crafted.Select(item => new Cell(item.Key, item.icon, () => ShowInfo(item))));
    }

    private static void ShowInfo(PermanentCraftableItem item) => UIManager.instance.DisplayInfo(new()
    {
        title = item.localizedName,
        sprite = item.icon,
        description = $"{item.GetDescription()}<br><br>{string.Join("<br>", CostLines(item))}",
        centeredDescription = true,
    });

    /// <summary>
    /// Coins come first and are left out when the price is zero, then one line for each material.
    /// An item with a coin price and two materials gives three lines.
    /// </summary>
    private static IEnumerable<string> CostLines(PermanentCraftableItem item)
    {
        if (item.coinsRequired > 0)
            yield return $"{AbbreviationUtility.AbbreviateNumber(item.coinsRequired)}<sprite=0>";
        foreach (var requirement in item.requirements)
            yield return $"{requirement.amount} {requirement.material!.localizedName}";
    }
}
