namespace Zorvan.Platform.Device;

/// <summary>Facts about the machine, and the things outside the window that the game can reach.</summary>
public interface IDevice
{
    /// <summary>The language of the system's texts as the system reports it, a standard tag such as "de-DE"; empty when it reports none.</summary>
    string LanguageTag { get; }

    /// <summary>A two-letter ISO 3166 code, or empty.</summary>
    string Region { get; }

    /// <summary>From 0 to 1, or -1 when unknown.</summary>
    double BatteryLevel { get; }

    DateTime UtcNow { get; }

    TimeZoneInfo TimeZone { get; }

    string Clipboard { get; }

    void OpenLink(string address);
}
