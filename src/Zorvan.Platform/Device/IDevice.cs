namespace Zorvan.Platform.Device;

/// <summary>The languages that the game can tell apart on a device.</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    Spanish,
    Portuguese,

    /// <summary>A known language that is none of the above.</summary>
    Other,
}

/// <summary>Facts about the machine, and the things outside the window that the game can reach.</summary>
public interface IDevice
{
    SystemLanguage Language { get; }

    /// <summary>A two-letter ISO 3166 code, or empty.</summary>
    string Region { get; }

    /// <summary>From 0 to 1, or -1 when unknown.</summary>
    double BatteryLevel { get; }

    DateTime UtcNow { get; }

    TimeZoneInfo TimeZone { get; }

    string Clipboard { get; }

    void OpenLink(string address);
}
