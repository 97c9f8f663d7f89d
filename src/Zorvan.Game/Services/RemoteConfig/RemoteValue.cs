namespace Zorvan.Services;

/// <summary>One value of the remote configuration, as the game ships it.</summary>
public sealed class RemoteValue : Asset
{
    public required string value;
}
