using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Stages;

/// <summary>The offer, once a stage, to run a lost section again for a video.</summary>
public sealed class SecondWind() : RewardedAdUnit<SecondWind>("bonus_second_wind")
{
    public bool secondWindUsed;

    private bool earned;

    /// <summary>Anything short of a video watched to its end is a refusal, so that the stage never waits for nothing.</summary>
    public IEnumerable<Wait> SecondWindSuggest()
    {
        yield return Wait.Seconds(3);
        earned = false;
        var offer = new PopupData
        {
            title = GetLocalizedValue("popup_second_wind_title"),
            description = GetLocalizedValue("popup_second_wind_description"),
            centeredDescription = true,
            sprite = Art.Get("icons/hourglass"),
        }.ConfirmWith("popup_second_wind_title", () =>
        {
            secondWindUsed = true;
            ShowAd();
        });
        var popup = UIManager.instance.popupComponent;
        UIManager.instance.DisplayInfo(offer);
        yield return Wait.Until(() => popup.current == offer);
        yield return Wait.Until(() => (popup.current != offer || !popup.IsVisible()) && !AdsManager.instance.IsVisible());
        yield return Wait.For(earned ? BonusMapController.instance.StartCountDown(isFirst: false) : BonusMapController.instance.EndBonus(2));
    }

    protected override void RewardForShowing()
    {
        earned = true;
        AudioManager.Play("Second Wind");
        SongManager.instance.PlayCurrentMapSong(0);
    }
}
