namespace Zorvan.Platform.Device;

/// <summary>Answers for a copy that came from no store.</summary>
public sealed class NoStore : IStore
{
    public Task<StoreAnswer> AskForReview() => Task.FromResult(StoreAnswer.Unavailable);

    public Task<StoreAnswer> Update() => Task.FromResult(StoreAnswer.Unavailable);
}
