/*
 * Keeps the saved stock of silver boxes and refills it through a rewarded video. OnFrame shows the
 * offer while CanBeRedeemed holds and an ad is ready, and a click leads to ShowSilverRandomBoxAd.
 * That explains the offer until the player has confirmed it once, and from then on goes straight
 * to the ad. RewardForShowing adds the boxes and restarts the wait, and SpawnSilverRandomBox uses
 * the stock up.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.World;

/// <summary>The stock of silver boxes, and the offer of more for a video.</summary>
public sealed class SilverRandomBoxManager() : RewardedAdUnit<SilverRandomBoxManager>("silver_random_box")
{
    private const string LastUseKey = "Silver Random Box DateTime", ExplainedKey = "Silver Random Box Explained";
    private const double minimumMinutesDifference = 30;

    /// <summary>The offer waits until more days than this have passed: a first day is busy enough.</summary>
    private const double minimumStartedDate = 0;

    private Entity silverRandomBoxButton = null!;

    /// <summary>
    /// Each assignment is saved at once by the setter; the initial value is read from the save and
    /// goes straight to the field.
    /// </summary>
    public double silverBoxesLeft { get; private set => field = Saved.Keep("Silver Random Boxes Left", value); } = Saved.Amount("Silver Random Boxes Left");

    /// <summary>A time in the future, left by a clock that was wrong, counts as never.</summary>
    private static double lastTimeUsed => Saved.Amount(LastUseKey) is var time && time <= TimeManager.lastWorkingTime ? time : 0;

    /// <summary>
    /// The times are in seconds, hence the division by 60. The comparison is strict: 1800 seconds
    /// make exactly 30 minutes and are not yet enough.
    /// </summary>
    public static bool CanBeRedeemed() =>
        Upgrades.list.RandomBox.bought
        && GameState.current is GameStates.RunnerMode or GameStates.BattleMode
        && PlayerInventory.instance.daysPassedSinceStarted > minimumStartedDate
        && TimeManager.isOnline
        && (TimeManager.lastWorkingTime - lastTimeUsed) / 60 > minimumMinutesDifference;

    public void SpawnSilverRandomBox(Vec2 position, bool isFree)
    {
        ObjectPooler.instance.SpawnFromPool(RandomBox.SilverPool, position);
        // A box that isn't free may still cost nothing: with a chance of 25, a roll of 10 spares
        // the stock and a roll of 25 takes one.
        if (!isFree && PlayerInventory.instance.freeSilverRandomBoxChance <= Rng.Game.Percent())
            silverBoxesLeft--;
    }

    protected override void OnCreate() => silverRandomBoxButton = UIManager.instance.AddOffer(
        Ui.Button(out _, Theme.VioletButton, Ui.Row(Ui.Icon("icons/video", 32), Ui.Label(GetLocalizedValue("popup_silver_random_box_title"), Theme.Strong)))
            .OnClick(ShowSilverRandomBoxAd).Named("Silver Offer"));

    protected override void OnFrame() => silverRandomBoxButton.SetActive(CanBeRedeemed() && AdsManager.IsRewardedAdReady());

    protected override void RewardForShowing()
    {
        // The wait is counted from the reward, not from the click on the offer, and hides the
        // button until it is over.
        Saved.Keep(LastUseKey, TimeManager.lastWorkingTime);
        silverBoxesLeft += PlayerInventory.instance.silverRandomBoxesAmount;
    }

    private void ShowSilverRandomBoxAd()
    {
        if (SaveManager.GetInt(ExplainedKey) != 0)
        {
            ShowAd();
            return;
        }
        UIManager.instance.DisplayInfo(new PopupData
        {
            title = GetLocalizedValue("popup_silver_random_box_title"),
            subtitle = GetLocalizedValue("popup_silver_random_box_subtitle"),
            description = $"{GetLocalizedValue("popup_silver_random_box_description")}<br><br>"
                + Format("popup_silver_random_box_description_ads_not_removed", PlayerInventory.instance.silverRandomBoxesAmount),
            centeredDescription = true,
            sprite = Art.Get("icons/silver_box"),
            cancelActionText = GetLocalizedValue("popup_generic_later"),
        }.ConfirmWith("popup_silver_random_box_confirm_ads_not_removed", () =>
        {
            // Noted only on confirming, so a player who chooses "later" gets the explanation again
            // next time.
            SaveManager.SetInt(ExplainedKey, 1);
            ShowAd();
        }));
    }
}
