/*
 * Shows one piece of equipment with its level, yield and next price, and passes presses of the buy
 * button to ShopManager. RefreshTab redraws the whole row, when it is enabled and when ShopManager
 * asks for it, while a faster timer redoes only the button through UpdateSelectedStack. What would
 * be bought comes from ShopManager.NextPurchase, so the row follows the selected bulk amount. The
 * name and picture can come from an armory item or an upgrade, and the info popup reuses whichever
 * the row shows.
 */
using static Zorvan.Core.AbbreviationUtility;
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

/// <summary>The shop's row for one piece of equipment.</summary>
public sealed class BuyPowerTab : Component
{
    private const int GoldenLevel = 1000;
    /// <summary>
    /// A price of up to this many characters is drawn at 150% size, a longer one at 100%, so that
    /// it fits the button.
    /// </summary>
    private const int LongestLargePrice = 7;
    private const double CostInterval = 0.1;

    private readonly Image powerImage;
    private readonly Label powerNameText;
    private readonly Label powerLevelText;
    private readonly Label baseBenefitText;
    private readonly Label buyButtonText;
    private readonly Button buyButton;
    /// <summary>
    /// What the button's text was last built from. It starts at zero levels, which no purchase of
    /// one level or more equals, so the first real purchase gets written.
    /// </summary>
    private (Power.MaxCost Purchase, bool Scientific) shown;
    private readonly Entity namePlate;
    private readonly Animator itemEquippedEffect;

    public BuyPowerTab(Power power)
    {
        this.power = power;
        Ui.Row(Theme.ListRow,
                Ui.SlotIcon(out powerImage),
                Ui.Column(
                    Ui.Stack(Ui.Stack(Theme.Well).As(out namePlate), Ui.Label(out powerNameText, Theme.Title).OneLine().Margin(4, 0)),
                    Ui.Row(
                        Ui.Stack(Theme.Well, Ui.Label(out powerLevelText, Theme.Strong).OneLine().Centered()).Padding(6, 4).Width(104),
                        Ui.Label(out baseBenefitText, Theme.Muted).Grow())).Gap(0).Grow(),
                Ui.Button(out buyButton, Ui.Label(out buyButtonText, Theme.Strong).OneLine()).Size(172, 84).Named("Buy"))
            .Named(power.Key).OnClick(ShowInfo).With(this);
        // BuyPower works out the purchase again at the press, so what is bought depends on the
        // wallet at that moment and not on the text of the button.
        buyButton.Clicked += () => ShopManager.instance.BuyPower(power);
        itemEquippedEffect = Entity.Add(new Animator()
            .State("Idle", new Clip().Scale(powerImage.Entity, Ease.Hold, (0, 1)))
            .State("Item Equipped Effect", new Clip().Scale(powerImage.Entity, Ease.Overshoot, (0, 2), (0.5, 1))));
    }

    public Power power { get; }

    /// <summary>
    /// ShopManager hides the row at the start of a run until its requirement is met, then sets this
    /// once and leaves it on.
    /// </summary>
    public bool visible
    {
        get => Entity.ActiveSelf;
        set => Entity.SetActive(value);
    }

    public void RefreshTab()
    {
        UpdateImageAndName();
        powerLevelText.Text = Format("shop_equipment_level", power.level >= GoldenLevel ? $"<color=#fbcd18>{power.level}</color>" : power.level);
        baseBenefitText.Text = $"+{AbbreviateNumber(power.currentBenefitPerLevel)}<sprite index=0><br>{GetLocalizedValue("shop_equipment_benefit")}";
        UpdateSelectedStack();
    }

    /// <summary>A purchase has brought the equipped armory item into force.</summary>
    public void ShowItemEquipped()
    {
        AudioManager.Play("Item Equipped");
        itemEquippedEffect.Play("Item Equipped Effect");
    }

    protected override void OnEnable()
    {
        RefreshTab();
        // The wallet changes between full refreshes, and with it the affordable look and, for the
        // maximum stack, the amount and price.
        Every(CostInterval, UpdateSelectedStack, CostInterval);
    }

    private void UpdateImageAndName()
    {
        // An armory item in force goes before a bought upgrade, and that before the equipment's
        // own look; the name below keeps the same order. Only an armory item brings a material, so
        // the effect is cleared without one.
        var (equipped, upgrade) = (WeaponsManager.instance.InForceFor(power), power.GetUpgradedPowerUp());
        (powerImage.Sprite, powerImage.Effect) = (equipped?.item.icon ?? upgrade?.image ?? power.image, equipped?.GetMaterial());
        powerNameText.Text = equipped?.GetName(includeOption: false, withNobr: false) ?? upgrade?.localizedName ?? power.localizedName;

        // An armory item's name comes in a light colour, which needs a dark ground.
        namePlate.SetActive(equipped is not null);
    }

    private void UpdateSelectedStack()
    {
        var purchase = ShopManager.instance.NextPurchase(power);
        // Stands before the early return because affordability can change while the purchase
        // doesn't: ten levels keep their price as the coins grow.
        buyButton.ShowAffordable(purchase.cost != 0 && PlayerInventory.instance.CanAfford(purchase.cost));
        // The notation is part of the comparison because switching it changes the price's text but
        // not the purchase.
        if ((purchase, scientificNotation) == shown)
            return;
        shown = (purchase, scientificNotation);
        var price = AbbreviateNumber(purchase.cost);
        // The amount can be smaller than the selected stack: with rounded buying, a stack of 50 at
        // level 37 offers 13 levels, up to level 50.
        buyButtonText.Text = $"<nobr>{Format("shop_equipment_buy", purchase.accumulated)}</nobr><br>"
            + $"<size={(price.Length > LongestLargePrice ? 100 : 150)}%>{price}</size><sprite index=0>";
    }

    private void ShowInfo()
    {
        // The last line spells out the sum: 10 coins with a bonus of 50% at level 20 reads 10 +
        // 50% x 20 = 300, given a current benefit per level of 15.
        var (level, perLevel) = (AbbreviateNumber(power.level), power.currentBenefitPerLevel);
        UIManager.instance.DisplayInfo(new()
        {
            title = powerNameText.Text,
            sprite = powerImage.Sprite,
            iconMaterial = powerImage.Effect as IconLook,
            subtitle = GetLocalizedValue("popup_equipment_info_subtitle"),
            centeredDescription = true,
            description = $"""
                {GetLocalizedValue("popup_equipment_info_level")} {level}
                {GetLocalizedValue("popup_equipment_info_yield_per_level")} {Coins(perLevel)}

                {GetLocalizedValue("popup_equipment_info_current_yield")}
                {Coins(power.benefitAmount)} + {AbbreviateNumber(power.bonus)}% x {level} = {Coins(perLevel * power.level)}
                """,
        });

        static string Coins(double amount) => $"{AbbreviateNumber(amount)}<sprite index=0>";
    }
}
