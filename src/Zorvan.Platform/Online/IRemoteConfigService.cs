namespace Zorvan.Platform.Online;

/// <summary>Where fetched configuration came from.</summary>
public enum ConfigOrigin
{
    /// <summary>Nothing came: the values are the built-in defaults.</summary>
    Default,

    /// <summary>The server did not answer; the values are the last ones that it gave.</summary>
    Cached,

    Remote,
}

public sealed record RemoteConfig(ConfigOrigin Origin, IReadOnlyDictionary<string, string> Values);

/// <summary>Values that the game's operator can change without an update.</summary>
public interface IRemoteConfigService
{
    /// <summary>Never fails: without an answer it gives the cached or the default values.</summary>
    Task<RemoteConfig> Fetch(CancellationToken cancellation);
}
