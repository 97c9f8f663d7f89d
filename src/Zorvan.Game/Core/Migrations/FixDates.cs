/*
 * Rewrites three dates from day/month/year text to Unix seconds; text with a slash that does not
 * parse throws, so RunOnce tries again at the next start.
 */
using System.Globalization;

namespace Zorvan.Core;

/// <summary>Older saves kept their dates as days; they become Unix seconds.</summary>
public sealed class FixDates() : OneTimeFixer("Fixed Dates")
{
    protected override void OneTimeFix()
    {
        if (!SaveManager.HasKey("Started Date"))
            return;
        foreach (var key in (string[])["Started Date", "Last Played Date", "Daily Minions Bonus"])
        {
            if (SaveManager.GetString(key) is var text && !text.Contains('/'))
                continue;
            var midnight = DateTime.ParseExact(text, "dd'/'MM'/'yyyy", CultureInfo.InvariantCulture);
            // The day began at local midnight: at UTC+2, 01/02/2020 becomes 22:00 UTC on 31
            // January.
            SaveManager.SetDouble(key, TimeManager.GetUnixTimeStampFromDate(midnight - App.Device.TimeZone.GetUtcOffset(midnight)));
        }
    }
}
