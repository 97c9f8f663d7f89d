namespace Zorvan.Services;

/// <summary>Has the store install a newer version, if there is one, when the game starts.</summary>
public sealed class AndroidVersionChecker : Component
{
    protected override void OnStart() => Run(Checking());

    private static IEnumerable<Wait> Checking()
    {
#if DEBUG
        // A build of one's own is always newer than the store's.
        yield break;
#else
        var updating = App.Store.Update();
        yield return Wait.Until(() => updating.IsCompleted);
        StoreAnswers.Report("appUpdateInfoOperation Error", updating, "Update checks are not available: this copy of the game comes from no store.");
#endif
    }
}
