using System.Net;

namespace Zorvan.Core;

/// <summary>The trusted clock: asked of the web service, and then kept running by the physics steps.</summary>
public sealed class TimeManager : Singleton<TimeManager>
{
    private const string DatePath = "/date";
    private const double autoRetryTime = 4;
    private const double MostSecondsAhead = 7 * 86_400;

    /// <summary>An answer beyond this is no date; one in milliseconds, say.</summary>
    private static readonly double LatestTime = GetUnixTimeStampFromDate(new DateTime(9000, 1, 1));

    private static CancellationTokenSource? cts;
    private static double currentAutoRetryTime;

    public static bool connecting => cts is not null;

    public static bool isOnline { get; private set; }

    /// <summary>The trusted time in Unix seconds; 0 until the first answer.</summary>
    public static double lastWorkingTime { get; private set; }

    /// <summary>The last answer that came, accepted or not.</summary>
    public static WebAnswer? response { get; private set; }

    /// <summary>With no server, the device's clock answers, and its last answer was no date that a save can hold.</summary>
    public static bool clockLooksWrong { get; private set; }

    /// <summary>No server is configured, so the time comes from the device's clock, which the player may set as they please.</summary>
    public static bool TellsDeviceTime => App.Web is StandaloneWebService;

    /// <summary>Goes offline and asks for the time, in place of any attempt still in flight.</summary>
    public static void GetOnlineTime()
    {
        CancelAttempt();
        currentAutoRetryTime = autoRetryTime;
        isOnline = clockLooksWrong = false;
        var attempt = cts = new();
        MainThread.WhenDone(App.Web.Get(DatePath, attempt.Token), request =>
        {
            if (attempt == cts)
                EndAttempt(request);
        });
    }

    /// <summary>The trusted time in the device's time zone or, with <paramref name="withNoTime"/>, that day's midnight.</summary>
    public static DateTime GetCurrentDateTime(bool withNoTime = false)
    {
        var local = TimeZoneInfo.ConvertTimeFromUtc(GetDateTime(lastWorkingTime), App.Device.TimeZone);
        return withNoTime ? local.Date : local;
    }

    /// <summary>The date is taken as UTC, whatever its kind.</summary>
    public static double GetUnixTimeStampFromDate(DateTime date) => (date - DateTime.UnixEpoch).TotalSeconds;

    public static bool IsADate(double time) => time > 0 && time < LatestTime;

    /// <summary>A saved time that is worth waiting on: one left by a clock that ran far ahead would hold a reset up for years.</summary>
    public static bool IsCredible(double time) => IsADate(time) && !(lastWorkingTime > 0 && time > lastWorkingTime + MostSecondsAhead);

    public static DateTime GetDateTime(double time) => DateTime.UnixEpoch.AddSeconds(time);

    /// <summary>Counts the UTC midnights between two Unix times.</summary>
    public static int GetDaysDifference(double newestTime, double oldestTime) =>
        (GetDateTime(newestTime).Date - GetDateTime(oldestTime).Date).Days;

    /// <summary>A UTC midnight has passed since a saved time, or that time can't be believed.</summary>
    public static bool IsNewDaySince(double time) => !IsCredible(time) || GetDaysDifference(lastWorkingTime, time) >= 1;

    internal static void Reset() =>
        (isOnline, lastWorkingTime, response, currentAutoRetryTime, clockLooksWrong) = (false, 0, null, 0, false);

    protected override void OnPhysicsStep()
    {
        if (isOnline)
            lastWorkingTime += Time.Step;
        else if (!connecting && (currentAutoRetryTime -= Time.Step) <= 0)
            GetOnlineTime();
    }

    // The clock stood still in the background, whichever scene was open.
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            GetOnlineTime();
    }

    protected override void OnDestroy() => CancelAttempt();

    private static void CancelAttempt()
    {
        cts?.Cancel();
        cts = null;
    }

    private static void EndAttempt(Task<WebAnswer> request)
    {
        cts = null;
        if (!request.IsCompletedSuccessfully)
        {
            Log.Info($"No answer to {DatePath}: {request.Exception?.GetBaseException().Message ?? "timed out"}");
            return;
        }
        response = request.Result;
        var time = response.Status == HttpStatusCode.OK ? Utils.ParseDouble(response.Body) : 0;
        clockLooksWrong = TellsDeviceTime && !IsADate(time);
        if (IsADate(time))
            (lastWorkingTime, isOnline) = (time, true);
    }
}
