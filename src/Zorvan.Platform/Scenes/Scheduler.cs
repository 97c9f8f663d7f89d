/*
 * Start runs a routine at once up to its first unfinished wait and lists it only if it is still
 * running then.
 */
namespace Zorvan.Platform.Scenes;

/// <summary>Resumes the routines once a frame, oldest first.</summary>
internal static class Scheduler
{
    private static readonly List<Routine> Routines = [];

    public static void Reset() => Routines.Clear();

    public static Routine Start(Routine routine)
    {
        routine.Resume();
        if (routine.IsRunning)
            Routines.Add(routine);
        return routine;
    }

    public static void Run()
    {
        // Indexed, because a resumed routine may start others, which append to this list.
        for (var i = 0; i < Routines.Count; i++)
            Routines[i].Resume();
        Routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
