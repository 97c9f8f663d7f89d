/*
 * Builds the two pages that OnCreate puts into the shop menu. PowersPage also fills powerTabs,
 * stackButtons and morePowersHint, which the equipment code loops over or toggles, so it has to
 * run before SelectStack and RevealPowers.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

public sealed partial class ShopManager
{
    private readonly List<(int Stack, Button Button)> stackButtons = [];
    private Entity morePowersHint = null!;

    private Entity PowersPage()
    {
        powerTabs = [.. PlayerInventory.instance.powers.Select(power => new BuyPowerTab(power))];
        morePowersHint = Ui.Label(GetLocalizedValue("shop_equipment_more"), Theme.Muted).Centered().Margin(16);
        // Spreading the Select runs StackButton once for each amount, which also records the
        // button in stackButtons; SelectStack recolours only the buttons recorded there.
        return Ui.Column(
            Ui.Row([Heading("shop_equipment_title"), .. Stacks.Select(StackButton)]).Gap(6),
            Ui.Scroll(out _, [.. powerTabs.Select(tab => tab.Entity), morePowersHint]));
    }

    private Entity UpgradesPage() =>
        Ui.Column(
            Ui.Row(
                Heading("shop_upgrades_title"),
                Ui.Button(GetLocalizedValue("shop_upgrades_buy_all"), BuyAllUpgrades, Theme.GoldButton).Height(48).Named("Buy All")),
            upgradesList.emptyHint,
            upgradesList.Entity);

    private static Entity Heading(string key) => Ui.Label(GetLocalizedValue(key), Theme.Heading).OneLine().Grow();

    private Entity StackButton(int stack)
    {
        // MaxStack is a negative marker and not an amount, so it gets a word in place of its
        // number.
        var caption = stack == MaxStack ? GetLocalizedValue("shop_equipment_max") : $"{stack}";
        var entity = Ui.Button(out var button, Theme.GreyButton, Ui.Label(caption, Theme.Strong).OneLine()).Size(72, 48).Named($"Stack {caption}");
        stackButtons.Add((stack, button));
        button.Clicked += () =>
        {
            SelectStack(stack);
            AudioManager.Play("Menu Move");
        };
        return entity;
    }
}
