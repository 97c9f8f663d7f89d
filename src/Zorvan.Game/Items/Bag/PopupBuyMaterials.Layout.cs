/*
 * Lays out the purchase window once, in the constructor, and keeps the controls that the other
 * methods update. Icons, amounts and prices stay blank until Show fills them in for a material.
 * Options and offers are paired by position, so the order here has to match MaterialOffer.For:
 * quarter, half, whole.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Items;

public sealed partial class PopupBuyMaterials
{
    private readonly Option[] options;
    private readonly Label currentAmount, currentJewelsOfSoul;
    private readonly Button confirm;
    private readonly OpacityGroup canvasGroup;

    public PopupBuyMaterials() : base(CanvasOrder.BuyMaterialsPopup)
    {
        options = [CreateOption(0, "Quarter"), CreateOption(1, "Half"), CreateOption(2, "Whole")];
        Build("Buy Materials Popup", "", 600,
            Ui.Divider(),
            Ui.Row(options.Select(option => option.Button.Entity)).Gap(12),
            Ui.Column(Theme.Well,
                Line("popup_buy_material_in_bag", out currentAmount),
                Line("popup_buy_material_jewels", out currentJewelsOfSoul))
            .Padding(18, 14),
            Ui.Button(out confirm, Ui.Label(GetLocalizedValue("popup_generic_confirm")))
                .Named("Confirm").Height(64).Fading(out canvasGroup).OnClick(Confirm));
    }

    private static Entity Line(string key, out Label value) =>
        Ui.Row(Ui.Label(GetLocalizedValue(key), Theme.Muted).OneLine().Grow(), Ui.Label(out value, Theme.Title).OneLine());

    private Option CreateOption(int index, string name)
    {
        // The click looks up offers[index] when it happens, because offers is still empty during
        // construction and Show replaces the array each time. Icons grow with the share, 48, 64
        // and 80, within the same height.
        Ui.Button(out var button, Theme.GreyButton,
            Ui.Icon(out var icon, 48 + 16 * index).Height(88),
            Ui.Label(out var amount, Theme.Title).OneLine(),
            Ui.Stack(Theme.Plate, Ui.Label(out var price, Theme.Strong).OneLine().Centered()).Width(120).Margin(0, 8).ClickThrough())
        .Named(name).Grow().OnClick(() => Choose(offers[index]));
        return new(button, icon, amount, price);
    }

    private sealed record Option(Button Button, Image Icon, Label Amount, Label Price);
}
