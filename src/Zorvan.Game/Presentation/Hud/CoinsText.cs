namespace Zorvan.Presentation;

/// <summary>The plate with the player's coins, and their income under them.</summary>
public sealed class CoinsText : HudCounter<CoinsText, double>
{
    private readonly Label coinsText;
    private readonly Entity plate;

    // Coins come in many times a second, and their text changes far less often.
    private readonly NumberText amount = new();

    public CoinsText() =>
        Ui.Stack(
            Ui.Column(Theme.Plate,
                Ui.Label(out coinsText, Theme.LargeHeading).Named("Amount").OneLine().Height(48),
                new CPSText().Entity,
                Ui.Icon("icons/coin", 64).Floating(Anchor.Left).Offset(-24, 0))
            .Gap(0).Padding(50, 4, 12, 8).Margin(left: 22).Align(Anchor.Across).As(out plate))
        .Named("Coins").Size(310, 84).ClickThrough().With(this);

    protected override double Read() => PlayerInventory.instance.coins;

    protected override void Draw(double coins)
    {
        plate.SetActive(true);
        coinsText.Text = amount.Of(coins);
    }

    protected override void Hide() => plate.SetActive(false);
}
