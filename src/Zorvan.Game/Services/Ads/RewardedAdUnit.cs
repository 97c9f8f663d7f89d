namespace Zorvan.Services;

/// <summary>An offer that pays once the player has watched a video to its end.</summary>
public abstract class RewardedAdUnit<TSelf> : Singleton<TSelf>
    where TSelf : RewardedAdUnit<TSelf>
{
    /// <summary>The player accepts the offer.</summary>
    public void ShowAd() => AdsManager.instance.ShowAd(Reward);

    protected abstract void RewardForShowing();

    private void Reward()
    {
        AudioManager.Play("Ad Watched");
        AchievementManager.CheckUnlockByType(AchievementType.WatchAds, ++PlayerInventory.instance.adsWatched);
        RewardForShowing();
    }
}
