namespace Zorvan.Platform.Device;

/// <summary>What an installation configures in settings.json.</summary>
public sealed record Settings
{
    /// <summary>The address of the game's web service. With none, nothing leaves the machine.</summary>
    public string Server { get; init; } = "";

    /// <summary>Sent with attribution events, where the server asks for one.</summary>
    public string AttributionKey { get; init; } = "";

    public string TranslationHelpLink { get; init; } = "";

    public string WikiLink { get; init; } = "";

    /// <summary>Scrambles the save files; a save can be read only with the codeword that wrote it.</summary>
    public string SaveCodeword { get; init; } = "";
}
