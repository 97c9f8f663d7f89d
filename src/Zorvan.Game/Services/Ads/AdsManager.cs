namespace Zorvan.Services;

/// <summary>Plays the rewarded video: a few seconds of one of our own adverts, over the held game.</summary>
public sealed class AdsManager : PopupWindow<AdsManager>
{
    private const double VideoSeconds = 5;

    private readonly Entity screen;
    private readonly Image progress;
    private readonly Label countdown;
    private Action? rewardedAdAction;
    private double secondsWatched;
    private double timeScaleBefore;

    public AdsManager() : base(CanvasOrder.Video) => Build(
        "Video",
        LocalizationSystem.GetLocalizedValue("video_title"),
        FullWidth,
        Ui.Stack().Height(Advert.Height).Clipped().As(out screen),
        Ui.Bar(out progress),
        Ui.Label(out countdown, Theme.Muted).Centered());

    public static bool IsRewardedAdReady() => !instance.IsVisible();

    public void ShowAd(string rewardedAdID, Action reward)
    {
        if (!IsRewardedAdReady())
            return;
        AttributionManager.instance.AdOpened(rewardedAdID);
        (rewardedAdAction, secondsWatched, timeScaleBefore) = (reward, 0, Time.Scale);
        Time.Scale = 0;
        screen.DestroyChildren();
        screen.AddChild(Advert.Create(number: PlayerInventory.instance.adsWatched));
        ShowProgress();
        Open();
    }

    /// <summary>Before its end, that forfeits the reward.</summary>
    public override void Close()
    {
        if (!IsVisible())
            return;
        base.Close();
        Time.Scale = timeScaleBefore;
    }

    protected override void OnFrame()
    {
        if (!IsVisible())
            return;
        secondsWatched += Time.RealDelta;

        // The trusted clock is held with the game, and will find these seconds missing at the next return. They are the seconds
        // really watched, not a flat 120: our clip lasts 5 s, and 120 would take nearly two minutes of earned time away.
        Saved.Keep(PlayerInventory.NegativeSecondsKey, Saved.Amount(PlayerInventory.NegativeSecondsKey) + Time.RealDelta);
        ShowProgress();
        if (secondsWatched < VideoSeconds)
            return;
        Close();
        rewardedAdAction?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (IsVisible())
            Time.Scale = timeScaleBefore;
    }

    private void ShowProgress()
    {
        progress.Fill = secondsWatched / VideoSeconds;
        countdown.Text = LocalizationSystem.Format("video_countdown", Math.Max(1, Math.Ceiling(VideoSeconds - secondsWatched)));
    }
}
