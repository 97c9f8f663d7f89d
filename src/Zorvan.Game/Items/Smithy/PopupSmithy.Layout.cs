/*
 * Builds the smithy popup's two panels, the item selector and the upgrade panel, and keeps the
 * parts that the rest of the class fills in. ShowPanel later switches between them, so only one is
 * active at a time. The fixed captions are looked up once, here.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Items;

public sealed partial class PopupSmithy
{
    public const double CellSize = 80;

    /// <summary>
    /// Both containers start empty: the selector's is refilled each time it is shown, the price's
    /// each time an item is selected. A price has one row at level 5 and four at level 12.
    /// </summary>
    private readonly Entity itemSelector, upgradeItem, itemSelectorContainer, requirementContainer, weaponSlot;
    private readonly ScrollView selectorScroll;
    private readonly Image weaponIcon;
    private readonly Label beforeText, afterText, afterCaption;
    private readonly Button upgradeButton;

    public PopupSmithy() : base(CanvasOrder.SmithyPopup)
    {
        itemSelector = Ui.Column(
                Ui.Label(GetLocalizedValue("popup_smithy_choose"), Theme.Muted).Centered(),
                Ui.Scroll(out selectorScroll, Ui.Grid(new Vec2(CellSize, CellSize)).Named("Items").As(out itemSelectorContainer)))
            .Named("Selector").Grow();
        // Starts inactive because its texts and price exist only after SelectItem. The caption
        // over the right-hand text is left blank here, as it names the next level: +7 for an item
        // at +6.
        upgradeItem = Ui.Column(
                Ui.Divider(),
                Ui.Grid(2,
                    Ui.Column(Theme.Well, Ui.Label(GetLocalizedValue("popup_smithy_now"), Theme.Muted).Centered(), Ui.Label(out beforeText).Centered())
                        .Named("Before").Padding(14, 12),
                    Ui.Column(Theme.Well, Ui.Label(out afterCaption, Theme.Strong).Centered(), Ui.Label(out afterText).Centered())
                        .Named("After").Padding(14, 12))
                .Gap(12),
                Ui.Row(
                    Ui.Label(GetLocalizedValue("popup_smithy_price"), Theme.Muted).OneLine(),
                    Ui.Row(Theme.Well).Named("Price").Padding(12, 0).Height(56).Gap(16).Grow().As(out requirementContainer))
                .Gap(12),
                Ui.Row(
                    Ui.Button(out _, Theme.GreyButton, Ui.Label(GetLocalizedValue("popup_smithy_back"))).Named("Back").Grow().OnClick(ShowItemSelectorWithSound),
                    Ui.Button(out upgradeButton, Ui.Label(GetLocalizedValue("popup_smithy_upgrade"))).Named("Upgrade").Grow().OnClick(UpgradeSelectedItem))
                .Gap(14).MinHeight(64))
            .Named("Upgrade Panel").Gap(14).Inactive();
        Build("Smithy Popup", GetLocalizedValue("popup_smithy_title"), FullWidth, itemSelector, upgradeItem);
        // Index 0 puts the weapon's picture ahead of the header's other children. It is hidden
        // along with the upgrade panel.
        header.AddChild(Ui.Stack(Theme.Slot, Ui.Icon(out weaponIcon, 72).Anchor(Anchor.Center)).Size(92).As(out weaponSlot).Inactive()).SiblingIndex = 0;
    }
}
