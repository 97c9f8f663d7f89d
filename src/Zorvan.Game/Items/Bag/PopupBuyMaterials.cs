/*
 * Show loads the offers for one material, Choose selects one that can be paid for, and Confirm
 * buys it and closes the window. Each change of selection goes through Select, which keeps the
 * button frames, the confirm button and the amounts in step. While the window is visible, OnFrame
 * redraws the amounts when the bag or the jewels change.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Items;

/// <summary>Sells a quarter, a half or the whole of a material's capacity for jewels of soul.</summary>
public sealed partial class PopupBuyMaterials : PopupWindow<PopupBuyMaterials>
{
    private const double BlinkSeconds = 0.2, DimmedOpacity = 0.5;

    private static readonly Color AfterPaying = Color.Hex(0xff7878);

    private Drop selectedMat = null!;
    private MaterialOffer[] offers = [];
    private MaterialOffer? selected;
    /// <summary>
    /// The amounts last drawn, which OnFrame compares with the current ones.
    /// </summary>
    private (double Owned, double Jewels) shown;
    private Routine? blink;

    private static double Jewels => PlayerInventory.instance.jewelsOfSoul;

    public void Show(Drop mat)
    {
        (selectedMat, offers) = (mat, MaterialOffer.For(mat));
        title.Text = Format("popup_buy_material_buy", mat.localizedName);
        foreach (var (option, offer) in options.Zip(offers))
            (option.Icon.Sprite, option.Amount.Text, option.Price.Text) = (mat.icon, $"+{offer.amount:N0}", $"{offer.cost:N0}<sprite=14>");
        // Drops a choice left from an earlier visit, which could belong to another material. It
        // draws the amounts too, so selectedMat must be set first.
        Select(null);
        Open();
    }

    protected override void OnFrame()
    {
        // Visibility is tested first because selectedMat is null until the first Show.
        if (IsVisible() && shown != (selectedMat.amount, Jewels))
            ShowAmounts();
    }

    private void Choose(MaterialOffer offer)
    {
        if (!offer.isAffordable)
        {
            Refuse(currentJewelsOfSoul);
            return;
        }
        AudioManager.Play("Menu Move");
        Select(offer);
    }

    private void Select(MaterialOffer? offer)
    {
        selected = offer;
        // Offers are records and compare by value; their shares differ, so at most one button
        // turns gold, and none for null.
        foreach (var (option, its) in options.Zip(offers))
            option.Button.Frame.Sprite = (its == offer ? Theme.GoldButton : Theme.GreyButton).Sprite;
        confirm.Interactable = offer is not null;
        canvasGroup.Opacity = offer is null ? DimmedOpacity : 1;
        ShowAmounts();
    }

    /// <summary>A purchase that can no longer be paid for, or whose bag filled up meanwhile, does nothing at all.</summary>
    private void Confirm()
    {
        if (selected is not { } offer || !offer.TryBuy())
            return;
        AudioManager.Play("Ad Watched");
        NotificationText.instance.Show(Format("ui_notification_text_materials_bought", $"{offer.amount}{selectedMat.InlineIcon}"));
        OnlineServicesManager.CustomEvent("paid_materials", ("materialName", selectedMat.name));
        Select(null);
        Close();
    }

    private void ShowAmounts()
    {
        shown = (selectedMat.amount, Jewels);
        // Previews the purchase without capping it: with 90 of 100 owned, the quarter offer shows
        // 115 / 100.
        var owned = selected is null ? $"{shown.Owned:N0}" : Colors.green.Paint($"{shown.Owned + selected.amount:N0}");
        currentAmount.Text = $"{owned} / {selectedMat.GetMaxAmount():N0}{selectedMat.InlineIcon}";
        currentJewelsOfSoul.Text = $"{Jewels - (selected?.cost ?? 0):N0}<sprite=14>";
        (currentAmount.Color, currentJewelsOfSoul.Color) = (Colors.white, selected is null ? Colors.white : AfterPaying);
    }

    private void Refuse(Label reason)
    {
        AudioManager.Play("Error Beep");
        // An earlier blink is stopped first, so that two never colour the labels at once.
        blink?.Stop();
        ShowAmounts();
        blink = Run(Blink());

        IEnumerable<Wait> Blink()
        {
            foreach (var wait in reason.Blink(Colors.red, Colors.white, BlinkSeconds))
                yield return wait;
            // The blink knows only red and white; this brings back the colour that suits the
            // selection.
            ShowAmounts();
        }
    }
}
