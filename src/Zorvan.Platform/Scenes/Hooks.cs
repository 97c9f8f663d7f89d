/*
 * Enlist queues a component that has not started; RunStarts later marks it started, enlists it
 * again, now into the lists of the hooks that its type overrides, and calls its Start hook. Run
 * empties that queue first, then calls one hook on the running components in its list. Stopped
 * components stay listed until a prune, and Component.Listed holds one bit per list so that none
 * is entered twice.
 */
using System.Reflection;

namespace Zorvan.Platform.Scenes;

/// <summary>Keeps, for each recurring hook, the running components that override it, in the order in which they started.</summary>
internal static class Hooks
{
    /// <summary>In the order of <see cref="Hook"/>.</summary>
    private static readonly string[] Methods =
        ["OnPhysicsStep", "OnFrame", "OnAnimate", "OnFrameEnd", "OnApplicationPause", "OnApplicationFocus", "OnApplicationQuit"];

    private static readonly List<Component>[] Lists = [.. Methods.Select(_ => new List<Component>())];
    private static readonly Dictionary<Type, int> Overrides = [];
    private static readonly Queue<Component> Unstarted = new();

    public static void Reset()
    {
        Unstarted.Clear();
        foreach (var list in Lists)
            list.Clear();
    }

    public static void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            Unstarted.Enqueue(component);
            return;
        }
        // A component that stopped and was enabled again before a prune keeps its old place. With
        // overrides 0b011 and Listed 0b001, missing is 0b010 and only Lists[1] gains it.
        var missing = OverridesOf(component.GetType()) & ~component.Listed;
        component.Listed |= missing;
        for (var hook = 0; missing != 0; hook++, missing >>= 1)
        {
            if ((missing & 1) != 0)
                Lists[hook].Add(component);
        }
    }

    public static void RunStarts()
    {
        while (Unstarted.TryDequeue(out var component))
        {
            if (!component.IsRunning || component.HasStarted)
                continue;
            // Set before Enlist, which would otherwise queue the component again and keep this
            // loop from ending.
            component.HasStarted = true;
            Enlist(component);
            component.Call(Hook.Start);
        }
    }

    public static void Run(Hook hook)
    {
        RunStarts();
        var list = Lists[(int)hook];
        var stale = false;
        // The count is fixed up front, so components that a hook adds wait for the next run.
        for (int i = 0, count = list.Count; i < count; i++)
        {
            if (list[i].IsRunning)
                list[i].Call(hook);
            else
                stale = true;
        }
        if (stale)
            Prune(hook);
    }

    /// <summary>Lets go of a finished scene, which the lists of the rare hooks would otherwise hold on to.</summary>
    public static void PruneAll()
    {
        for (var hook = 0; hook < Lists.Length; hook++)
            Prune((Hook)hook);
    }

    private static void Prune(Hook hook)
    {
        var list = Lists[(int)hook];
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsRunning)
                list[kept++] = list[i];
            else
                list[i].Listed &= ~(1 << (int)hook);
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    private static int OverridesOf(Type type)
    {
        if (Overrides.TryGetValue(type, out var bits))
            return bits;
        for (var hook = 0; hook < Methods.Length; hook++)
        {
            // The lookup finds the most derived override, so Component as declaring type means
            // there is none.
            if (type.GetMethod(Methods[hook], BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Component))
                bits |= 1 << hook;
        }
        return Overrides[type] = bits;
    }
}
