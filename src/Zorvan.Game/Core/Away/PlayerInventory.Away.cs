using static Zorvan.Core.AbbreviationUtility;

namespace Zorvan.Core;

public sealed partial class PlayerInventory
{
    /// <summary>Seconds for which the game was held on purpose, and which are no time away.</summary>
    public const string NegativeSecondsKey = "Negative Seconds Passed";

    private const string TakenOffTimersKey = "Seconds Taken Off Timers";

    private const double SecondsWorthANotice = 45;
    private const double SecondsWorthAnOffer = 600;
    private const double SecondsForTheOfferToOpen = 0.2;

    private Routine? idleRewards;

    /// <summary>Seconds away, for timers that run out whatever the player returns to. Each second is told once.</summary>
    public event Action<double>? TimePassedAway;

    /// <summary>The whole absence, as it is paid out.</summary>
    public event Action<double>? AbsenceSettled;

    /// <summary>False from a start or a return until its time away has been paid.</summary>
    public bool idleRewardsGiven { get; private set; }

    /// <summary>How much of the time since <see cref="lastPlayedDate"/> the timers have been through already, away or in play.</summary>
    private double secondsTakenOffTimers { get; set => field = Saved.Keep(TakenOffTimersKey, value); } = Saved.Amount(TakenOffTimersKey);

    /// <summary>A return to any of these leaves the absence for the next return to settle.</summary>
    /// <remarks>A start settles in any case: it is on the road, but for the intro of a new story.</remarks>
    private static bool IsOffTheRoad =>
        GameState.IsBonus() || GameState.IsBossFight() || GameState.IsChestHunt() || GameState.current == GameStates.FreeRoam;

    protected override void OnApplicationPause(bool paused)
    {
        idleRewardsGiven = false;
        idleRewards?.Stop();
        if (!paused)
            idleRewards = Run(IdleRewards(atStart: false));
    }

    private IEnumerable<Wait> IdleRewards(bool atStart)
    {
        // By the next frame the clock has heard of the return too, and has gone offline to ask again.
        yield return Wait.NextFrame;
        yield return Wait.Until(() => TimeManager.isOnline);

        // A game begun while no clock told the date has no time away to pay: it only starts to count now.
        var sinceSettled = lastPlayedDate > 0 ? TimeManager.lastWorkingTime - lastPlayedDate - Saved.Amount(NegativeSecondsKey) : 0;
        var elapsed = Math.Max(0, sinceSettled - secondsPlayedUnsettled);
        var newToTimers = Math.Max(0, sinceSettled - secondsTakenOffTimers);
        secondsTakenOffTimers += newToTimers;
        TimePassedAway?.Invoke(newToTimers);
        if (!atStart && IsOffTheRoad)
            yield break;

        // Marked as settled first: whatever happens below, this time is never paid twice.
        var seen = lastPlayedDate + secondsTakenOffTimers;
        secondsTakenOffTimers = 0;

        // Only now: cleared at a return left unsettled, a video's seconds would be paid as time away by the return that settles.
        Saved.Keep(NegativeSecondsKey, 0);
        idleRewardsGiven = true;
        MoveLastPlayedOn(seen);
        CalculateValues();
        RunDownCooldowns(elapsed);
        AbsenceSettled?.Invoke(elapsed);
        PayFor(elapsed);
        CheckDatesLoop();
    }

    private void RunDownCooldowns(double elapsed)
    {
        var rage = RageModeManager.instance;
        if (GameState.current == GameStates.RageMode && elapsed >= rage.GetDuration())
            rage.EndRageMode();
        rage.currentCd = Math.Max(0, rage.currentCd - elapsed);
        boost.DecreaseBoostCD(elapsed);
    }

    private void PayFor(double elapsed)
    {
        var gains = IdleGains.Calculate(elapsed);
        var earned = gains.coins + Raised(elapsed * coinsPerSecond, idleCPSMultiplierList);
        AddCoins(earned);
        var points = AddSouls(gains.souls, withBonus: false);

        NotificationText.instance.ClearQueue();
        if (earned > 0 && elapsed > SecondsWorthAnOffer)
            DoubleOfflineEarnings.instance.Offer(earned, Math.Floor(points * (Raised(1, ZPAdBonus) - 1)));
        if (elapsed > SecondsWorthANotice)
            Run(Announce(DescribeGains(earned, points, gains)));
    }

    // The notice is gone in a few seconds, and would spend them behind the offer or its video.
    private static IEnumerable<Wait> Announce(string gains)
    {
        yield return Wait.Seconds(SecondsForTheOfferToOpen);
        yield return Wait.Until(() => !UIManager.instance.popupComponent.IsVisible() && !AdsManager.instance.IsVisible());
        NotificationText.instance.Show(gains);
    }

    private static string DescribeGains(double earned, double points, IdleGains gains)
    {
        if (earned > 0 && gains.souls <= 0 && gains.materials.Count == 0)
            return LocalizationSystem.Format("ui_notification_text_coins_while_offline", AbbreviateNumber(earned));
        List<string> lines = [];
        if (earned > 0)
            lines.Add($"+{AbbreviateNumber(earned)}<sprite=0>");
        if (gains.souls > 0)
            lines.Add(points > 0 ? $"+{ZorvanPoints.Abbreviate(points)}<sprite=9>" : $"+{AbbreviateNumber(Math.Floor(gains.souls))}<sprite=8>");
        lines.AddRange(gains.materials.Where(found => found.Value > 0).Select(found => $"+{found.Value}{found.Key.InlineIcon}"));
        return string.Join('\n', lines);
    }
}
