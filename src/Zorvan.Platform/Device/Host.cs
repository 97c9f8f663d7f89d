namespace Zorvan.Platform.Device;

/// <summary>Everything that the engine takes from the program around it: the desktop executable, a test or a tool.</summary>
public sealed record Host
{
    public required IDevice Device { get; init; }
    public required IWindow Window { get; init; }
    public required INotifications Notifications { get; init; }
    public required IStore Store { get; init; }
    public required IDataFolder Files { get; init; }
    public required IWebService Web { get; init; }
    public required Settings Settings { get; init; }
    public required string ContentFolder { get; init; }
    public required int Seed { get; init; }

    /// <summary>None where no server is configured: the game then plays without accounts, cloud save and events.</summary>
    public IOnlineServices? Online { get; init; }

    /// <summary>None where there is no sound device.</summary>
    public IAudioOutput? Audio { get; init; }

    /// <summary>Preferences that hold until the player chooses otherwise.</summary>
    public IReadOnlyDictionary<string, int> FirstStartPrefs { get; init; } = new Dictionary<string, int>();

    /// <summary>Off where a run has to replay exactly: offloaded work is then done on the spot.</summary>
    public bool UseWorkerThreads { get; init; } = true;
}
