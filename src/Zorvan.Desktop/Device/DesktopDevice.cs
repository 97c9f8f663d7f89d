using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Zorvan.Platform;
using Zorvan.Platform.Device;

namespace Zorvan.Desktop;

/// <summary>The machine as its operating system describes it.</summary>
internal sealed class DesktopDevice : IDevice
{
    /// <summary>The culture that .NET takes from the system (LANG and LC_MESSAGES on Linux); the invariant one has no name.</summary>
    public string LanguageTag => CultureInfo.CurrentUICulture.Name;

    public string Region => CultureInfo.CurrentCulture.Name.Split('-').Skip(1).FirstOrDefault(part => part.Length == 2) ?? "";

    public double BatteryLevel => -1;

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;

    public string Clipboard => Sdl.ClipboardText();

    public void OpenLink(string address)
    {
        if (WebAddress.Parse(address) is not { } link)
        {
            Log.Warning($"\"{address}\" is not a web address, and was not opened.");
            return;
        }
        try
        {
            Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"No browser opened {link}: {exception.Message}");
        }
    }
}
