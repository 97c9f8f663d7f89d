namespace Zorvan.Services;

/// <summary>Asks the store for the player's review now and then after an ascension; the game never learns the answer.</summary>
public sealed class AskForReview : Singleton<AskForReview>
{
    private const double DelaySeconds = 1;

    /// <summary>The second ascension, and every fourth.</summary>
    public static bool IsDue(double ascensions) => ascensions == 2 || (ascensions > 0 && ascensions % 4 == 0);

    public void Show() => Run(Asking());

    private IEnumerable<Wait> Asking()
    {
        yield return Wait.Seconds(DelaySeconds);
        if (!IsDue(PlayerInventory.instance.ascensions))
            yield break;
        var asking = App.Store.AskForReview();
        yield return Wait.Until(() => asking.IsCompleted);
        StoreAnswers.Report("The store could not ask for a review", asking, "Reviews are not asked for: this copy of the game comes from no store.");
    }
}
