namespace Zorvan.Core;

public sealed partial class PlayerInventory
{
    private const double MostDaysThatCount = 100;
    private const double SecondsPerDay = 86_400;

    /// <summary>Played since <see cref="lastPlayedDate"/> was last saved, while a return was unsettled; it is no time away.</summary>
    private double secondsPlayedUnsettled;

    private Routine? midnightCheck;

    /// <summary>Counts the days of the journey, and hands out the achievements of the season.</summary>
    /// <remarks>It leaves "Last Played Date" alone: written here, it would write over time away that has not been paid yet.</remarks>
    public void CheckDates()
    {
        if (startedDate == 0)
        {
            startedDate = BestKnownTime();
            return;
        }
        daysPassedSinceStarted = Math.Max(0, TimeManager.GetDaysDifference(lastPlayedDate + secondsPlayedUnsettled, startedDate));
        daysPassedSinceStartedCapped = Math.Min(daysPassedSinceStarted, MostDaysThatCount);
        AchievementManager.CheckUnlockByType(AchievementType.TotalDays, daysPassedSinceStarted);
        if (TimeManager.isOnline)
            AchievementOfTheSeason(TimeManager.GetCurrentDateTime(withNoTime: true))?.Unlock();
    }

    private static Achievement? AchievementOfTheSeason(DateTime date) => (date.Month, date.Day) switch
    {
        (12, >= 21 and <= 29) => Achievements.list.WinterHoliday,
        (10, >= 27) or (11, <= 4) => Achievements.list.Autumn,
        (4, _) => Achievements.list.Spring,
        (2, >= 10 and <= 18) => Achievements.list.February,
        _ => null,
    };

    /// <summary>0 when neither clock tells a date: a time of a clock that is far out would pay, or take, years once it is put right.</summary>
    private static double BestKnownTime() =>
        TimeManager.lastWorkingTime > 0 ? TimeManager.lastWorkingTime
        : TimeManager.GetUnixTimeStampFromDate(App.Device.UtcNow) is var device && TimeManager.IsADate(device) ? device : 0;

    private void RepairDates()
    {
        if (!TimeManager.IsADate(lastPlayedDate))
            lastPlayedDate = BestKnownTime();
        if (!TimeManager.IsADate(startedDate))
            startedDate = 0;
    }

    private void CheckDatesLoop()
    {
        var now = TimeManager.GetCurrentDateTime();
        midnightCheck?.Stop();
        midnightCheck = Every(SecondsPerDay, CheckDates, firstDelay: Math.Ceiling((now.Date.AddDays(1) - now).TotalSeconds));
    }

    // With the settling of an absence, the only place that moves the saved date on, so that unpaid time is never written over.
    private void UpdateLastTimePlayed()
    {
        if (TimeManager.isOnline && idleRewardsGiven)
        {
            MoveLastPlayedOn(lastPlayedDate + Time.Delta);
            return;
        }
        secondsPlayedUnsettled += Time.Delta;
        secondsTakenOffTimers += Time.Delta;
    }

    /// <summary>To the trusted time or, when the device's clock tells it, to no earlier than the latest time that has been seen.</summary>
    /// <remarks>
    /// A device's clock that is set back would otherwise take the last play back with it, and the time in between would be paid
    /// again once the clock is put right. A server's time is taken as it comes.
    /// </remarks>
    private void MoveLastPlayedOn(double seen)
    {
        var now = TimeManager.lastWorkingTime;
        (lastPlayedDate, secondsPlayedUnsettled) = (TimeManager.TellsDeviceTime ? Math.Max(now, seen) : now, 0);
    }
}
