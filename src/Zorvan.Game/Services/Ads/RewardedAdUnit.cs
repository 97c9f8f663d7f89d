namespace Zorvan.Services;

/// <summary>An offer that pays once the player has watched a video to its end.</summary>
/// <param name="rewardedAdID">Which offer the video was shown for, as the attribution events name it.</param>
public abstract class RewardedAdUnit<TSelf>(string rewardedAdID) : Singleton<TSelf>
    where TSelf : RewardedAdUnit<TSelf>
{
    public string rewardedAdID { get; } = rewardedAdID;

    /// <summary>The player accepts the offer.</summary>
    public void ShowAd() => AdsManager.instance.ShowAd(rewardedAdID, Reward);

    protected abstract void RewardForShowing();

    private void Reward()
    {
        DefaultRewardForShowing();
        RewardForShowing();
    }

    /// <summary>What every watched video earns, whichever offer it was for.</summary>
    private void DefaultRewardForShowing()
    {
        AudioManager.Play("Ad Watched");
        AchievementManager.CheckUnlockByType(AchievementType.WatchAds, ++PlayerInventory.instance.adsWatched);
        AttributionManager.instance.AdWatched(rewardedAdID);
    }
}
