/*
 * Keeps a static list of the components in scenes and runs one of two layout actions when
 * Screen.IsLandscape changes. ApplyChanges compares one shared flag first, then each component
 * compares its own.
 */
namespace Zorvan.Platform.UI;

/// <summary>Rearranges its entity whenever the screen turns between tall and wide, even while the entity is off.</summary>
public sealed class Oriented(Action<Entity> portrait, Action<Entity> landscape) : Component
{
    private static readonly List<Oriented> All = [];
    private static bool? allAppliedFor;

    private bool? appliedFor;

    internal static void Reset()
    {
        All.Clear();
        allAppliedFor = null;
    }

    internal static void ApplyChanges()
    {
        if (allAppliedFor == Screen.IsLandscape)
            return;
        allAppliedFor = Screen.IsLandscape;
        // An index is used because a foreach would throw if an action changed the list.
        for (var i = 0; i < All.Count; i++)
            All[i].Apply();
    }

    internal void Apply()
    {
        if (appliedFor == Screen.IsLandscape)
            return;
        // Set before the action runs, so one that fails is not retried until the next turn.
        appliedFor = Screen.IsLandscape;
        try
        {
            (Screen.IsLandscape ? landscape : portrait)(Entity);
        }
        catch (Exception exception) when (Failures.CanPlayOn(exception))
        {
            Log.Error(this, exception);
        }
    }

    internal override void OnJoinedScene()
    {
        All.Add(this);
        // Makes the next ApplyChanges walk the list again, though the screen has not turned.
        if (appliedFor != Screen.IsLandscape)
            allAppliedFor = null;
    }

    internal override void OnLeftScene() => All.Remove(this);
}
