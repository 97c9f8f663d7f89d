namespace Zorvan.Platform.Graphics;

/// <summary>Checks the running <see cref="ILeftScreenListener"/>s against the view at the end of each frame.</summary>
internal static class ScreenWatch
{
    private static readonly List<(Component Listener, bool WasSeen)> Watched = [];

    public static void Reset() => Watched.Clear();

    public static void Add(Component listener)
    {
        // One that is switched off and on within a frame, as pooled things are, starts afresh.
        for (var i = 0; i < Watched.Count; i++)
        {
            if (Watched[i].Listener != listener)
                continue;
            Watched[i] = (listener, false);
            return;
        }
        Watched.Add((listener, false));
    }

    public static void Run()
    {
        if (Watched.Count == 0)
            return;
        var view = Camera.View;
        for (var i = 0; i < Watched.Count; i++)
        {
            var (listener, wasSeen) = Watched[i];
            var seen = listener.IsRunning && BoundsOf(listener.Entity).Overlaps(view);
            Watched[i] = (listener, seen);
            if (wasSeen && !seen && listener.IsRunning)
                listener.Call(Hook.LeftScreen);
        }
        Watched.RemoveAll(static watched => !watched.Listener.IsRunning);
    }

    private static Rect BoundsOf(Entity entity) => entity.FindBelow<SpriteRenderer>()?.Bounds ?? new(entity.Position, Vec2.Zero);
}
