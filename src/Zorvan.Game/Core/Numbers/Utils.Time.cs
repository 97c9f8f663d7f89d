/*
 * Writes a span or a number of seconds as text, either as a countdown or as its one or two largest
 * units. ParseTime picks between Countdown and Compact, which take their localized formats from
 * one cached TimeFormats. That cache keeps the language of its first use until ReloadSymbols drops
 * it, so a change of language needs that call.
 */
namespace Zorvan.Core;

public static partial class Utils
{
    private const string cronometerMinutes = @"mm\:ss";
    private const string cronometerHours = @"h\:mm\:ss";

    private static TimeFormats? timeFormats;

    private static TimeFormats Formats => timeFormats ??= new();

    /// <summary>A span as a countdown ("1:05:09") or in compact form ("1h05m").</summary>
    public static string ParseTime(TimeSpan time, bool cronometerMode) =>
        cronometerMode ? Countdown(time < TimeSpan.Zero ? TimeSpan.Zero : time) : Compact(time);

    public static string ParseTime(double seconds, bool cronometerMode) =>
        ParseTime(TimeSpan.FromTicks((long)(seconds * TimeSpan.TicksPerSecond)), cronometerMode);

    /// <summary>From now on, times are written in the language that is current at their next use.</summary>
    public static void ReloadSymbols() => timeFormats = null;

    /// <summary>
    /// TimeSpan formats read d, h, m and s as fields and reject most other plain characters, so
    /// "min" must become "\m\i\n".
    /// </summary>
    public static string EscapeAllCharacters(string text) => string.Concat(text.Select(character => $"\\{character}"));

    private static string Countdown(TimeSpan time) =>
        time.Days >= 1
            ? string.Format(Formats.cronometerDays, time.Days, time.Hours)
            : time.ToString(time.Hours >= 1 ? cronometerHours : cronometerMinutes);

    /// <summary>
    /// Hours and Minutes are components, not totals, so larger units are tested first: at exactly
    /// 24 hours both are 0. 90 seconds show minutes and seconds, 120 only minutes.
    /// </summary>
    private static string Compact(TimeSpan time) => time switch
    {
        { Ticks: <= 0 } => "",
        { Days: >= 1 } => time.ToString(Formats.days),
        { Hours: >= 1 } => time.ToString(Formats.hours),
        { Minutes: 0 } => time.ToString(Formats.seconds),
        { Seconds: 0 } => time.ToString(Formats.minutes),
        _ => time.ToString(Formats.minutesAndSeconds),
    };

    private sealed class TimeFormats
    {
        public readonly string seconds = $"s{Symbol("seconds_symbol")}";
        public readonly string minutes = $"m{Symbol("minutes_symbol")}";
        public readonly string minutesAndSeconds = $"m{Symbol("minutes_symbol")}ss{Symbol("seconds_symbol")}";
        public readonly string hours = $"h{Symbol("hours_symbol")}mm{Symbol("minutes_symbol")}";
        public readonly string days = $"d{Symbol("days_symbol")}hh{Symbol("hours_symbol")}";
        /// <summary>
        /// Filled in by string.Format, not by TimeSpan, and so not escaped.
        /// </summary>
        public readonly string cronometerDays = LocalizationSystem.GetLocalizedValue("days_and_hours");

        private static string Symbol(string key) => EscapeAllCharacters(LocalizationSystem.GetLocalizedValue(key));
    }
}
