/*
 * Shows the income through HudCounter, which calls Draw when the rate, the notation or the game
 * mode has changed. Hiding touches only the label's entity, not the one that carries this
 * component.
 */
namespace Zorvan.Presentation;

/// <summary>The coins that the player earns each second.</summary>
public sealed class CPSText : HudCounter<CPSText, double>
{
    private const double ShortLabelAbove = 100;

    private readonly Label cpsText;

    public CPSText() => Ui.Stack(Ui.Label(out cpsText).OneLine()).Named("Income").With(this);

    public void SetColor(Color color) => cpsText.Color = color;

    protected override double Read() => PlayerInventory.instance.coinsPerSecond;

    protected override void Draw(double coinsPerSecond)
    {
        // Exactly 100 still gets the long label; anything above it gets the short one.
        var key = coinsPerSecond > ShortLabelAbove ? "ui_cps" : "ui_coins_per_second";
        cpsText.Text = LocalizationSystem.Format(key, AbbreviationUtility.AbbreviateNumber(coinsPerSecond));
        cpsText.Entity.SetActive(coinsPerSecond > 0);
    }

    protected override void Hide() => cpsText.Entity.SetActive(false);
}
