/*
 * Builds the armory's popups and hands them to UIManager. ShowInfo and BreakPopup both start from
 * About, which fills in what comes from the item, and then add a confirm button. Its callback runs
 * only once the player agrees, so Move and Break look at the armory as it is then, not as it was
 * when the popup was made.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Items;

public sealed partial class WeaponsManager
{
    public static void ArmoryFullPopup() => FullPopup("popup_armory_full_description");

    public void ShowInfo(WeaponItemInventory owned)
    {
        var info = About(owned, owned.GetName(includeOption: false, withNobr: false), owned.GetDescription(0, selfEquipText: true));
        // An item already equipped gets no button. Equipping goes through Move, which also finds a
        // place for whatever is on the bar for that equipment.
        UIManager.instance.DisplayInfo(owned.IsEquipped()
            ? info
            : info.ConfirmWith("popup_weapon_level_equip", () => Move(owned, new ArmoryPlace.Bar(owned.item.forEquipment))));
    }

    public void BreakPopup(WeaponItemInventory owned)
    {
        // The refund text is empty unless Dismantler is active and the level earns points; the
        // filter below then drops it, so no blank paragraph is left.
        string[] paragraphs =
        [
            GetLocalizedValue("popup_weapon_break_description"),
            RefundOnOffer(owned) is > 0 and var refund ? Format("popup_weapon_break_divinity_points_reward", refund.ToString("N0")) : "",
            owned.GetName(includeOption: false, withNobr: true),
            owned.GetDescription(0, selfEquipText: false),
            GetLocalizedValue("popup_generic_are_you_sure"),
        ];
        var question = About(owned, GetLocalizedValue("popup_weapon_break_title"), string.Join("<br><br>", paragraphs.Where(text => text != "")));
        question.subtitle = Colors.red.Paint(GetLocalizedValue("popup_generic_warning"));
        question.cancelActionText = GetLocalizedValue("popup_generic_cancel");
        // Break works out the refund again, so the figure above is only a quote.
        UIManager.instance.DisplayInfo(question.ConfirmWith("popup_weapon_break_confirm", () => Break(owned)));
    }

    private static PopupData About(WeaponItemInventory owned, string title, string description) => new()
    {
        title = title,
        description = description,
        centeredDescription = true,
        sprite = owned.item.icon,
        iconMaterial = owned.GetMaterial(),
    };

    private static void FullPopup(string descriptionKey) => UIManager.instance.DisplayInfo(new()
    {
        title = GetLocalizedValue("popup_armory_full_title"),
        description = GetLocalizedValue(descriptionKey),
        centeredDescription = true,
        sprite = Art.Get("icons/armory"),
    });
}
