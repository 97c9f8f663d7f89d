/*
 * Builds one bag row for a material and keeps it current by polling the drop each frame. The
 * constructor lays out the parts, then CheckShow decides whether the row is seen at all.
 * UpdateAmount redraws only when the amount or the capacity has moved.
 */
namespace Zorvan.Items;

/// <summary>A material's row in the bag.</summary>
public sealed class DropObject : Component
{
    private readonly Drop drop;
    private readonly Label amount;
    private readonly Image filling;
    private readonly Entity buyMoreButton;
    /// <summary>
    /// Null until the first update, so that one always writes the row.
    /// </summary>
    private (double Owned, double Capacity)? shown;

    public DropObject(Drop drop)
    {
        this.drop = drop;
        Ui.Row(Theme.DarkRow,
            Ui.Icon(out var icon),
            Ui.Column(
                Ui.Row(Ui.Label(drop.localizedName, Theme.Strong).OneLine().Grow(), Ui.Label(out amount).OneLine()),
                Ui.Bar(out filling).As(out var bar))
            .Gap(6).Grow(),
            Ui.Stack(Ui.Button("+<sprite=14>", BuyWithJewels, Theme.VioletButton).Named("Buy").As(out buyMoreButton)).Size(76, 56))
        .Named(drop.Key).Gap(14).With(this);
        icon.Sprite = drop.icon;
        bar.SetActive(drop.maxAmount > 0);
        CheckShow();
    }

    /// <summary>
    /// The frame update doesn't look at the lock, so this must be called again once the material is
    /// discovered.
    /// </summary>
    public void CheckShow() => Entity.SetActive(!drop.locked);

    protected override void OnEnable() => UpdateAmount();

    protected override void OnFrame() => UpdateAmount();

    private void BuyWithJewels() => PopupBuyMaterials.instance.Show(drop);

    private void UpdateAmount()
    {
        var (owned, capacity) = (drop.amount, drop.GetMaxAmount());
        if (shown == (owned, capacity))
            return;
        shown = (owned, capacity);
        amount.Text = drop.maxAmount == 0 ? $"{owned:n0}" : $"{owned:n0} / {capacity:n0}";
        amount.Color = drop.IsFull ? Colors.yellow : Colors.white;
        // Gains that surpass the limit can leave 120 of 100 owned, which still draws a full bar.
        filling.Fill = Math.Min(1, owned / capacity);
        buyMoreButton.SetActive(drop.CanBeBought);
    }
}
