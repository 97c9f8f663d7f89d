namespace Zorvan.Platform.Device;

public enum StoreAnswer
{
    Done,
    Unavailable,
}

/// <summary>The store that the game was installed from.</summary>
public interface IStore
{
    Task<StoreAnswer> AskForReview();

    /// <summary>Installs a newer version, if there is one.</summary>
    Task<StoreAnswer> Update();
}
