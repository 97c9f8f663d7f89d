/*
 * Holds one pending reward of coins and Zorvan points that a video pays out. Offer starts a
 * routine that waits for a video to be ready, stores the reward, which lets the button appear, and
 * then shows a popup while their count is below the limit. Button and popup both call ShowAd, and
 * RewardForShowing pays and empties the offer. The amounts are read back from Saved at creation,
 * so an offer can outlast a session.
 */
using static Zorvan.Core.AbbreviationUtility;
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Core;

/// <summary>The offer to pay a long absence a second time for a video, and its button on the HUD.</summary>
public sealed class DoubleOfflineEarnings() : RewardedAdUnit<DoubleOfflineEarnings>("double_offline_earnings")
{
    private const string TimesShownKey = "Double Coins Modal Times Showed";
    private const string doubleOfflineCoinsEarningsButtonText = "+{0}<sprite=0>";
    private const string doubleOfflineZPEarningsButtonText = "+{0}<sprite=9>";

    /// <summary>After so many popups the player knows the offer, and the button is enough.</summary>
    private const int MostPopups = 11;

    private Entity laterButton = null!;
    private Label text = null!;
    /// <summary>
    /// Lets StopAsking tell this offer's popup from others in the shared message box.
    /// </summary>
    private PopupData? offerPopup;

    /// <summary>
    /// The setter writes each change through to Saved; the initialiser fills the field directly,
    /// without running the setter.
    /// </summary>
    public double coinsReward { get; private set => field = Saved.Keep("Rewarded Double Coins", value); } =
        Saved.Amount("Rewarded Double Coins");

    public double zorvanPointsReward { get; private set => field = Saved.Keep("Rewarded Zorvan Points", value); } =
        Saved.Amount("Rewarded Zorvan Points");

    private static Popup MessageBox => UIManager.instance.popupComponent;

    /// <summary>Replaces any earlier offer.</summary>
    public void Offer(double coins, double zorvanPoints)
    {
        // An earlier routine left waiting could wake later and overwrite the new amounts. The old
        // reward stays in place until the new routine reaches SetOffer.
        StopAsking();
        Run(AskDoubleOfflineEarnings(coins, zorvanPoints));
    }

    protected override void OnCreate()
    {
        laterButton = UIManager.instance.AddOffer(
            Ui.Button(out _, Theme.VioletButton, Ui.Row(Ui.Icon("icons/video", 32), Ui.Label(out text, Theme.Strong)))
                .OnClick(ShowAd).Named("Double Earnings"));
        // Shows what was kept from before; the label it writes to is created by the statement
        // above.
        SetOffer(coinsReward, zorvanPointsReward);
        AscensionManager.instance.Ascended += _ =>
        {
            // Stopped before clearing, or a waiting routine could bring back a reward from before
            // the ascension.
            StopAsking();
            SetOffer(0, 0);
        };
    }

    /// <summary>
    /// Polled, so a change in the video's readiness or the game state shows or hides the button
    /// without a call from elsewhere.
    /// </summary>
    protected override void OnFrame() => laterButton.SetActive(
        (coinsReward > 0 || zorvanPointsReward > 0) && AdsManager.IsRewardedAdReady()
        && GameState.IsRunner() && GameState.current != GameStates.RageMode);

    protected override void RewardForShowing()
    {
        var sheet = PlayerInventory.instance;
        sheet.AddCoins(coinsReward);
        ZorvanPoints.AddZorvanPoints(zorvanPointsReward);
        NotificationText.instance.Show(zorvanPointsReward > 0
            ? $"+{AbbreviateNumber(coinsReward)}<sprite=0><br>+{zorvanPointsReward:N0}<sprite=9>"
            : $"+{AbbreviateNumber(coinsReward)}<sprite=0>");
        // Comes after the payment and the notice, which still read the amounts. Emptying them also
        // hides the button.
        SetOffer(0, 0);
        // Incremented first, so the achievement check counts this video too.
        AchievementManager.CheckUnlockByType(AchievementType.DoubleOfflineEarnings, ++sheet.offlineEarningsDoubled);
    }

    private IEnumerable<Wait> AskDoubleOfflineEarnings(double coins, double zorvanPoints)
    {
        // Until a video is ready, the new amounts live only in this routine and not in Saved.
        yield return Wait.Until(AdsManager.IsRewardedAdReady);
        SetOffer(coins, zorvanPoints);

        // Not in the message box's queue, from which an ascension or a newer offer could not take it back.
        yield return Wait.Until(() => !MessageBox.IsVisible() && AdsManager.IsRewardedAdReady() && GameState.IsRunner());
        // Counts 0 to 10 pass, so the eleventh popup stores 11 and is the last.
        if (SaveManager.GetInt(TimesShownKey) is var timesShown and < MostPopups)
        {
            SaveManager.SetInt(TimesShownKey, timesShown + 1);
            ShowOfferPopup();
        }
    }

    private void StopAsking()
    {
        StopRoutines();
        // Without this comparison, CloseInfo could dismiss a popup that belongs to something else.
        if (offerPopup is not null && MessageBox.current == offerPopup)
            UIManager.instance.CloseInfo();
    }

    private void ShowOfferPopup() => UIManager.instance.DisplayInfo(offerPopup = new PopupData
    {
        title = GetLocalizedValue("popup_double_coins_title"),
        subtitle = GetLocalizedValue("popup_double_coins_subtitle"),
        description = Format("popup_double_coins_description", AbbreviateNumber(coinsReward)),
        sprite = Art.Get("icons/video"),
        centeredDescription = true,
        cancelActionText = GetLocalizedValue("popup_generic_later"),
    }.ConfirmWith("popup_double_coins_confirm", ShowAd));

    private void SetOffer(double coins, double zorvanPoints)
    {
        (coinsReward, zorvanPointsReward) = (coins, zorvanPoints);
        UpdateDoubleCoinsButtonText();
    }

    private void UpdateDoubleCoinsButtonText()
    {
        var coins = string.Format(doubleOfflineCoinsEarningsButtonText, AbbreviateNumber(coinsReward));
        // Points are abbreviated beside coins but written in full when alone. An empty offer falls
        // to the last case, unseen because OnFrame hides the button.
        text.Text = (coinsReward > 0, zorvanPointsReward > 0) switch
        {
            (true, true) => $"<nobr>{coins} {string.Format(doubleOfflineZPEarningsButtonText, AbbreviateNumber(zorvanPointsReward))}</nobr>",
            (false, true) => string.Format(doubleOfflineZPEarningsButtonText, zorvanPointsReward.ToString("N0")),
            _ => coins,
        };
    }
}
